/*
 * Drives the heart shortage popup through a booted game: each test opens it, taps an offer or
 * close button, moves time on and reads labels, held wealth and toasts. The daily counts live in
 * the user's common data, so tests set them there before opening, which is when the labels are
 * filled. The game is reached through singletons, so the shared "Game" collection keeps these
 * tests from running in parallel.
 */
namespace Game.Tests.Screens.Popups;

/// <summary>The heart shortage popup: the two offers, their daily counts and the midnight reset while open.</summary>
[Collection("Game")]
public sealed class HeartLackTests
{
    [Fact]
    public void The_free_offer_closes_at_once_and_grants_the_row_when_the_advertisement_is_watched()
    {
        using var rig = PopupRig.Boot();
        rig.HeartLack.Activate_Func();
        Assert.Equal("Today 3/3", rig.HeartLack.freeRemainLabel!.Text);
        Assert.Equal("x5", rig.HeartLack.freeAmountLabel!.Text);

        rig.Game.Tap("Btn_Free");
        Assert.False(rig.HeartLack.IsActivate);
        // Runs half a second past the advertisement's full length, so it counts as watched to the
        // end.
        rig.Game.Advance(Platform.Services.LocalRewardedAdsService.DefaultCardSeconds + 0.5f);

        // A fresh game holds 30 hearts, and the x5 row makes 35.
        Assert.Equal(35, PopupRig.Held(WealthType.Heart));
        Assert.True(rig.Reward.IsActivate);
        rig.HeartLack.Activate_Func();
        Assert.Equal("Today 2/3", rig.HeartLack.freeRemainLabel.Text);
    }

    [Fact]
    public void An_advertisement_closed_early_grants_and_counts_nothing()
    {
        using var rig = PopupRig.Boot();
        rig.HeartLack.Activate_Func();

        rig.Game.Tap("Btn_Free");
        rig.Game.Advance(1f);
        rig.Game.Tap("Close");
        // Ten further seconds would bring out a grant that arrived late.
        rig.Game.Advance(10f);

        Assert.Equal(30, PopupRig.Held(WealthType.Heart));
        Assert.Equal(0, PopupRig.User.common.GetHeartRewardCount(true));
        Assert.False(rig.Reward.IsActivate);
    }

    /// <summary>
    /// The price is 20 gems for 10 hearts. 25 gems leave 5 and give 40 hearts; 19 is one gem short;
    /// 100 is plenty, but five uses today exhaust the offer. A refusal leaves the popup open.
    /// </summary>
    [Theory]
    [InlineData(25, 0, true, 5, 40, null)]
    [InlineData(19, 0, false, 19, 30, "Lo_Toast_LackGem")]
    [InlineData(100, 5, false, 100, 30, "Lo_NoRemainCount")]
    public void The_gem_offer_pays_and_grants_or_says_why_not(int _gems, int _usedToday, bool _isGranted, int _gemsAfter, int _heartsAfter, string? _toast)
    {
        using var rig = PopupRig.Boot();
        PopupRig.User.wealth.SetData_Func(WealthType.Gem, _gems);
        PopupRig.User.common.SetHeartRewardCount(false, _usedToday);
        rig.HeartLack.Activate_Func();
        Assert.Equal("x20", rig.HeartLack.gemPriceLabel!.Text);

        rig.Game.Tap("Btn_Gem");

        Assert.Equal(_gemsAfter, PopupRig.Held(WealthType.Gem));
        Assert.Equal(_heartsAfter, PopupRig.Held(WealthType.Heart));
        Assert.Equal(!_isGranted, rig.HeartLack.IsActivate);
        Assert.Equal(_isGranted, rig.Reward.IsActivate);
        Assert.Equal(_toast is null ? [] : [_toast], rig.Toasts.Keys);
    }

    [Fact]
    public void Midnight_while_open_gives_the_day_back_and_a_closed_popup_stops_listening()
    {
        using var rig = PopupRig.Boot(new DateTime(2026, 3, 14, 23, 59, 50));
        var common = PopupRig.User.common;
        // The day check comes before the count is written, so the three used offers are still
        // there when the popup opens.
        common.CheckHeartOfferReset_Func();
        common.SetHeartRewardCount(true, 3);
        rig.HeartLack.Activate_Func();
        Assert.Equal("Today 0/3", rig.HeartLack.freeRemainLabel!.Text);

        // 23:59:50 plus 11 seconds is one second past midnight.
        rig.Game.Advance(11f);
        Assert.Equal("Today 3/3", rig.HeartLack.freeRemainLabel.Text);

        rig.Game.Tap("Btn_Close");
        common.SetHeartRewardCount(true, 3);
        rig.Game.Clock.Advance(TimeSpan.FromDays(1));
        rig.Game.Advance(1f);
        Assert.Equal("Today 3/3", rig.HeartLack.freeRemainLabel.Text);
        // The count still at 3 shows that no reset ran for the closed popup.
        Assert.Equal(3, common.GetHeartRewardCount(true));
    }
}
