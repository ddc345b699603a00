using Pemblin;

/// <summary>The gold that accrues while the player is away, and the three bonuses on top of it.</summary>
public static class OfflineRewardRule
{
    public const string CooltimeWait = "Lo_Cooltime_Wait";
    public const int BonusHeartPrice = 10;

    /// <summary>
    /// Seconds counted since the stamp, never more than the offline-time stat allows; a stamp later
    /// than now (the clock turned back) counts nothing.
    /// </summary>
    public static float GetSeconds(DateTimeTick _stamp, int _maxTimeLv, PlayerTables _tables, DateTime _now)
    {
        var max = _tables.GetStatValue(StatType.OfflineMaxTime, _maxTimeLv);
        var passed = (float)(_now - ClockRule.NotAfter(_stamp, _now).GetTime).TotalSeconds;
        return MathF.Max(0f, MathF.Min(max, passed));
    }

    public static bool IsMaxTime(DateTimeTick _stamp, int _maxTimeLv, PlayerTables _tables, DateTime _now) =>
        (_now - _stamp.GetTime).TotalSeconds >= _tables.GetStatValue(StatType.OfflineMaxTime, _maxTimeLv);

    /// <summary>The gold accrued so far for the best stage, raised by the offline gold bonus at its level.</summary>
    public static int GetGold(int _bestStageID, int _bonusLv, float _seconds, PlayerTables _tables) =>
        _tables.GetOfflineGold(_bestStageID, _tables.GetStatValue(StatType.OfflineGoldBonus, _bonusLv), _seconds);

    public static int GetBonusGold(int _bestStageID, int _bonusLv, PlayerTables _tables) =>
        _tables.GetOfflineBonusGold(_bestStageID, _tables.GetStatValue(StatType.OfflineGoldBonus, _bonusLv));

    /// <summary>Null when a bonus is left; otherwise the toast key that says none is.</summary>
    public static string? CheckBonusLeft(int _remain) => _remain > 0 ? null : HeartRule.NoRemainCount;
}
