/*
 * Follows a save record from stored text to the loaded UserData and back to text. Booting reads
 * the text: blank counts as no save, readable JSON is loaded with absent members filled in, and
 * unreadable text is put aside with an error logged. A later game.Step writes the record again, so
 * tests on the written text must step first. SaveText supplies the example record and the stores,
 * and the clock and device locale are set by the tests where they matter.
 */
using Game.Testing;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Game.Tests.Player;

[Collection("Game")]
public class UserDataLoadTests
{
    [Fact]
    public void A_new_player_gets_the_starting_record_in_the_device_language_and_its_save_has_the_example_shape()
    {
        using var game = TestGame.Boot(services: new HostServices { Locale = new FixedDeviceLocale(23) });
        var data = UserSystem_Manager.Instance.userData;
        Assert.Equal(23, data.langTypeID);
        Assert.Equal(PlayerTables.Current.GetReviewConditionCnt(), data.userCommonData.reviewCnt);
        Assert.Equal(PlayerTables.Current.GetHeartMax(), data.userHeartData.heartMax);
        Assert.Equal(3, data.userOfflineRewardData.bonusRemainCount);
        Assert.Equal(1f, data.userCommonData.goldInc);
        // The clock has not moved since boot, so stamps set while creating the record equal it
        // exactly.
        Assert.Equal(game.Clock.LocalNow, data.lastOffTime.GetTime);
        Assert.Equal(game.Clock.LocalNow, data.userCommonData.dailyGemRewardCooltimeTick.GetTime);

        game.Step();
        // The starting data may own more list entries than the example; names and order must match.
        Assert.Equal(Shape(SaveText.Example), Shape(SaveText.Of(game)));
    }

    [Fact]
    public void The_example_record_loads_as_saved_and_is_written_back_the_same_but_for_the_new_stamp()
    {
        // The device asks for language 10 while the example holds 23, so the check below shows
        // which one wins.
        using var game = TestGame.Boot(services: new HostServices { Locale = new FixedDeviceLocale(10) }, store: SaveText.StoreWith(SaveText.Example));
        var data = UserSystem_Manager.Instance.userData;
        Assert.Equal(23, data.langTypeID);
        Assert.Equal(5, data.userCommonData.reviewCnt);
        Assert.Equal(30, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart));
        Assert.Equal(1, UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(StatType.Atk));
        // The example has no Hp entry. A list that is present is taken as it is, without a new
        // player's starting stats being merged in.
        Assert.Equal(0, UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(StatType.Hp));

        // Taken before the step, because the record is expected to be saved with this time.
        // Replace then swaps it in wherever the example holds its old stamp, leaving all other
        // text to match exactly.
        var stamp = game.Clock.LocalNow.Ticks;
        game.Step();
        Assert.Equal(SaveText.Example.Replace("638452278000000000", stamp.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal), SaveText.Of(game));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"playtime\":0,\"langTypeID\":15,\"userCommonData\":{\"reviewCnt\":1}}")]
    [InlineData("{\"langTypeID\":15,\"userStageData\":{\"bestStageID\":4},\"futureMember\":{\"a\":[1]}}")]
    public void Members_that_are_absent_take_a_new_players_values(string text)
    {
        using var game = TestGame.Boot(store: SaveText.StoreWith(text));
        var data = UserSystem_Manager.Instance.userData;
        Assert.Empty(data.userEventData.clearTutoKeyList);
        Assert.Equal(3, data.userOfflineRewardData.bonusRemainCount);
        Assert.Equal(1f, data.userCommonData.goldInc);
        Assert.True(data.isBgmOn);
        // A member the record type does not know, such as futureMember, is no reason to put the
        // text aside.
        Assert.Empty(((MemoryPreferenceStore)game.Store).AsideList);
        // The empty record names no language, so only the other two rows can be checked for 15.
        if (text.Contains("langTypeID", StringComparison.Ordinal))
        {
            Assert.Equal(15, data.langTypeID);
        }
    }

    /// <summary>
    /// The rows fail in different ways: broken syntax, a wrong root or member type, a number past
    /// its type (2147483648 is int.MaxValue + 1), an unknown wealth type, ticks outside what a
    /// DateTime can hold, and nulls where an object or string is needed. One such member rejects
    /// the whole record.
    /// </summary>
    [Theory]
    [InlineData("{\"playtime\":0,\"isBgmOn\":tr")]
    [InlineData("\u0001\u0002garbage")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"isBgmOn\":\"yes\"}")]
    [InlineData("{\"langTypeID\":99999999999}")]
    [InlineData("{\"userWealthDataGroup\":{\"userWealthDataList\":[{\"wealthType\":9,\"quantity\":1}]}}")]
    [InlineData("{\"userWealthDataGroup\":{\"userWealthDataList\":[{\"wealthType\":1,\"quantity\":2147483648}]}}")]
    [InlineData("{\"lastOffTime\":{\"tick\":-5}}")]
    [InlineData("{\"userHeartData\":{\"heartRecoveryTimeTick\":{\"tick\":9223372036854775807}}}")]
    [InlineData("{\"userEventData\":null}")]
    [InlineData("{\"userEventData\":{\"clearTutoKeyList\":[null]}}")]
    [InlineData("null")]
    public void Unreadable_text_is_kept_aside_and_a_new_player_starts_with_one_log_line(string text)
    {
        var log = new MemoryLogSink();
        // Has to be in place before boot, when the record is read and the error logged. The log is
        // static, so the finally block removes the sink again or it would go on collecting from
        // later tests.
        Log.AddSink(log);
        try
        {
            var store = SaveText.StoreWith(text);
            using var game = TestGame.Boot(store: store);
            var data = UserSystem_Manager.Instance.userData;
            Assert.Equal(PlayerTables.Current.GetHeartMax(), data.userHeartData.heartMax);
            Assert.Equal(PlayerTables.Current.GetHeartMax(), UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart));

            var aside = Assert.Single(store.AsideList);
            // The text is kept exactly as it was, so nothing in it is lost when the save key is
            // overwritten.
            Assert.Equal(text, aside.Text);
            var line = Assert.Single(log.Lines, l => l.Message.Contains("could not be read", StringComparison.Ordinal) && l.Message.Contains("memory aside #1", StringComparison.Ordinal));
            Assert.Equal(LogLevel.Error, line.Level);

            // The new record replaces the unreadable text; the old text lives on aside.
            game.Step();
            Assert.True(RecordJson.TryDeserialize<UserData>(store.GetString(SaveSystem_Manager.SaveKey), out _, out _));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// Blank text also fails to parse as JSON, but nothing is worth keeping, so it leaves no copy
    /// aside and the player starts at the default stage.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    public void Blank_text_counts_as_no_save(string text)
    {
        var store = SaveText.StoreWith(text);
        using var game = TestGame.Boot(store: store);
        Assert.Empty(store.AsideList);
        Assert.Equal(Test_UserData.CreateDefault_Func().stageID, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
    }

    /// <summary>
    /// Drops list indexes and then duplicates, so list length does not matter: paths with [0] and
    /// [1] both become [] and count once. Names and their order are still compared.
    /// </summary>
    private static IEnumerable<string> Shape(string text) =>
        SaveText.MemberPaths(text).Select(p => System.Text.RegularExpressions.Regex.Replace(p, @"\[\d+\]", "[]")).Distinct();
}
