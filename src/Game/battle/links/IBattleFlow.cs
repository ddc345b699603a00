/// <summary>What the fight needs of the run around it: state and phase, waves, gold, the combo count and the outcome.</summary>
public interface IBattleFlow
{
    BattleState GetIngameState { get; }

    BattlePhase GetPhaseType { get; }

    bool IsBossWave { get; }

    /// <summary>The combo the combo system is counting right now (0 between combos).</summary>
    int GetCombo { get; }

    void OnPhase_Func(BattlePhase _phaseType);

    void Subscribe_PhaseChanged_Func(Action<BattlePhase> _del);

    void Unsubscribe_PhaseChanged_Func(Action<BattlePhase> _del);

    /// <summary>The hero moved; the monster container follows at minus this position.</summary>
    void OnHeroMove_Func(float _posX);

    /// <summary>The gold a dying monster of that grade's gold drops, with the stage rate and the player's bonus.</summary>
    int GetDropGold_Func(int _gradeGold);

    /// <summary>Counted at once in the run's real total when a coin drops.</summary>
    void AddRealGold_Func(int _quantity);

    /// <summary>Counted in the displayed total when the coin lands on the counter.</summary>
    void AddRewardGold_Func(int _quantity);

    void OnMonsterKilled_Func(Monster_Script _monsterClass);

    /// <summary>The combo ended with a count: the board shows its hint.</summary>
    void OnComboCleared_Func();

    /// <summary>Offers a revival; false when none can be offered.</summary>
    bool TryActivateRevival_Func();

    void OnFailResult_Func();
}
