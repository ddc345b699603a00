namespace Platform.Text;

/// <summary>The result of rasterising a set of codepoints at one size: a grey-alpha atlas and the glyphs found in the font.</summary>
public sealed record BakedGlyphs(int Width, int Height, byte[] GrayAlpha, IReadOnlyList<GlyphMetrics> Glyphs);
