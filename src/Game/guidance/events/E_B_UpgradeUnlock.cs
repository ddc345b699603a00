using Pemblin;
using Pemblin.EventSystem;

/// <summary>An upgrade group was unlocked: one category, and the unlock levels it applies to (<c>lv</c> 0 or less: any).</summary>
public sealed class E_B_UpgradeUnlock : Event_Begin
{
    public UpgradeCategory upgradeCategory;
    public int lv;
    public CompareType compareType;

    public override BeginType GetBeginType => BeginType.스텟해금;

    public bool IsMatch_Func(UpgradeCategory _category, int _unlockLv) =>
        upgradeCategory == _category && (lv <= 0 || Extention_C.IsCompare_Func(compareType, lv, _unlockLv));
}
