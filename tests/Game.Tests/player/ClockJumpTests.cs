using Game.Testing;
using Platform.Storage;

namespace Game.Tests.Player;

/// <summary>
/// A device clock moved forward ten years, back to now, back a day and forward again, on the real
/// file store: after each move the saved record has no negative count, no stamp waiting in the
/// future, and no daily reset twice in one calendar day; forward jumps pay at most their caps,
/// and time the record has counted before pays nothing again however often the clock crosses it.
/// </summary>
[Collection("Game")]
public sealed class ClockJumpTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pemblin-clock-" + Guid.NewGuid().ToString("N"));
    private readonly List<DateTime> resetDays = [];
    private TestGame game = null!;

    private static UserSystem_Manager User => UserSystem_Manager.Instance;

    private int HeartPeriod => PlayerTables.Current.GetHeartRecoveryTime();

    private int OfflineCap => OfflineRewardRule.GetGold(
        User.stage.GetBestStage_Func().stageID,
        1,
        PlayerTables.Current.GetStatValue(StatType.OfflineMaxTime, 1),
        PlayerTables.Current);

    [Theory]
    [InlineData(24, false)]
    [InlineData(36, false)]
    [InlineData(24, true)]
    public void Forward_back_and_forward_again_ten_times_pays_the_offline_reward_and_the_day_once_and_hearts_once(int hours, bool restartWhileBack)
    {
        Start();
        var span = TimeSpan.FromHours(hours);
        var claims = new List<int>();
        var dailyResets = 0;
        for (var cycle = 0; cycle < 10; cycle++)
        {
            // Every gem reward of the day is taken, as a farming player would.
            while (User.common.GetDailyGemRewardRemainCount() > 0)
            {
                User.common.AddDailyGemRewardRemainCount();
            }

            User.wealth.SetData_Func(WealthType.Heart, 0);
            Jump(span);
            AssertSound();
            var hearts = User.wealth.GetQuantity_Func(WealthType.Heart);
            if (cycle == 0)
            {
                Assert.Equal(User.wealth.GetMaxHeart(), hearts);
            }
            else
            {
                // A few real seconds ran; the span itself was counted in the first cycle.
                Assert.InRange(hearts, 0, 1);
            }

            dailyResets += User.common.GetDailyGemRewardRemainCount() > 0 ? 1 : 0;
            if (User.common.TryClaimOfflineReward_Func(out var gold, out _))
            {
                claims.Add(gold);
            }

            Jump(-span);
            AssertSound();
            if (restartWhileBack)
            {
                // The mark is in the save: a game started while the clock is back knows it too.
                var now = game.Clock.LocalNow;
                game.Dispose();
                game = TestGame.Boot(now, store: new FilePreferenceStore(folder));
                User.common.Subscribe_DayPassed_Func(() => resetDays.Add(game.Clock.LocalNow.Date));
            }
        }

        Assert.Equal(1, dailyResets);
        Assert.Single(resetDays);
        Assert.Equal(OfflineCap, claims[0]);

        // Later claims are only what the real seconds of the cycles earned (each claim rounds once).
        var realSeconds = 10 * 2 * 13f;
        var earned = OfflineRewardRule.GetGold(User.stage.GetBestStage_Func().stageID, 1, realSeconds, PlayerTables.Current);
        Assert.InRange(claims.Skip(1).Sum(), 0, earned + claims.Count);
        Assert.True(earned + claims.Count < OfflineCap, "the bound must lie far below what one more paid day gives");
    }

    [Fact]
    public void Forward_ten_years_back_to_now_back_a_day_and_forward_a_day_keep_the_record_sound_and_moving()
    {
        Start();
        var today = game.Clock.LocalNow.Date;
        UseDailyAllowances();
        var max = User.wealth.GetMaxHeart();

        // Ten years on: one day change, a full (not overfull) bar, the offline reward at its cap.
        Jump(TimeSpan.FromDays(3653));
        AssertSound();
        Assert.Equal([today.AddDays(3653)], resetDays);
        Assert.Equal(max, User.wealth.GetQuantity_Func(WealthType.Heart));
        Assert.Equal((5, 3), (User.common.GetDailyGemRewardRemainCount(), User.common.GetRemainHeartOfferCount_Func(true)));
        Assert.True(User.common.TryClaimOfflineReward_Func(out var claimed, out _));
        Assert.Equal(OfflineCap, claimed);
        UseDailyAllowances();

        // Back to now: the gap pays nothing and refunds nothing, and every timer runs again.
        Jump(TimeSpan.FromDays(-3653));
        AssertSound();
        Assert.Single(resetDays);
        Assert.Equal((4, 2), (User.common.GetDailyGemRewardRemainCount(), User.common.GetRemainHeartOfferCount_Func(true)));
        Assert.InRange(User.common.GetOfflineRewardSeconds_Func(), 0f, 14f);
        AssertTimersRun();

        // Back one more day: still nothing paid, nothing frozen.
        Jump(TimeSpan.FromDays(-1));
        AssertSound();
        Assert.Single(resetDays);
        Assert.InRange(User.common.GetOfflineRewardSeconds_Func(), 0f, 14f);
        AssertTimersRun();

        // Forward a day, back where the clock was: that day was counted before and pays nothing.
        var gemsLeft = User.common.GetDailyGemRewardRemainCount();
        var offlineBefore = User.common.GetOfflineRewardSeconds_Func();
        Jump(TimeSpan.FromDays(1));
        AssertSound();
        Assert.Single(resetDays);
        Assert.Equal(gemsLeft, User.common.GetDailyGemRewardRemainCount());
        Assert.InRange(User.common.GetOfflineRewardSeconds_Func() - offlineBefore, 0f, 14f);

        // Forward past all the time counted so far: a real day change again, once, and capped pay.
        Jump(TimeSpan.FromDays(3));
        AssertSound();
        Assert.Equal([today.AddDays(3653), game.Clock.LocalNow.Date], resetDays);
        Assert.Equal((5, 3), (User.common.GetDailyGemRewardRemainCount(), User.common.GetRemainHeartOfferCount_Func(true)));
        Assert.Equal(OfflineCap, OnceSystem_Manager.Instance.GetOfflineGold_Func());
        Assert.Equal(max, User.wealth.GetQuantity_Func(WealthType.Heart));

        // A restart on the same files finds the record as it was left.
        var record = SavedRecord();
        game.Dispose();
        game = TestGame.Boot(game.Clock.LocalNow, store: new FilePreferenceStore(folder));
        Assert.Equal(record.userCommonData.dailyGemRewardCount, User.userData.userCommonData.dailyGemRewardCount);
        Assert.Equal(record.userOfflineRewardData.rewardTimeTick, User.userData.userOfflineRewardData.rewardTimeTick);
        AssertSound();
    }

    public void Dispose()
    {
        game?.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    private void Start()
    {
        game = TestGame.Boot(store: new FilePreferenceStore(folder));
        Own(UpgradeCategory.Utility, StatType.OfflineMaxTime);
        Own(UpgradeCategory.Utility, StatType.OfflineGoldBonus);
        User.stage.SetStageID_Func(3);
        User.wealth.SetData_Func(WealthType.Heart, 4);
        _ = User.common.GetOfflineRewardTime();
        _ = User.common.RecoverHearts_Func(User.wealth.GetMaxHeart());
        User.common.Subscribe_DayPassed_Func(() => resetDays.Add(game.Clock.LocalNow.Date));
    }

    /// <summary>The stat joins the record itself, so the save carries it.</summary>
    private static void Own(UpgradeCategory category, StatType stat)
    {
        var entry = new UserUpgradeData(category, stat, 1);
        User.upgrade.GetUserUpgradeDataGroup.userUpgradeDataList.Add(entry);
        User.upgrade.dataControl.AddUserUpgradeData_Func(entry);
    }

    /// <summary>One daily gem reward and one free heart offer taken, as their buttons would.</summary>
    private static void UseDailyAllowances()
    {
        var common = User.common;
        common.AddDailyGemRewardRemainCount();
        common.SetDailyGemRewardCooltime();
        common.CheckHeartOfferReset_Func();
        common.SetHeartRewardCount(true, common.GetHeartRewardCount(true) + 1);
    }

    /// <summary>Moves the device clock, runs past the ten-second stamp, and shows the screens that read the timers.</summary>
    private void Jump(TimeSpan by)
    {
        game.Clock.Advance(by);
        game.Advance(11f);
        _ = User.common.RecoverHearts_Func(User.wealth.GetMaxHeart());
        User.common.CheckHeartOfferReset_Func();
        game.Advance(2f);
    }

    /// <summary>What the game last saved into its file store (the restart at the end reads the files themselves).</summary>
    private UserData SavedRecord()
    {
        var text = game.Store.GetString(SaveSystem_Manager.SaveKey);
        Assert.True(RecordJson.TryDeserialize<UserData>(text, out var record, out var error), error);
        return record;
    }

    /// <summary>What the saved record must always be: no negative count, nothing stamped later than now, no day reset twice.</summary>
    private void AssertSound()
    {
        var record = SavedRecord();
        var now = game.Clock.LocalNow;
        Assert.All(record.userWealthDataGroup.userWealthDataList, w => Assert.True(w.quantity >= 0, $"{w.wealthType} is {w.quantity}"));
        Assert.InRange(record.userCommonData.dailyGemRewardCount, 0, UserSystem_Manager.Common.DailyGemRewardMax);
        Assert.InRange(record.userOfflineRewardData.bonusRemainCount, 0, UserSystem_Manager.Common.OfflineBonusMax);
        Assert.InRange(record.userHeartData.heartFreeRewardCount, 0, PlayerTables.Current.GetShopDailyLimit(PlayerTables.ShopHeartFree));
        Assert.True(record.userCommonData.revivalCnt >= 0);
        Assert.All(
            new[]
            {
                ("lastOffTime", record.lastOffTime),
                ("heartRecoveryTimeTick", record.userHeartData.heartRecoveryTimeTick),
                ("heartRewardResetTimeTick", record.userHeartData.heartRewardResetTimeTick),
                ("dailyGemRewardCooltimeTick", record.userCommonData.dailyGemRewardCooltimeTick),
                ("rewardTimeTick", record.userOfflineRewardData.rewardTimeTick),
            },
            s => Assert.True(s.Item2.GetTime <= now, $"{s.Item1} waits until {s.Item2.GetTime:u}, now is {now:u}"));
        Assert.Equal(resetDays.Count, resetDays.Distinct().Count());
        Assert.InRange(User.common.GetOfflineRewardSeconds_Func(), 0f, PlayerTables.Current.GetStatValue(StatType.OfflineMaxTime, 1));
    }

    /// <summary>Nothing waits for the old future or the mark: a heart comes within one real period, offline gold and the gem cool-down within minutes.</summary>
    private void AssertTimersRun()
    {
        var common = User.common;
        User.wealth.SetData_Func(WealthType.Heart, 0);
        var view = common.RecoverHearts_Func(User.wealth.GetMaxHeart());
        Assert.NotNull(view.countdown);
        Assert.InRange(view.countdown!.Value, TimeSpan.Zero, TimeSpan.FromSeconds(HeartPeriod));
        Assert.True(common.GetDailyGemRewardCooltime().GetTime <= game.Clock.LocalNow);

        // Real time passes (frames, not a clock jump): behind the mark it counts as it always does.
        game.Advance(HeartPeriod + 1f);
        Assert.True(common.RecoverHearts_Func(User.wealth.GetMaxHeart()).heart >= 1);
        Assert.True(common.IsDailyGemRewardCooltimePassed());
        Assert.True(common.GetOfflineRewardSeconds_Func() >= HeartPeriod);
        User.wealth.SetData_Func(WealthType.Heart, User.wealth.GetMaxHeart());
    }
}
