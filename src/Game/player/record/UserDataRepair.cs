using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pemblin;
using Platform.Storage;

/// <summary>
/// Reads a saved record the way a returning player expects: a member the text lacks takes a new
/// player's value (a hand-edited or older save must not start with no heart capacity), and a
/// value no play could produce is pulled back into its range with one log line naming it.
/// Nothing else about the record changes.
/// </summary>
internal static class UserDataRepair
{
    // The gold package multiplies, it never takes away; a hundredfold is far beyond any offer.
    private const float MaxGoldInc = 100f;

    /// <summary>The record, or null with the reason when the text is not one the game can use.</summary>
    public static UserData? TryRead_Func(string _text, UserData _newPlayer, out string? _problem)
    {
        JsonNode? saved;
        try
        {
            // A byte-order mark left by an editor is not part of the record.
            saved = JsonNode.Parse(_text.TrimStart('\uFEFF'), null, new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException)
        {
            _problem = ex.Message;
            return null;
        }

        if (saved is not JsonObject savedObject)
        {
            _problem = "the text is not a JSON object";
            return null;
        }

        var merged = JsonNode.Parse(RecordJson.Serialize(_newPlayer, UserDataJsonContext.Default))!.AsObject();
        Overlay(merged, savedObject);
        if (!RecordJson.TryDeserialize<UserData>(merged.ToJsonString(), UserDataJsonContext.Default, out var data, out _problem))
        {
            return null;
        }

        if (UserDataCheck.TryGetProblem_Func(data) is { } problem)
        {
            _problem = problem;
            return null;
        }

        Clamp_Func(data, _newPlayer);
        return data;
    }

    /// <summary>Pulls every out-of-range value back into its range, one log line per member changed.</summary>
    public static void Clamp_Func(UserData _data, UserData _newPlayer)
    {
        _data.playtime = AtLeast("playtime", _data.playtime, 0);
        var common = _data.userCommonData;
        if (common.goldInc < 1f || common.goldInc > MaxGoldInc)
        {
            var kept = Math.Clamp(common.goldInc, 1f, MaxGoldInc);
            Report("userCommonData.goldInc", common.goldInc.ToString(CultureInfo.InvariantCulture), kept.ToString(CultureInfo.InvariantCulture));
            common.goldInc = kept;
        }

        // -1 is the prompt answered for good.
        common.reviewCnt = AtLeast("userCommonData.reviewCnt", common.reviewCnt, -1);
        common.dailyGemRewardCount = AtLeast("userCommonData.dailyGemRewardCount", common.dailyGemRewardCount, 0);
        common.revivalCnt = AtLeast("userCommonData.revivalCnt", common.revivalCnt, 0);
        foreach (var product in common.boughtShopProductList)
        {
            product.boughtCount = AtLeast($"userCommonData.boughtShopProductList[{product.productId}].boughtCount", product.boughtCount, 0);
        }

        foreach (var wealth in _data.userWealthDataGroup.userWealthDataList)
        {
            wealth.quantity = AtLeast($"userWealthDataList[{wealth.wealthType}].quantity", wealth.quantity, 0);
        }

        foreach (var category in _data.userUpgradeDataGroup.userUpgradeCategoryDataList)
        {
            category.categoryLv = AtLeast($"userUpgradeCategoryDataList[{category.upgradeCategory}].categoryLv", category.categoryLv, 0);
        }

        foreach (var upgrade in _data.userUpgradeDataGroup.userUpgradeDataList)
        {
            upgrade.statLv = AtLeast($"userUpgradeDataList[{upgrade.statType}].statLv", upgrade.statLv, 0);
        }

        var stage = _data.userStageData;
        stage.bestStageID = AtLeast("userStageData.bestStageID", stage.bestStageID, 0);
        stage.bestWaveID = AtLeast("userStageData.bestWaveID", stage.bestWaveID, 0);
        stage.currentStageID = AtLeast("userStageData.currentStageID", stage.currentStageID, 0);

        var heart = _data.userHeartData;
        heart.heartFreeRewardCount = AtLeast("userHeartData.heartFreeRewardCount", heart.heartFreeRewardCount, 0);
        heart.heartGemRewardCount = AtLeast("userHeartData.heartGemRewardCount", heart.heartGemRewardCount, 0);
        heart.heartAddMax = AtLeast("userHeartData.heartAddMax", heart.heartAddMax, 0);

        // No stage can start without room for a heart; a new player's capacity is the sound floor.
        if (heart.heartMax < 1)
        {
            var kept = Math.Max(1, _newPlayer.userHeartData.heartMax);
            Report("userHeartData.heartMax", heart.heartMax.ToString(CultureInfo.InvariantCulture), kept.ToString(CultureInfo.InvariantCulture));
            heart.heartMax = kept;
        }

        var offline = _data.userOfflineRewardData;
        offline.bonusRemainCount = AtLeast("userOfflineRewardData.bonusRemainCount", offline.bonusRemainCount, 0);
    }

    // Saved members win; members of the new player's record that the text lacks stay. Objects are
    // overlaid member by member, so a save that lacks one field of a part keeps the rest of it.
    private static void Overlay(JsonObject _into, JsonObject _from)
    {
        foreach (var (name, value) in _from.ToList())
        {
            if (value is JsonObject fromObject && _into[name] is JsonObject intoObject)
            {
                Overlay(intoObject, fromObject);
            }
            else
            {
                _into[name] = value?.DeepClone();
            }
        }
    }

    private static int AtLeast(string _member, int _value, int _min)
    {
        if (_value >= _min)
        {
            return _value;
        }

        Report(_member, _value.ToString(CultureInfo.InvariantCulture), _min.ToString(CultureInfo.InvariantCulture));
        return _min;
    }

    private static void Report(string _member, string _was, string _now) =>
        Debug_C.Warning_Func($"UserSystem_Manager) the saved {_member} was {_was}, which no play can reach; loaded it as {_now}", PrintLogType.Save);
}
