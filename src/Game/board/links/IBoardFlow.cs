/// <summary>What the board needs of the run around it: may it take taps, which phase, shields and the boss wave.</summary>
public interface IBoardFlow
{
    /// <summary>The run is in play (not starting, warning of the boss or showing its result).</summary>
    bool IsPlay { get; }

    bool IsBattlePhase { get; }

    /// <summary>The options or revival popup is open, or the hero is down: no tap may land.</summary>
    bool IsTouchBlocked { get; }

    bool IsBossWave { get; }

    void OnMatchPhase_Func();

    /// <summary>True when a shield was used up to absorb a failed tap.</summary>
    bool TryUseShield_Func(bool _isJustCheck);
}
