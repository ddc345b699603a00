/*
 * Plays the shop tab from the outside: ShopScreen boots a game and opens the tab, the tests tap
 * cards or move the clock, and the results are read from the labels, the player's wealth and the
 * purchase records. Price and Amount fetch label texts directly from a card's button. Tests that
 * check persistence open a second shop on the first game's store, which stands for a restart. The
 * managers are static instances, so the class shares the "Game" collection with other tests that
 * boot a game.
 */
using Game.Testing;
using Platform.Services;
using Platform.Ui;
using Control = Pemblin.FrameWork.UserSystem_Manager.WealthControl;

namespace Game.Tests.Screens;

[Collection("Game")]
public class ShopTests
{
    [Fact]
    public void The_shop_lists_every_row_it_sells_and_leaves_the_heart_offers_to_their_popup()
    {
        using var game = ShopScreen.Open();
        // Both sides are sorted, so display order is not tested. Shown keys are not made distinct,
        // so a row listed twice fails the comparison.
        var shown = UI_Shop_Manager.Instance!.buyButtonList.Select(b => b.shopDataKey).Order(StringComparer.Ordinal).ToArray();
        var sold = DataBase_Manager.Instance.GetShop.dataArr.Select(r => r.Key).Except(ShopTemplates.HeartOfferKeys).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(sold, shown);
        Assert.Contains("Shop_Gem_1", shown);
        Assert.DoesNotContain("Shop_Heart_Free", shown);
    }

    /// <summary>
    /// The price is 30 gems, so the rows are one gem short and exactly enough; the second must
    /// leave 0.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void A_gem_row_spends_its_price_only_when_the_player_has_it(int gems, bool isBought)
    {
        using var game = ShopScreen.Open();
        UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(Control.Earn, WealthType.Gem, gems);
        game.Step();
        Assert.Equal("30", Price(game, "Shop_Gold_1"));
        Assert.Contains(game.Find("Buy_Shop_Gold_1").Children, c => c.Name == "GemIcon" && c.ActiveSelf);

        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gold_1");

        Assert.Equal(isBought ? 0 : gems, ShopScreen.Gems());
        Assert.Equal(isBought, UserSystem_Manager.Instance.common.IsBoughtShopProduct("Shop_Gold_1"));
        Assert.Equal(!isBought, game.VisibleTexts().Contains("Not enough gems."));

        // Gives the purchase time to be saved before the store is handed to the next game.
        game.Advance(4f);
        using var again = ShopScreen.Open(game.Store);
        // Gems goes through the static manager, so it now reads the record loaded by the second
        // game.
        Assert.Equal(isBought ? 0 : gems, ShopScreen.Gems());
        Assert.Equal(isBought, UserSystem_Manager.Instance.common.IsBoughtShopProduct("Shop_Gold_1"));
    }

    [Fact]
    public void The_daily_gem_reward_pays_after_a_watched_card_then_waits_five_minutes_and_a_closed_card_pays_nothing()
    {
        using var game = ShopScreen.Open();
        var ads = (LocalRewardedAdsService)game.Host.Services.GetRewardedAds();

        // A new record starts with its first cool-down running.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        // Moving the clock alone runs no frames; the card needs some to show that the wait is
        // over.
        game.Advance(1f);
        Assert.Equal("Free", Price(game, "Shop_Gem_1"));
        Assert.Contains("Today 5/5", game.VisibleTexts());

        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gem_1");
        Assert.NotNull(ads.CurrentCard);
        // Closing the card early must neither pay gems nor use up one of the day's five rewards.
        game.Tap("Close");
        game.Step(2);
        Assert.Equal(0, ShopScreen.Gems());
        Assert.Equal(5, UserSystem_Manager.Instance.common.GetDailyGemRewardRemainCount());

        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gem_1");
        // Left alone this time, the card runs to its end, which is what earns the 5 gems.
        game.RunUntil(() => ads.CurrentCard is null, 60 * 7, "the sponsor card to finish");
        game.Step(2);
        Assert.Equal(5, ShopScreen.Gems());
        ShopScreen.CloseReward(game);
        Assert.Contains("Today 4/5", game.VisibleTexts());
        Assert.Equal("05:00", Price(game, "Shop_Gem_1"));

        // 300 seconds less 61.6 leaves 238.4, a little over 3:58, and the label reads 03:59.
        game.Advance(61.6f);
        Assert.Equal("03:59", Price(game, "Shop_Gem_1"));
        // A tap during the cool-down must open no card, only show the message.
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gem_1");
        Assert.Null(ads.CurrentCard);
        Assert.Contains("Not ready yet. Please try again in a moment.", game.VisibleTexts());
        Assert.Equal(5, ShopScreen.Gems());

        // The count, the cool-down and the gems outlast a restart.
        using var again = ShopScreen.Open(game.Store, start: game.Clock.LocalNow);
        Assert.Equal(5, ShopScreen.Gems());
        Assert.Contains("Today 4/5", again.VisibleTexts());
        Assert.StartsWith("03:5", Price(again, "Shop_Gem_1"), StringComparison.Ordinal);
    }

