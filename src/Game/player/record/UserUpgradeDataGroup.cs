/// <summary>The unlocked group count per category and the level of every owned stat.</summary>
public sealed class UserUpgradeDataGroup
{
    public List<UserUpgradeCategoryData> userUpgradeCategoryDataList = [];
    public List<UserUpgradeData> userUpgradeDataList = [];
}
