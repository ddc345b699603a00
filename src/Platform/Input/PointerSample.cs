using System.Numerics;

namespace Platform.Input;

/// <summary>One frame of pointer state as a host reads it or a test injects it.</summary>
public readonly record struct PointerSample(Vector2 Position, bool Pressed, bool Held, bool Released, bool Inside = true)
{
    public static PointerSample Idle(Vector2 position) => new(position, false, false, false);
}
