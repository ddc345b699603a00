using Control = Pemblin.FrameWork.UserSystem_Manager.WealthControl;

/// <summary>Raising a stat a level for gold, and unlocking a category's next group of stats.</summary>
public static class UpgradeRule
{
    public const string MaxLevel = "Lo_Upgrade_MaxLevel";
    public const string LackGold = "Lo_Toast_LackGold";

    /// <summary>
    /// Pays the cost of the stat's current level and raises it by one. On refusal nothing changes
    /// and the toast key says why. <paramref name="_isMax"/> tells whether the stat is now at its top.
    /// </summary>
    public static bool TryLevelUp_Func(StatType _statType, out int _newLv, out bool _isMax, out string? _toastKey)
    {
        var user = UserSystem_Manager.Instance;
        var data = DataBase_Manager.Instance.GetUpgrade.GetUpgradeData_Func(_statType);
        var lv = user.upgrade.GetUpgradeLv_Func(_statType);
        _newLv = lv;
        _isMax = data is not null && data.maxLv > 0 && lv >= data.maxLv;
        if (data is null || lv <= 0)
        {
            // Only owned stats have a level to raise.
            _toastKey = null;
            return false;
        }

        if (_isMax)
        {
            _toastKey = MaxLevel;
            return false;
        }

        var cost = Math.Max(0, data.GetCost_Func(lv));
        if (!user.wealth.TryGetItemControl_Func(Control.Spend, WealthType.Gold, cost))
        {
            _toastKey = LackGold;
            return false;
        }

        _newLv = lv + 1;
        user.upgrade.SetLv_Func(_statType, _newLv);
        _isMax = data.maxLv > 0 && _newLv >= data.maxLv;
        _toastKey = null;
        return true;
    }

    /// <summary>The group a category offers next, if it has one left.</summary>
    public static bool TryGetNextGroup_Func(UpgradeCategory _category, out UpgradeGroupData? _group)
    {
        var k = UserSystem_Manager.Instance.upgrade.GetUpgradeCategoryUnlockLv_FUnc(_category);
        return DataBase_Manager.Instance.GetUpgrade.TryGetUpgradeGroupData_Func(_category, k, out _group);
    }

    /// <summary>Buys the category's next group: its stats join at level 1 and the category's level rises.</summary>
    public static bool TryUnlockNextGroup_Func(UpgradeCategory _category, out UpgradeGroupData? _group, out string? _toastKey)
    {
        _toastKey = null;
        if (!TryGetNextGroup_Func(_category, out _group) || _group is null)
        {
            return false;
        }

        var user = UserSystem_Manager.Instance;
        if (!user.wealth.TryGetItemControl_Func(Control.Spend, WealthType.Gold, Math.Max(0, _group.buyCost)))
        {
            _toastKey = LackGold;
            return false;
        }

        var k = user.upgrade.GetUpgradeCategoryUnlockLv_FUnc(_category);
        user.upgrade.SetAddUserUpgradeData_Func(_group);
        user.upgrade.SetCategoryLv_Func(_category, k + 1);
        return true;
    }
}
