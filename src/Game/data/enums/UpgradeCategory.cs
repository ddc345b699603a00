/// <summary>The three tabs of the upgrade screen.</summary>
public enum UpgradeCategory
{
    None = 0,
    Attack = 1,
    Defence = 2,
    Utility = 3,
}
