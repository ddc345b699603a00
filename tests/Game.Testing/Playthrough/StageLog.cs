namespace Game.Testing.Playthrough;

/// <summary>What one stage cost a player until its first win: every run, the waits and the gems.</summary>
public sealed class StageLog(int _stage)
{
    /// <summary>The 1-based stage number.</summary>
    public int Stage { get; } = _stage;

    public int Wins { get; set; }

    public int Losses { get; set; }

    /// <summary>Runs given up because the fight stopped moving.</summary>
    public int Stalls { get; set; }

    /// <summary>Stalls the fight's own watchdog caught and put back to the board, the run going on.</summary>
    public int WatchdogStalls { get; set; }

    public int Attempts => Wins + Losses + Stalls;

    /// <summary>Gold each run paid at its exit, in order.</summary>
    public List<int> GoldPerRun { get; } = [];

    /// <summary>The hero's attack and hit points at the start of the winning run.</summary>
    public float HeroAtk { get; set; }

    public float HeroHp { get; set; }

    /// <summary>The hero's hit points left at the victory, as a fraction of the most.</summary>
    public float HpLeftAtVictory { get; set; }

    /// <summary>Game seconds from the first Start of this stage to its victory, waits included.</summary>
    public double GameSeconds { get; set; }

    /// <summary>Game seconds spent waiting for hearts before runs of this stage.</summary>
    public double HeartWaitSeconds { get; set; }

    public int HeartWaits { get; set; }

    /// <summary>Each Battle phase of every run: its length in game seconds and the stack it began with.</summary>
    public List<(float Seconds, int Stack)> BattlePhases { get; } = [];

    public int GemsEarned { get; set; }

    public int GemsSpent { get; set; }

    public int Revivals { get; set; }

    public float MedianBattleSeconds => Median(BattlePhases.Select(b => b.Seconds));

    public static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
        {
            return 0f;
        }

        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2f;
    }
}
