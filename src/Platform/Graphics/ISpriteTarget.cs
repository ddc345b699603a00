namespace Platform.Graphics;

/// <summary>Something showing a sprite that animation clips can swap.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
