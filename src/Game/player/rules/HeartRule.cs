using Pemblin;

/// <summary>
/// Hearts: paying for a stage, recovering them over time, and the daily refill offers. Each rule
/// takes what it reads and returns what changes; <see cref="UserSystem_Manager.Common"/> applies it.
/// </summary>
public static class HeartRule
{
    public const string NoRemainCount = "Lo_NoRemainCount";
    public const string LackGem = "Lo_Toast_LackGem";

    /// <summary>
    /// Pays for a stage from <paramref name="_held"/> hearts; not paid when they are short (the
    /// caller opens the shortage popup). From a full base bar, recovery starts counting now.
    /// </summary>
    public static HeartSpend SpendForStage(int _held, DateTimeTick _recoveryStamp, PlayerTables _tables, DateTime _now)
    {
        var cost = _tables.GetHeartConsumption();
        if (_held < cost)
        {
            return new HeartSpend(false, _held, _recoveryStamp);
        }

        return new HeartSpend(true, _held - cost, _held >= _tables.GetHeartMax() ? _now : _recoveryStamp);
    }

    /// <summary>
    /// Catches up every full recovery period since the stamp, keeping the part of a period that
    /// has already run. Hearts above the capacity (from rewards) are never taken away, and a stamp
    /// later than now counts as now: the clock was turned back, and that gap earns nothing.
    /// </summary>
    public static HeartRecovery Recover(int _held, int _max, DateTimeTick _recoveryStamp, PlayerTables _tables, DateTime _now)
    {
        var stamp = ClockRule.NotAfter(_recoveryStamp, _now);
        if (_held >= _max)
        {
            return new HeartRecovery(_held, stamp, new HeartView(_held, _max, null));
        }

        var period = _tables.GetHeartRecoveryTime();
        var seconds = (long)(_now - stamp.GetTime).TotalSeconds;
        if (seconds >= period)
        {
            var hearts = (int)Math.Clamp(_held + (seconds / period), 0, _max);
            var rest = seconds % period;
            return new HeartRecovery(hearts, _now - TimeSpan.FromSeconds(rest), new HeartView(hearts, _max, hearts >= _max ? null : TimeSpan.FromSeconds(period - rest)));
        }

        return new HeartRecovery(_held, stamp, new HeartView(_held, _max, Pemblin_Library.AddSaturated_Func(stamp.GetTime, TimeSpan.FromSeconds(period)) - _now));
    }

    /// <summary>
    /// The refill counters start again when the last reset was on another calendar date. A reset
    /// stamp later than now has been re-based by then, so turning the clock back resets nothing.
    /// </summary>
    public static bool IsOfferResetDue(DateTimeTick _resetStamp, DateTime _now) => _resetStamp.GetTime.Date != _now.Date;

    public static int GetRemainOfferCount(int _used, bool _isFree, PlayerTables _tables) =>
        Math.Max(0, _tables.GetShopDailyLimit(_isFree ? PlayerTables.ShopHeartFree : PlayerTables.ShopHeartGem) - _used);

    /// <summary>The gem refill: the toast key when refused, else the price to pay and the hearts to grant.</summary>
    public static HeartRefill GemRefill(int _used, int _gems, PlayerTables _tables)
    {
        if (GetRemainOfferCount(_used, false, _tables) <= 0)
        {
            return HeartRefill.Refused(NoRemainCount);
        }

        var price = _tables.GetShopPrice(PlayerTables.ShopHeartGem);
        return _gems < price
            ? HeartRefill.Refused(LackGem)
            : new HeartRefill(null, price, _tables.GetShopFirstRewardCount(PlayerTables.ShopHeartGem));
    }
}
