/// <summary>
/// What the hero's state machine sees of the fight and what it asks the hero to do: the hero is the
/// one implementation, tests drive the machine through their own.
/// </summary>
public interface IHeroBody
{
    /// <summary>The boss warning holds the hero where it stands.</summary>
    bool IsHalted { get; }

    bool IsContact { get; }

    /// <summary>A front monster exists, in reach or not.</summary>
    bool HasTarget { get; }

    /// <summary>The battle's turn is the hero's: the stack may be spent.</summary>
    bool IsHeroTurn { get; }

    int StackCount { get; }

    /// <summary>The next move is a rush at the front monster.</summary>
    bool IsRush { get; }

    bool IsBossWave { get; }

    /// <summary>The pause after a swing, for the stack as it is now.</summary>
    float AttackInterval { get; }

    void Move(float _distance);

    void Show(Character_View.AniType _aniType);

    /// <summary>The hero has just come into contact with the front monster.</summary>
    void OnContact();

    /// <summary>A swing starts: the clip and its sound.</summary>
    void Swing();

    /// <summary>The swing's hit: the oldest stacked attack goes to the front monster.</summary>
    void Hit();

    /// <summary>Each frame of a rush that has not arrived yet (the camera lags behind).</summary>
    void OnRushStep();

    /// <summary>The rush strikes the front monster.</summary>
    void DashHit();

    /// <summary>The pause after the rush's strike is over: rush on or stop.</summary>
    void DashDone();

    /// <summary>Arms the finish attack when the combo earned it; true when armed.</summary>
    bool TryArmFinish();

    /// <summary>The finish swing starts (the clip, the camera).</summary>
    void BeginFinish();

    /// <summary>A finish projectile leaves; true when the double roll wants a second one.</summary>
    bool LaunchFinish(bool _isSecond);

    /// <summary>The hero has nothing more to do this battle phase: the monsters' turn.</summary>
    void EndTurn();
}
