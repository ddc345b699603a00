/*
 * Checks the heart rules at two levels. The first tests call HeartRule directly with a fixed time
 * and tables, for recovery, the stage cost and the daily refill offers. The later ones boot a game
 * and go through UserSystem_Manager, to see what the rules leave in the player's record:
 * quantities, stamps and daily counts. Refills are paid there with gems or by watching an
 * advertisement, whose reward arrives later through a callback.
 */
using Game.Testing;
using Pemblin;

namespace Game.Tests.Player;

[Collection("Game")]
public class HeartRuleTests
{
    /// <summary>
    /// The dates in the refill offer rows are chosen around this day, so moving it means rewriting
    /// them.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 14, 10, 0, 0);

    /// <summary>The shipped data with a recovery period of five minutes.</summary>
    private static readonly PlayerTables FiveMinutes = new(TestData.With(d => d.GetDefine.GetDataDic[TableDataKey_C.Define_HEART_RECOVERY_TIME].value = 300f));

    /// <summary>Stamp minutes before now (negative: after now, the clock was turned back); hearts, stamp minutes and countdown seconds after.</summary>
    [Theory]
    [InlineData(5, 30, 17, 8, 2, 180)]
    [InlineData(5, 30, 4, 5, 4, 60)]
    [InlineData(5, 30, 5, 6, 0, 300)]
    [InlineData(29, 30, 4320, 30, 0, -1)]
    [InlineData(30, 30, 4320, 30, 4320, -1)]
    [InlineData(45, 30, 4320, 45, 4320, -1)]
    [InlineData(5, 30, -5256000, 5, 0, 300)]
    [InlineData(0, 0, 60, 0, 60, -1)]
    public void Recovery_pays_every_full_period_up_to_the_capacity_and_keeps_the_running_part(int held, int max, int stampMinutesAgo, int hearts, int stampMinutesAfter, int countdownSeconds)
    {
        // With a period of 5 minutes, 17 minutes hold three full periods: 5 hearts become 8, the
        // stamp moves on 15 minutes to 2 minutes ago, and 180 seconds remain. After 4320 minutes a
        // bar of 29 gains just the one missing heart and the stamp becomes now. A full or overfull
        // bar, also one with capacity 0, keeps its hearts and stamp. A stamp in the future pays
        // nothing and is pulled back to now, so a whole period of 300 seconds starts.
        var recovery = HeartRule.Recover(held, max, Now.AddMinutes(-stampMinutesAgo), FiveMinutes, Now);
        Assert.Equal(hearts, recovery.hearts);
        Assert.Equal(Now.AddMinutes(-stampMinutesAfter), recovery.recoveryStamp.GetTime);
        // A negative number in the row stands for no countdown, since null cannot be told apart
        // from a real wait in an int parameter.
        Assert.Equal(new HeartView(hearts, max, countdownSeconds < 0 ? null : TimeSpan.FromSeconds(countdownSeconds)), recovery.view);
    }

    [Theory]
    [InlineData(30, true, 27, true)]
    [InlineData(40, true, 37, true)]
    [InlineData(12, true, 9, false)]
    [InlineData(3, true, 0, false)]
    [InlineData(2, false, 2, false)]
    public void A_stage_costs_its_hearts_and_a_full_base_bar_restarts_the_recovery_clock(int held, bool isPaid, int left, bool isRestarted)
    {
        // The count before paying decides about the clock: 30 and 40 hearts restart it, although
        // 37 are left in the second case. With 12 hearts the clock is already running, so its
        // stamp of an hour ago stays and the time waited is not lost. A refused spend, 2 hearts
        // against a cost of 3, changes neither hearts nor stamp.
        var old = Now.AddHours(-1);
        var spend = HeartRule.SpendForStage(held, old, new PlayerTables(DataBase_Manager.Shipped), Now);
        Assert.Equal((isPaid, left), (spend.isPaid, spend.hearts));
        Assert.Equal(isRestarted ? Now : old, spend.recoveryStamp.GetTime);
    }

    /// <summary>
    /// The calendar date decides, not the hours in between: 23:59 the day before is due, midnight
    /// of the same day is not. The last two rows share the day of the month, or day and month, with
    /// Now, so comparing a part of the date would not pass.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14 00:00", false)]
    [InlineData("2026-03-13 23:59", true)]
    [InlineData("2026-02-14 10:00", true)]
    [InlineData("2025-03-14 10:00", true)]
    public void Refill_offers_start_again_on_any_other_calendar_date(string lastReset, bool isDue) =>
        Assert.Equal(isDue, HeartRule.IsOfferResetDue(DateTime.Parse(lastReset, System.Globalization.CultureInfo.InvariantCulture), Now));

    [Fact]
    public void The_gem_refill_refuses_when_the_day_is_used_up_or_the_gems_are_short()
    {
        var tables = new PlayerTables(DataBase_Manager.Shipped);
        var limit = tables.GetShopDailyLimit(PlayerTables.ShopHeartGem);
        var price = tables.GetShopPrice(PlayerTables.ShopHeartGem);
        // The last offer of the day with exactly the price in gems still succeeds. One gem less is
        // refused, and a used-up day is refused even with int.MaxValue gems.
        Assert.Equal(new HeartRefill(null, price, tables.GetShopFirstRewardCount(PlayerTables.ShopHeartGem)), HeartRule.GemRefill(limit - 1, price, tables));
        Assert.Equal(HeartRule.LackGem, HeartRule.GemRefill(0, price - 1, tables).toastKey);
        Assert.Equal(HeartRule.NoRemainCount, HeartRule.GemRefill(limit, int.MaxValue, tables).toastKey);
        // A count above the limit gives 0 remaining offers, not a negative number.
        Assert.Equal(0, HeartRule.GetRemainOfferCount(limit + 3, false, tables));
    }

