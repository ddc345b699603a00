/// <summary>What moves the fight's turn on.</summary>
public enum TurnEvent
{
    /// <summary>The run's entrance is over, or a revival put the hero back on its feet.</summary>
    Begin = 0,

    /// <summary>The combo ended with a count: the battle phase starts.</summary>
    ComboEnded = 1,

    /// <summary>A tap failed with no shield and no combo running.</summary>
    MatchFailed = 2,

    /// <summary>The hero has spent its stack (and its finish attack).</summary>
    HeroDone = 3,

    /// <summary>The monster's strike is over (or it could not strike) and the hero holds nothing.</summary>
    MonsterDone = 4,

    /// <summary>The monster's strike is over and a counter left the hero attacks to spend.</summary>
    MonsterDoneWithStack = 5,

    HeroDown = 6,

    /// <summary>The run has its result, or it is taken down.</summary>
    RunOver = 7,

    /// <summary>The watchdog saw no progress and puts the fight back to the board.</summary>
    Stalled = 8,
}
