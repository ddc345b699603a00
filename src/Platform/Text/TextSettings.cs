using Platform.Graphics;

namespace Platform.Text;

/// <summary>How a text is laid out: font and size, colour, the width lines wrap at, rich-text tags and the atlas inline sprites come from.</summary>
public readonly record struct TextSettings(Font? Font, float Size, Color Color, float MaxWidth, bool Wrap = true, bool RichText = true, SpriteAtlas? Sprites = null)
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; init; } = 1.2f;
}
