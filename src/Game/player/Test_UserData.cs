using Pemblin;
using Pemblin.FrameWork;

/// <summary>
/// The starting data of a new player: wealth, stats, stage progress and tutorials that count as
/// done. Without any configuration it reports empty and the record keeps its construction defaults.
/// </summary>
public sealed class Test_UserData : UserSystem_Manager.IUserDataContainer
{
    public List<(WealthType wealthType, int quantity)> wealthList = [];
    public List<(StatType statType, int lv)> statList = [];
    /// <summary>
    /// Groups a new player already has per category (0 when not listed). The free first group of
    /// each category is owned from the start, so its stats come with the starting data and the
    /// upgrade screen's first offer is the next group rather than the one already owned.
    /// </summary>
    public List<(UpgradeCategory category, int categoryLv)> categoryLvList = [];
    public int stageID;
    public int bestStageID;
    public int bestWaveID;

    /// <summary>Keys of tutorial events a new player has already completed.</summary>
    public List<string> clearEventKeyList = [];

    public bool isConfigured;

    /// <summary>
    /// The start every new player gets: the tutorial stage, a full heart bar, and the free first
    /// group of each category (attack, hit points, gold bonus) at level 1 — the hero's hit points
    /// are the Hp stat, so without it he would enter his first fight already dead. The bar is as
    /// long as the data the game boots on says (the shipped data unless given other).
    /// </summary>
    public static Test_UserData CreateDefault_Func(DataBase_Manager? _data = null) => new()
    {
        isConfigured = true,
        wealthList = [(WealthType.Gold, 0), (WealthType.Gem, 0), (WealthType.Heart, new PlayerTables(_data ?? DataBase_Manager.Shipped).GetHeartMax())],
        statList = [(StatType.Atk, 1), (StatType.Hp, 1), (StatType.GoldBonus, 1)],
        categoryLvList = [(UpgradeCategory.Attack, 1), (UpgradeCategory.Defence, 1), (UpgradeCategory.Utility, 1)],
        stageID = 0,
        bestStageID = 0,
        bestWaveID = 0,
    };

    public bool IsUserDataEmpty_Func() => !isConfigured;

    public UserData_C GetUserData_Func()
    {
        var data = new UserData();
        foreach (var (wealthType, quantity) in wealthList)
        {
            data.userWealthDataGroup.userWealthDataList.Add(new UserWealthData(wealthType, quantity));
        }

        foreach (var category in new[] { UpgradeCategory.Attack, UpgradeCategory.Defence, UpgradeCategory.Utility })
        {
            var owned = categoryLvList.Find(c => c.category == category);
            data.userUpgradeDataGroup.userUpgradeCategoryDataList.Add(new UserUpgradeCategoryData(category, owned.categoryLv));
        }

        foreach (var (statType, lv) in statList)
        {
            data.userUpgradeDataGroup.userUpgradeDataList.Add(new UserUpgradeData(EnumSystem_Manager.GetUpgradeCategory_Func(statType), statType, lv));
        }

        data.userStageData.currentStageID = stageID;
        data.userStageData.bestStageID = bestStageID;
        data.userStageData.bestWaveID = bestWaveID;
        data.userEventData.clearTutoKeyList.AddRange(clearEventKeyList);
        data.lastOffTime = TimeSystem_Manager.Instance.Now;
        return data;
    }
}
