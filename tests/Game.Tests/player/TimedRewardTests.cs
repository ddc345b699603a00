using Game.Testing;
using Pemblin;

namespace Game.Tests.Player;

[Collection("Game")]
public class TimedRewardTests
{
    [Fact]
    public void Offline_time_counts_at_most_the_offline_time_stat()
    {
        using var game = TestGame.Boot();
        var user = UserSystem_Manager.Instance;
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineMaxTime, 1));
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineGoldBonus, 1));
        var max = PlayerTables.Current.GetStatValue(StatType.OfflineMaxTime, UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineMaxTime));
        user.common.SetOfflineRewardTime(TimeSystem_Manager.Instance.Now.AddHours(-10));

        Assert.True(user.common.IsEnableOfflineReward());
        Assert.True(user.common.IsMaxOfflineRewardTime());
        Assert.Equal(Math.Min(max, 36000f), user.common.GetOfflineRewardSeconds_Func());
        var expected = Pemblin.Pemblin_Library.ToInt(Math.Min(max, 36000f) / 3600.0 * ((PlayerTables.Current.GetStatValue(StatType.OfflineGoldBonus, UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineGoldBonus)) + 1.0) * PlayerTables.Current.GetStageClearGold(user.userData.userStageData.bestStageID)), true);
        Assert.True(expected > 0, "a new player's offline time should pay something");
        Assert.Equal(expected, OnceSystem_Manager.Instance.GetOfflineGold_Func());

        Assert.True(UserSystem_Manager.Instance.common.TryClaimOfflineReward_Func(out var gold, out _));
        Assert.Equal(expected, gold);
        Assert.False(UserSystem_Manager.Instance.common.TryClaimOfflineReward_Func(out gold, out var toast));
        Assert.Equal(0, gold);
        Assert.Equal(OfflineRewardRule.CooltimeWait, toast);
    }

    [Fact]
    public void Accrual_starts_at_the_first_look_and_three_bonuses_are_all_there_is()
    {
        using var game = TestGame.Boot();
        var user = UserSystem_Manager.Instance;
        Assert.Equal(0, user.userData.userOfflineRewardData.rewardTimeTick.tick);
        _ = user.common.IsMaxOfflineRewardTime();
        Assert.Equal(TimeSystem_Manager.Instance.Now, user.userData.userOfflineRewardData.rewardTimeTick.GetTime);

        user.wealth.SetData_Func(WealthType.Heart, 19);
        Assert.True(UserSystem_Manager.Instance.common.TryOfflineBonusByHearts_Func(out var gold, out _, out _));
        Assert.Equal(OnceSystem_Manager.Instance.GetOfflineBonusGold_Func(), gold);
        Assert.Equal(9, user.wealth.GetQuantity_Func(WealthType.Heart));

        Assert.False(UserSystem_Manager.Instance.common.TryOfflineBonusByHearts_Func(out _, out _, out var isShort));
        Assert.True(isShort);
        Assert.Equal(2, user.common.GetOfflineBonusRemainCount());

        var granted = new List<int>();
        Assert.True(UserSystem_Manager.Instance.common.TryOfflineBonusByAds_Func(granted.Add, out _));
        game.Advance(Platform.Services.LocalRewardedAdsService.DefaultCardSeconds + 0.5f);
        user.wealth.SetData_Func(WealthType.Heart, 10);
        Assert.True(UserSystem_Manager.Instance.common.TryOfflineBonusByHearts_Func(out _, out _, out _));
        Assert.Single(granted);

        Assert.False(UserSystem_Manager.Instance.common.TryOfflineBonusByHearts_Func(out _, out var toast, out _));
        Assert.Equal(HeartRule.NoRemainCount, toast);
        Assert.False(UserSystem_Manager.Instance.common.TryOfflineBonusByAds_Func(granted.Add, out toast));
        Assert.Equal(HeartRule.NoRemainCount, toast);
        Assert.Equal(0, SaveText.RecordOf(game).userOfflineRewardData.bonusRemainCount);
    }

    [Fact]
    public void Daily_gem_rewards_wait_five_minutes_apart_and_stop_after_five_until_midnight()
    {
        using var game = TestGame.Boot(new DateTime(2026, 3, 14, 22, 0, 0));
        var common = UserSystem_Manager.Instance.common;
        Assert.False(UserSystem_Manager.Instance.common.IsDailyGemRewardAvailable_Func(out var toast));
        Assert.Equal(OfflineRewardRule.CooltimeWait, toast);

        var bought = 0;
        for (var i = 0; i < 5; i++)
        {
            game.Clock.Advance(TimeSpan.FromMinutes(5));
            Assert.True(UserSystem_Manager.Instance.common.TryRequestDailyGemReward_Func(() => bought++, out _));
            game.Advance(Platform.Services.LocalRewardedAdsService.DefaultCardSeconds + 0.5f);
        }

        Assert.Equal(5, bought);
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.False(UserSystem_Manager.Instance.common.TryRequestDailyGemReward_Func(() => bought++, out toast));
        Assert.Equal(DailyGemRewardRule.DailyRewardWait, toast);

        game.Clock.SetLocal(new DateTime(2026, 3, 14, 23, 59, 59));
        game.Advance(1.5f);
        Assert.Equal(5, common.GetDailyGemRewardRemainCount());
    }

    [Fact]
    public void The_review_prompt_shows_on_the_victory_that_empties_the_count_and_not_now_restarts_it()
    {
        using var game = TestGame.Boot();
        var common = UserSystem_Manager.Instance.common;
        common.SetReviewConditionCnt_Func(2);
        Assert.False(UserSystem_Manager.Instance.common.OnVictoryForReview_Func());
        Assert.Equal(1, common.GetReviewConditionCnt_Func());
        Assert.True(UserSystem_Manager.Instance.common.OnVictoryForReview_Func());
        Assert.True(UserSystem_Manager.Instance.common.OnVictoryForReview_Func());

        UserSystem_Manager.Instance.common.OnReviewAnswer_Func(_isNotNow: true);
        Assert.Equal(PlayerTables.Current.GetReviewConditionCnt(), common.GetReviewConditionCnt_Func());
        UserSystem_Manager.Instance.common.OnReviewAnswer_Func(_isNotNow: false);
        Assert.False(UserSystem_Manager.Instance.common.OnVictoryForReview_Func());
        Assert.Equal(-1, common.GetReviewConditionCnt_Func());
    }
}
