namespace Platform.Input;

/// <summary>The few keys a desktop player expects the game to answer.</summary>
public enum Key
{
    None = 0,
    Escape = 1,
    Enter = 2,
    Space = 3,
}
