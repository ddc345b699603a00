using System.Numerics;
using Platform.Graphics;

namespace Platform.Text;

/// <summary>A placed glyph or inline sprite: its box from the text block's top-left (x right, y down), texture coordinates and colour.</summary>
public struct LayoutGlyph
{
    public Texture? Texture;
    public Vector2 TopLeft;
    public Vector2 Size;
    public float U0;
    public float V0;
    public float U1;
    public float V1;
    public Color Color;
    public int Line;
    public bool IsSprite;
}
