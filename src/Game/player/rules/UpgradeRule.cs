/// <summary>Raising a stat a level for gold, and unlocking a category's next group of stats.</summary>
public static class UpgradeRule
{
    public const string MaxLevel = "Lo_Upgrade_MaxLevel";
    public const string LackGold = "Lo_Toast_LackGold";

    /// <summary>
    /// Raising a stat at <paramref name="_lv"/> with <paramref name="_gold"/> held: the cost of the
    /// current level and the new level, or the refusal. Only owned stats (level 1 and up) rise.
    /// </summary>
    public static UpgradeStep LevelUp(StatType _statType, int _lv, int _gold, PlayerTables _tables)
    {
        var data = _tables.GetUpgradeData(_statType);
        if (data is null || _lv <= 0)
        {
            return new UpgradeStep(false, _lv, false, 0, null);
        }

        if (IsMax(data, _lv))
        {
            return new UpgradeStep(false, _lv, true, 0, MaxLevel);
        }

        var cost = Math.Max(0, data.GetCost_Func(_lv));
        if (_gold < cost)
        {
            return new UpgradeStep(false, _lv, false, cost, LackGold);
        }

        return new UpgradeStep(true, _lv + 1, IsMax(data, _lv + 1), cost, null);
    }

    /// <summary>The group a category offers next at its level, if it has one left.</summary>
    public static UpgradeGroupData? GetNextGroup(UpgradeCategory _category, int _categoryLv, PlayerTables _tables) =>
        _tables.TryGetUpgradeGroup(_category, _categoryLv, out var group) ? group : null;

    /// <summary>Null when <paramref name="_gold"/> buys the group; otherwise the toast key.</summary>
    public static string? CheckUnlock(UpgradeGroupData _group, int _gold) => _gold >= Math.Max(0, _group.buyCost) ? null : LackGold;

    private static bool IsMax(UpgradeData data, int lv) => data.maxLv > 0 && lv >= data.maxLv;
}
