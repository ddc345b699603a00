/// <summary>The few desktop options the game takes.</summary>
public sealed record GameOptions
{
    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>Check the shipped data, print each table's row count and exit.</summary>
    public bool CheckData { get; init; }
    /// <summary>Show the widget gallery instead of the game (with no page: list the pages).</summary>
    public bool Gallery { get; init; }

    public string? GalleryPage { get; init; }

    /// <summary>Play this stage (1 is the first) behind the loading cover instead of opening on the title.</summary>
    public int? StageNumber { get; init; }

    /// <summary>Buy through the local test store (no payment, every pack granted) instead of an edition that sells nothing for money.</summary>
    public bool TestStore { get; init; }
}
