using Pemblin;

/// <summary>The sums of the result screen and the revival offer, as functions of their inputs.</summary>
public static class StageResultRule
{
    /// <summary>
    /// The player's current stage after a victory on <paramref name="_runStageID"/>: one past it for the
    /// newest stage, kept at the last stage of the table, unchanged (null) for an older stage's clear.
    /// </summary>
    public static int? GetClearedCurrentStage_Func(int _runStageID, int _currentStageID, int _lastStageID)
    {
        if (_runStageID < _currentStageID)
        {
            return null;
        }

        var next = Math.Min(_runStageID + 1, _lastStageID);
        return next == _currentStageID ? null : next;
    }

    /// <summary>
    /// The best-wave line: the recorded best wave belongs to the best stage, so only a run of that
    /// stage compares with it; an older stage was cleared whole.
    /// </summary>
    public static int GetShownBestWave_Func(int _runStageID, BaseStageData _best, int _wavesCleared, int _mGroupCnt)
    {
        var waves = Math.Min(_wavesCleared, _mGroupCnt);
        if (_runStageID < _best.stageID)
        {
            return _mGroupCnt;
        }

        return _runStageID == _best.stageID ? Math.Max(_best.waveID, waves) : waves;
    }

    /// <summary>
    /// The two wave lines of the result, both counted in the stage's regular waves (the boss is
    /// the clear itself), as the lobby and the board count them, so they never contradict each
    /// other: a cleared stage (now or before) has its best at the total, and a best is never
    /// below what this run cleared.
    /// </summary>
    public static (int cleared, int best, int total) GetShownWaves_Func(int _runStageID, BaseStageData _best, int _currentStageID, int _wavesCleared, int _mGroupCnt, bool _isVictory)
    {
        var total = Math.Max(0, _mGroupCnt);
        var cleared = Math.Clamp(_wavesCleared, 0, total);
        var isCleared = _isVictory || _runStageID < _currentStageID || _runStageID < _best.stageID;
        var best = isCleared ? total : Math.Max(cleared, GetShownBestWave_Func(_runStageID, _best, _wavesCleared, _mGroupCnt));
        return (cleared, best, total);
    }

    /// <summary>The gold after the advertisement and how the line counts up to it: the step and how many repetitions.</summary>
    public static (int after, int step, int repeatCnt) GetDoubledGold_Func(int _before, float _goldRate, int _increaseCnt)
    {
        var after = Pemblin_Library.ToInt(_goldRate * _before, true);
        var diff = after - _before;

        // A step count of 0 in the table would divide by zero: one step then.
        if (_increaseCnt <= 0 || diff < _increaseCnt)
        {
            return (after, 1, 1);
        }

        return (after, Pemblin_Library.ToInt(diff / (float)_increaseCnt), _increaseCnt);
    }

    /// <summary>Whether a death may be offered a revival: one per run, within the daily count, from the configured stage on.</summary>
    public static bool IsRevivalOffered_Func(bool _isEnable, int _runStageID, int _conditionStageID) =>
        _isEnable && _runStageID >= _conditionStageID - 1;

    /// <summary>The countdown as the popup prints it: no decimals from 10 up, one from 1 up, two below, "0.00" at the end.</summary>
    public static string FormatWaitTime_Func(float _waitTime)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (_waitTime <= 0f)
        {
            return "0.00";
        }

        return _waitTime >= 10f ? _waitTime.ToString("F0", inv) : _waitTime >= 1f ? _waitTime.ToString("F1", inv) : _waitTime.ToString("F2", inv);
    }
}
