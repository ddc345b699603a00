using System.Numerics;
using Platform.Graphics;
using Platform.Scene;

/// <summary>
/// A sprite repeated sideways across a width, ending at its node (the node is its right edge) and
/// tiled from its far left end: widening it slides the pattern left, which is how the layers scroll.
/// </summary>
public sealed class TiledSpriteRenderer : Behaviour, ISortedDrawable, IColorTarget
{
    private Vertex[] vertices = new Vertex[6];

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    /// <summary>Width and height in world units; one tile is as wide as the sprite drawn at this height.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Where the bottom edge sits under the node, as a share of the height (0 = bottom at the node).</summary>
    public float PivotY { get; set; }

    public float TileWidth => Sprite is { } s && s.Size.Y > 0 ? Size.Y * s.Size.X / s.Size.Y : Size.X;

    public void Draw(IRenderer renderer)
    {
        if (Sprite is not { } sprite || Color.A == 0 || Size.X <= 0f || Size.Y <= 0f)
        {
            return;
        }

        var tile = TileWidth;
        var count = (int)MathF.Ceiling(Size.X / tile);
        MeshWriter.Ensure(ref vertices, count * 6);
        sprite.GetUv(out var u0, out var v0, out var u1, out var v1);
        var left = -Size.X;
        var bottom = -PivotY * Size.Y;
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var x0 = left + (i * tile);
            var x1 = MathF.Min(x0 + tile, 0f);
            var uEnd = u0 + ((u1 - u0) * ((x1 - x0) / tile));
            n += MeshWriter.Quad(vertices.AsSpan(n), Owner.WorldMatrix, new Vector2(x0, bottom), new Vector2(x1, bottom + Size.Y), u0, v0, uEnd, v1, Color);
        }

        renderer.DrawTriangles(sprite.Texture, vertices.AsSpan(0, n), null);
    }
}
