using System.Numerics;

/// <summary>
/// The run, combo, fight and tutorial of a board played on its own (the board gallery, tests): always
/// in play, a match starts a short combo whose end returns the phase, no shields, no tutorial.
/// </summary>
public sealed class FreePlayBoard : IBoardFlow, IBoardCombo, IBoardBattle, IBoardGuidance
{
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

    public int OnMatch_Func(int _matchCount, Vector2 _pos, bool _isCallDouble) => ++Combo;

    public void OnTimeFull_Func()
    {
    }

    public void ComboDone_Func()
    {
        Combo = 0;
        ComboEnds++;
    }

    public void OnAttackBeginByHero_Func(float _atkRate) => LastAtkRate = _atkRate;

    public void OnMatchFail_Func() => Fails++;

    public bool IsHintActivate_Func() => IsHintActive;

    public void OnTileMatched_Func() => Matched++;
}
