using Pemblin;

/// <summary>The shop's gem reward for an advertisement: five a day, five minutes apart.</summary>
public static class DailyGemRewardRule
{
    public const string DailyRewardWait = "Lo_DailyRewardWait";
    public const int DailyMax = 5;
    public const int CooltimeMinutes = 5;

    /// <summary>
    /// Whether five minutes have passed since the last one. A stamp later than now counts as now,
    /// so a clock turned back makes the player wait five minutes, not until the old future.
    /// </summary>
    public static bool IsCooltimePassed(DateTimeTick _stamp, DateTime _now) =>
        (_now - ClockRule.NotAfter(_stamp, _now).GetTime).TotalMinutes >= CooltimeMinutes;

    /// <summary>Null when a reward can be watched for now; otherwise the toast key that says why not.</summary>
    public static string? Check(int _usedToday, DateTimeTick _cooltimeStamp, DateTime _now)
    {
        if (DailyMax - _usedToday <= 0)
        {
            return DailyRewardWait;
        }

        return IsCooltimePassed(_cooltimeStamp, _now) ? null : OfflineRewardRule.CooltimeWait;
    }
}
