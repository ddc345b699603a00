using System.Numerics;

namespace Platform.Graphics;

public enum DrawKind
{
    Clear,
    Rect,
    Text,
    Triangles,
    Clip,
    Unclip,
}

/// <summary>
/// One recorded draw call. For triangles, Position and Size are the bounding box (bottom-left and
/// extent, in canvas units) and Text is the texture name; for text notes, the label's box and text.
/// </summary>
public readonly record struct DrawCommand(DrawKind Kind, Vector2 Position, Vector2 Size, float Rotation, Color Color, string? Text)
{
    public int VertexCount { get; init; }

    public MaterialKind? Material { get; init; }

    public Rect Bounds => new(Position.X, Position.Y, Size.X, Size.Y);
}
