using System.Numerics;

namespace Platform.Input;

/// <summary>
/// One frame of pointer state as a host reads it or a test injects it. <paramref name="Wheel"/> is
/// in wheel notches, positive when the wheel turns away from the player (scroll up).
/// </summary>
public readonly record struct PointerSample(Vector2 Position, bool Pressed, bool Held, bool Released, bool Inside = true, float Wheel = 0f)
{
    public static PointerSample Idle(Vector2 position) => new(position, false, false, false);
}
