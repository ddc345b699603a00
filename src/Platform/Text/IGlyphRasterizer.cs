namespace Platform.Text;

/// <summary>Turns font outlines into an atlas; codepoints the font lacks are left out of the result.</summary>
public interface IGlyphRasterizer
{
    BakedGlyphs Bake(byte[] fontData, int pixelSize, int[] codepoints);
}
