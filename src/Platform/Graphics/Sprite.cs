using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// A named rectangle of a texture. Source is in texels from the top-left of the page; pivot is a
/// fraction of the size from the bottom-left; borders (left, bottom, right, top, in texels) mark
/// the corners a 9-slice keeps unscaled. One texel is one canvas unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect source, Vector2? pivot = null, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Source = source;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public Rect Source { get; }

    public Vector2 Pivot { get; }

    /// <summary>Left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public Vector2 Size => Source.Size;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The texture coordinates of the sprite's bottom-left (u0, v1) and top-right (u1, v0).</summary>
    public void GetUv(out float u0, out float v0, out float u1, out float v1)
    {
        u0 = Source.X / Texture.Width;
        u1 = Source.XMax / Texture.Width;
        v0 = Source.Y / Texture.Height;
        v1 = Source.YMax / Texture.Height;
    }

    public override string ToString() => Name;
}
