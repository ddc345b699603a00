using Pemblin;

/// <summary>
/// What a moved device clock does to the record's stamps. Forward, the time counts, but every
/// reward it pays is capped by its own rule (hearts to capacity, offline time to its stat, daily
/// counters once per calendar day). Back, a stamp later than now is re-based to now: the gap pays
/// nothing and refunds nothing, and nothing waits for the old future to come round again.
/// </summary>
public static class ClockRule
{
    /// <summary>The stamp, or now when the stamp is later (an unset stamp stays unset).</summary>
    public static DateTimeTick NotAfter(DateTimeTick _stamp, DateTime _now) => _stamp.tick > _now.Ticks ? _now : _stamp;

    /// <summary>Re-bases every stamp of the record that is later than now; true when one moved.</summary>
    public static bool Rebase(UserData _record, DateTime _now)
    {
        var heart = _record.userHeartData;
        var common = _record.userCommonData;
        var offline = _record.userOfflineRewardData;
        var moved = false;
        _record.lastOffTime = Move(_record.lastOffTime);
        heart.heartRecoveryTimeTick = Move(heart.heartRecoveryTimeTick);
        heart.heartRewardResetTimeTick = Move(heart.heartRewardResetTimeTick);
        common.dailyGemRewardCooltimeTick = Move(common.dailyGemRewardCooltimeTick);
        offline.rewardTimeTick = Move(offline.rewardTimeTick);
        return moved;

        DateTimeTick Move(DateTimeTick stamp)
        {
            var rebased = NotAfter(stamp, _now);
            moved |= rebased.tick != stamp.tick;
            return rebased;
        }
    }

    /// <summary>A later calendar date than the last-online stamp's: the daily counters start again, once however long the gap.</summary>
    public static bool IsDayPassed(DateTimeTick _lastOff, DateTime _now) => _now.Date > _lastOff.GetTime.Date;
}
