using Pemblin;
using Control = Pemblin.FrameWork.UserSystem_Manager.WealthControl;

/// <summary>Spending hearts on a stage, recovering them over time, and the daily refill offers.</summary>
public static class HeartRule
{
    public const string NoRemainCount = "Lo_NoRemainCount";
    public const string LackGem = "Lo_Toast_LackGem";

    private static DateTime Now => TimeSystem_Manager.Instance.Now;

    /// <summary>
    /// Pays for a stage; false when hearts are short (the caller opens the shortage popup). From a
    /// full base bar, recovery starts counting now.
    /// </summary>
    public static bool TrySpendForStage_Func()
    {
        var user = UserSystem_Manager.Instance;
        var held = user.wealth.GetQuantity_Func(WealthType.Heart);
        var cost = PlayerTables.GetHeartConsumption();
        if (held < cost)
        {
            return false;
        }

        if (held >= PlayerTables.GetHeartMax())
        {
            user.common.SetHeartRecoveryTimeTick(Now);
        }

        user.wealth.SetData_Func(WealthType.Heart, held - cost);

        // Closing the window right after must not hand back the hearts of a started run.
        SaveSystem_Manager.Instance?.Save_Func();
        return true;
    }

    /// <summary>
    /// Catches up every full recovery period since the stamp, keeping the part of a period that
    /// has already run. Hearts above the capacity (from rewards) are never taken away.
    /// </summary>
    public static HeartView Recover_Func(int _maxHeart)
    {
        var user = UserSystem_Manager.Instance;
        var stamp = user.common.GetHeartRecoveryTimeTick();
        var passed = stamp.GetPassTime;
        var held = user.wealth.GetQuantity_Func(WealthType.Heart);
        if (held >= _maxHeart)
        {
            return new HeartView(held, _maxHeart, null);
        }

        var period = Math.Max(1, PlayerTables.GetHeartRecoveryTime());
        if (passed.TotalSeconds >= period)
        {
            var seconds = (long)passed.TotalSeconds;
            var periods = Math.Max(1, seconds / period);
            var hearts = (int)Math.Clamp(held + periods, 0, _maxHeart);
            user.wealth.SetData_Func(WealthType.Heart, hearts);
            user.common.SetHeartRecoveryTimeTick(Now - TimeSpan.FromSeconds(seconds % period));
            return new HeartView(hearts, _maxHeart, hearts >= _maxHeart ? null : TimeSpan.FromSeconds(period - (seconds % period)));
        }

        var remain = stamp.GetTime.AddSeconds(period) - Now;
        return new HeartView(held, _maxHeart, remain > TimeSpan.Zero ? remain : TimeSpan.Zero);
    }

    /// <summary>
    /// Resets both refill counters on a later calendar date than the last reset. Only a later date
    /// counts, so turning the clock back and forth cannot reset them again and again.
    /// </summary>
    public static void CheckOfferReset_Func()
    {
        var common = UserSystem_Manager.Instance.common;
        var last = common.GetHeartRewardResetTimeTick();
        var now = Now;
        if (now.Date > last.GetTime.Date)
        {
            common.SetHeartRewardResetTimeTick(now);
            common.ResetAllHeartRewardCount();
        }
    }

    public static int GetRemainOfferCount_Func(bool _isFree) =>
        PlayerTables.GetShopDailyLimit(_isFree ? PlayerTables.ShopHeartFree : PlayerTables.ShopHeartGem)
        - UserSystem_Manager.Instance.common.GetHeartRewardCount(_isFree);

    /// <summary>
    /// The free refill: watches an advertisement and, on success, counts the offer and hands the
    /// hearts to <paramref name="_onGranted"/> (the reward popup grants them). A failed
    /// advertisement counts nothing.
    /// </summary>
    public static bool TryRequestFreeRefill_Func(Action<int> _onGranted, out string? _toastKey)
    {
        CheckOfferReset_Func();
        if (GetRemainOfferCount_Func(true) <= 0)
        {
            _toastKey = NoRemainCount;
            return false;
        }

        _toastKey = null;
        AdsSystem_Manager.Instance.OnAds_Func(isSuccess =>
        {
            if (!isSuccess)
            {
                return;
            }

            var common = UserSystem_Manager.Instance.common;
            common.SetHeartRewardCount(true, common.GetHeartRewardCount(true) + 1);
            _onGranted(PlayerTables.GetShopFirstRewardCount(PlayerTables.ShopHeartFree));
        });
        return true;
    }

    /// <summary>The gem refill: pays the price and gives the number of hearts to grant.</summary>
    public static bool TryGemRefill_Func(out int _hearts, out string? _toastKey)
    {
        CheckOfferReset_Func();
        _hearts = 0;
        if (GetRemainOfferCount_Func(false) <= 0)
        {
            _toastKey = NoRemainCount;
            return false;
        }

        var user = UserSystem_Manager.Instance;
        var price = PlayerTables.GetShopPrice(PlayerTables.ShopHeartGem);
        var gems = user.wealth.GetQuantity_Func(WealthType.Gem);
        if (gems < price)
        {
            _toastKey = LackGem;
            return false;
        }

        user.common.SetHeartRewardCount(false, user.common.GetHeartRewardCount(false) + 1);
        user.wealth.SetData_Func(WealthType.Gem, gems - price);
        user.wealth.Notify_WealthQuantityChanged_Func(WealthType.Gem);
        _hearts = PlayerTables.GetShopFirstRewardCount(PlayerTables.ShopHeartGem);
        _toastKey = null;
        return true;
    }

    /// <summary>Grants hearts directly, without a cap; what the reward popup does for a heart entry.</summary>
    public static void Grant_Func(int _hearts) =>
        UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(Control.Earn, WealthType.Heart, _hearts);
}
