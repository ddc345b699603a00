namespace Game.Testing.Playthrough;

/// <summary>
/// How a kind of player plays: the combo aimed for before letting the window run out, and the
/// seconds between taps (drawn evenly from the range). Gems are spent on a revival when the hero
/// falls on a stage that has beaten the player before and the wallet holds the price; hearts are
/// refilled with gems only when enough is left for a revival afterwards. Nobody buys with money.
/// </summary>
public sealed record PlayerProfile(string Name, int ComboGoal, float TapMinSeconds, float TapMaxSeconds)
{
    /// <summary>A person's pace: a tap every 0.4–0.8 s.</summary>
    public const float PersonMin = 0.4f;
    public const float PersonMax = 0.8f;

    /// <summary>A fast player: a tap every 0.1–0.2 s.</summary>
    public const float FastMin = 0.1f;
    public const float FastMax = 0.2f;

    public static readonly PlayerProfile Weak = new("weak", 2, PersonMin, PersonMax);
    public static readonly PlayerProfile Average = new("average", 4, PersonMin, PersonMax);
    public static readonly PlayerProfile Expert = new("expert", 8, PersonMin, PersonMax);
    public static readonly PlayerProfile WeakFast = new("weak-fast", 2, FastMin, FastMax);
    public static readonly PlayerProfile AverageFast = new("average-fast", 4, FastMin, FastMax);
    public static readonly PlayerProfile ExpertFast = new("expert-fast", 8, FastMin, FastMax);

    public static IReadOnlyList<PlayerProfile> All { get; } = [Weak, Average, Expert, WeakFast, AverageFast, ExpertFast];

    public static PlayerProfile Named(string name) =>
        All.FirstOrDefault(p => p.Name == name) ?? throw new ArgumentException($"no player profile '{name}' (known: {string.Join(", ", All.Select(p => p.Name))})");

    public override string ToString() => Name;
}
