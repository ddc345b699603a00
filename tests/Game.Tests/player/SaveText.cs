/*
 * Gives the player tests their view of a save. It takes the text a game stored under
 * SaveSystem_Manager.SaveKey, parses it into a UserData, seeds an in-memory store with chosen
 * text, and lists the member paths of a JSON text so that two saves can be compared by shape
 * instead of by values. RecordOf builds on Of, and MemberPaths passes one list down through the
 * recursive Walk. No state is kept between calls.
 */
using System.Text.Json;
using Game.Testing;
using Platform.Storage;

namespace Game.Tests.Player;

/// <summary>Reads what a game wrote under the save key, and the shape of save texts.</summary>
internal static class SaveText
{
    /// <summary>A new player's record as the game writes it, wrapped nowhere.</summary>
    public const string Example =
        "{\"playtime\":0,\"isBgmOn\":true,\"isSfxOn\":true,\"langTypeID\":23,\"lastOffTime\":{\"tick\":638452278000000000}," +
        "\"userCommonData\":{\"IsNoAds\":false,\"goldInc\":1.0,\"boughtShopProductList\":[],\"reviewCnt\":5,\"IsTermsAgreed\":false,\"IsBgmOn\":true,\"IsSfxOn\":true,\"dailyGemRewardCount\":0,\"dailyGemRewardCooltimeTick\":{\"tick\":638452277980000000},\"revivalCnt\":0,\"purchaseTransactionList\":[],\"resultDoubleCnt\":0}," +
        "\"userWealthDataGroup\":{\"userWealthDataList\":[{\"wealthType\":1,\"quantity\":0},{\"wealthType\":2,\"quantity\":0},{\"wealthType\":3,\"quantity\":30}]}," +
        "\"userUpgradeDataGroup\":{\"userUpgradeCategoryDataList\":[{\"upgradeCategory\":1,\"categoryLv\":0},{\"upgradeCategory\":2,\"categoryLv\":0},{\"upgradeCategory\":3,\"categoryLv\":0}],\"userUpgradeDataList\":[{\"upgradeCategory\":1,\"statType\":1,\"statLv\":1}]}," +
        "\"userStageData\":{\"bestStageID\":1,\"bestWaveID\":0,\"currentStageID\":1}," +
        "\"userHeartData\":{\"heartRecoveryTimeTick\":{\"tick\":0},\"heartRewardResetTimeTick\":{\"tick\":0},\"heartFreeRewardCount\":0,\"heartGemRewardCount\":0,\"heartMax\":30,\"heartAddMax\":0}," +
        "\"userStageRewardBoxData\":{\"rewardedKeyList\":[]},\"userOfflineRewardData\":{\"bonusRemainCount\":3,\"rewardTimeTick\":{\"tick\":0}},\"userEventData\":{\"clearTutoKeyList\":[]}," +
        "\"clockMarkTick\":{\"tick\":638452278000000000}}";

    public static string Of(TestGame game) => game.Store.GetString(SaveSystem_Manager.SaveKey);

    /// <summary>
    /// A text that does not parse fails the calling test here, with the parser's error as the
    /// message, so callers can use the record unchecked.
    /// </summary>
    public static UserData RecordOf(TestGame game)
    {
        Assert.True(RecordJson.TryDeserialize<UserData>(Of(game), out var record, out var error), error);
        return record;
    }

    /// <summary>Every member name with its path, in the order the text has them.</summary>
    public static List<string> MemberPaths(string json)
    {
        // Elements are valid only until the document is disposed, so the walk must finish inside
        // this method; the returned list holds plain strings.
        using var doc = JsonDocument.Parse(json);
        var paths = new List<string>();
        Walk(doc.RootElement, string.Empty, paths);
        return paths;
    }

    public static MemoryPreferenceStore StoreWith(string text)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SaveSystem_Manager.SaveKey, text);
        return store;
    }

    /// <summary>
    /// Goes depth first, each parent ahead of its children: {"a":{"b":1},"c":[{"d":2}]} gives /a,
    /// /a/b, /c, /c[0]/d. Scalars and nulls end the recursion, and a name written twice is listed
    /// twice.
    /// </summary>
    private static void Walk(JsonElement element, string path, List<string> paths)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in element.EnumerateObject())
            {
                var here = path + "/" + member.Name;
                paths.Add(here);
                Walk(member.Value, here, paths);
            }
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            var i = 0;
            foreach (var item in element.EnumerateArray())
            {
                // An item adds no path of its own, only its index to the paths below it, so an
                // empty array leaves just its member name.
                Walk(item, $"{path}[{i++}]", paths);
            }
        }
    }
}
