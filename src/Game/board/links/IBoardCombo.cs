using System.Numerics;

/// <summary>The combo as the board feeds it.</summary>
public interface IBoardCombo
{
    /// <summary>Counts a match and returns the combo after it; the position is where its label appears.</summary>
    int OnMatch_Func(int _matchCount, Vector2 _pos, bool _isCallDouble);

    void OnTimeFull_Func();

    void ComboDone_Func();

    /// <summary>The combo timer stands still while the board clears or refills.</summary>
    bool IsComboRunning { get; }
}
