/*
 * Builds shapes as functions from a point to a distance, so they can be nested freely: Inset,
 * Union and Subtract wrap other shapes, and Star hands its corners to Polygon. Nothing is computed
 * until the function is called with a point, which Paint does for each pixel centre. Paint softens
 * edges over one unit of distance, so results must be in pixels near the edge.
 */
using System.Numerics;

namespace ArtForge;

/// <summary>Signed distances (negative inside) of the shapes the art is built from.</summary>
internal static class Sdf
{
    public static Func<Vector2, float> Circle(Vector2 c, float r) => p => Vector2.Distance(p, c) - r;

    public static Func<Vector2, float> RoundRect(Vector2 min, Vector2 max, float radius) => p =>
    {
        var c = (min + max) / 2f;
        var half = ((max - min) / 2f) - new Vector2(radius);
        var q = Vector2.Abs(p - c) - half;
        // The first term measures outside the inner box and the second inside it; one of them is
        // zero. Taking off the radius then rounds the corners.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    public static Func<Vector2, float> Ellipse(Vector2 c, Vector2 r) => p =>
    {
        var d = (p - c) / r;
        // An approximation unless the radii are equal: with radii 50 and 44, a point 5 pixels past
        // the wide end gives 4.4.
        return (d.Length() - 1f) * MathF.Min(r.X, r.Y);
    };

    /// <summary>A closed polygon (any winding).</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = (e.X * w.Y) > (e.Y * w.X);
            // Flips the sign for each edge that crosses the point's row on one side of it, so an
            // odd count means inside.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }

        return s * MathF.Sqrt(d);
    };

    public static Func<Vector2, float> Star(Vector2 c, float outer, float inner, int points)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            // Starts at -90 degrees, which is up when y points down, so the first outer tip is at
            // the top.
            var a = (MathF.PI * i / points) - (MathF.PI / 2f);
            var r = i % 2 == 0 ? outer : inner;
            v[i] = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        return Polygon(v);
    }

    /// <summary>
    /// A positive amount shrinks the shape and a negative one grows it.
    /// </summary>
    public static Func<Vector2, float> Inset(Func<Vector2, float> shape, float by) => p => shape(p) + by;

    public static Func<Vector2, float> Union(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Min(a(p), b(p));

    public static Func<Vector2, float> Subtract(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), -b(p));
}
