/// <summary>
/// The design values the player rules read, in one place: the framework definitions, the Define
/// rows, the shop's heart offers, stage clear gold and the stats' values by level.
/// </summary>
internal static class PlayerTables
{
    public const string ShopHeartFree = TableDataKey_C.Shop_Shop_Heart_Free;
    public const string ShopHeartGem = TableDataKey_C.Shop_Shop_Heart_Gem;

    private static DataBase_Manager Data => DataBase_Manager.Instance;

    public static int GetHeartMax() => GetHeartMax(Data);

    public static int GetHeartMax(DataBase_Manager _data) => _data.GetDefine.GetInt_Func(TableDataKey_C.Define_HEART_MAX);

    public static int GetHeartConsumption() => Data.GetDefine.GetInt_Func(TableDataKey_C.Define_HEART_CONSUMPTION);

    public static int GetHeartRecoveryTime() => Data.GetDefine.GetInt_Func(TableDataKey_C.Define_HEART_RECOVERY_TIME);

    public static float GetOfflineAddRewardTime() => Data.GetDefine.GetData_Func(TableDataKey_C.Define_OFFLINEREWARD_ADDREWARDTIME);

    public static int GetReviewConditionCnt() => Data.GetDefine.reviewConditionCnt;

    /// <summary>A stat's value at the player's own level (0 for a stat not owned).</summary>
    public static float GetStatValue(StatType _statType) =>
        GetStatValue(_statType, UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(_statType));

    public static float GetStatValue(StatType _statType, int _lv) => Data.GetUpgrade.GetValue_Func(_statType, _lv);

    public static UpgradeCategory GetUpgradeCategory(StatType _statType) =>
        Data.GetUpgrade.GetUpgradeData_Func(_statType)?.upgradeCategory ?? UpgradeCategory.None;

    public static int GetStageClearGold(int _stageID) => Data.GetStage.GetStageClearGold_Func(_stageID);

    /// <summary>An hour offline pays one clear of the best stage, raised by the bonus.</summary>
    public static int GetOfflineGold(int _stageID, float _bonus, float _seconds) => Data.GetOnce.GetOfflineGold_Func(_stageID, _bonus, _seconds);

    public static int GetOfflineBonusGold(int _stageID, float _bonus) => Data.GetOnce.GetOfflineBonusGold_Func(_stageID, _bonus);

    /// <summary>The daily limit of a heart offer row.</summary>
    public static int GetShopDailyLimit(string _shopKey) => Data.GetShop.GetData_Func(_shopKey).dailyLimit;

    public static int GetShopPrice(string _shopKey) => Pemblin.Pemblin_Library.ToInt(Data.GetShop.GetData_Func(_shopKey).priceValue);

    /// <summary>The count of the row's first reward entry, truncated.</summary>
    public static int GetShopFirstRewardCount(string _shopKey)
    {
        var rewards = Data.GetShop.GetData_Func(_shopKey).GetRewardGroupDatas();
        return rewards.Length == 0 ? 0 : Pemblin.Pemblin_Library.ToInt(rewards[0].count);
    }
}
