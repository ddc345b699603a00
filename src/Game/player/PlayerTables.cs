/// <summary>
/// The design values the player rules read, in one place: the framework definitions, the Define
/// rows, the shop's heart offers, stage clear gold and the stats' values by level. A rule is
/// handed one of these, so a test can give it the shipped data or its own without a game.
/// </summary>
public sealed class PlayerTables(DataBase_Manager _data)
{
    public const string ShopHeartFree = TableDataKey_C.Shop_Shop_Heart_Free;
    public const string ShopHeartGem = TableDataKey_C.Shop_Shop_Heart_Gem;

    [ThreadStatic]
    private static PlayerTables? current;

    /// <summary>The tables of the running game (made again only when the game runs on other data).</summary>
    public static PlayerTables Current
    {
        get
        {
            var data = DataBase_Manager.Instance;
            return current is { } tables && ReferenceEquals(tables.Data, data) ? tables : current = new PlayerTables(data);
        }
    }

    public DataBase_Manager Data => _data;

    public int GetHeartMax() => _data.GetDefine.GetInt_Func(TableDataKey_C.Define_HEART_MAX);

    public int GetHeartConsumption() => _data.GetDefine.GetInt_Func(TableDataKey_C.Define_HEART_CONSUMPTION);

    /// <summary>Seconds per heart; never below one, so a bad row cannot divide by zero.</summary>
    public int GetHeartRecoveryTime() => Math.Max(1, _data.GetDefine.GetInt_Func(TableDataKey_C.Define_HEART_RECOVERY_TIME));

    public float GetOfflineAddRewardTime() => _data.GetDefine.GetData_Func(TableDataKey_C.Define_OFFLINEREWARD_ADDREWARDTIME);

    public int GetReviewConditionCnt() => _data.GetDefine.reviewConditionCnt;

    public float GetStatValue(StatType _statType, int _lv) => _data.GetUpgrade.GetValue_Func(_statType, _lv);

    public UpgradeData? GetUpgradeData(StatType _statType) => _data.GetUpgrade.GetUpgradeData_Func(_statType);

    public UpgradeCategory GetUpgradeCategory(StatType _statType) => GetUpgradeData(_statType)?.upgradeCategory ?? UpgradeCategory.None;

    public bool TryGetUpgradeGroup(UpgradeCategory _category, int _groupID, out UpgradeGroupData? _group) =>
        _data.GetUpgrade.TryGetUpgradeGroupData_Func(_category, _groupID, out _group);

    public int GetStageClearGold(int _stageID) => _data.GetStage.GetStageClearGold_Func(_stageID);

    /// <summary>An hour offline pays one clear of the best stage, raised by the bonus.</summary>
    public int GetOfflineGold(int _stageID, float _bonus, float _seconds) => _data.GetOnce.GetOfflineGold_Func(_stageID, _bonus, _seconds);

    public int GetOfflineBonusGold(int _stageID, float _bonus) => _data.GetOnce.GetOfflineBonusGold_Func(_stageID, _bonus);

    /// <summary>The daily limit of a heart offer row.</summary>
    public int GetShopDailyLimit(string _shopKey) => _data.GetShop.GetData_Func(_shopKey).dailyLimit;

    public int GetShopPrice(string _shopKey) => Pemblin.Pemblin_Library.ToInt(_data.GetShop.GetData_Func(_shopKey).priceValue);

    /// <summary>The count of the row's first reward entry, truncated.</summary>
    public int GetShopFirstRewardCount(string _shopKey)
    {
        var rewards = _data.GetShop.GetData_Func(_shopKey).GetRewardGroupDatas();
        return rewards.Length == 0 ? 0 : Pemblin.Pemblin_Library.ToInt(rewards[0].count);
    }
}
