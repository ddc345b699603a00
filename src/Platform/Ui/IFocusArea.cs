using Platform.Graphics;

namespace Platform.Ui;

/// <summary>
/// A part of the screen with a cursor of its own (the board's cells) that keyboard focus can rest
/// on like a button: the arrows move its cursor, Enter or Space presses where it stands. Put it on a
/// <see cref="Platform.Scene.Behaviour"/> of a <see cref="RectNode"/>; focus reaches it while nothing covers its middle.
/// </summary>
public interface IFocusArea
{
    /// <summary>Whether the area takes keys now (its cells are on screen and it would take a tap).</summary>
    bool IsFocusable { get; }

    /// <summary>Where the cursor stands, in canvas units; the focus ring is drawn around it.</summary>
    Rect CursorRect { get; }

    /// <summary>Moves the cursor one step (y up); false at the edge, so focus may leave the area that way.</summary>
    bool MoveCursor(int dx, int dy);

    /// <summary>Enter or Space on the cursor: the area does what a tap there does.</summary>
    void PressCursor();
}
