using Pemblin;

/// <summary>The gold that accrues while the player is away, and the three bonuses on top of it.</summary>
public static class OfflineRewardRule
{
    public const string CooltimeWait = "Lo_Cooltime_Wait";
    public const int BonusHeartPrice = 10;

    /// <summary>Claims what has accrued; false (with the toast key) when nothing has.</summary>
    public static bool TryClaim_Func(out int _gold, out string? _toastKey)
    {
        _gold = OnceSystem_Manager.Instance.GetOfflineGold_Func();
        if (_gold <= 0)
        {
            _toastKey = CooltimeWait;
            return false;
        }

        UserSystem_Manager.Instance.common.SetOfflineRewardTime(TimeSystem_Manager.Instance.Now);
        _toastKey = null;
        return true;
    }

    /// <summary>
    /// Pays for a bonus with hearts. False with a toast key when no bonus is left; false with
    /// <paramref name="_isHeartShortage"/> when hearts are short (the caller opens the shortage popup).
    /// </summary>
    public static bool TryBonusByHearts_Func(out int _gold, out string? _toastKey, out bool _isHeartShortage)
    {
        _gold = 0;
        _isHeartShortage = false;
        if (!IsBonusLeft_Func(out _toastKey))
        {
            return false;
        }

        var wealth = UserSystem_Manager.Instance.wealth;
        var hearts = wealth.GetQuantity_Func(WealthType.Heart);
        if (hearts < BonusHeartPrice)
        {
            _isHeartShortage = true;
            return false;
        }

        wealth.SetData_Func(WealthType.Heart, hearts - BonusHeartPrice);
        _gold = TakeBonus_Func();
        return true;
    }

    /// <summary>Pays for a bonus with an advertisement; the gold goes to <paramref name="_onGranted"/> on success only.</summary>
    public static bool TryBonusByAds_Func(Action<int> _onGranted, out string? _toastKey)
    {
        if (!IsBonusLeft_Func(out _toastKey))
        {
            return false;
        }

        AdsSystem_Manager.Instance.OnAds_Func(isSuccess =>
        {
            // The advertisement may end after another bonus was taken: check again.
            if (isSuccess && IsBonusLeft_Func(out _))
            {
                _onGranted(TakeBonus_Func());
            }
        });
        return true;
    }

    private static bool IsBonusLeft_Func(out string? toastKey)
    {
        var isLeft = UserSystem_Manager.Instance.common.GetOfflineBonusRemainCount() > 0;
        toastKey = isLeft ? null : HeartRule.NoRemainCount;
        return isLeft;
    }

    private static int TakeBonus_Func()
    {
        var common = UserSystem_Manager.Instance.common;
        var gold = OnceSystem_Manager.Instance.GetOfflineBonusGold_Func();
        common.SetOfflineBonusRemainCount(common.GetOfflineBonusRemainCount() - 1);
        return gold;
    }
}
