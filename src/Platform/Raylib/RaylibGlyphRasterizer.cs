using Platform.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Bakes glyphs with the native font loader, which needs no window. A codepoint the font lacks
/// comes back with no advance and is left out, so the caller can try the next face.
/// </summary>
public sealed class RaylibGlyphRasterizer : IGlyphRasterizer
{
    public static readonly RaylibGlyphRasterizer Instance = new();

    private const int Padding = 2;

    public unsafe BakedGlyphs Bake(byte[] fontData, int pixelSize, int[] codepoints)
    {
        if (codepoints.Length == 0)
        {
            return new BakedGlyphs(1, 1, new byte[2], []);
        }

        // Oversized glyphs (a few symbols) make the loader complain once per bake; it copes, so hush it.
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        GlyphInfo* glyphs;
        fixed (byte* data = fontData)
        fixed (int* cps = codepoints)
        {
            glyphs = Rl.LoadFontData(data, fontData.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            throw new InvalidDataException("the font file could not be read");
        }

        Rectangle* recs = null;
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, Padding, 0);
        try
        {
            var pixels = ToGrayAlpha(atlas);
            var list = new List<GlyphMetrics>(codepoints.Length);
            for (var i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                var r = recs[i];
                var missing = g.AdvanceX == 0 && g.Image.Width == 0;
                if (missing || (g.AdvanceX == 0 && codepoints[i] != 0x200B))
                {
                    continue;
                }

                list.Add(new GlyphMetrics(g.Value, g.AdvanceX, g.OffsetX, g.OffsetY, r.X, r.Y, r.Width, r.Height));
            }

            return new BakedGlyphs(atlas.Width, atlas.Height, pixels, list);
        }
        finally
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            Rl.UnloadFontData(glyphs, codepoints.Length);
            Rl.MemFree(recs);
            Rl.UnloadImage(atlas);
        }
    }

    private static unsafe byte[] ToGrayAlpha(Image atlas)
    {
        var count = atlas.Width * atlas.Height;
        var result = new byte[count * 2];
        var src = (byte*)atlas.Data;
        switch (atlas.Format)
        {
            case PixelFormat.UncompressedGrayAlpha:
                new ReadOnlySpan<byte>(src, count * 2).CopyTo(result);
                break;
            case PixelFormat.UncompressedGrayscale:
                for (var i = 0; i < count; i++)
                {
                    result[i * 2] = 255;
                    result[(i * 2) + 1] = src[i];
                }

                break;
            default:
                throw new NotSupportedException($"font atlas came back as {atlas.Format}");
        }

        // Glyphs are white; coverage lives in alpha, so tinting colours them cleanly.
        for (var i = 0; i < count; i++)
        {
            result[i * 2] = 255;
        }

        return result;
    }
}
