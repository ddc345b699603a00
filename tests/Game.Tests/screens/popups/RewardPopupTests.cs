/*
 * Checks that UI_RewardPopup_Manager puts the entries into the user record during Activate_Func,
 * and that pages, icons and closing affect only what is shown. An entry is a string of kind, name
 * and amount separated by exclamation marks, turned into data by RewardGroupData.Parse_Func.
 * Results are read in three places: the live record through PopupRig, the saved text through
 * SaveText.RecordOf, and the amounts still on their way to the top bar through WealthInFlight.
 */
using Game.Testing;
using Game.Tests.Player;
using Platform.Input;

namespace Game.Tests.Screens.Popups;

/// <summary>The reward popup grants every entry, saved, as it opens; the pages and icons only show what was granted.</summary>
[Collection("Game")]
public sealed class RewardPopupTests
{
    /// <summary>
    /// The multiplier applies to gold alone: 1000 at 2 pays 2000, while 50 gems stay 50.
    /// Once_GoldInc replaces the multiplier, so 3 becomes 2 and not 6 or 5. Once_HeartMax adds to
    /// the capacity, taking 30 to 40.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, string> Entries => new()
    {
        // entry, goldInc, then gold, gems, heart capacity and gold multiplier after it, and the page's text.
        { "Wealth!Wealth_Gold!1000", 2, 2000, 0, 30, 2, "Gold x2,000" },
        { "Wealth!Wealth_Gold!55", 2, 110, 0, 30, 2, "Gold x110" },
        { "Wealth!Wealth_Gold!1000", 1, 1000, 0, 30, 1, "Gold x1,000" },
        { "Wealth!Wealth_Gem!50", 2, 0, 50, 30, 2, "Gems x50" },
        { "Once!Once_GoldInc!2", 3, 0, 0, 30, 2, "Permanent Gold Boost x2" },
        { "Once!Once_HeartMax!10", 1, 0, 0, 40, 1, "Max Hearts Up x10" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_entry_goes_into_the_record_and_its_page_shows_what_was_paid(string _entry, int _goldInc, int _gold, int _gems, int _heartMax, int _goldIncAfter, string _text)
    {
        using var rig = PopupRig.Boot();
        var user = PopupRig.User;
        // Set before the popup opens, because the gold is multiplied at the moment it is granted.
        user.wealth.SetGoldInc(_goldInc);

        rig.Reward.Activate_Func([RewardGroupData.Parse_Func(_entry)]);
        rig.LandAll();

        Assert.Equal(_gold, PopupRig.Held(WealthType.Gold));
        Assert.Equal(_gems, PopupRig.Held(WealthType.Gem));
        Assert.Equal(_heartMax, user.wealth.GetMaxHeart());
        Assert.Equal(_goldIncAfter, user.wealth.GetGoldInc());
        Assert.Contains(_text, rig.Game.VisibleTexts());
        Assert.Contains("1/1", rig.Game.VisibleTexts());
    }

    [Fact]
    public void Packages_bought_twice_keep_the_multiplier_and_add_the_capacity_twice()
    {
        using var rig = PopupRig.Boot();
        RewardGroupData[] package = [RewardGroupData.Parse_Func("Once!Once_GoldInc!2"), RewardGroupData.Parse_Func("Once!Once_HeartMax!10"), RewardGroupData.Parse_Func("Once!Once_NoADS!1")];
        for (var i = 0; i < 2; i++)
        {
            rig.Reward.Activate_Func(package);
            // Closed between the rounds, so the second purchase is a new opening and not pages
            // added to an open popup.
            rig.Reward.Deactivate_Func(false);
        }

        // The multiplier is set to 2 twice and stays 2, while the heart capacity adds up: 10 + 10.
        Assert.Equal(2f, PopupRig.User.wealth.GetGoldInc());
        Assert.Equal(20, PopupRig.User.wealth.GetAddMaxHeart());
        Assert.True(PopupRig.User.common.IsNoAds());
    }

    [Fact]
    public void The_stage_clear_package_pays_a_tenth_of_the_best_stage_times_the_count_and_the_multiplier_and_its_page_shows_the_gold()
    {
        using var rig = PopupRig.Boot();
        PopupRig.User.wealth.SetGoldInc(2);
        // The call already returns the tenth, so it is multiplied only by the entry's count of 3
        // and the multiplier of 2.
        var tenth = OnceSystem_Manager.Instance.GetBestStageClearGold_Func();
        Assert.True(tenth > 0);

        rig.Reward.Activate_Func(RewardGroupData.Parse_Func("Once!Once_GoldStageClear!3"));
        rig.LandAll();

        Assert.Equal(tenth * 3 * 2, PopupRig.Held(WealthType.Gold));
        Assert.Contains(Lcz("Lo_GetGold") + " x" + (tenth * 6).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), rig.Game.VisibleTexts());
    }

    [Fact]
    public void Every_entry_is_in_the_saved_text_the_frame_the_popup_opens_and_a_close_mid_flight_loses_nothing()
    {
        using var rig = PopupRig.Boot();
        // Writes a record without the rewards first. The text read below can then show them only
        // if opening the popup saved again.
        SaveSystem_Manager.Instance!.Save_Func(true);
        RewardGroupData[] entries =
        [
            RewardGroupData.Parse_Func("Wealth!Wealth_Gold!1000"), RewardGroupData.Parse_Func("Wealth!Wealth_Gem!50"),
            RewardGroupData.Parse_Func("Once!Once_HeartMax!10"), RewardGroupData.Parse_Func("Once!Once_NoADS!1"),
        ];

        rig.Reward.Activate_Func(entries);

        var saved = SaveText.RecordOf(rig.Game);
        Assert.Equal([1000, 50], new[] { WealthType.Gold, WealthType.Gem }.Select(t => saved.userWealthDataGroup.userWealthDataList.Single(w => w.wealthType == t).quantity));
        Assert.Equal(10, saved.userHeartData.heartAddMax);
        Assert.True(saved.userCommonData.IsNoAds);
        // The full 1000 is on hold although the record has it already: the icons have not landed.
        Assert.Equal(1000, WealthInFlight.Current.GetHeld_Func(WealthType.Gold));

        rig.Game.Step(5);
        rig.Game.Host.Quit();
        // Quitting in mid-flight releases the hold, and the record needs nothing more from the
        // icons.
        Assert.Equal(0, WealthInFlight.Current.GetHeld_Func(WealthType.Gold));

        using var again = TestGame.Boot(store: rig.Game.Store);
        // Held reads the static user instance, which now belongs to the second game, so this is
        // the amount loaded from the store.
        Assert.Equal(1000, PopupRig.Held(WealthType.Gold));
        Assert.Equal(50, PopupRig.Held(WealthType.Gem));
    }

    [Fact]
    public void Next_walks_the_pages_and_the_last_closes_the_popup_calling_back_once()
    {
        using var rig = PopupRig.Boot();
        var closed = 0;
        rig.Reward.Activate_Func([RewardGroupData.Parse_Func("Wealth!Wealth_Gold!10"), RewardGroupData.Parse_Func("Wealth!Wealth_Gem!5")], () => closed++);
        Assert.Contains("1/2", rig.Game.VisibleTexts());
        Assert.Contains("Next", rig.Game.VisibleTexts());

        rig.Game.Tap("Btn_Next");
        Assert.Contains("2/2", rig.Game.VisibleTexts());
        Assert.Contains("Gems x5", rig.Game.VisibleTexts());
        Assert.Contains("OK", rig.Game.VisibleTexts());
        Assert.Equal(0, closed);

        rig.Game.Tap("Btn_Next");
        rig.Game.Step();
        Assert.False(rig.Reward.IsActivate);
        Assert.Equal(1, closed);
        // Closing a popup that is already closed must not run the callback again.
        rig.Reward.Deactivate_Func(false);
        Assert.Equal(1, closed);
        rig.LandAll();
        // With the icons landed nothing is on hold, so the shown figures are the full amounts: 10
        // gold and 5 gems.
        Assert.Equal(15, WealthInFlight.Current.GetShown_Func(WealthType.Gold, PopupRig.Held(WealthType.Gold)) + WealthInFlight.Current.GetShown_Func(WealthType.Gem, PopupRig.Held(WealthType.Gem)));
    }

    [Fact]
    public void A_second_opening_while_open_queues_its_pages_and_both_callbacks_run_once_at_the_close()
    {
        using var rig = PopupRig.Boot();
        var calls = new List<string>();
        rig.Reward.Activate_Func(RewardGroupData.Parse_Func("Wealth!Wealth_Gold!10"), () => calls.Add("first"));
        rig.Reward.Activate_Func(RewardGroupData.Parse_Func("Wealth!Wealth_Gem!7"), () => calls.Add("second"));

        // The second entry is granted at once, though its page still waits behind the first.
        Assert.Equal(7, PopupRig.Held(WealthType.Gem));
        Assert.Contains("1/2", rig.Game.VisibleTexts());
        rig.Game.Tap("Btn_Next");
        // The second tap is on the last page and closes the popup, which runs the callbacks in the
        // order of the openings.
        rig.Game.Tap("Btn_Next");

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void Esc_closes_at_the_first_page_and_the_unshown_pages_land_on_the_top_bar_at_once()
    {
        using var rig = PopupRig.Boot();
        rig.Reward.Activate_Func([RewardGroupData.Parse_Func("Wealth!Wealth_Gold!10"), RewardGroupData.Parse_Func("Wealth!Wealth_Gem!5")]);
        rig.Game.Host.PressKey(Key.Escape);
        rig.Game.Step();

        Assert.False(rig.Reward.IsActivate);
        // The gem page was never shown, so no icons fly for it and closing has to release its
        // hold. The gold icons had already left and may still need LandAll.
        Assert.Equal(0, WealthInFlight.Current.GetHeld_Func(WealthType.Gem));
        rig.LandAll();
        Assert.Equal(0, WealthInFlight.Current.GetHeld_Func(WealthType.Gold));
    }

    /// <summary>
    /// An unknown wealth name, an unknown one-time reward and an empty kind. Each has to pass
    /// through parsing without an exception.
    /// </summary>
    [Theory]
    [InlineData("Wealth!Wealth_Diamond!100")]
    [InlineData("Once!Once_Nothing!1")]
    [InlineData("!Wealth_Gold!100")]
    public void An_entry_that_names_nothing_grants_nothing_and_shows_no_page(string _entry)
    {
        using var rig = PopupRig.Boot();
        var closed = 0;

        rig.Reward.Activate_Func([RewardGroupData.Parse_Func(_entry)], () => closed++);

        Assert.False(rig.Reward.IsActivate);
        Assert.Equal(0, PopupRig.Held(WealthType.Gold));
        // The callback runs even though no page was shown, so a caller waiting for the close can
        // go on.
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Returns the table's text as stored, without the line-break replacement that some multi-line
    /// messages need.
    /// </summary>
    private static string Lcz(string _key) => DataText.GetText_Func(_key)!;
}
