using Pemblin;
using Pemblin.EventSystem;

/// <summary>A stat level was bought: one stat, and the levels it applies to (<c>lv</c> 0 or less: any).</summary>
public sealed class E_B_UpgradeDone : Event_Begin
{
    public StatType statType;
    public int lv;
    public CompareType compareType;

    public override BeginType GetBeginType => BeginType.스텟업그레이드;

    public bool IsMatch_Func(StatType _statType, int _lv) =>
        statType == _statType && (lv <= 0 || Extention_C.IsCompare_Func(compareType, lv, _lv));
}
