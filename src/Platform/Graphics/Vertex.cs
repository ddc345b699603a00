using System.Numerics;

namespace Platform.Graphics;

/// <summary>One corner of a drawn triangle: a position in layer units (y up), a texture coordinate (v down, as images are stored) and a colour.</summary>
public struct Vertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public Vertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
