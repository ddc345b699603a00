using Pemblin;

/// <summary>
/// What a moved device clock does to the record's stamps. The record keeps a mark: the latest
/// time the game has counted. Time up to the mark has paid its rewards (offline time, hearts, the
/// day change) once, so a clock moved back and forward again pays nothing new, however often;
/// forward past the mark, the time counts, and every reward it pays is capped by its own rule
/// (hearts to capacity, offline time to its stat, daily counters once per calendar day). Back, a
/// stamp later than now is re-based to now: the gap pays nothing and refunds nothing, and nothing
/// waits for the old future to come round again.
/// </summary>
public static class ClockRule
{
    /// <summary>
    /// How far the mark may run ahead of the device clock. A clock that was simply wrong once
    /// (set years ahead, then put right) costs at most this much of the time counted after it;
    /// without the bound the mark would hold back offline time and day changes for years.
    /// </summary>
    public static readonly TimeSpan MarkLeadMax = TimeSpan.FromDays(2);

    /// <summary>The stamp, or now when the stamp is later (an unset stamp stays unset).</summary>
    public static DateTimeTick NotAfter(DateTimeTick _stamp, DateTime _now) => _stamp.tick > _now.Ticks ? _now : _stamp;

    /// <summary>
    /// One look at the clock: <paramref name="_now"/> against the mark and the previous look
    /// (<paramref name="_lastReading"/>), with <paramref name="_realSeconds"/> of real time the game
    /// measured itself since then (0 across a restart). Where the clock moved forward inside time
    /// already counted, only the real time that passed counts again (and moves the mark along);
    /// the rest is absorbed. A save from before the mark existed starts it at its last stamp.
    /// </summary>
    public static ClockReading Read(DateTimeTick _mark, DateTimeTick _lastReading, double _realSeconds, DateTime _now)
    {
        var last = _lastReading.tick > 0 ? _lastReading.GetTime : _now;
        var mark = _mark.tick > 0 ? _mark.GetTime : last;
        var absorbed = TimeSpan.Zero;
        var inside = (_now < mark ? _now : mark) - last;
        if (_now > last && inside > TimeSpan.Zero)
        {
            var real = TimeSpan.FromSeconds(Math.Max(0d, _realSeconds));
            var counted = inside < real ? inside : real;
            absorbed = inside - counted;
            mark += counted;
        }

        if (mark < _now)
        {
            mark = _now;
        }

        if (mark - _now > MarkLeadMax)
        {
            mark = _now + MarkLeadMax;
        }

        return new ClockReading(mark, absorbed);
    }

    /// <summary>Re-bases every stamp of the record that is later than now; true when one moved.</summary>
    public static bool Rebase(UserData _record, DateTime _now) => MoveStamps(_record, _now, TimeSpan.Zero);

    /// <summary>
    /// Moves every set stamp on by <paramref name="_absorbed"/> (never past now): the time the
    /// clock skipped over had been counted already, so no rule counts it from a stamp again.
    /// </summary>
    public static bool Shift(UserData _record, TimeSpan _absorbed, DateTime _now) =>
        _absorbed > TimeSpan.Zero && MoveStamps(_record, _now, _absorbed);

    /// <summary>
    /// The daily counters start again when the counted time (the mark) reaches a calendar date
    /// it had not reached: once however long the gap, never for a day counted before.
    /// </summary>
    public static bool IsDayPassed(DateTimeTick _markBefore, DateTimeTick _markAfter) => _markAfter.GetTime.Date > _markBefore.GetTime.Date;

    /// <summary>The record's stamps of time-paid rewards, each moved on by <paramref name="_by"/> and held at now at the latest; true when one moved.</summary>
    private static bool MoveStamps(UserData _record, DateTime _now, TimeSpan _by)
    {
        var heart = _record.userHeartData;
        var common = _record.userCommonData;
        var offline = _record.userOfflineRewardData;
        var moved = false;
        _record.lastOffTime = Move(_record.lastOffTime, _now, _by, ref moved);
        heart.heartRecoveryTimeTick = Move(heart.heartRecoveryTimeTick, _now, _by, ref moved);
        heart.heartRewardResetTimeTick = Move(heart.heartRewardResetTimeTick, _now, _by, ref moved);
        common.dailyGemRewardCooltimeTick = Move(common.dailyGemRewardCooltimeTick, _now, _by, ref moved);
        offline.rewardTimeTick = Move(offline.rewardTimeTick, _now, _by, ref moved);
        return moved;

        static DateTimeTick Move(DateTimeTick _stamp, DateTime _now, TimeSpan _by, ref bool _moved)
        {
            var next = _stamp.tick <= 0 ? _stamp : NotAfter(_stamp.GetTime + _by, _now);
            _moved |= next.tick != _stamp.tick;
            return next;
        }
    }
}
