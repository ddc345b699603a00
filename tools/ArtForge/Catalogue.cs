/*
 * Draws sprites from signed-distance shapes instead of source images. All hands them out one by
 * one; each builder makes its own Paint, fills it with shapes from Sdf, and wraps it in a
 * SpriteArt with pivot and border. Later fills cover earlier ones, so the order of the Fill calls
 * is the stacking order. Shapes are measured in pixels with y down, while pivots and bottom
 * borders count up from the lower edge.
 */
using System.Numerics;

namespace ArtForge;

/// <summary>The interface and effect sprites, painted in code so anyone can change or regenerate them.</summary>
internal static class Catalogue
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Runs lazily: a sprite is painted when the caller's loop reaches it, and a second enumeration
    /// paints them again.
    /// </summary>
    public static IEnumerable<SpriteArt> All()
    {
        yield return Panel();
        yield return ButtonArt("button", Hex(0x4FA3F7), Hex(0x2D6FD0), Hex(0x1D4A92));
        yield return ButtonArt("button_green", Hex(0x6FD36A), Hex(0x3E9E42), Hex(0x2A6E2E));
        yield return ButtonArt("button_red", Hex(0xF77B6A), Hex(0xD0453A), Hex(0x92261F));
        yield return Bar("bar_back", Hex(0x2A2F4A), Hex(0x14172A));
        yield return Bar("bar_fill", Hex(0xFFD45A), Hex(0xF29A2E));
        yield return Solid("white", 8);
        yield return Disc("circle", 128, Hex(0xFFFFFF), Hex(0xDDE6FF));
        yield return StarArt();
        yield return Coin();
        yield return Gem();
        yield return Heart();
        yield return Spark();
        for (var i = 0; i < 4; i++)
        {
            yield return Slime(i);
        }

        foreach (var (name, light, dark) in new[] { ("tile_red", 0xFF6B6B, 0xC83A4A), ("tile_blue", 0x5EB8FF, 0x2F6BD6), ("tile_green", 0x7EE07A, 0x39A047), ("tile_yellow", 0xFFE066, 0xE0A41E) })
        {
            yield return Tile(name, Hex(light), Hex(dark));
        }
    }

    /// <summary>
    /// Scales each byte of 0xRRGGBB to 0..1, so 0x4FA3F7 has red 79/255, about 0.31. Alpha comes
    /// only from the second argument.
    /// </summary>
    private static Vector4 Hex(int rgb, float a = 1f) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, a);

    /// <summary>
    /// Blends a into b between two rows, alpha included; the clamp holds the end colours beyond
    /// them. From 4 to 84, y = 44 is an even mix.
    /// </summary>
    private static Func<Vector2, Vector4> Vertical(float top, float bottom, Vector4 a, Vector4 b) =>
        p => Vector4.Lerp(a, b, Math.Clamp((p.Y - top) / (bottom - top), 0f, 1f));

    private static SpriteArt Panel()
    {
        var p = new Paint(96, 96);
        var outer = Sdf.RoundRect(new Vector2(2, 2), new Vector2(94, 94), 26);
        // A negative inset grows the shape, so this shadow spans 0..96 and shows 2 pixels around
        // the outline.
        p.Fill(Sdf.Inset(outer, -2f), Hex(0x000000, 0.25f));
        p.Fill(outer, Hex(0x3B2E5A));
        p.Fill(Sdf.Inset(outer, 5), Vertical(7, 89, Hex(0xFFF6E0), Hex(0xF1DDB5)));
        // The outline's corners end 28 pixels in (margin 2, radius 26), so a border of 34 keeps
        // them out of the stretched middle.
        return new SpriteArt("panel", p, Centre, new Vector4(34, 34, 34, 34));
    }

    private static SpriteArt ButtonArt(string name, Vector4 light, Vector4 mid, Vector4 dark)
    {
        var p = new Paint(128, 96);
        // Ends 8 pixels below the body, which is painted over it, leaving a dark lower lip.
        var shadow = Sdf.RoundRect(new Vector2(4, 10), new Vector2(124, 92), 30);
        var body = Sdf.RoundRect(new Vector2(4, 4), new Vector2(124, 84), 30);
        p.Fill(shadow, dark);
        p.Fill(body, Vertical(4, 84, light, mid));
        p.Fill(Sdf.RoundRect(new Vector2(16, 10), new Vector2(112, 34), 12), Hex(0xFFFFFF, 0.28f));
        return new SpriteArt(name, p, Centre, new Vector4(40, 40, 40, 40));
    }

    private static SpriteArt Bar(string name, Vector4 top, Vector4 bottom)
    {
        var p = new Paint(64, 40);
        // Radius 18 is half the 36 pixel height, so the ends are half circles. They finish at x =
        // 20 and x = 44, where the side borders do.
        var body = Sdf.RoundRect(new Vector2(2, 2), new Vector2(62, 38), 18);
        p.Fill(body, Vertical(2, 38, top, bottom));
        p.Fill(Sdf.RoundRect(new Vector2(10, 6), new Vector2(54, 14), 4), Hex(0xFFFFFF, 0.3f));
        return new SpriteArt(name, p, Centre, new Vector4(20, 18, 20, 18));
    }

    private static SpriteArt Solid(string name, int size)
    {
        var p = new Paint(size, size);
        // A constant -10 gives full coverage at each pixel, so the square has no softened rim.
        p.Fill(_ => -10f, Vector4.One);
        return new SpriteArt(name, p, Centre, new Vector4(2, 2, 2, 2));
    }

    private static SpriteArt Disc(string name, int size, Vector4 inner, Vector4 outer)
    {
        var p = new Paint(size, size);
        var c = new Vector2(size / 2f);
        // The radius leaves 2 pixels of room for the soft edge. At size 128 the blend is 62/64 of
        // the way to the outer colour at the rim.
        p.Fill(Sdf.Circle(c, (size / 2f) - 2), q => Vector4.Lerp(inner, outer, Vector2.Distance(q, c) / (size / 2f)));
        return new SpriteArt(name, p, Centre, Vector4.Zero);
    }

    private static SpriteArt StarArt()
    {
        var p = new Paint(96, 96);
        // Sits 2 pixels below the middle because the star reaches 46 up but only about 37 down.
        var c = new Vector2(48, 50);
        p.Fill(Sdf.Star(c, 46, 20, 5), Hex(0xB8660F));
        p.Fill(Sdf.Inset(Sdf.Star(c, 46, 20, 5), 5), Vertical(8, 90, Hex(0xFFF08A), Hex(0xFFB52E)));
        return new SpriteArt("star", p, Centre, Vector4.Zero);
    }

    private static SpriteArt Coin()
    {
        var p = new Paint(64, 64);
        var c = new Vector2(32, 32);
        p.Fill(Sdf.Circle(c, 30), Hex(0xB8730F));
        p.Fill(Sdf.Circle(c, 25), Vertical(6, 58, Hex(0xFFE27A), Hex(0xF3A623)));
        p.Fill(Sdf.RoundRect(new Vector2(27, 18), new Vector2(37, 46), 4), Hex(0xC9801A));
        p.Fill(Sdf.Circle(new Vector2(24, 22), 5), Hex(0xFFFFFF, 0.6f));
        return new SpriteArt("gold", p, Centre, Vector4.Zero);
    }

    private static SpriteArt Gem()
    {
        var p = new Paint(64, 64);
        var shape = Sdf.Polygon(new(32, 4), new(60, 24), new(32, 60), new(4, 24));
        p.Fill(shape, Hex(0x2A5BC8));
        p.Fill(Sdf.Inset(shape, 4), Vertical(8, 56, Hex(0x9FE6FF), Hex(0x3C8CF0)));
        p.Fill(Sdf.Polygon(new(32, 10), new(48, 24), new(32, 28), new(16, 24)), Hex(0xFFFFFF, 0.45f));
        return new SpriteArt("gem", p, Centre, Vector4.Zero);
    }

    private static SpriteArt Heart()
    {
        var p = new Paint(64, 64);
        // The circles overlap by 8 pixels and the triangle adds the tip. Insetting a union shrinks
        // each part separately, so the inner circles have radius 11.
        var shape = Sdf.Union(Sdf.Union(Sdf.Circle(new(21, 23), 15), Sdf.Circle(new(43, 23), 15)), Sdf.Polygon(new(8, 30), new(56, 30), new(32, 58)));
        p.Fill(shape, Hex(0xA3172E));
        p.Fill(Sdf.Inset(shape, 4), Vertical(8, 56, Hex(0xFF7A8C), Hex(0xE12D4A)));
        p.Fill(Sdf.Circle(new(20, 19), 5), Hex(0xFFFFFF, 0.55f));
        return new SpriteArt("heart", p, Centre, Vector4.Zero);
    }

    private static SpriteArt Spark()
    {
        var p = new Paint(48, 48);
        var c = new Vector2(24, 24);
        // Only alpha fades: halfway out it is 0.5^1.6, about 0.33. The soft edge reaches 23.5 from
        // the centre, where the clamp keeps a negative base out of Pow, which would return NaN.
        p.Fill(Sdf.Circle(c, 23), q => Vector4.One with { W = MathF.Pow(Math.Clamp(1f - (Vector2.Distance(q, c) / 23f), 0f, 1f), 1.6f) });
        return new SpriteArt("spark", p, Centre, Vector4.Zero);
    }

    /// <summary>The gallery's little hero: a slime that squashes over four frames.</summary>
    private static SpriteArt Slime(int frame)
    {
        var p = new Paint(128, 128);
        // One entry for each frame All asks for; a higher frame number would index past the end.
        var squash = new[] { 0f, 0.08f, 0.14f, 0.06f }[frame];
        var r = new Vector2(50 * (1 + squash), 44 * (1 - squash));
        // Puts the centre one vertical radius above y = 118, so the foot stays still while the
        // height changes.
        var c = new Vector2(64, 118 - r.Y);
        // The rectangle takes coverage to zero from row 118 down, which gives the body a hard,
        // flat base.
        var body = Sdf.Subtract(Sdf.Ellipse(c, r), Sdf.RoundRect(new Vector2(0, 118), new Vector2(128, 140), 0));
        p.Fill(Sdf.Ellipse(new Vector2(64, 119), new Vector2(48, 6)), Hex(0x000000, 0.25f));
        p.Fill(body, Hex(0x2E7D4F));
        p.Fill(Sdf.Inset(body, 4), Vertical(c.Y - r.Y, 118, Hex(0x9BF28F), Hex(0x3FB565)));
        var eyeY = c.Y - (r.Y * 0.15f);
        foreach (var ex in new[] { 46f, 82f })
        {
            p.Fill(Sdf.Ellipse(new Vector2(ex, eyeY), new Vector2(9, 12)), Hex(0xFFFFFF));
            p.Fill(Sdf.Circle(new Vector2(ex + 2, eyeY + 2), 5.5f), Hex(0x1E2233));
            p.Fill(Sdf.Circle(new Vector2(ex + 4, eyeY - 2), 2f), Hex(0xFFFFFF));
        }

        p.Fill(Sdf.Ellipse(new Vector2(44, c.Y - (r.Y * 0.6f)), new Vector2(12, 6)), Hex(0xFFFFFF, 0.45f));
        // The foot line is 128 - 118 = 10 pixels above the lower edge, so the pivot rests on it in
        // each frame; the two must change together.
        return new SpriteArt($"slime_{frame}", p, new Vector2(0.5f, 10f / 128f), Vector4.Zero);
    }

    private static SpriteArt Tile(string name, Vector4 light, Vector4 dark)
    {
        var p = new Paint(96, 96);
        var outer = Sdf.RoundRect(new Vector2(4, 4), new Vector2(92, 92), 20);
        p.Fill(outer, dark);
        // Insetting 4..92 by 6 gives 10..86, the same rows the gradient runs over.
        p.Fill(Sdf.Inset(outer, 6), Vertical(10, 86, light, Vector4.Lerp(light, dark, 0.45f)));
        p.Fill(Sdf.RoundRect(new Vector2(18, 14), new Vector2(60, 30), 8), Hex(0xFFFFFF, 0.35f));
        return new SpriteArt(name, p, Centre, Vector4.Zero);
    }
}
