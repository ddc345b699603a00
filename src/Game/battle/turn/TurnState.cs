/// <summary>Who acts in the fight now; the character system owns the one value of it.</summary>
public enum TurnState
{
    /// <summary>No fight: before a run's entrance and after its result.</summary>
    None = 0,

    /// <summary>The player matches tiles; the hero walks or waits, nobody strikes.</summary>
    Board = 1,

    /// <summary>The battle phase: the hero spends the stack, then perhaps the finish attack.</summary>
    Hero = 2,

    /// <summary>The battle phase's answer: the front monster strikes once the hero is in contact.</summary>
    Monster = 3,

    /// <summary>A failed tap with no combo running: the front monster strikes, and the board stays open.</summary>
    Answer = 4,

    /// <summary>The hero is knocked out: a revival or the result comes next.</summary>
    Down = 5,
}
