using Platform.Text;

namespace Platform.Tests.Text;

/// <summary>A pretend font: Latin glyphs half the size wide, CJK glyphs the full size, and nothing for the codepoints it is told it lacks.</summary>
internal sealed class FixedWidthRasterizer(params int[] lacks) : IGlyphRasterizer
{
    public BakedGlyphs Bake(byte[] fontData, int pixelSize, int[] codepoints)
    {
        var list = new List<GlyphMetrics>();
        foreach (var c in codepoints)
        {
            if (Array.IndexOf(lacks, c) >= 0)
            {
                continue;
            }

            var w = LineBreaking.IsCjk(c) ? pixelSize : pixelSize / 2f;
            list.Add(new GlyphMetrics(c, w, 0, 0, 0, 0, w, pixelSize));
        }

        return new BakedGlyphs(1, 1, new byte[2], list);
    }

    /// <summary>A face over this pretend font (the file only has to exist).</summary>
    public static FontFace Face(params int[] lacks)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf");
        var coverage = Enumerable.Range(0x20, 0xD7A4 - 0x20).Where(c => Array.IndexOf(lacks, c) < 0);
        return new FontFace(path, new FixedWidthRasterizer(lacks), coverage);
    }
}