    [Fact]
    public void After_the_fifth_daily_gem_the_price_counts_down_to_midnight_and_at_midnight_five_are_back()
    {
        // 22:30 is 90 minutes before midnight, hence the 01:30:00 below.
        using var game = ShopScreen.Open(start: new DateTime(2026, 3, 14, 22, 30, 0));
        var common = UserSystem_Manager.Instance.common;
        for (var i = 0; i < 5; i++)
        {
            // Despite the name, each call takes one from the remaining count: five calls bring a
            // new player from 5/5 to 0/5.
            common.AddDailyGemRewardRemainCount();
        }

        // Must follow the five calls: with none left the wait runs to midnight, where otherwise it
        // is five minutes.
        common.SetDailyGemRewardCooltime();
        // The count was changed behind the card's back, so the card is redrawn before its label is
        // read.
        UI_Shop_Manager.Instance!.GetButton_Func("Shop_Gem_1")!.Refresh();
        Assert.Equal("01:30:00", Price(game, "Shop_Gem_1"));
        Assert.Contains("Today 0/5", game.VisibleTexts());
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gem_1");
        Assert.Contains("You've collected everything for today. See you tomorrow!", game.VisibleTexts());

        // Brings the time past 23:59. With less than an hour left the label drops its hour part.
        game.Clock.Advance(TimeSpan.FromMinutes(89));
        game.Advance(1.6f);
        Assert.Equal("00:59", Price(game, "Shop_Gem_1"));

        // Carries the clock over midnight, which must restore the count as well as the price.
        game.Clock.Advance(TimeSpan.FromSeconds(60));
        game.Advance(1.5f);
        Assert.Equal(5, common.GetDailyGemRewardRemainCount());
        Assert.Contains("Today 5/5", game.VisibleTexts());
        Assert.Equal("Free", Price(game, "Shop_Gem_1"));
    }

    [Fact]
    public void A_sold_out_package_shows_its_stamp_listens_only_to_the_language_and_says_so_when_tapped()
    {
        // Bought before the lobby opens, so the card is sold out from the first time it is shown.
        using var game = ShopScreen.Open(beforeLobby: () => UserSystem_Manager.Instance.common.AddBoughtShopProduct("Shop_Package_Heart"));
        var shop = UI_Shop_Manager.Instance!;

        var soldOut = shop.GetButton_Func("Shop_Package_Heart")!;
        Assert.True(soldOut.IsSubscribed);
        // A sold-out card keeps its language subscription but needs no timer.
        Assert.False(soldOut.IsTimerSubscribed);
        Assert.False(game.Find("ShopCard_Shop_Package_Heart").Children.Single(c => c.Name == "Buy_Shop_Package_Heart").ActiveSelf);
        Assert.True(shop.GetButton_Func("Shop_Package_GoldInc")!.IsSubscribed);

        // The buy button is inactive here, so the tap goes to the separate sold-out control.
        ShopScreen.ScrollAndTap(game, "SoldOut_Shop_Package_Heart");
        Assert.Contains("Sold Out", game.VisibleTexts());

        // Leaving the tab lets go of every subscription; coming back takes them again.
        shop.SelectCancel_Func();
        Assert.All(shop.buyButtonList, b => Assert.False(b.IsSubscribed || b.IsTimerSubscribed));
        shop.Selected_Func(false);
        Assert.True(soldOut.IsSubscribed);
        Assert.True(shop.GetButton_Func("Shop_Gem_2")!.IsSubscribed);
    }

    [Theory]
    [InlineData(false, 1f, "1,500")]
    [InlineData(false, 2f, "3,000")]
    [InlineData(true, 1f, "1,575")]
    public void A_gold_row_reads_a_tenth_of_the_best_stage_clear_gold_times_its_count_and_the_multiplier(bool ownsGoldBonus, float goldInc, string expected)
    {
        var data = TestData.With(d =>
        {
            // The last part of the reward text is the count, 3, used in the sum checked below.
            d.shop!.GetDataDic["Shop_Gold_1"].rewardGroup = ["Once!Once_GoldStageClear!3"];
            // Every stage gets the same clear gold, so the result does not depend on which one is
            // the player's best.
            foreach (var stage in d.stage!.GetDataDic.Values)
            {
                stage.clearTotalGold = 5000;
            }
        });
        // The example save owns no gold bonus; a new player starts with its first level (5 %).
        using var game = ShopScreen.Open(
            data: data,
            store: ownsGoldBonus ? null : Game.Tests.Player.SaveText.StoreWith(Game.Tests.Player.SaveText.Example),
            beforeLobby: () => UserSystem_Manager.Instance.wealth.SetGoldInc(goldInc));

        // A tenth of 5000 is 500, times 3 is 1,500. A multiplier of 2 makes it 3,000, and the 5 %
        // bonus makes 1,500 into 1,575.
        Assert.Equal(expected, Amount(game, "Shop_Gold_1"));
    }

