using Game.Testing;
using Pemblin;

namespace Game.Tests.Player;

[Collection("Game")]
public class HeartRuleTests
{
    [Fact]
    public void Seventeen_minutes_away_recover_every_full_period_and_keep_the_rest_running()
    {
        using var game = TestGame.Boot();
        var user = UserSystem_Manager.Instance;
        var period = PlayerTables.Current.GetHeartRecoveryTime();
        var now = TimeSystem_Manager.Instance.Now;
        user.wealth.SetData_Func(WealthType.Heart, 5);
        user.common.SetHeartRecoveryTimeTick(now.AddMinutes(-17));

        var view = UserSystem_Manager.Instance.common.RecoverHearts_Func(30);

        var seconds = 17 * 60;
        Assert.Equal(5 + (seconds / period), view.heart);
        Assert.Equal(5 + (seconds / period), user.wealth.GetQuantity_Func(WealthType.Heart));
        Assert.Equal(now.AddSeconds(-(seconds % period)), user.common.GetHeartRecoveryTimeTick().GetTime);
        Assert.Equal(TimeSpan.FromSeconds(period - (seconds % period)), view.countdown);
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(45, 30)]
    [InlineData(29, 30)]
    public void Recovery_fills_only_up_to_the_capacity_and_never_takes_hearts_away(int held, int max)
    {
        using var game = TestGame.Boot();
        var user = UserSystem_Manager.Instance;
        var stamp = TimeSystem_Manager.Instance.Now.AddDays(-3);
        user.wealth.SetData_Func(WealthType.Heart, held);
        user.common.SetHeartRecoveryTimeTick(stamp);

        var view = UserSystem_Manager.Instance.common.RecoverHearts_Func(max);

        Assert.Equal(Math.Max(held, max), user.wealth.GetQuantity_Func(WealthType.Heart));
        Assert.Null(view.countdown);
        if (held >= max)
        {
            Assert.Equal(stamp, user.common.GetHeartRecoveryTimeTick().GetTime);
        }
    }

    [Fact]
    public void Spending_from_a_full_base_bar_restarts_the_recovery_clock_but_not_from_a_partial_one()
    {
        using var game = TestGame.Boot();
        var user = UserSystem_Manager.Instance;
        var cost = PlayerTables.Current.GetHeartConsumption();
        var old = TimeSystem_Manager.Instance.Now.AddHours(-1);
        user.common.SetHeartRecoveryTimeTick(old);
        user.wealth.SetData_Func(WealthType.Heart, PlayerTables.Current.GetHeartMax());

        Assert.True(UserSystem_Manager.Instance.common.TrySpendHeartsForStage_Func());
        Assert.Equal(PlayerTables.Current.GetHeartMax() - cost, user.wealth.GetQuantity_Func(WealthType.Heart));
        Assert.Equal(TimeSystem_Manager.Instance.Now, user.common.GetHeartRecoveryTimeTick().GetTime);

        user.common.SetHeartRecoveryTimeTick(old);
        Assert.True(UserSystem_Manager.Instance.common.TrySpendHeartsForStage_Func());
        Assert.Equal(old, user.common.GetHeartRecoveryTimeTick().GetTime);

        user.wealth.SetData_Func(WealthType.Heart, cost - 1);
        Assert.False(UserSystem_Manager.Instance.common.TrySpendHeartsForStage_Func());
        Assert.Equal(cost - 1, user.wealth.GetQuantity_Func(WealthType.Heart));
    }

    [Fact]
    public void Refill_offers_count_per_calendar_day_also_a_month_later_on_the_same_day()
    {
        using var game = TestGame.Boot(new DateTime(2026, 3, 14, 10, 0, 0));
        var user = UserSystem_Manager.Instance;
        user.wealth.SetData_Func(WealthType.Gem, 10_000);
        var limit = PlayerTables.Current.GetShopDailyLimit(PlayerTables.ShopHeartGem);
        for (var i = 0; i < limit; i++)
        {
            Assert.True(UserSystem_Manager.Instance.common.TryGemHeartRefill_Func(out var hearts, out _));
            Assert.Equal(PlayerTables.Current.GetShopFirstRewardCount(PlayerTables.ShopHeartGem), hearts);
        }

        Assert.False(UserSystem_Manager.Instance.common.TryGemHeartRefill_Func(out _, out var toast));
        Assert.Equal(HeartRule.NoRemainCount, toast);
        Assert.Equal(10_000 - (limit * PlayerTables.Current.GetShopPrice(PlayerTables.ShopHeartGem)), user.wealth.GetQuantity_Func(WealthType.Gem));

        game.Clock.SetLocal(new DateTime(2026, 4, 14, 9, 0, 0));
        Assert.True(UserSystem_Manager.Instance.common.TryGemHeartRefill_Func(out _, out _));

        user.wealth.SetData_Func(WealthType.Gem, 0);
        Assert.False(UserSystem_Manager.Instance.common.TryGemHeartRefill_Func(out _, out toast));
        Assert.Equal(HeartRule.LackGem, toast);
        Assert.Equal(1, user.common.GetHeartRewardCount(false));
    }

    [Fact]
    public void A_free_refill_counts_only_when_its_advertisement_is_watched()
    {
        using var game = TestGame.Boot();
        var granted = new List<int>();
        Assert.True(UserSystem_Manager.Instance.common.TryRequestFreeHeartRefill_Func(granted.Add, out _));
        ((Platform.Services.LocalRewardedAdsService)game.Host.Services.GetRewardedAds()).CurrentCard!.Close();
        Assert.Empty(granted);
        Assert.Equal(0, UserSystem_Manager.Instance.common.GetHeartRewardCount(true));

        Assert.True(UserSystem_Manager.Instance.common.TryRequestFreeHeartRefill_Func(granted.Add, out _));
        game.Advance(Platform.Services.LocalRewardedAdsService.DefaultCardSeconds + 0.5f);
        Assert.Equal([PlayerTables.Current.GetShopFirstRewardCount(PlayerTables.ShopHeartFree)], granted);
        Assert.Equal(1, UserSystem_Manager.Instance.common.GetHeartRewardCount(true));
    }
}
