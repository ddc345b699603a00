using System.Numerics;

namespace Platform.Input;

/// <summary>The primary pointer (mouse or first touch) as seen this frame, in canvas units.</summary>
public sealed class Pointer
{
    /// <summary>Position in canvas units ((0, 0) bottom-left, y up).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Went down this frame.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Is down now (including the frame it went down).</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Went up this frame.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>The pointer is over the canvas (false when it is in the letterbox bars or outside the window).</summary>
    public bool IsInside { get; private set; } = true;

    public void Set(in PointerSample sample)
    {
        Position = sample.Position;
        IsPressed = sample.Pressed;
        IsHeld = sample.Held;
        IsReleased = sample.Released;
        IsInside = sample.Inside;
    }
}
