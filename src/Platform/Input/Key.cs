namespace Platform.Input;

/// <summary>
/// The keys a desktop player expects the game to answer. A gamepad arrives as the same keys (the
/// d-pad and stick as arrows, A as Enter, B as Escape), so the game reads one set.
/// </summary>
public enum Key
{
    None = 0,
    Escape = 1,
    Enter = 2,
    Space = 3,
    Tab = 4,

    /// <summary>Tab with Shift held: focus moves backwards.</summary>
    BackTab = 5,
    Up = 6,
    Down = 7,
    Left = 8,
    Right = 9,
}
