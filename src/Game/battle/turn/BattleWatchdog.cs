/// <summary>
/// Watches the battle phase for progress (damage dealt, a turn passing, the hero moving or
/// swinging) and calls a stall when none came for <see cref="StallSeconds"/> of game time.
/// A player's game recovers from a stall; tests and the playthrough set <see cref="IsFailMode"/>
/// so a stall fails them instead.
/// </summary>
public sealed class BattleWatchdog
{
    public const float DefaultStallSeconds = 4f;

    private float quietTime;

    /// <summary>Seconds of game time without progress that make a stall.</summary>
    public float StallSeconds { get; set; } = DefaultStallSeconds;

    /// <summary>True: a stall throws <see cref="BattleStallException"/> instead of putting the fight back to the board.</summary>
    public bool IsFailMode { get; set; }

    public int StallCount { get; private set; }

    /// <summary>The log line of the last stall, empty until one happens.</summary>
    public string LastReport { get; private set; } = string.Empty;

    public float QuietTime => quietTime;

    public void NoteProgress_Func() => quietTime = 0f;

    /// <summary>Counts a frame; true once when the quiet time reaches a stall. Outside the watched states it only resets.</summary>
    public bool Tick_Func(float _deltaTime, bool _isWatched)
    {
        if (!_isWatched)
        {
            quietTime = 0f;
            return false;
        }

        quietTime += _deltaTime;
        if (quietTime < StallSeconds)
        {
            return false;
        }

        quietTime = 0f;
        return true;
    }

    /// <summary>Records the stall; in fail mode it throws with the report.</summary>
    public void Report_Func(string _report)
    {
        StallCount++;
        LastReport = _report;
        if (IsFailMode)
        {
            throw new BattleStallException(_report);
        }
    }
}
