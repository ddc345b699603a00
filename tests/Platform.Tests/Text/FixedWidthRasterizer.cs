using Platform.Text;

namespace Platform.Tests.Text;

/// <summary>
/// A pretend font: Latin glyphs half the size wide, CJK glyphs the full size, and nothing for the
/// codepoints it is told it lacks. It remembers what it was asked to bake.
/// </summary>
internal sealed class FixedWidthRasterizer(params int[] lacks) : IGlyphRasterizer
{
    public List<(int Size, int[] Codepoints)> Bakes { get; } = [];

    public BakedGlyphs Bake(byte[] fontData, int pixelSize, int[] codepoints)
    {
        Bakes.Add((pixelSize, codepoints));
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
        var coverage = Enumerable.Range(0x20, 0xD7A4 - 0x20).Where(c => Array.IndexOf(lacks, c) < 0);
        return Face(new FixedWidthRasterizer(lacks), coverage);
    }

    /// <summary>A face over the given pretend font with the given coverage.</summary>
    public static FontFace Face(FixedWidthRasterizer rasterizer, IEnumerable<int> coverage) =>
        new(Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf"), rasterizer, coverage);
}
