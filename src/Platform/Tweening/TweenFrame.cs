using System.Numerics;

namespace Platform.Tweening;

/// <summary>
/// What a channel shows in one frame: the eased value, the tween's ends, and how far through the
/// current loop it is before easing (arcs and springs follow time, not the ease).
/// </summary>
public readonly record struct TweenFrame(Vector4 Value, Vector4 Start, Vector4 End, float Progress)
{
    public Vector2 Point => new(Value.X, Value.Y);
}
