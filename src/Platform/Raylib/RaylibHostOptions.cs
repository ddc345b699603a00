namespace Platform.Raylib;

public sealed record RaylibHostOptions
{
    /// <summary>The window's client size; with <see cref="FitToScreen"/>, the largest it opens at.</summary>
    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    /// <summary>
    /// The player's window: it opens at a tidy scale of the canvas that fits the screen's work area
    /// (title bar included), or where it was left, and F11 and Alt+Enter toggle fullscreen.
    /// </summary>
    public bool FitToScreen { get; init; }

    /// <summary>Where the window's place, size and fullscreen are kept between launches; null keeps nothing.</summary>
    public string? WindowMemoryPath { get; init; }

    /// <summary>A PNG the window shows as its icon (the title bar, the task switcher); null keeps the desktop's default.</summary>
    public string? IconPath { get; init; }

    /// <summary>The window's title; the game names itself.</summary>
    public string Title { get; init; } = string.Empty;

    /// <summary>Stop after this many frames; 0 runs until the window closes.</summary>
    public int MaxFrames { get; init; }

    /// <summary>When set, the canvas is written here as PNG after the last frame.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>When set, the whole window (bars included) is written here as PNG on the last frame.</summary>
    public string? WindowScreenshotPath { get; init; }
}
