/*
 * Checks what loading does with records that parse but are incomplete or hold values no play can
 * reach. Absent members take a new player's values, and impossible ones are clamped with one
 * warning each instead of the record being put aside. The clamping test writes a single value into
 * the example record with the With helper, boots a game on it, and compares the whole result with
 * a boot on the value expected after repair.
 */
using System.Text.Json.Nodes;
using Game.Testing;
using Platform.Diagnostics;
using Platform.Storage;

namespace Game.Tests.Player;

[Collection("Game")]
public class UserDataRepairTests
{
    [Fact]
    public void An_empty_record_takes_a_new_players_values_not_zeros()
    {
        using var game = TestGame.Boot(store: SaveText.StoreWith("{}"));
        var data = UserSystem_Manager.Instance.userData;

        // Guards the comparisons below: if the table's maximum were 0, a record full of zeros
        // would pass them too.
        Assert.True(PlayerTables.Current.GetHeartMax() > 0);
        Assert.Equal(PlayerTables.Current.GetHeartMax(), data.userHeartData.heartMax);
        Assert.Equal(PlayerTables.Current.GetReviewConditionCnt(), data.userCommonData.reviewCnt);
        Assert.Equal(PlayerTables.Current.GetHeartMax(), UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart));
        Assert.Equal(Test_UserData.CreateDefault_Func().stageID, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
        Assert.Equal(3, data.userUpgradeDataGroup.userUpgradeCategoryDataList.Count);
    }

    [Fact]
    public void A_record_with_a_byte_order_mark_is_loaded_not_set_aside()
    {
        // The mark is not valid JSON, so it has to be skipped before parsing or a sound record
        // would end up aside.
        var store = SaveText.StoreWith("\uFEFF" + SaveText.Example);
        using var game = TestGame.Boot(store: store);

        Assert.Empty(store.AsideList);
        Assert.Equal(23, UserSystem_Manager.Instance.userData.langTypeID);
        Assert.Equal(5, UserSystem_Manager.Instance.userData.userCommonData.reviewCnt);
    }

    /// <summary>
    /// Each row gives the path of a member in the example, the value saved there, the value
    /// expected after loading, and the name the warning must contain, or null where no warning may
    /// appear. Not all clamp to 0: heartMax returns to 30, goldInc to 1, and reviewCnt stops at -1,
    /// its mark for a final answer.
    /// </summary>
    public static TheoryData<string, string, string, string?> Impossible => new()
    {
        { "/userWealthDataGroup/userWealthDataList/0/quantity", "-50", "0", "userWealthDataList[Gold].quantity" },
        { "/userWealthDataGroup/userWealthDataList/2/quantity", "-1", "0", "userWealthDataList[Heart].quantity" },
        { "/userHeartData/heartMax", "0", "30", "userHeartData.heartMax" },
        { "/userHeartData/heartMax", "-7", "30", "userHeartData.heartMax" },
        { "/userHeartData/heartAddMax", "-2", "0", "userHeartData.heartAddMax" },
        { "/userHeartData/heartGemRewardCount", "-3", "0", "userHeartData.heartGemRewardCount" },
        { "/userCommonData/goldInc", "-2.5", "1", "userCommonData.goldInc" },
        { "/userCommonData/goldInc", "0", "1", "userCommonData.goldInc" },
        { "/userCommonData/reviewCnt", "-9", "-1", "userCommonData.reviewCnt" },
        { "/userOfflineRewardData/bonusRemainCount", "-1", "0", "userOfflineRewardData.bonusRemainCount" },
        { "/userUpgradeDataGroup/userUpgradeCategoryDataList/1/categoryLv", "-4", "0", "userUpgradeCategoryDataList[Defence].categoryLv" },
        { "/userStageData/bestWaveID", "-1", "0", "userStageData.bestWaveID" },

        // Edges of the ranges are values a player can reach, and stay as they are.
        { "/userCommonData/reviewCnt", "-1", "-1", null },
        { "/userCommonData/goldInc", "2", "2", null },
        { "/userHeartData/heartMax", "1", "1", null },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void An_impossible_value_is_clamped_with_one_line_naming_it_and_nothing_else_changes(string member, string saved, string loaded, string? named)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using (var game = TestGame.Boot(store: SaveText.StoreWith(With(member, saved))))
            {
                // Turned into text before the second boot, which replaces the game behind the
                // static instance. Comparing whole records also shows that no other member was
                // changed.
                var actual = RecordJson.Serialize(UserSystem_Manager.Instance.userData);
                using var expected = TestGame.Boot(store: SaveText.StoreWith(With(member, loaded)));
                Assert.Equal(RecordJson.Serialize(UserSystem_Manager.Instance.userData), actual);
            }

            // The sink has heard both boots. The one on the expected value must add no line of its
            // own, or Assert.Single below would fail.
            var lines = log.Lines.Where(l => l.Message.Contains("no play can reach", StringComparison.Ordinal)).ToList();
            if (named is null)
            {
                Assert.Empty(lines);
            }
            else
            {
                var line = Assert.Single(lines);
                Assert.Contains(named, line.Message, StringComparison.Ordinal);
                Assert.Equal(LogLevel.Warning, line.Level);
            }
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// Returns the example record with one member replaced. The path must exist down to the last
    /// part's parent, and the last part must be a member name, not a list index.
    /// </summary>
    private static string With(string pointer, string value)
    {
        var root = JsonNode.Parse(SaveText.Example)!;
        var parts = pointer.Trim('/').Split('/');
        var node = root;
        // Stops one part early, because the value is set on the parent. For
        // "/userHeartData/heartMax" the walk ends at userHeartData.
        foreach (var part in parts[..^1])
        {
            // A part that reads as a number is a list index, as the 0 in userWealthDataList/0;
            // others are member names.
            node = int.TryParse(part, out var index) ? node[index]! : node[part]!;
        }

        // Parsed as JSON so that "-50" is stored as a number; as a plain string it would make the
        // record unreadable instead of impossible.
        node[parts[^1]] = JsonNode.Parse(value);
        return root.ToJsonString();
    }
}
