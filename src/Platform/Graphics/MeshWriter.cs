using System.Numerics;

namespace Platform.Graphics;

/// <summary>Writes quads and polygons as triangles into a reusable vertex array.</summary>
public static class MeshWriter
{
    /// <summary>Grows <paramref name="buffer"/> (never shrinks) so it holds at least <paramref name="count"/> vertices.</summary>
    public static void Ensure(ref Vertex[] buffer, int count)
    {
        if (buffer.Length < count)
        {
            Array.Resize(ref buffer, Math.Max(count, buffer.Length * 2));
        }
    }

    /// <summary>A local rectangle (min, max) mapped by <paramref name="m"/>, with texture corners u0 v0 (top-left) to u1 v1 (bottom-right).</summary>
    public static int Quad(Span<Vertex> dst, in Matrix3x2 m, Vector2 min, Vector2 max, float u0, float v0, float u1, float v1, Color color)
    {
        var bl = new Vertex(Vector2.Transform(min, m), new Vector2(u0, v1), color);
        var br = new Vertex(Vector2.Transform(new Vector2(max.X, min.Y), m), new Vector2(u1, v1), color);
        var tr = new Vertex(Vector2.Transform(max, m), new Vector2(u1, v0), color);
        var tl = new Vertex(Vector2.Transform(new Vector2(min.X, max.Y), m), new Vector2(u0, v0), color);
        dst[0] = bl;
        dst[1] = br;
        dst[2] = tr;
        dst[3] = bl;
        dst[4] = tr;
        dst[5] = tl;
        return 6;
    }

    public static Color Multiply(Color a, Color b) =>
        new((byte)((a.R * b.R) / 255), (byte)((a.G * b.G) / 255), (byte)((a.B * b.B) / 255), (byte)((a.A * b.A) / 255));

    public static Color MultiplyAlpha(Color c, float alpha) =>
        alpha >= 1f ? c : c with { A = (byte)Math.Clamp(MathF.Round(c.A * alpha), 0, 255) };
}
