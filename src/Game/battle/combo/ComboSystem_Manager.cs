using System.Collections;
using System.Numerics;
using Pemblin;

/// <summary>
/// The combo: each successful tap raises it and recharges a shrinking time window; when the window
/// runs out, or a tap fails without a shield, the count goes to the battle and the combo ends.
/// </summary>
public sealed class ComboSystem_Manager : IBoardCombo
{
    [ThreadStatic]
    private static ComboSystem_Manager? instance;

    private readonly ComboWindow? fixedWindow;
    private bool isEnding;

    public IComboView? viewClass;
    public CoroutineData comboCorData;
    public float remainTime;
    public float remainTimeMax;
    public int combo;

    /// <summary>Paused by the in-game options popup.</summary>
    public bool isPasue;

    /// <summary>Paused by a tutorial step; kept apart so closing the options does not undo it.</summary>
    public bool isTutorialPause;

    public IComboBattle? battleLink;

    /// <summary>The board whose clearing holds the timer and whose hint a finished combo re-arms; the single board unless set.</summary>
    public TileSystem_Manager? boardClass;
    public ComboWindow window;
    public int bestCombo;

    public enum ComboDoneReason
    {
        None = 0,
        TimeOut = 1,
        MatchFail = 2,
    }

    /// <summary>A combo on the definition table's window, or on <paramref name="_window"/> when given (tests, the gallery).</summary>
    public ComboSystem_Manager(ComboWindow? _window = null)
    {
        fixedWindow = _window;
        if (_window is { } w)
        {
            window = w;
        }
    }

    public static ComboSystem_Manager? Instance => instance;

    public int GetCombo => combo;

    public bool IsPause => isPasue || isTutorialPause;

    public bool IsComboRunning => combo > 0;

    public static void ResetInstance_Func() => instance = null;

    public void Init_Func()
    {
        instance = this;
        viewClass?.Init_Func();
        comboCorData.StopCorountine_Func();
    }

    public void Activate_Func()
    {
        remainTime = 0f;
        remainTimeMax = 0f;
        combo = 0;
        bestCombo = 0;

        // A pause left over from the last run (options open at the result, a tutorial never undone) would freeze every combo.
        isPasue = false;
        isTutorialPause = false;
        window = fixedWindow ?? ComboWindow.FromTable_Func(DataBase_Manager.Instance.GetDefine);
        comboCorData.StartCoroutine_Func(OnCombo_Cor(), CoroutineStartType.StopAndStart);
        viewClass?.Activate_Func();
    }

    public void ActivateDone_Func() => viewClass?.ActivateDone_Func();

    public void OnMatch_Func(int _matchCount, Vector2 _touchPos, bool _isCallDouble, out int _comboCnt, bool _isComboUp)
    {
        _comboCnt = combo;
        if (_isComboUp)
        {
            _comboCnt = combo + 1;
            if (!_isCallDouble)
            {
                if (_matchCount > 2)
                {
                    viewClass?.ShowMatchLabel_Func(_matchCount, _touchPos);
                }

                if (_comboCnt > 2)
                {
                    viewClass?.ShowComboLabel_Func(_comboCnt, _touchPos);
                }
            }
        }

        combo = _comboCnt;
        var ceiling = window.GetCeiling_Func(combo);
        remainTime = window.GetRemainTime_Func(combo, remainTime);
        remainTimeMax = ceiling;
        viewClass?.SetRemainGauge_Func(remainTime, window.duration);
        viewClass?.SetLostGauge_Func(window.duration - ceiling, window.duration);
    }

    public void ComboDone_Func(ComboDoneReason _reason)
    {
        if (combo <= 0 || isEnding)
        {
            return;
        }

        // The battle hears the count before it is cleared; the result keeps the best one. What the battle
        // does in answer (a failed tap, a death) may end the combo again: that second end is the same one.
        isEnding = true;
        var done = combo;
        bestCombo = Math.Max(bestCombo, done);
        try
        {
            battleLink?.ComboDone_Func(done);
            GetBoard()?.OnComboClear_Func();
        }
        finally
        {
            isEnding = false;
        }

        remainTime = 0f;
        combo = 0;
        viewClass?.SetRemainGauge_Func(0f, 1f);
        viewClass?.SetLostGauge_Func(0f, 1f);
    }

    public void OnMatchFail_Func() => ComboDone_Func(ComboDoneReason.MatchFail);

    public void OnTimeFull_Func()
    {
        remainTime = remainTimeMax;
        viewClass?.SetRemainGauge_Func(remainTimeMax, remainTimeMax);
    }

    public void OnPause_Func(bool _isPasue) => isPasue = _isPasue;

    public void OnTutorialPause_Func(bool _isPause) => isTutorialPause = _isPause;

    public float GetComoboDmgRate_Func() => DataBase_Manager.Instance.battle.GetComboData_Func(combo).atkRate;

    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            viewClass?.Deactivate_Func();
        }

        comboCorData.StopCorountine_Func();
    }

    int IBoardCombo.OnMatch_Func(int _matchCount, Vector2 _pos, bool _isCallDouble)
    {
        OnMatch_Func(_matchCount, _pos, _isCallDouble, out var comboCnt, true);
        return comboCnt;
    }

    void IBoardCombo.ComboDone_Func() => ComboDone_Func(ComboDoneReason.MatchFail);

    /// <summary>One frame of the timer; false while something holds the clock still.</summary>
    public bool Tick_Func(float _deltaTime)
    {
        if (remainTime <= 0f || IsPause || IsBoardHolding())
        {
            return false;
        }

        remainTime -= _deltaTime;
        viewClass?.SetRemainGauge_Func(remainTime, window.duration);
        if (remainTime <= 0f)
        {
            ComboDone_Func(ComboDoneReason.TimeOut);
        }

        return true;
    }

    private TileSystem_Manager? GetBoard() => boardClass ?? (TileSystem_Manager.HasInstance ? TileSystem_Manager.Instance : null);

    // A combo must not run out under the revival or options popup, nor while the tiles clear or refill.
    private bool IsBoardHolding() => GetBoard() is { } board && (board.IsTileReseting || board.flowLink.IsTouchBlocked);

    private IEnumerator OnCombo_Cor()
    {
        viewClass?.SetRemainGauge_Func(0f, window.duration);
        yield return null;
        while (true)
        {
            Tick_Func(Platform.Loop.Runtime.Time.DeltaTime);
            yield return null;
        }
    }
}