    [Fact]
    public void Spending_for_a_stage_through_the_user_manager_is_saved_at_once()
    {
        using var game = TestGame.Boot();
        var user = UserSystem_Manager.Instance;
        var max = PlayerTables.Current.GetHeartMax();
        // The bar has to be full and its stamp old: from a bar below full the stamp would stay an
        // hour back, and the last assertion could not show the restart.
        user.wealth.SetData_Func(WealthType.Heart, max);
        user.common.SetHeartRecoveryTimeTick(TimeSystem_Manager.Instance.Now.AddHours(-1));

        Assert.True(user.common.TrySpendHeartsForStage_Func());
        // No frame runs between the spend and this read, so the write must have happened inside
        // the call.
        var saved = SaveText.RecordOf(game);
        Assert.Equal(max - PlayerTables.Current.GetHeartConsumption(), saved.userWealthDataGroup.userWealthDataList.Single(w => w.wealthType == WealthType.Heart).quantity);
        Assert.Equal(TimeSystem_Manager.Instance.Now, saved.userHeartData.heartRecoveryTimeTick.GetTime);
    }

    [Fact]
    public void Refill_offers_count_per_calendar_day_also_a_month_later_on_the_same_day()
    {
        using var game = TestGame.Boot(new DateTime(2026, 3, 14, 10, 0, 0));
        var user = UserSystem_Manager.Instance;
        user.wealth.SetData_Func(WealthType.Gem, 10_000);
        var limit = PlayerTables.Current.GetShopDailyLimit(PlayerTables.ShopHeartGem);
        // Uses up the whole day. The 10,000 gems must cover the limit times the price, or the loop
        // would fail for lack of gems.
        for (var i = 0; i < limit; i++)
        {
            Assert.True(UserSystem_Manager.Instance.common.TryGemHeartRefill_Func(out var hearts, out _));
            Assert.Equal(PlayerTables.Current.GetShopFirstRewardCount(PlayerTables.ShopHeartGem), hearts);
        }

        Assert.False(UserSystem_Manager.Instance.common.TryGemHeartRefill_Func(out _, out var toast));
        Assert.Equal(HeartRule.NoRemainCount, toast);
        // The exact remainder also shows that the refused refill took no gems.
        Assert.Equal(10_000 - (limit * PlayerTables.Current.GetShopPrice(PlayerTables.ShopHeartGem)), user.wealth.GetQuantity_Func(WealthType.Gem));

        // Same day of the month and an hour earlier in the day, yet the offers are back because
        // the date differs.
        game.Clock.SetLocal(new DateTime(2026, 4, 14, 9, 0, 0));
        Assert.True(UserSystem_Manager.Instance.common.TryGemHeartRefill_Func(out _, out _));

        user.wealth.SetData_Func(WealthType.Gem, 0);
        Assert.False(UserSystem_Manager.Instance.common.TryGemHeartRefill_Func(out _, out toast));
        Assert.Equal(HeartRule.LackGem, toast);
        // One refill was taken on the new date; the one refused for lack of gems did not use up an
        // offer.
        Assert.Equal(1, user.common.GetHeartRewardCount(false));
    }

    [Fact]
    public void A_free_refill_counts_only_when_its_advertisement_is_watched()
    {
        using var game = TestGame.Boot();
        var granted = new List<int>();
        // The result true means that the request was accepted; the hearts come through the
        // callback once the card has run its time. Here the card is closed early, so neither the
        // callback nor the daily count moves.
        Assert.True(UserSystem_Manager.Instance.common.TryRequestFreeHeartRefill_Func(granted.Add, out _));
        ((Platform.Services.LocalRewardedAdsService)game.Host.Services.GetRewardedAds()).CurrentCard!.Close();
        Assert.Empty(granted);
        Assert.Equal(0, UserSystem_Manager.Instance.common.GetHeartRewardCount(true));

        Assert.True(UserSystem_Manager.Instance.common.TryRequestFreeHeartRefill_Func(granted.Add, out _));
        // Half a second more than the card lasts, so that it has surely finished.
        game.Advance(Platform.Services.LocalRewardedAdsService.DefaultCardSeconds + 0.5f);
        Assert.Equal([PlayerTables.Current.GetShopFirstRewardCount(PlayerTables.ShopHeartFree)], granted);
        Assert.Equal(1, UserSystem_Manager.Instance.common.GetHeartRewardCount(true));
    }

    [Fact]
    public void A_free_refill_whose_last_offer_went_elsewhere_while_the_advertisement_ran_grants_nothing()
    {
        using var game = TestGame.Boot();
        var common = UserSystem_Manager.Instance.common;
        var limit = PlayerTables.Current.GetShopDailyLimit(PlayerTables.ShopHeartFree);
        common.SetHeartRewardCount(true, limit - 1);
        var granted = new List<int>();
        Assert.True(common.TryRequestFreeHeartRefill_Func(granted.Add, out _));
        // One offer was left when the request was accepted, and it is taken while the card runs.
        // The grant therefore has to check the count again at the end, or the day would go one
        // over its limit.
        common.SetHeartRewardCount(true, limit);

        game.Advance(Platform.Services.LocalRewardedAdsService.DefaultCardSeconds + 0.5f);
        Assert.Empty(granted);
        Assert.Equal(limit, common.GetHeartRewardCount(true));
    }
}
