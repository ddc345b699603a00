/*
 * Drives the offline reward popup, the bonus popup it opens and the reward popup that shows a
 * claim. Away boots a PopupRig and moves the start of the offline time back; the tests then
 * activate the popup, tap its buttons, and compare labels with the wealth held. Expected amounts
 * are read before the tap, because a claim restarts the count. Exact figures rest on a fresh game
 * holding no gold, 30 hearts and three bonuses.
 */
using System.Globalization;

namespace Game.Tests.Screens.Popups;

/// <summary>The offline reward popup's labels and claim, and its bonus popup's two ways to pay.</summary>
[Collection("Game")]
public sealed class OfflineRewardTests
{
    /// <summary>
    /// At level 1 the cap is two hours, so 600 minutes (ten hours) is cut to 02:00:00. At level 61
    /// the cap is twelve hours, which cuts 3000 minutes, or fifty hours.
    /// </summary>
    [Theory]
    [InlineData(90, 1, "01:30:00", "02:00:00")]
    [InlineData(600, 1, "02:00:00", "02:00:00")]
    [InlineData(0, 1, "00:00:00", "02:00:00")]
    [InlineData(3000, 61, "12:00:00", "12:00:00")]
    public void The_labels_show_the_time_away_up_to_the_cap_and_the_cap(int _minutesAway, int _maxTimeLv, string _time, string _max)
    {
        using var rig = Away(_minutesAway, _maxTimeLv);

        rig.Offline.Activate_Func();

        Assert.Equal("Hunting Time\n" + _time, rig.Offline.offlineTimeLabel!.Text);
        Assert.Equal("Max Time\n" + _max, rig.Offline.maxTimeLabel!.Text);
        Assert.Equal("Gold Bonus\n+200%", rig.Offline.goldBonusLabel!.Text);
        Assert.Equal(OnceSystem_Manager.Instance.GetOfflineGold_Func().ToString("N0", CultureInfo.InvariantCulture), rig.Offline.goldLabel!.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_gold_shown_on_the_panel_and_on_its_bonus_is_the_gold_paid_with_a_boost_or_without(int _goldInc)
    {
        using var rig = Away(90, 1);
        PopupRig.User.wealth.SetGoldInc(_goldInc);
        rig.Offline.Activate_Func();
        // Kept before the tap, since claiming sets the accrued gold back to zero.
        var shown = rig.Offline.goldLabel!.Text;

        rig.Game.Tap("Btn_Get");
        rig.LandAll();
        // The game started without gold, so the whole amount held is what the claim paid.
        var paid = PopupRig.Held(WealthType.Gold);
        Assert.True(paid > 0);
        Assert.Equal(paid.ToString("N0", CultureInfo.InvariantCulture), shown);
        Assert.Contains("Gold x" + shown, rig.Game.VisibleTexts());

        rig.Reward.Deactivate_Func(false);
        rig.Offline.Activate_Func();
        rig.Game.Tap("Btn_Bonus");
        var bonusShown = rig.Bonus.goldLabel!.Text;
        rig.Game.Tap("Btn_Pay");
        rig.LandAll();
        // The first claim's gold is still held, so the bonus is measured as the difference.
        Assert.Equal((PopupRig.Held(WealthType.Gold) - paid).ToString("N0", CultureInfo.InvariantCulture), bonusShown);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 86399.9 stays just below a day. 93784.5 is 86400 (one day)
    /// plus 7200 (two hours) plus 184.5, or three minutes and four seconds. A negative span shows
    /// as zero.
    /// </summary>
    [Theory]
    [InlineData(86399.9, "23:59:59")]
    [InlineData(86400, "1.00:00:00")]
    [InlineData(93784.5, "1.02:03:04")]
    [InlineData(-5, "00:00:00")]
    public void A_span_of_a_day_or_more_shows_its_days_in_front(double _seconds, string _text) =>
        Assert.Equal(_text, PopupTime.Format_Func(_seconds));

    [Fact]
    public void The_popup_recounts_every_half_second_while_open_and_stops_when_closed()
    {
        using var rig = Away(90, 1);
        var closed = 0;
        rig.Offline.Activate_Func(() => closed++);
        rig.Game.Advance(1f);
        Assert.Equal("Hunting Time\n01:30:01", rig.Offline.offlineTimeLabel!.Text);

        rig.Game.Tap("Btn_Close");
        rig.Game.Advance(60f);
        // A minute went by with the popup closed and the label did not move, so the recount no
        // longer runs.
        Assert.Equal("Hunting Time\n01:30:01", rig.Offline.offlineTimeLabel.Text);
        Assert.Equal(1, closed);

        rig.Offline.Activate_Func();
        // About 61 seconds have passed since the first opening, plus whatever frames the tap took,
        // so only the tens of seconds are fixed.
        Assert.StartsWith("Hunting Time\n01:31:0", rig.Offline.offlineTimeLabel.Text, StringComparison.Ordinal);
        rig.Offline.Deactivate_Func(false);
        // The second opening passed no callback. The count staying at 1 shows that the first
        // opening's callback was not kept for it.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Claiming_grants_the_gold_through_the_reward_popup_restarts_the_count_and_closes()
    {
        using var rig = Away(90, 1);
        rig.Offline.Activate_Func();
        var gold = OnceSystem_Manager.Instance.GetOfflineGold_Func();
        Assert.True(gold > 0);

        rig.Game.Tap("Btn_Get");

        Assert.False(rig.Offline.IsActivate);
        Assert.True(rig.Reward.IsActivate);
        // Checked without LandAll: the gold is in the record as soon as the reward popup opens,
        // ahead of its icons.
        Assert.Equal(gold, PopupRig.Held(WealthType.Gold));
        Assert.Equal(0, OnceSystem_Manager.Instance.GetOfflineGold_Func());
        Assert.Empty(rig.Toasts.Keys);
    }

    [Fact]
    public void Claiming_with_nothing_accrued_is_a_toast_and_the_popup_stays()
    {
        using var rig = Away(0, 1);
        rig.Offline.Activate_Func();

        rig.Game.Tap("Btn_Get");

        Assert.Equal(["Lo_Cooltime_Wait"], rig.Toasts.Keys);
        Assert.True(rig.Offline.IsActivate);
        Assert.False(rig.Reward.IsActivate);
    }

    [Theory]
    [InlineData(3, true, "Left: 3/3")]
    [InlineData(1, true, "Left: 1/3")]
    [InlineData(0, false, "Left: 0/3")]
    public void The_bonus_buttons_work_only_while_a_bonus_is_left(int _left, bool _isEnabled, string _label)
    {
        using var rig = Away(90, 1);
        PopupRig.User.common.SetOfflineBonusRemainCount(_left);
        rig.Offline.Activate_Func();

        // The bonus popup opens even with none left; only its two paying buttons are disabled.
        rig.Game.Tap("Btn_Bonus");

        Assert.True(rig.Bonus.IsActivate);
        Assert.Equal(_label, rig.Bonus.remainLabel!.Text);
        Assert.Equal(_isEnabled, rig.Bonus.freeBtn!.Interactable);
        Assert.Equal(_isEnabled, rig.Bonus.payBtn!.Interactable);
        Assert.Equal("Get 120 minutes' worth of auto hunt gold right now!", rig.Bonus.descLabel!.Text);
    }

    [Fact]
    public void Paying_ten_hearts_grants_the_bonus_counts_it_saved_and_closes()
    {
        using var rig = Away(90, 1);
        var bonus = OnceSystem_Manager.Instance.GetOfflineBonusGold_Func();
        rig.Offline.Activate_Func();
        rig.Game.Tap("Btn_Bonus");

        rig.Game.Tap("Btn_Pay");

        // Thirty hearts at the start less the price of ten.
        Assert.Equal(20, PopupRig.Held(WealthType.Heart));
        Assert.Equal(bonus, PopupRig.Held(WealthType.Gold));
        // Read from the saved text and not from the live user, so this also proves that the lower
        // count was written.
        Assert.Equal(2, Player.SaveText.RecordOf(rig.Game).userOfflineRewardData.bonusRemainCount);
        Assert.False(rig.Bonus.IsActivate);
        Assert.True(rig.Reward.IsActivate);
    }

    [Fact]
    public void Too_few_hearts_opens_the_heart_shortage_popup_and_spends_nothing()
    {
        using var rig = Away(90, 1);
        // One heart short of the price, the closest case that must be refused.
        PopupRig.User.wealth.SetData_Func(WealthType.Heart, 9);
        rig.Offline.Activate_Func();
        rig.Game.Tap("Btn_Bonus");

        rig.Game.Tap("Btn_Pay");

        Assert.True(rig.HeartLack.IsActivate);
        Assert.Equal(9, PopupRig.Held(WealthType.Heart));
        Assert.Equal(3, PopupRig.User.common.GetOfflineBonusRemainCount());
    }

    [Fact]
    public void The_count_is_read_again_when_paying_so_a_bonus_taken_elsewhere_meanwhile_is_not_paid_twice()
    {
        using var rig = Away(90, 1);
        PopupRig.User.common.SetOfflineBonusRemainCount(1);
        rig.Offline.Activate_Func();
        rig.Game.Tap("Btn_Bonus");
        // Lowered after the popup was drawn with one bonus left, so the pay button is still
        // enabled. The tap has to check the current count, not the one on the label.
        PopupRig.User.common.SetOfflineBonusRemainCount(0);

        rig.Game.Tap("Btn_Pay");

        Assert.Equal(["Lo_NoRemainCount"], rig.Toasts.Keys);
        // The refusal comes before any payment: no hearts are taken and no gold is given.
        Assert.Equal(30, PopupRig.Held(WealthType.Heart));
        Assert.Equal(0, PopupRig.Held(WealthType.Gold));
    }

    [Fact]
    public void Watching_the_advertisement_to_the_end_grants_the_bonus()
    {
        using var rig = Away(90, 1);
        var bonus = OnceSystem_Manager.Instance.GetOfflineBonusGold_Func();
        rig.Offline.Activate_Func();
        rig.Game.Tap("Btn_Bonus");

        rig.Game.Tap("Btn_Free");
        // Starting the advertisement pays nothing. The grant may come only once it has run its
        // length, which the half second extra below makes sure of.
        Assert.Equal(0, PopupRig.Held(WealthType.Gold));
        rig.Game.Advance(Platform.Services.LocalRewardedAdsService.DefaultCardSeconds + 0.5f);

        Assert.Equal(bonus, PopupRig.Held(WealthType.Gold));
        Assert.Equal(2, PopupRig.User.common.GetOfflineBonusRemainCount());
        Assert.Equal(30, PopupRig.Held(WealthType.Heart));
    }

    /// <summary>
    /// Returns a rig whose player has been away the given minutes, with the cap upgrade at the
    /// given level and the gold bonus at level 1. The caller owns the rig and disposes it.
    /// </summary>
    private static PopupRig Away(int _minutes, int _maxTimeLv)
    {
        var rig = PopupRig.Boot();
        var user = PopupRig.User;
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineMaxTime, _maxTimeLv));
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineGoldBonus, 1));
        // Counted back from the game's own clock rather than the machine's, so the time away is
        // exact whatever date the game was booted with.
        user.common.SetOfflineRewardTime(Pemblin.TimeSystem_Manager.Instance.Now.AddMinutes(-_minutes));
        return rig;
    }
}
