using Pemblin;

/// <summary>
/// The design values the player rules read, in one place. Until the tables are wired in these are
/// the values the rules were written against.
/// </summary>
internal static class PlayerTables
{
    public const string ShopHeartFree = "Shop_Heart_Free";
    public const string ShopHeartGem = "Shop_Heart_Gem";

    public static float GetSaveInterval() => 3f;

    public static bool IsSaveActivate() => true;

    public static int GetHeartMax() => 30;

    public static int GetHeartConsumption() => 3;

    public static int GetHeartRecoveryTime() => 360;

    public static float GetOfflineAddRewardTime() => 7200f;

    public static int GetReviewConditionCnt() => 2;

    /// <summary>A stat's value at the player's own level (0 for a stat not owned).</summary>
    public static float GetStatValue(StatType _statType) =>
        GetStatValue(_statType, UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(_statType));

    public static float GetStatValue(StatType _statType, int _lv) => _lv <= 0 ? 0f : _statType switch
    {
        StatType.OfflineMaxTime => 7200f + (1800f * (_lv - 1)),
        StatType.OfflineGoldBonus => 0.1f * _lv,
        StatType.GoldBonus => 0.05f * _lv,
        _ => 0f,
    };

    public static UpgradeCategory GetUpgradeCategory(StatType _statType) => _statType switch
    {
        StatType.None => UpgradeCategory.None,
        >= StatType.Hp and <= StatType.UnbeatableDuration => UpgradeCategory.Defence,
        StatType.ShieldMagicMax or StatType.ShieldMagicTime => UpgradeCategory.Defence,
        >= StatType.GoldBonus => UpgradeCategory.Utility,
        _ => UpgradeCategory.Attack,
    };

    public static int GetStageClearGold(int _stageID) => 1000 * Math.Max(1, _stageID);

    /// <summary>An hour offline pays one clear of the best stage, raised by the bonus.</summary>
    public static int GetOfflineGold(int _stageID, float _bonus, float _seconds) =>
        Pemblin_Library.ToInt(_seconds / 3600.0 * ((_bonus + 1.0) * GetStageClearGold(_stageID)), true);

    public static int GetOfflineBonusGold(int _stageID, float _bonus) =>
        Pemblin_Library.ToInt((_bonus + 1.0) * GetStageClearGold(_stageID) * (GetOfflineAddRewardTime() / 3600.0), true);

    /// <summary>The daily limit of a heart offer row.</summary>
    public static int GetShopDailyLimit(string _shopKey) => _shopKey == ShopHeartFree ? 3 : 3;

    public static int GetShopPrice(string _shopKey) => _shopKey == ShopHeartGem ? 50 : 0;

    /// <summary>The count of the row's first reward entry, truncated.</summary>
    public static int GetShopFirstRewardCount(string _shopKey) => _shopKey == ShopHeartGem ? 30 : 10;
}
