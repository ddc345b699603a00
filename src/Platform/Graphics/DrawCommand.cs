using System.Numerics;

namespace Platform.Graphics;

public enum DrawKind
{
    Clear,
    Rect,
    Text,
}

/// <summary>One recorded draw call.</summary>
public readonly record struct DrawCommand(DrawKind Kind, Vector2 Position, Vector2 Size, float Rotation, Color Color, string? Text);
