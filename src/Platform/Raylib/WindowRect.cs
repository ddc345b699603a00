namespace Platform.Raylib;

/// <summary>A window's client area (or a monitor's work area) in desktop pixels, y down as the desktop counts.</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;
}
