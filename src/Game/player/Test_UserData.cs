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
    public int stageID;
    public int bestStageID;
    public int bestWaveID;

    /// <summary>Keys of tutorial events a new player has already completed.</summary>
    public List<string> clearEventKeyList = [];

    public bool isConfigured;

    /// <summary>The start every new player gets: the first stage, a full heart bar and the attack stat.</summary>
    public static Test_UserData CreateDefault_Func() => new()
    {
        isConfigured = true,
        wealthList = [(WealthType.Gold, 0), (WealthType.Gem, 0), (WealthType.Heart, PlayerTables.GetHeartMax())],
        statList = [(StatType.Atk, 1)],
        stageID = 1,
        bestStageID = 1,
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
            data.userUpgradeDataGroup.userUpgradeCategoryDataList.Add(new UserUpgradeCategoryData(category));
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
