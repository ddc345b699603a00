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

    /// <summary>
    /// The record, or null with the reason when the text is not a JSON object at all. Damage
    /// inside it is mended member by member: a member of the wrong type, a list entry that does
    /// not fit, a date outside the calendar takes the new player's value (or is dropped) with one
    /// log line naming it, and everything else the player had is kept.
    /// </summary>
    public static UserData? TryRead_Func(string _text, UserData _newPlayer, out string? _problem, int _stageCount = int.MaxValue) =>
        TryRead_Func(_text, _newPlayer, out _problem, out _, _stageCount);

    /// <summary>As above; <paramref name="_isMended"/> tells that some saved member was replaced or dropped.</summary>
    public static UserData? TryRead_Func(string _text, UserData _newPlayer, out string? _problem, out bool _isMended, int _stageCount = int.MaxValue)
    {
        _isMended = false;
        var duplicates = new List<string>();
        if (ParseLastWins_Func(_text, duplicates, out _problem) is not { } savedObject)
        {
            return null;
        }

        // A member given twice lost its earlier value: the text as it was is worth keeping.
        _isMended = duplicates.Count > 0;

        var template = JsonNode.Parse(RecordJson.Serialize(_newPlayer, UserDataJsonContext.Default))!.AsObject();
        var merged = (JsonObject)template.DeepClone();
        Overlay(merged, savedObject);
        if (!RecordJson.TryDeserialize<UserData>(merged.ToJsonString(), UserDataJsonContext.Default, out var data, out _))
        {
            // Something does not fit: each saved member is tried on its own, on a record that
            // holds every member already found to fit.
            _isMended = true;
            merged = (JsonObject)template.DeepClone();
            MergeMembers(merged, merged, template, savedObject, string.Empty);
            if (!RecordJson.TryDeserialize(merged.ToJsonString(), UserDataJsonContext.Default, out data, out _problem))
            {
                return null;
            }
        }

        MendStamps_Func(data, _newPlayer);
        DropNulls_Func(data);
        Clamp_Func(data, _newPlayer, _stageCount);
        _problem = null;
        return data;
    }

    /// <summary>
    /// Parses the text into objects where a member given twice keeps its last value, with one
    /// log line naming it: a hand-edited save with a repeated key is damage to mend, not a reason
    /// to stop every start.
    /// </summary>
    private static JsonObject? ParseLastWins_Func(string _text, List<string> _duplicates, out string? _problem)
    {
        try
        {
            // A byte-order mark left by an editor is not part of the record.
            using var document = JsonDocument.Parse(_text.TrimStart('\uFEFF'), new JsonDocumentOptions { AllowTrailingCommas = false });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                _problem = "the text is not a JSON object";
                return null;
            }

            _problem = null;
            return (JsonObject)ToNode_Func(document.RootElement, string.Empty, _duplicates)!;
        }
        catch (JsonException ex)
        {
            _problem = ex.Message;
            return null;
        }
    }

    private static JsonNode? ToNode_Func(JsonElement _element, string _path, List<string> _duplicates)
    {
        switch (_element.ValueKind)
        {
            case JsonValueKind.Object:
                var node = new JsonObject();
                foreach (var member in _element.EnumerateObject())
                {
                    var path = _path.Length == 0 ? member.Name : _path + "." + member.Name;
                    if (node.Remove(member.Name))
                    {
                        _duplicates.Add(path);
                        Debug_C.Warning_Func($"UserSystem_Manager) the saved {path} was given more than once; kept the last", PrintLogType.Save);
                    }

                    node[member.Name] = ToNode_Func(member.Value, path, _duplicates);
                }

                return node;
            case JsonValueKind.Array:
                var array = new JsonArray();
                var index = 0;
                foreach (var item in _element.EnumerateArray())
                {
                    array.Add(ToNode_Func(item, $"{_path}[{index++}]", _duplicates));
                }

                return array;
            case JsonValueKind.Null:
                return null;
            default:
                return JsonValue.Create(_element.Clone());
        }
    }

    // One saved member at a time: kept when the whole record still reads with it, else the new
    // player's value stays (a list keeps the entries that read and drops the rest).
    private static void MergeMembers(JsonObject _root, JsonObject _into, JsonObject _template, JsonObject _from, string _path)
    {
        foreach (var (name, value) in _from.ToList())
        {
            if (!_template.ContainsKey(name))
            {
                continue;
            }

            var path = _path.Length == 0 ? name : _path + "." + name;
            if (value is JsonObject fromObject && _template[name] is JsonObject templateObject && _into[name] is JsonObject intoObject)
            {
                MergeMembers(_root, intoObject, templateObject, fromObject, path);
                continue;
            }

            var kept = _into[name]?.DeepClone();
            _into[name] = value?.DeepClone();
            if (Fits_Func(_root))
            {
                continue;
            }

            if (value is JsonArray fromArray)
            {
                var array = new JsonArray();
                _into[name] = array;
                for (var i = 0; i < fromArray.Count; i++)
                {
                    array.Add(fromArray[i]?.DeepClone());
                    if (!Fits_Func(_root))
                    {
                        array.RemoveAt(array.Count - 1);
                        Debug_C.Warning_Func($"UserSystem_Manager) the saved {path}[{i}] could not be read ({Shorten_Func(fromArray[i])}); dropped it", PrintLogType.Save);
                    }
                }

                continue;
            }

            _into[name] = kept;
            Debug_C.Warning_Func($"UserSystem_Manager) the saved {path} could not be read ({Shorten_Func(value)}); loaded a new player's value", PrintLogType.Save);
        }
    }

    private static bool Fits_Func(JsonObject _root) =>
        RecordJson.TryDeserialize<UserData>(_root.ToJsonString(), UserDataJsonContext.Default, out _, out _);

    private static string Shorten_Func(JsonNode? _value)
    {
        var text = _value?.ToJsonString() ?? "null";
        return text.Length <= 40 ? text : text[..40] + "…";
    }

    // A stamp outside the calendar would throw the first time it is turned into a date.
    private static void MendStamps_Func(UserData _data, UserData _newPlayer)
    {
        static DateTimeTick Mend(string _name, DateTimeTick _stamp, DateTimeTick _fresh)
        {
            if (_stamp.tick >= 0 && _stamp.tick <= DateTime.MaxValue.Ticks)
            {
                return _stamp;
            }

            Report(_name, _stamp.tick.ToString(CultureInfo.InvariantCulture), _fresh.tick.ToString(CultureInfo.InvariantCulture));
            return _fresh;
        }

        _data.lastOffTime = Mend("lastOffTime", _data.lastOffTime, _newPlayer.lastOffTime);
        var common = _data.userCommonData;
        common.dailyGemRewardCooltimeTick = Mend("userCommonData.dailyGemRewardCooltimeTick", common.dailyGemRewardCooltimeTick, _newPlayer.userCommonData.dailyGemRewardCooltimeTick);
        var heart = _data.userHeartData;
        heart.heartRecoveryTimeTick = Mend("userHeartData.heartRecoveryTimeTick", heart.heartRecoveryTimeTick, _newPlayer.userHeartData.heartRecoveryTimeTick);
        heart.heartRewardResetTimeTick = Mend("userHeartData.heartRewardResetTimeTick", heart.heartRewardResetTimeTick, _newPlayer.userHeartData.heartRewardResetTimeTick);
        var offline = _data.userOfflineRewardData;
        offline.rewardTimeTick = Mend("userOfflineRewardData.rewardTimeTick", offline.rewardTimeTick, _newPlayer.userOfflineRewardData.rewardTimeTick);
    }

    private static void DropNulls_Func(UserData _data)
    {
        static void Drop<T>(string _name, List<T> _list)
        {
            if (_list.RemoveAll(item => item is null) is > 0 and var count)
            {
                Debug_C.Warning_Func($"UserSystem_Manager) the saved {_name} held {count} empty entries; dropped them", PrintLogType.Save);
            }
        }

        Drop("userCommonData.boughtShopProductList", _data.userCommonData.boughtShopProductList);
        Drop("userCommonData.purchaseTransactionList", _data.userCommonData.purchaseTransactionList);
        Drop("userWealthDataGroup.userWealthDataList", _data.userWealthDataGroup.userWealthDataList);
        Drop("userUpgradeDataGroup.userUpgradeCategoryDataList", _data.userUpgradeDataGroup.userUpgradeCategoryDataList);
        Drop("userUpgradeDataGroup.userUpgradeDataList", _data.userUpgradeDataGroup.userUpgradeDataList);
        Drop("userStageRewardBoxData.rewardedKeyList", _data.userStageRewardBoxData.rewardedKeyList);
        Drop("userEventData.clearTutoKeyList", _data.userEventData.clearTutoKeyList);
    }

    /// <summary>Pulls every out-of-range value back into its range, one log line per member changed.</summary>
    public static void Clamp_Func(UserData _data, UserData _newPlayer, int _stageCount = int.MaxValue)
    {
        _data.playtime = AtLeast("playtime", _data.playtime, 0);
        var common = _data.userCommonData;
        if (!float.IsFinite(common.goldInc) || common.goldInc < 1f || common.goldInc > MaxGoldInc)
        {
            var kept = float.IsFinite(common.goldInc) ? Math.Clamp(common.goldInc, 1f, MaxGoldInc) : 1f;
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

        // A stage the table does not hold could never be played; the last one is the nearest real stage.
        var lastStage = Math.Max(0, _stageCount - 1);
        stage.bestStageID = AtMost("userStageData.bestStageID", stage.bestStageID, lastStage);
        stage.currentStageID = AtMost("userStageData.currentStageID", stage.currentStageID, lastStage);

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

    private static int AtMost(string _member, int _value, int _max)
    {
        if (_value <= _max)
        {
            return _value;
        }

        Report(_member, _value.ToString(CultureInfo.InvariantCulture), _max.ToString(CultureInfo.InvariantCulture));
        return _max;
    }

    private static void Report(string _member, string _was, string _now) =>
        Debug_C.Warning_Func($"UserSystem_Manager) the saved {_member} was {_was}, which no play can reach; loaded it as {_now}", PrintLogType.Save);
}