    [Theory]
    [InlineData("Once_GoldInc", 2, 2, 0)]
    [InlineData("Once_HeartMax", 10, 1, 20)]
    public void A_package_bought_twice_replaces_the_multiplier_but_adds_the_heart_capacity(string key, int count, float goldInc, int extraHearts)
    {
        using var game = TestGame.Boot();
        var wealth = UserSystem_Manager.Instance.wealth;
        var maxBefore = wealth.GetMaxHeart();

        // Given twice on purpose: a multiplier of 2 must stay 2 and not become 4, while two lots
        // of 10 hearts must add up to 20.
        Assert.Equal(0, OnceSystem_Manager.Instance.OnOnceReward_Func(key, count));
        Assert.Equal(0, OnceSystem_Manager.Instance.OnOnceReward_Func(key, count));

        Assert.Equal(goldInc, wealth.GetGoldInc());
        Assert.Equal(maxBefore + extraHearts, wealth.GetMaxHeart());
        // An unknown key returns 0 as well, so the return value does not show that a reward was
        // given.
        Assert.Equal(0, OnceSystem_Manager.Instance.OnOnceReward_Func("Once_Unknown", 5));
    }

    [Fact]
    public void The_cards_follow_a_language_change_and_the_gold_multiplier()
    {
        using var game = ShopScreen.Open();
        Assert.Contains("Gold Boost Pack", game.VisibleTexts());
        var before = Amount(game, "Shop_Gold_1");

        UserSystem_Manager.Instance.common.SetLanguage_Func(Pemblin.FrameWork.LanguageCode.Japanese);
        // Read without a step in between: the texts must have changed by the time SetLanguage_Func
        // returns.
        var texts = game.VisibleTexts();
        Assert.Contains("ゴールドブーストパック", texts);
        Assert.Contains("パッケージ", texts);
        Assert.DoesNotContain("Gold Boost Pack", texts);

        UserSystem_Manager.Instance.wealth.SetGoldInc(2f);
        // The label holds a grouped number such as 1,500, so it is parsed, doubled and formatted
        // again with the invariant culture.
        Assert.Equal((int.Parse(before, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture) * 2).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Amount(game, "Shop_Gold_1"));
    }

    [Fact]
    public void The_list_scrolls_with_the_mouse_wheel()
    {
        using var game = ShopScreen.Open();
        var content = UI_Shop_Manager.Instance!.scrollView!.Content!;
        var top = content.AnchoredPosition.Y;
        // A negative turn scrolls down the list, which raises the content's Y. The pointer has to
        // be over the viewport.
        game.Host.TurnWheel(-3f, ((RectNode)game.Find("ShopViewport")).WorldBounds.Center);
        game.Step(30);
        Assert.True(content.AnchoredPosition.Y > top + 100f, $"the list moved from {top} to {content.AnchoredPosition.Y}");

        // Up past the top it stops at the top.
        game.Host.TurnWheel(10f, ((RectNode)game.Find("ShopViewport")).WorldBounds.Center);
        game.Step(60);
        Assert.Equal(top, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void An_open_shop_allocates_nothing_per_frame_while_a_countdown_runs()
    {
        using var game = ShopScreen.Open();
        // Starts a fresh five-minute wait, so the countdown label keeps changing throughout the
        // measurement.
        UserSystem_Manager.Instance.common.SetDailyGemRewardCooltime();
        UI_Shop_Manager.Instance!.GetButton_Func("Shop_Gem_1")!.Refresh();
        // Lets one-time allocations of the first frames happen before the measurement begins.
        game.Advance(2f);
        // Stops the reserved save, whose writing would otherwise be counted among the shop's
        // allocations.
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();

        // Counts this thread's allocations only, so the game's frames must run on the test's own
        // thread to be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Advance(20f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows the countdown really ran: 300 seconds less the 22 played leaves about 4:38.
        Assert.StartsWith("04:3", Price(game, "Shop_Gem_1"), StringComparison.Ordinal);
    }

    /// <summary>
    /// A key with no card throws here, so a missing card fails the test instead of giving an empty
    /// text.
    /// </summary>
    private static string Price(TestGame game, string shopKey) => UI_Shop_Manager.Instance!.GetButton_Func(shopKey)!.priceLabel!.Text;

    /// <summary>
    /// Reads only the first reward, which is enough for the gold row.
    /// </summary>
    private static string Amount(TestGame game, string shopKey) => UI_Shop_Manager.Instance!.GetButton_Func(shopKey)!.rewardCountTextList[0].label.Text;
}
