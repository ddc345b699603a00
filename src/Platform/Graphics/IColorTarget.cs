namespace Platform.Graphics;

/// <summary>Something with a tint colour that fades and animation clips can drive.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
