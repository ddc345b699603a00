/// <summary>How many groups of a category the player has unlocked.</summary>
public sealed class UserUpgradeCategoryData
{
    public UpgradeCategory upgradeCategory;
    public int categoryLv;

    public UserUpgradeCategoryData()
    {
    }

    public UserUpgradeCategoryData(UpgradeCategory _upgradeCategory, int _categoryLv = 0)
    {
        upgradeCategory = _upgradeCategory;
        categoryLv = _categoryLv;
    }
}
