/// <summary>
/// The design values the player rules read, in one place. Until the tables are wired in these are
/// the values the rules were written against.
/// </summary>
internal static class PlayerTables
{
    public static float GetSaveInterval() => 3f;

    public static bool IsSaveActivate() => true;

    public static int GetHeartMax() => 30;

    public static int GetHeartConsumption() => 5;

    public static int GetHeartRecoveryTime() => 300;

    public static float GetOfflineAddRewardTime() => 1800f;

    public static int GetReviewConditionCnt() => 2;

    public static float GetStatValue(StatType _statType, int _lv) => _lv <= 0 ? 0f : _statType switch
    {
        StatType.OfflineMaxTime => 7200f,
        StatType.OfflineGoldBonus => 0.1f * _lv,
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
}
