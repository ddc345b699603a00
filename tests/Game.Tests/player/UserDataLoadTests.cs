/*
 * Covers how a player's record is loaded at boot, from an absent or blank save through missing and
 * damaged members to text that cannot be read at all. Most tests seed a store through SaveText,
 * boot a game on it, inspect UserSystem_Manager.Instance, then step the game and look at what was
 * written back. Tests that check log lines add a sink before booting and remove it in a finally
 * block, because Log is shared by the whole process.
 */
using Game.Testing;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Game.Tests.Player;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because the managers
/// are reached through static instances.
/// </summary>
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
        // Both stamps are compared before the step below and must equal the game clock's reading
        // exactly.
        Assert.Equal(game.Clock.LocalNow, data.lastOffTime.GetTime);
        Assert.Equal(game.Clock.LocalNow, data.userCommonData.dailyGemRewardCooltimeTick.GetTime);

        // One step is enough for the new record to reach the store, where the next line reads it.
        game.Step();
        // The starting data may own more list entries than the example; names and order must match.
        Assert.Equal(Shape(SaveText.Example), Shape(SaveText.Of(game)));
    }

    [Fact]
    public void The_example_record_loads_as_saved_and_is_written_back_the_same_but_for_the_new_stamp()
    {
        // The device says 10 and the record 23, so the language checked below can only have come
        // from the record.
        using var game = TestGame.Boot(services: new HostServices { Locale = new FixedDeviceLocale(10) }, store: SaveText.StoreWith(SaveText.Example));
        var data = UserSystem_Manager.Instance.userData;
        Assert.Equal(23, data.langTypeID);
        Assert.Equal(5, data.userCommonData.reviewCnt);
        Assert.Equal(30, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart));
        // The example lists a single upgrade, at level 1; a stat with no entry, such as Hp, reads
        // as level 0.
        Assert.Equal(1, UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(StatType.Atk));
        Assert.Equal(0, UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(StatType.Hp));

        // Taken before the step, since this is the reading the save is expected to carry.
        var stamp = game.Clock.LocalNow.Ticks;
        game.Step();
        // The replaced number occurs twice in the example, in lastOffTime and clockMarkTick, so
        // both are expected to take the new stamp. The daily gem cool-down holds a different tick
        // and must come back untouched, like all the other text.
        Assert.Equal(SaveText.Example.Replace("638452278000000000", stamp.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal), SaveText.Of(game));
    }

    /// <summary>
    /// The rows are an empty object, a nested object with only one of its members, and a record
    /// with an unknown member. None of them counts as unreadable, so nothing may be put aside.
    /// </summary>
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
        Assert.Empty(((MemoryPreferenceStore)game.Store).AsideList);
        // The {} row stores no language, so there is no fixed value to expect for it.
        if (text.Contains("langTypeID", StringComparison.Ordinal))
        {
            Assert.Equal(15, data.langTypeID);
        }
    }

    /// <summary>
    /// The last two rows are valid JSON, but their root is an array or null instead of an object,
    /// and they are handled like broken text.
    /// </summary>
    [Theory]
    [InlineData("{\"playtime\":0,\"isBgmOn\":tr")]
    [InlineData("\u0001\u0002garbage")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    public void Unreadable_text_is_kept_aside_and_a_new_player_starts_with_one_log_line(string text)
    {
        var log = new MemoryLogSink();
        // Added before the boot, because the record is read and the error logged while the game
        // starts.
        Log.AddSink(log);
        try
        {
            var store = SaveText.StoreWith(text);
            using var game = TestGame.Boot(store: store);
            var data = UserSystem_Manager.Instance.userData;
            Assert.Equal(PlayerTables.Current.GetHeartMax(), data.userHeartData.heartMax);
            Assert.Equal(PlayerTables.Current.GetHeartMax(), UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart));

            // Exactly one copy is expected, with the text unchanged character for character.
            var aside = Assert.Single(store.AsideList);
            Assert.Equal(text, aside.Text);
            // Both phrases must stand in the same line, and only one such line may exist, so a
            // failure reported twice breaks the test.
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

    // Each case damages one member of a record that holds 1,234 gold and a cleared tutorial;
    // the damaged member takes a new player's value (or its bad entry is dropped) with a log line
    // naming it, and everything else the player had is kept.
    [Theory]
    [InlineData("\"isBgmOn\":true", "\"isBgmOn\":\"yes\"", "isBgmOn")]
    [InlineData("\"langTypeID\":23", "\"langTypeID\":99999999999", "langTypeID")]
    [InlineData("{\"wealthType\":2,\"quantity\":0}", "{\"wealthType\":9,\"quantity\":1}", "userWealthDataList[1]")]
    [InlineData("{\"wealthType\":2,\"quantity\":0}", "{\"wealthType\":2,\"quantity\":2147483648}", "userWealthDataList[1]")]
    [InlineData("\"lastOffTime\":{\"tick\":638452278000000000}", "\"lastOffTime\":{\"tick\":-5}", "lastOffTime")]
    [InlineData("\"heartRecoveryTimeTick\":{\"tick\":0}", "\"heartRecoveryTimeTick\":{\"tick\":9223372036854775807}", "heartRecoveryTimeTick")]
    [InlineData("\"clearTutoKeyList\":[\"Tuto_Kept\"]", "\"clearTutoKeyList\":[\"Tuto_Kept\",null]", "clearTutoKeyList")]
    [InlineData("\"reviewCnt\":5", "\"reviewCnt\":\"five\"", "reviewCnt")]
    [InlineData("\"playtime\":0", "\"playtime\":0,\"playtime\":5", "playtime")]
    [InlineData("\"userWealthDataGroup\":", "\"userWealthDataGroup\":{\"userWealthDataList\":[]},\"userWealthDataGroup\":", "userWealthDataGroup")]
    [InlineData("\"currentStageID\":1", "\"currentStageID\":999999", "currentStageID")]
    [InlineData("\"userStageData\":{\"bestStageID\":1,\"bestWaveID\":0,\"currentStageID\":1}", "\"userStageData\":7", "userStageData")]
    public void A_damaged_member_takes_a_new_players_value_and_the_rest_of_the_record_is_kept(string part, string damaged, string member)
    {
        // Puts in values a new player would not have, so that a full reset cannot pass for a
        // mended record.
        var good = SaveText.Example
            .Replace("{\"wealthType\":1,\"quantity\":0}", "{\"wealthType\":1,\"quantity\":1234}", StringComparison.Ordinal)
            .Replace("\"clearTutoKeyList\":[]", "\"clearTutoKeyList\":[\"Tuto_Kept\"]", StringComparison.Ordinal);
        // Replace returns its input unchanged when nothing matches, and the test would then boot
        // an undamaged record. The check runs against good, not Example, because the tutorial
        // row's part exists only after the replacements above.
        Assert.Contains(part, good, StringComparison.Ordinal);
        // The ordinal match is case-sensitive: the isBgmOn row damages the top-level member and
        // leaves IsBgmOn in userCommonData alone.
        var text = good.Replace(part, damaged, StringComparison.Ordinal);
        const int gold = 1234;
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var store = SaveText.StoreWith(text);
            using var game = TestGame.Boot(store: store);
            var user = UserSystem_Manager.Instance;
            // This holds even for the row that writes userWealthDataGroup twice, where the empty
            // list comes first and the full one second.
            Assert.Equal(gold, user.wealth.GetQuantity_Func(WealthType.Gold));
            Assert.Contains("Tuto_Kept", user.userData.userEventData.clearTutoKeyList);
            // The example's 5 survives in every row except the one that damages reviewCnt itself,
            // which takes the table's value.
            Assert.Equal(member == "reviewCnt" ? PlayerTables.Current.GetReviewConditionCnt() : 5, user.userData.userCommonData.reviewCnt);
            // Whatever the record held, the stage must lie within the stage table; 999999 may not
            // get through.
            Assert.InRange(user.userData.userStageData.currentStageID, 0, DataBase_Manager.Instance.GetStage.dataArr.Length - 1);
            // For a list the expected name can carry the entry's index: userWealthDataList[1] is
            // the second entry.
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(member, StringComparison.Ordinal));
            // Tells mending apart from giving up on the record, which logs this other message.
            Assert.DoesNotContain(log.Lines, l => l.Message.Contains("started a new record", StringComparison.Ordinal));

            // The mended record is what the next save writes.
            game.Step();
            Assert.True(RecordJson.TryDeserialize<UserData>(store.GetString(SaveSystem_Manager.SaveKey), out var saved, out _));
            // Single also fails if mending left two gold entries in the list.
            Assert.Equal(gold, saved.userWealthDataGroup.userWealthDataList.Single(w => w.wealthType == WealthType.Gold).quantity);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void A_record_that_cannot_be_read_at_all_falls_back_on_the_previous_good_save_before_a_new_record()
    {
        // A folder of its own keeps the files of parallel or earlier runs out of the count of
        // unreadable copies below.
        var folder = Directory.CreateTempSubdirectory("pq-backup-").FullName;
        try
        {
            var good = SaveText.Example.Replace("{\"wealthType\":1,\"quantity\":0}", "{\"wealthType\":1,\"quantity\":777}", StringComparison.Ordinal);
            var writer = new FilePreferenceStore(folder);
            writer.SetString(SaveSystem_Manager.SaveKey, good);

            // The next write turns the good file into the backup; what it writes is no record.
            writer.SetString(SaveSystem_Manager.SaveKey, "{\"playtime\":0,\"isBgmOn\":tr");
            // A new store on the same folder has to read from disk, as after a restart. The block
            // disposes this game before the second one boots.
            using (var game = TestGame.Boot(store: new FilePreferenceStore(folder)))
            {
                Assert.Equal(777, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold));
                game.Step();
                // Flushed so that the next store, which opens the folder afresh, finds the
                // restored record there.
                game.Store.Flush();
            }

            // Both files hold the restored record now, and the damaged text is kept aside.
            using var again = TestGame.Boot(store: new FilePreferenceStore(folder));
            Assert.Equal(777, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold));
            // Still one copy after the second boot, so that boot found nothing more to put aside.
            Assert.Single(Directory.GetFiles(folder, "*unreadable*"));
        }
        finally
        {
            // The second game is scoped to the try block and is therefore disposed before its
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Unlike broken text, an empty or whitespace-only save leaves no copy aside, and the stage is
    /// the one Test_UserData's default gives.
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
    /// Drops list indexes and then repeats, so that lists of different length compare equal:
    /// list[0]/quantity and list[1]/quantity both become list[]/quantity and count once. Names and
    /// their order of first appearance remain.
    /// </summary>
    private static IEnumerable<string> Shape(string text) =>
        SaveText.MemberPaths(text).Select(p => System.Text.RegularExpressions.Regex.Replace(p, @"\[\d+\]", "[]")).Distinct();
}
