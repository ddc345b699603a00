namespace Platform.Raylib;

/// <summary>
/// Builds a texture's mipmap levels on the CPU with a 2 × 2 box filter, laid out one level after
/// another as the native uploader wants them. A software renderer makes the same chain several
/// times slower (a 2048 × 1216 atlas: 85 ms against a few here), all of it inside the first frame.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a texture of this size has, down to 1 × 1.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        for (var size = Math.Max(width, height); size > 1; size >>= 1)
        {
            levels++;
        }

        return levels;
    }

    /// <summary>The bytes of every level of an RGBA8 picture, largest first.</summary>
    public static int ByteCount(int width, int height)
    {
        var total = 0;
        for (var level = 0; level < LevelCount(width, height); level++)
        {
            total += Math.Max(1, width >> level) * Math.Max(1, height >> level) * 4;
        }

        return total;
    }

    /// <summary>
    /// Fills <paramref name="chain"/> (<see cref="ByteCount"/> bytes) with the RGBA8 picture
    /// followed by each smaller level.
    /// </summary>
    public static void Build(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> chain)
    {
        rgba[..(width * height * 4)].CopyTo(chain);
        var source = 0;
        var w = width;
        var h = height;
        var target = w * h * 4;
        for (var level = 1; level < LevelCount(width, height); level++)
        {
            var nw = Math.Max(1, w >> 1);
            var nh = Math.Max(1, h >> 1);
            Halve(chain.Slice(source, w * h * 4), w, h, chain.Slice(target, nw * nh * 4));
            source = target;
            target += nw * nh * 4;
            w = nw;
            h = nh;
        }
    }

    /// <summary>
    /// Writes the next smaller level of an RGBA8 picture into <paramref name="half"/> (max(1, w/2) ×
    /// max(1, h/2) texels): a texel is the mean of the four below it, colour weighted by alpha; an
    /// odd last row or column is left out as the native sizes require.
    /// </summary>
    // Runs once per texture at start-up, before tiered compilation would ever optimise it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Halve(ReadOnlySpan<byte> rgba, int w, int h, Span<byte> half)
    {
        var nw = Math.Max(1, w >> 1);
        var nh = Math.Max(1, h >> 1);
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(y * 2, h - 1);
            var y1 = Math.Min((y * 2) + 1, h - 1);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(x * 2, w - 1);
                var x1 = Math.Min((x * 2) + 1, w - 1);
                var a = ((y0 * w) + x0) * 4;
                var b = ((y0 * w) + x1) * 4;
                var c = ((y1 * w) + x0) * 4;
                var d = ((y1 * w) + x1) * 4;
                var o = ((y * nw) + x) * 4;

                // Colour is weighted by coverage: the black of empty texels must not bleed
                // into a sprite's edge as it shrinks (white sparks went grey at half size).
                int aa = rgba[a + 3], ab = rgba[b + 3], ac = rgba[c + 3], ad = rgba[d + 3];
                var coverage = aa + ab + ac + ad;
                for (var ch = 0; ch < 3; ch++)
                {
                    half[o + ch] = coverage == 0
                        ? (byte)((rgba[a + ch] + rgba[b + ch] + rgba[c + ch] + rgba[d + ch] + 2) >> 2)
                        : (byte)(((rgba[a + ch] * aa) + (rgba[b + ch] * ab) + (rgba[c + ch] * ac) + (rgba[d + ch] * ad) + (coverage / 2)) / coverage);
                }

                half[o + 3] = (byte)((coverage + 2) >> 2);
            }
        }
    }
}
