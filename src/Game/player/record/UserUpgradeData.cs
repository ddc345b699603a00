/// <summary>An owned stat and its level.</summary>
public sealed class UserUpgradeData
{
    public UpgradeCategory upgradeCategory;
    public StatType statType;
    /// <summary>
    /// A stat is owned from level 1 up, so an entry starts there; UpgradeRule.LevelUp refuses to
    /// raise anything at 0 or below.
    /// </summary>
    public int statLv = 1;

    public UserUpgradeData()
    {
    }

    public UserUpgradeData(UpgradeCategory _upgradeCategory, StatType _statType, int _statLv = 1)
    {
        upgradeCategory = _upgradeCategory;
        statType = _statType;
        statLv = _statLv;
    }
}
