using System.Numerics;
using Platform.Scene;

namespace Platform.Graphics;

/// <summary>A sprite drawn at its node (world layer or canvas) around the sprite's pivot, with tint, flips, sorting order and an optional material.</summary>
public sealed class SpriteRenderer : Behaviour, ISortedDrawable, IColorTarget, ISpriteTarget
{
    private Vertex[] vertices = new Vertex[6];

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public int SortingOrder { get; set; }

    public Material? Material { get; set; }

    /// <summary>Size in layer units per texel; the world layer usually wants 1 / camera units-to-canvas.</summary>
    public float UnitsPerTexel { get; set; } = 1f;

    public void Draw(IRenderer renderer)
    {
        if (Sprite is not { } sprite || Color.A == 0)
        {
            return;
        }

        var size = sprite.Size * UnitsPerTexel;
        var min = -sprite.Pivot * size;
        var max = min + size;
        sprite.GetUv(out var u0, out var v0, out var u1, out var v1);
        if (FlipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (FlipY)
        {
            (v0, v1) = (v1, v0);
        }

        MeshWriter.Ensure(ref vertices, 6);
        var n = MeshWriter.Quad(vertices, Owner.WorldMatrix, min, max, u0, v0, u1, v1, Color);
        renderer.DrawTriangles(sprite.Texture, vertices.AsSpan(0, n), Material);
    }

    /// <summary>The sprite's corners in layer units, for culling and picking.</summary>
    public Vector2 LocalSize => Sprite is null ? Vector2.Zero : Sprite.Size * UnitsPerTexel;
}
