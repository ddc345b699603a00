namespace Platform.Text;

/// <summary>
/// One baked glyph in pixels of its bake size: where it sits in the atlas, its offset from the
/// pen (x) and from the top of the line box (y), and how far it moves the pen.
/// </summary>
public readonly record struct GlyphMetrics(int Codepoint, float Advance, float OffsetX, float OffsetY, float AtlasX, float AtlasY, float Width, float Height);
