namespace Platform.Raylib;

public sealed record RaylibHostOptions
{
    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    /// <summary>The window's title; the game names itself.</summary>
    public string Title { get; init; } = string.Empty;

    /// <summary>Stop after this many frames; 0 runs until the window closes.</summary>
    public int MaxFrames { get; init; }

    /// <summary>When set, the canvas is written here as PNG after the last frame.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>When set, the whole window (bars included) is written here as PNG on the last frame.</summary>
    public string? WindowScreenshotPath { get; init; }
}
