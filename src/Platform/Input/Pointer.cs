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

    /// <summary>
    /// The interface took this touch: its press landed on a button, a scroll view or a graphic that
    /// blocks touches (a popup's dim backdrop). Stays true from that press through its release, so
    /// game code reading the raw pointer (the board) leaves the whole touch alone.
    /// </summary>
    public bool IsPressTaken { get; private set; }

    /// <summary>A press this frame that no interface part took.</summary>
    public bool IsFreePress => IsPressed && !IsPressTaken;

    /// <summary>Wheel notches turned this frame; positive scrolls up.</summary>
    public float Wheel { get; private set; }

    internal void Set(in PointerSample sample)
    {
        if (sample.Pressed || (!sample.Held && !sample.Released))
        {
            IsPressTaken = false;
        }

        Position = sample.Position;
        IsPressed = sample.Pressed;
        IsHeld = sample.Held;
        IsReleased = sample.Released;
        IsInside = sample.Inside;
        Wheel = sample.Wheel;
    }

    internal void Take() => IsPressTaken = true;
}
