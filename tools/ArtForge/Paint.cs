/*
 * Holds a canvas of float pixels that starts fully clear and is built up by successive Fill calls.
 * Fill turns a shape's distance into coverage, scales the colour's alpha by it and passes the
 * result to Blend, which lays it over what is there. ToRgba rounds to bytes only at the end, so
 * stacked layers don't gather rounding errors.
 */
using System.Numerics;

namespace ArtForge;

/// <summary>
/// A sprite being painted: straight-alpha RGBA floats, filled by signed-distance shapes so every
/// edge is antialiased by its coverage of the pixel.
/// </summary>
internal sealed class Paint
{
    private readonly Vector4[] px;

    public Paint(int width, int height)
    {
        Width = width;
        Height = height;
        px = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills where <paramref name="distance"/> is negative (pixel centres, y down), coloured per pixel.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Vector4> color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Ramps over one pixel across the edge: distance -0.5 gives 1, 0 gives 0.5, and
                // 0.5 gives 0.
                var coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage <= 0)
                {
                    continue;
                }

                var c = color(p);
                Blend(x, y, c with { W = c.W * coverage });
            }
        }
    }

    public void Fill(Func<Vector2, float> distance, Vector4 color) => Fill(distance, _ => color);

    public byte[] ToRgba()
    {
        var bytes = new byte[px.Length * 4];
        for (var i = 0; i < px.Length; i++)
        {
            var c = Vector4.Clamp(px[i], Vector4.Zero, Vector4.One);
            bytes[i * 4] = (byte)MathF.Round(c.X * 255);
            bytes[(i * 4) + 1] = (byte)MathF.Round(c.Y * 255);
            bytes[(i * 4) + 2] = (byte)MathF.Round(c.Z * 255);
            bytes[(i * 4) + 3] = (byte)MathF.Round(c.W * 255);
        }

        return bytes;
    }

    private void Blend(int x, int y, Vector4 src)
    {
        ref var dst = ref px[(y * Width) + x];
        var a = src.W + (dst.W * (1 - src.W));
        // Both layers are clear here, and going on would divide by zero.
        if (a <= 0)
        {
            return;
        }

        // Colours are weighted by alpha, then divided by the total to stay straight:
        // half-transparent white over opaque black gives 0.5 grey at alpha 1.
        var rgb = ((new Vector3(src.X, src.Y, src.Z) * src.W) + (new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1 - src.W))) / a;
        dst = new Vector4(rgb, a);
    }
}
