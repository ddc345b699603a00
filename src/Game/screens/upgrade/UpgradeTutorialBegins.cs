/// <summary>
/// Where the upgrade page tells the tutorial what the player just did: a stat raised
/// (<c>스텟업그레이드</c>: the stat, its new level, whether that is its top) and a group unlocked
/// (<c>스텟해금</c>: the category and its level before the unlock). The tutorial's events hook in
/// here; until they do, nothing listens.
/// </summary>
public static class UpgradeTutorialBegins
{
    /// <summary>Raised after a level was bought.</summary>
    public static event Action<StatType, int, bool>? StatUpgraded;

    /// <summary>Raised after a group was unlocked.</summary>
    public static event Action<UpgradeCategory, int>? StatUnlocked;

    /// <summary>The begin <c>스텟업그레이드</c>.</summary>
    public static void StatUpgrade_Func(StatType _statType, int _lv, bool _isMaxLv) => StatUpgraded?.Invoke(_statType, _lv, _isMaxLv);

    /// <summary>The begin <c>스텟해금</c>.</summary>
    public static void StatUnlock_Func(UpgradeCategory _category, int _categoryLv) => StatUnlocked?.Invoke(_category, _categoryLv);
}
