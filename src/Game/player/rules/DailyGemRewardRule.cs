/// <summary>The shop's gem reward for an advertisement: five a day, five minutes apart.</summary>
public static class DailyGemRewardRule
{
    public const string DailyRewardWait = "Lo_DailyRewardWait";

    public static bool IsAvailable_Func(out string? _toastKey)
    {
        var common = UserSystem_Manager.Instance.common;
        if (common.GetDailyGemRewardRemainCount() <= 0)
        {
            _toastKey = DailyRewardWait;
            return false;
        }

        if (!common.IsDailyGemRewardCooltimePassed())
        {
            _toastKey = OfflineRewardRule.CooltimeWait;
            return false;
        }

        _toastKey = null;
        return true;
    }

    /// <summary>Watches an advertisement; on success counts it, starts the cool-down and calls <paramref name="_onBuy"/>.</summary>
    public static bool TryRequest_Func(Action _onBuy, out string? _toastKey)
    {
        if (!IsAvailable_Func(out _toastKey))
        {
            return false;
        }

        AdsSystem_Manager.Instance.OnAds_Func(isSuccess =>
        {
            if (!isSuccess)
            {
                return;
            }

            var common = UserSystem_Manager.Instance.common;
            common.AddDailyGemRewardRemainCount();
            common.SetDailyGemRewardCooltime();
            _onBuy();
        });
        return true;
    }
}
