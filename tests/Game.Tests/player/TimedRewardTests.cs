/*
 * Covers the rewards that depend on time: offline gold and its bonuses, the daily gem reward, the
 * review prompt and the re-basing of stamps. The tests that boot a game act through
 * UserSystem_Manager and move time by hand, with game.Clock for the wall clock alone and
 * game.Advance to let the game run as well. The others call the rule classes with a fixed now and
 * need no game. The Game collection keeps these classes from running in parallel, which matters
 * because the managers are static.
 */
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
        // A new player owns neither offline stat, so both are added at level 1 before their values
        // are read.
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineMaxTime, 1));
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineGoldBonus, 1));
        var max = PlayerTables.Current.GetStatValue(StatType.OfflineMaxTime, UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineMaxTime));
        // Ten hours is 36,000 s, the other operand of the Math.Min calls below, so the test holds
        // whether or not the stat's cap is the smaller.
        user.common.SetOfflineRewardTime(TimeSystem_Manager.Instance.Now.AddHours(-10));

        Assert.True(user.common.IsEnableOfflineReward());
        Assert.True(user.common.IsMaxOfflineRewardTime());
        Assert.Equal(Math.Min(max, 36000f), user.common.GetOfflineRewardSeconds_Func());
        // Hours away, times the bonus stat plus one, times the clear gold of the best stage. With
        // a cap of 7,200 s that is 2 × (bonus + 1) × stage gold.
        var expected = Pemblin.Pemblin_Library.ToInt(Math.Min(max, 36000f) / 3600.0 * ((PlayerTables.Current.GetStatValue(StatType.OfflineGoldBonus, UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineGoldBonus)) + 1.0) * PlayerTables.Current.GetStageClearGold(user.userData.userStageData.bestStageID)), true);
        Assert.True(expected > 0, "a new player's offline time should pay something");
        Assert.Equal(expected, OnceSystem_Manager.Instance.GetOfflineGold_Func());

        Assert.True(UserSystem_Manager.Instance.common.TryClaimOfflineReward_Func(out var gold, out _));
        Assert.Equal(expected, gold);
        // No time passes between the two claims, so the second finds nothing accrued: it gives 0
        // gold and the cooldown toast.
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
        // Called for its side effect: the first look turns the unset stamp (tick 0) into the
        // current time, and accrual runs from there.
        _ = user.common.IsMaxOfflineRewardTime();
        Assert.Equal(TimeSystem_Manager.Instance.Now, user.userData.userOfflineRewardData.rewardTimeTick.GetTime);

        // A bonus costs 10 hearts, so 19 pays for one and leaves 9, one short of the next.
        user.wealth.SetData_Func(WealthType.Heart, 19);
        Assert.True(UserSystem_Manager.Instance.common.TryOfflineBonusByHearts_Func(out var gold, out _, out _));
        Assert.Equal(OnceSystem_Manager.Instance.GetOfflineBonusGold_Func(), gold);
        Assert.Equal(9, user.wealth.GetQuantity_Func(WealthType.Heart));

        Assert.False(UserSystem_Manager.Instance.common.TryOfflineBonusByHearts_Func(out _, out _, out var isShort));
        Assert.True(isShort);
        // Only the granted bonus came off the starting 3; the attempt that lacked hearts used up
        // nothing.
        Assert.Equal(2, user.common.GetOfflineBonusRemainCount());

        var granted = new List<int>();
        Assert.True(UserSystem_Manager.Instance.common.TryOfflineBonusByAds_Func(granted.Add, out _));
        // The ad pays out through its callback once the card has run its time, so the game has to
        // run a little past that length before the grant can be checked.
        game.Advance(Platform.Services.LocalRewardedAdsService.DefaultCardSeconds + 0.5f);
        // Exactly the price, which is enough; this takes the third and last bonus.
        user.wealth.SetData_Func(WealthType.Heart, 10);
        Assert.True(UserSystem_Manager.Instance.common.TryOfflineBonusByHearts_Func(out _, out _, out _));
        Assert.Single(granted);

        // Hearts and remaining count are both 0 by now, and the toast names the count.
        Assert.False(UserSystem_Manager.Instance.common.TryOfflineBonusByHearts_Func(out _, out var toast, out _));
        Assert.Equal(HeartRule.NoRemainCount, toast);
        Assert.False(UserSystem_Manager.Instance.common.TryOfflineBonusByAds_Func(granted.Add, out toast));
        Assert.Equal(HeartRule.NoRemainCount, toast);
        Assert.Equal(0, SaveText.RecordOf(game).userOfflineRewardData.bonusRemainCount);
    }

    [Fact]
    public void Daily_gem_rewards_wait_five_minutes_apart_and_stop_after_five_until_midnight()
    {
        // Starting at 22:00 leaves room for all the five-minute waits below before midnight would
        // give the rewards back.
        using var game = TestGame.Boot(new DateTime(2026, 3, 14, 22, 0, 0));
        var common = UserSystem_Manager.Instance.common;
        // A new record's gem cooldown is stamped with the boot time, so even the first reward has
        // to be waited for.
        Assert.False(UserSystem_Manager.Instance.common.IsDailyGemRewardAvailable_Func(out var toast));
        Assert.Equal(OfflineRewardRule.CooltimeWait, toast);

        var bought = 0;
        for (var i = 0; i < 5; i++)
        {
            // Moves the wall clock exactly to the end of the cooldown; the game.Advance below then
            // runs the ad to its end so that the callback counts up.
            game.Clock.Advance(TimeSpan.FromMinutes(5));
            Assert.True(UserSystem_Manager.Instance.common.TryRequestDailyGemReward_Func(() => bought++, out _));
            game.Advance(Platform.Services.LocalRewardedAdsService.DefaultCardSeconds + 0.5f);
        }

        Assert.Equal(5, bought);
        // The cooldown is over again, so the refusal can come only from the five already used, as
        // the toast confirms.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.False(UserSystem_Manager.Instance.common.TryRequestDailyGemReward_Func(() => bought++, out toast));
        Assert.Equal(DailyGemRewardRule.DailyRewardWait, toast);

        game.Clock.SetLocal(new DateTime(2026, 3, 14, 23, 59, 59));
        // Running 1.5 s from 23:59:59 crosses midnight while the game is live, and the remaining
        // count goes from 0 back to 5.
        game.Advance(1.5f);
        Assert.Equal(5, common.GetDailyGemRewardRemainCount());
    }

    /// <summary>The review count before a victory; the count after it and whether the prompt shows.</summary>
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, true)]
    [InlineData(-1, -1, false)]
    public void The_review_prompt_shows_on_the_victory_that_empties_the_count_and_never_after_a_final_answer(int before, int after, bool isShow) =>
        Assert.Equal((after, isShow), ReviewPromptRule.OnVictory(before));

    [Fact]
    public void Answering_the_prompt_ends_it_or_restarts_the_count_in_the_record()
    {
        using var game = TestGame.Boot();
        var common = UserSystem_Manager.Instance.common;
        // With 1 left, the next victory empties the count and shows the prompt.
        common.SetReviewConditionCnt_Func(1);
        Assert.True(common.OnVictoryForReview_Func());
        common.OnReviewAnswer_Func(_isNotNow: true);
        Assert.Equal(PlayerTables.Current.GetReviewConditionCnt(), common.GetReviewConditionCnt_Func());
        // Any answer but "not now" is final: the count becomes -1, which later victories neither
        // lower nor treat as empty.
        common.OnReviewAnswer_Func(_isNotNow: false);
        Assert.False(common.OnVictoryForReview_Func());
        Assert.Equal(-1, common.GetReviewConditionCnt_Func());
    }

    /// <summary>Minutes since the stamp (negative: the clock was turned back past it), the shipped offline cap of 7,200 s at level 1.</summary>
    [Theory]
    [InlineData(600, 7200f)]
    [InlineData(60, 3600f)]
    [InlineData(0, 0f)]
    [InlineData(-600, 0f)]
    public void Offline_time_counts_from_the_stamp_up_to_the_stat_and_never_below_zero(int minutesAgo, float seconds)
    {
        var now = new DateTime(2026, 3, 14, 10, 0, 0);
        var tables = new PlayerTables(DataBase_Manager.Shipped);
        // 600 minutes are 36,000 s and are cut to 7,200; 60 minutes give 3,600 in full; a stamp
        // 600 minutes ahead of now gives 0, not a negative time.
        Assert.Equal(seconds, OfflineRewardRule.GetSeconds(now.AddMinutes(-minutesAgo), 1, tables, now));
        Assert.Equal(seconds >= 7200f, OfflineRewardRule.IsMaxTime(now.AddMinutes(-minutesAgo), 1, tables, now));
    }

    /// <summary>Gem rewards used today and minutes since the last one (negative: the clock was turned back); the toast key, none when available.</summary>
    [Theory]
    [InlineData(0, 5, null)]
    [InlineData(4, 60, null)]
    [InlineData(0, 4, OfflineRewardRule.CooltimeWait)]
    [InlineData(5, 60, DailyGemRewardRule.DailyRewardWait)]
    [InlineData(0, -600, OfflineRewardRule.CooltimeWait)]
    public void Daily_gem_rewards_are_five_a_day_five_minutes_apart(int used, int minutesAgo, string? toast)
    {
        var now = new DateTime(2026, 3, 14, 10, 0, 0);
        // Exactly 5 minutes is long enough and 4 is not. With 5 used, an hour's wait does not help
        // and the toast is the daily one.
        Assert.Equal(toast, DailyGemRewardRule.Check(used, now.AddMinutes(-minutesAgo), now));
    }

    [Fact]
    public void Re_basing_moves_only_the_stamps_later_than_now_and_leaves_unset_ones_unset()
    {
        var now = new DateTime(2026, 3, 14, 10, 0, 0);
        // Two stamps lie ahead of now, by ten years and by one second, and one lies three minutes
        // back; the rest keep tick 0, which means unset.
        var record = new UserData { lastOffTime = now.AddYears(10) };
        record.userHeartData.heartRecoveryTimeTick = now.AddMinutes(-3);
        record.userCommonData.dailyGemRewardCooltimeTick = now.AddSeconds(1);

        Assert.True(ClockRule.Rebase(record, now));
        Assert.Equal(now, record.lastOffTime.GetTime);
        Assert.Equal(now, record.userCommonData.dailyGemRewardCooltimeTick.GetTime);
        Assert.Equal(now.AddMinutes(-3), record.userHeartData.heartRecoveryTimeTick.GetTime);
        Assert.Equal(0, record.userHeartData.heartRewardResetTimeTick.tick);
        Assert.Equal(0, record.userOfflineRewardData.rewardTimeTick.tick);
        // The result tells whether a stamp moved. After the first pass none is later than now, so
        // a second changes nothing.
        Assert.False(ClockRule.Rebase(record, now));
    }
}
