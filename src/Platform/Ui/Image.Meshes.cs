/*
 * Builds the triangles for the radial and nine-slice forms of an image. DrawGraphic calls
 * WriteRadial or WriteSliced with a buffer that is already large enough; each fills it from the
 * front and returns the vertex count, zero when nothing shows. WriteRadial splits the sweep into
 * angles, which EdgePoint and Corner turn into textured vertices. WriteSliced cuts a 3 by 3 grid
 * to a clip rectangle, with Lerp keeping texture and geometry in step.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Ui;

public sealed partial class Image
{
    /// <summary>
    /// Degrees clockwise from straight up, as EdgePoint expects; Left takes the last arm.
    /// </summary>
    private static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Top => 0f,
        FillOrigin.Right => 90f,
        FillOrigin.Bottom => 180f,
        _ => 270f,
    };

    /// <summary>A fan from the centre to the rectangle's edge; breaking at the corners keeps every edge straight.</summary>
    private int WriteRadial(Span<Vertex> dst, in Matrix3x2 m, Rect r, float u0, float v0, float u1, float v1, Color color)
    {
        if (fillAmount <= 0f)
        {
            return 0;
        }

        var center = r.Center;
        var half = r.Size / 2f;
        // Counter-clockwise sweeps are negative, so end can lie below start: Top at 0.5 runs from
        // 0 to -180.
        var sweep = 360f * fillAmount * (FillClockwise ? 1f : -1f);
        var start = StartAngle(FillOrigin);
        var end = start + sweep;
        // Holds start, end and at most four corners, as the sweep never exceeds 360 degrees.
        Span<float> breaks = stackalloc float[8];
        var n = 0;
        breaks[n++] = start;
        // Angle from up to the top-right corner, about 63.4 for a 200 by 100 rectangle; symmetry
        // gives the others.
        var cornerAngle = MathF.Atan2(half.X, half.Y) * (180f / MathF.PI);
        Span<float> corners = [cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle];
        var lo = MathF.Min(start, end);
        var hi = MathF.Max(start, end);
        // Sweeps can reach from -360 to 630, so each corner is also tried one turn back and one
        // turn on.
        for (var turn = 0; turn <= 2; turn++)
        {
            foreach (var c in corners)
            {
                var a = c + (360f * (turn - 1));
                if (a > lo && a < hi)
                {
                    breaks[n++] = a;
                }
            }
        }

        breaks[n++] = end;
        // Only the corners are sorted; start and end keep their places. A square half filled
        // clockwise from Top gives 0, 45, 135, 180: three triangles.
        breaks[1..(n - 1)].Sort();
        if (!FillClockwise)
        {
            breaks[1..(n - 1)].Reverse();
        }

        var written = 0;
        for (var i = 0; i + 1 < n; i++)
        {
            dst[written++] = Corner(center, r, m, u0, v0, u1, v1, color);
            dst[written++] = Corner(EdgePoint(center, half, breaks[i]), r, m, u0, v0, u1, v1, color);
            dst[written++] = Corner(EdgePoint(center, half, breaks[i + 1]), r, m, u0, v0, u1, v1, color);
        }

        return written;
    }

    /// <summary>Where a ray from the centre at a clockwise-from-up angle leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Vector2 center, Vector2 half, float degrees)
    {
        var rad = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
        // A near-vertical ray never meets the side edges, so the other axis decides.
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return center + (d * MathF.Min(tx, ty));
    }

    private static Vertex Corner(Vector2 local, Rect r, in Matrix3x2 m, float u0, float v0, float u1, float v1, Color color)
    {
        var fx = r.Width > 0 ? (local.X - r.X) / r.Width : 0f;
        var fy = r.Height > 0 ? (local.Y - r.Y) / r.Height : 0f;
        return new Vertex(Vector2.Transform(local, m), new Vector2(u0 + ((u1 - u0) * fx), v1 + ((v0 - v1) * fy)), color);
    }

    /// <summary>
    /// An empty span returns a, which avoids dividing by zero.
    /// </summary>
    private static float Lerp(float a, float b, float from, float to, float at) =>
        to - from <= 0 ? a : a + ((b - a) * ((at - from) / (to - from)));

    /// <summary>Nine quads: corners kept at their texel size (shrunk together when the rectangle is smaller), edges and centre stretched.</summary>
    private int WriteSliced(Span<Vertex> dst, in Matrix3x2 m, Rect r, Sprite sprite, Color color, Rect clip)
    {
        var b = sprite.Border * BorderScale;
        // Borders too wide for the rectangle shrink together: 30 + 30 in a width of 40 scale by
        // 2/3, so each takes 20 and the middle column is empty.
        var sx = b.X + b.Z > r.Width && b.X + b.Z > 0 ? r.Width / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > r.Height && b.Y + b.W > 0 ? r.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [r.X, r.X + (b.X * sx), r.XMax - (b.Z * sx), r.XMax];
        Span<float> ys = [r.Y, r.Y + (b.Y * sy), r.YMax - (b.W * sy), r.YMax];
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var s = sprite.Source;
        var sb = sprite.Border;
        // Texture cuts use the unscaled border, because BorderScale changes only the drawn size.
        Span<float> us = [s.X / tw, (s.X + sb.X) / tw, (s.XMax - sb.Z) / tw, s.XMax / tw];

        // Texture rows run downwards, so the bottom of the sprite is the larger v.
        Span<float> vs = [s.YMax / th, (s.YMax - sb.Y) / th, (s.Y + sb.W) / th, s.Y / th];
        var written = 0;
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                // Cut the cell to the clip, moving its texture corners in step.
                var x0 = MathF.Max(xs[x], clip.X);
                var x1 = MathF.Min(xs[x + 1], clip.XMax);
                var y0 = MathF.Max(ys[y], clip.Y);
                var y1 = MathF.Min(ys[y + 1], clip.YMax);
                // Cells emptied by the clip or by shrunken borders add no vertices.
                if (x1 - x0 <= 0 || y1 - y0 <= 0)
                {
                    continue;
                }

                var u0 = Lerp(us[x], us[x + 1], xs[x], xs[x + 1], x0);
                var u1 = Lerp(us[x], us[x + 1], xs[x], xs[x + 1], x1);
                var vBottom = Lerp(vs[y], vs[y + 1], ys[y], ys[y + 1], y0);
                var vTop = Lerp(vs[y], vs[y + 1], ys[y], ys[y + 1], y1);
                written += MeshWriter.Quad(dst[written..], m, new Vector2(x0, y0), new Vector2(x1, y1), u0, vTop, u1, vBottom, color);
            }
        }

        return written;
    }
}
