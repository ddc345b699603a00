/// <summary>
/// The one-time packages' keeper; here, the gold amounts that the offline reward, its bonus and
/// the stage-clear package pay.
/// </summary>
public sealed class OnceSystem_Manager : IGameController
{
    [ThreadStatic]
    private static OnceSystem_Manager? instance;

    public static OnceSystem_Manager Instance => instance ?? throw new InvalidOperationException("OnceSystem_Manager has not started (boot the game first)");

    public void Init_Func() => instance = this;

    /// <summary>Called by the title as the lobby opens; the packages need nothing then.</summary>
    public void Activate_Func()
    {
    }

    /// <summary>
    /// Applies a one-time package of <paramref name="_count"/> and returns the gold it pays (to be
    /// granted as gold), 0 for the packages that pay none. The multiplier is replaced, not
    /// stacked; the heart capacity adds up. An unknown key does nothing and says so.
    /// </summary>
    public int OnOnceReward_Func(string _onceKey, int _count)
    {
        var user = UserSystem_Manager.Instance;
        switch (_onceKey)
        {
            case "Once_GoldInc":
                user.wealth.SetGoldInc(_count);
                return 0;
            case "Once_NoADS":
                user.common.BuyNoAds();
                return 0;
            case "Once_HeartMax":
                user.wealth.SetAddMaxHeart(user.wealth.GetAddMaxHeart() + _count);
                return 0;
            case "Once_GoldStageClear":
                return GetCalculateGold(GetBestStageClearGold_Func() * _count);
            default:
                Pemblin.Debug_C.Warning_Func("OnceSystem_Manager) no package '" + _onceKey + "'; nothing is granted");
                return 0;
        }
    }

    /// <summary>A tenth of the best stage's clear gold, raised by the gold bonus.</summary>
    public int GetBestStageClearGold_Func()
    {
        var user = UserSystem_Manager.Instance;
        return OnceGoldRule.GetBestStageClearGold(user.stage.GetBestStage_Func().stageID, user.upgrade.GetUpgradeLv_Func(StatType.GoldBonus), PlayerTables.Current);
    }

    /// <summary>Gold multiplied by the gold-increase package when there is one.</summary>
    public int GetCalculateGold(int gold) => OnceGoldRule.GetCalculateGold(gold, UserSystem_Manager.Instance.wealth.GetGoldInc());

    /// <summary>The offline gold accrued so far; the time counted never passes the offline time stat.</summary>
    public int GetOfflineGold_Func()
    {
        var user = UserSystem_Manager.Instance;
        return OfflineRewardRule.GetGold(
            user.stage.GetBestStage_Func().stageID,
            user.upgrade.GetUpgradeLv_Func(StatType.OfflineGoldBonus),
            user.common.GetOfflineRewardSeconds_Func(),
            PlayerTables.Current);
    }

    public int GetOfflineBonusGold_Func()
    {
        var user = UserSystem_Manager.Instance;
        return OfflineRewardRule.GetBonusGold(user.stage.GetBestStage_Func().stageID, user.upgrade.GetUpgradeLv_Func(StatType.OfflineGoldBonus), PlayerTables.Current);
    }
}
