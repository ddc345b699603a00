/// <summary>What the hero is doing, as the fight's logic knows it; the animator only shows it.</summary>
public enum HeroState
{
    /// <summary>Not in a run.</summary>
    Off = 0,

    /// <summary>No monster in reach: walking right.</summary>
    Walk = 1,

    /// <summary>In contact and waiting: for the battle's turn, for a hurt to pass, or for nothing to do.</summary>
    Stand = 2,

    /// <summary>One stacked attack being swung: the hit lands part way, the swing ends after the attack interval.</summary>
    Attack = 3,

    /// <summary>Running at the next monster after a kill.</summary>
    Rush = 4,

    /// <summary>The rush's strike landed; the short pause before the next move.</summary>
    Dash = 5,

    /// <summary>The finish swing: the projectiles leave, then the monsters' turn is asked.</summary>
    Finish = 6,

    /// <summary>Knocked out: waits for a revival or the result.</summary>
    Down = 7,
}
