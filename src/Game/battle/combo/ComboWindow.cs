/// <summary>
/// The combo's time window as the definition table sets it: the first match opens a full window,
/// later ones add a charge, and the ceiling shrinks a step every few combos down to a floor.
/// </summary>
public readonly record struct ComboWindow(float duration, float min, float decreaseCount, float decreaseValue, float charge)
{
    /// <summary>The window of the shipped definition table.</summary>
    public static ComboWindow FromTable_Func(DB_DefineDataGroup _define) => new(
        _define.GetData_Func(TableDataKey_C.Define_COMBO_DURATION),
        _define.GetData_Func(TableDataKey_C.Define_COMBO_MIN),
        _define.GetData_Func(TableDataKey_C.Define_COMBO_DECREASE_COUNT),
        _define.GetData_Func(TableDataKey_C.Define_COMBO_DECREASE_VALUE),
        _define.GetData_Func(TableDataKey_C.Define_COMBO_CHARGE));

    /// <summary>The ceiling of the window at combo <paramref name="_combo"/>.</summary>
    public float GetCeiling_Func(int _combo)
    {
        // A table without a step size would divide by zero; it simply never shrinks.
        var steps = decreaseCount > 0f ? Pemblin.Pemblin_Library.ToInt(_combo / decreaseCount) : 0;
        return MathF.Max(min, duration - (decreaseValue * steps));
    }

    /// <summary>The time left right after the match that made combo <paramref name="_combo"/>.</summary>
    public float GetRemainTime_Func(int _combo, float _remainTime)
    {
        var charged = _combo < 2 ? duration : charge + _remainTime;
        return MathF.Min(GetCeiling_Func(_combo), charged);
    }
}
