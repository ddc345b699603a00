namespace Game.Testing.Playthrough;

/// <summary>How far a playthrough goes and when it gives up.</summary>
public sealed record PlaythroughOptions
{
    /// <summary>The 1-based stage whose first win ends the playthrough.</summary>
    public int LastStage { get; init; } = 51;

    /// <summary>Game seconds of a Battle phase in which nothing moves before the run counts as frozen.</summary>
    public float StallSeconds { get; init; } = 10f;

    /// <summary>Whether a frozen fight fails the playthrough (true) or is given up and counted (false).</summary>
    public bool FailOnStall { get; init; }

    /// <summary>A stage not won after this many runs ends the playthrough as stuck.</summary>
    public int MaxAttemptsPerStage { get; init; } = 40;

    /// <summary>Game seconds a single run may take before it counts as never ending.</summary>
    public float MaxRunSeconds { get; init; } = 20f * 60f;

    /// <summary>Every this many stages the game is booted again on its saved record and compared (0: only at the end).</summary>
    public int RebootEveryStages { get; init; } = 17;
}
