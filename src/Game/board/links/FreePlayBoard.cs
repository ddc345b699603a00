using System.Numerics;

/// <summary>
/// The run, combo, fight and tutorial of a board played on its own (the board gallery, tests): always
/// in play, a match starts a short combo whose end returns the phase, no shields, no tutorial.
/// </summary>
public sealed class FreePlayBoard : IBoardFlow, IBoardCombo, IBoardBattle, IBoardGuidance
{
    /// <summary>Seconds a free-play combo lasts after its last match.</summary>
    public const float ComboWindow = 2f;

    private float comboTimeLeft;

    public int Combo { get; private set; }

    public int ComboEnds { get; private set; }

    public int Fails { get; private set; }

    public int Shields { get; set; }

    public float LastAtkRate { get; private set; }

    public bool IsPlay { get; set; } = true;

    public bool IsBattlePhase { get; set; }

    public bool IsTouchBlocked { get; set; }

    public bool IsBossWave { get; set; }

    public bool IsComboRunning => Combo > 0;

    public bool IsEventRunning { get; set; }

    public bool IsDialogueOpen { get; set; }

    public bool IsFocusShowing { get; set; }

    public bool IsHintActive { get; set; }

    public int Matched { get; private set; }

    public void OnMatchPhase_Func()
    {
    }

    public bool TryUseShield_Func(bool _isJustCheck)
    {
        if (Shields <= 0)
        {
            return false;
        }

        if (!_isJustCheck)
        {
            Shields--;
        }

        return true;
    }

    public int OnMatch_Func(int _matchCount, Vector2 _pos, bool _isCallDouble)
    {
        comboTimeLeft = ComboWindow;
        return ++Combo;
    }

    public void OnTimeFull_Func() => comboTimeLeft = ComboWindow;

    public void ComboDone_Func()
    {
        Combo = 0;
        comboTimeLeft = 0f;
        ComboEnds++;
    }

    /// <summary>Runs the combo clock, standing still while the board refills; an ended combo re-arms the hint.</summary>
    public void Tick_Func(float _deltaTime, TileSystem_Manager _board)
    {
        if (Combo == 0 || _board.IsTileReseting)
        {
            return;
        }

        comboTimeLeft -= _deltaTime;
        if (comboTimeLeft <= 0f)
        {
            ComboDone_Func();
            _board.OnComboClear_Func();
        }
    }

    public void OnAttackBeginByHero_Func(float _atkRate) => LastAtkRate = _atkRate;

    public void OnMatchFail_Func() => Fails++;

    public bool IsHintActivate_Func() => IsHintActive;

    public void OnTileMatched_Func() => Matched++;
}
