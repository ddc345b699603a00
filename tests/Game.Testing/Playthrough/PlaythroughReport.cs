namespace Game.Testing.Playthrough;

/// <summary>
/// What a playthrough measured: one line per stage, the game time it took, the frozen fights, and
/// the stage it got stuck on if it did not finish.
/// </summary>
public sealed record PlaythroughReport(PlayerProfile Profile, int Seed, IReadOnlyList<StageLog> Stages, double GameSeconds, int Stalls, string? Stuck)
{
    public bool Finished => Stuck is null;

    /// <summary>Stalls the fight's watchdog put back to the board.</summary>
    public int WatchdogStalls => Stages.Sum(s => s.WatchdogStalls);

    public double GameHours => GameSeconds / 3600d;

    public int GemsEarned => Stages.Sum(s => s.GemsEarned);

    public int GemsSpent => Stages.Sum(s => s.GemsSpent);

    public double HeartWaitHours => Stages.Sum(s => s.HeartWaitSeconds) / 3600d;

    /// <summary>The share of stages in the range (1-based, inclusive) won at the first try.</summary>
    public double FirstTryWinShare(int _from, int _to)
    {
        var range = Stages.Where(s => s.Stage >= _from && s.Stage <= _to).ToArray();
        return range.Length == 0 ? 0d : range.Count(s => s.Attempts == 1 && s.Wins == 1) / (double)range.Length;
    }

    public int LossesIn(int _from, int _to) => Stages.Where(s => s.Stage >= _from && s.Stage <= _to).Sum(s => s.Losses);

    public int MostAttempts => Stages.Count == 0 ? 0 : Stages.Max(s => s.Attempts);

    public float MedianBattleSeconds => StageLog.Median(Stages.SelectMany(s => s.BattlePhases).Select(b => b.Seconds));

    /// <summary>The median Battle phase of stacks of 8 to 12 attacks, the length a good player sits through.</summary>
    public float MedianBattleSecondsNearTen => StageLog.Median(Stages.SelectMany(s => s.BattlePhases).Where(b => b.Stack is >= 8 and <= 12).Select(b => b.Seconds));
}
