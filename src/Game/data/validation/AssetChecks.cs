/*
 * Tests the values loaded from the JSON templates, the parameter assets and two data tables, and
 * records each broken rule in the DataChecker it is given, with file, row and field.
 * DataValidator.Collect_Func starts the four internal methods as separate tasks, each with its own
 * checker, then joins their problems in list order. The methods hold no state between them and
 * only read the manager, which is what lets them run side by side; a check that wrote to the
 * manager would break that. A failed rule does not end a method, so one run can report several
 * problems.
 */
using Pemblin.FrameWork;

/// <summary>The checks of the templates, the parameter assets, the Define rows and the attack rates.</summary>
internal static class AssetChecks
{
    /// <summary>
    /// Handles the four templates independently: a null one gives a single "missing" problem and
    /// its field checks are skipped, while the others are still checked. The pattern in each
    /// condition also binds the non-null template for use in the else branch.
    /// </summary>
    internal static void CheckTemplates(DataChecker c, DataBase_Manager m)
    {
        if (m.define_C is not { } define)
        {
            c.Add("Define.json", null, null, "the template is missing");
        }
        else
        {
            c.Positive(define.saveInterval, "Define.json", null, nameof(define.saveInterval));
            // The shake kinds are positions in the array, so two entries would leave kind 2
            // without data. More than three entries pass.
            c.That(define.shakeDataArr.Length >= 3, "Define.json", null, nameof(define.shakeDataArr), "needs the shakes 0 (normal), 1 (critical) and 2 (super-critical)");
        }

        if (m.ui_C is not { } ui)
        {
            c.Add("UI.json", null, null, "the template is missing");
        }
        else
        {
            c.Positive(ui.twn_Duraion, "UI.json", null, nameof(ui.twn_Duraion));
            c.That(ui.continuousBtn_StackCount >= 1, "UI.json", null, nameof(ui.continuousBtn_StackCount), "must be at least 1");
            c.Positive(ui.continuousBtn_MaxInterval, "UI.json", null, nameof(ui.continuousBtn_MaxInterval));
        }

        if (m.sound_C is not { } sound)
        {
            c.Add("Sound.json", null, null, "the template is missing");
        }
        else
        {
            CheckSound(c, sound);
        }

        if (m.log_C is not { } log)
        {
            c.Add("Log.json", null, null, "the template is missing");
        }
        else
        {
            c.Positive(log.playTimeSecInterval, "Log.json", null, nameof(log.playTimeSecInterval));
            // Both rules report under playTimeMinMax. An interval of 5 with a maximum of 3 fails
            // the second, and an interval of 0 fails the first whatever the maximum is. Equal
            // values pass.
            c.That(log.playTimeMinInterval >= 1 && log.playTimeMinMax >= log.playTimeMinInterval, "Log.json", null, nameof(log.playTimeMinMax), "must be at least playTimeMinInterval, which must be at least 1");
        }
    }

    private static void CheckSound(DataChecker c, Sound_C sound)
    {
        const string file = "Sound.json";
        c.Positive(sound.bgmFadeSpeed, file, null, nameof(sound.bgmFadeSpeed));
        // HashSet.Add returns false for an ID already held, so a repeated track is reported at its
        // second entry. The set also records which tracks are present for the test after the loop.
        var bgm = new HashSet<int>();
        foreach (var data in sound.bgmDataArr)
        {
            var key = "bgm " + data.bgmType.ID;
            c.That(bgm.Add(data.bgmType.ID), file, key, nameof(data.bgmType), "is listed twice");
            c.Range(data.volume, 0f, 1f, file, key, nameof(data.volume));
            c.That(!data.IsClipNull, file, key, nameof(data.clip), "names no clip");
        }

        // Runs after the loop because the set must hold every listed track first. A track that
        // must exist has to be named here; others may be left out of the data unreported.
        foreach (var needed in new[] { BgmType.Lobby, BgmType.Ingame_Normal, BgmType.Ingame_Boss })
        {
            c.That(bgm.Contains(needed.ID), file, "bgm " + needed.ID, nameof(sound.bgmDataArr), "the track is missing");
        }

        // Effects are tested for duplicates, volume and clip like the tracks, but no effect is
        // required to be present.
        var sfx = new HashSet<int>();
        foreach (var data in sound.sfxDataArr)
        {
            var key = "sfx " + data.sfxType.ID;
            c.That(sfx.Add(data.sfxType.ID), file, key, nameof(data.sfxType), "is listed twice");
            c.Range(data.volume, 0f, 1f, file, key, nameof(data.volume));
            c.That(!data.IsClipNull, file, key, nameof(data.clip), "names no clip");
        }
    }

    /// <summary>
    /// Reads the battle, hero, tile and ui assets without a null test, unlike the templates, so the
    /// manager must have them loaded before this runs.
    /// </summary>
    internal static void CheckParameters(DataChecker c, DataBase_Manager m)
    {
        var battle = m.battle;
        const string battleFile = "DB_Battle.json";
        c.That(battle.atkIntervalDataArr.Length > 0, battleFile, null, nameof(battle.atkIntervalDataArr), "needs at least one entry");
        for (var i = 0; i < battle.atkIntervalDataArr.Length; i++)
        {
            var entry = battle.atkIntervalDataArr[i];
            c.Positive(entry.interval, battleFile, null, $"atkIntervalDataArr[{i}].interval");
            // The first entry has no predecessor, and the i == 0 test keeps the index from
            // reaching -1. The rise is strict: attack counts 0, 5, 5 are reported at index 2.
            c.That(i == 0 || entry.atkCnt > battle.atkIntervalDataArr[i - 1].atkCnt, battleFile, null, $"atkIntervalDataArr[{i}].atkCnt", "must rise from entry to entry");
        }

        c.Range(battle.dangerConditionHpRate, 0f, 1f, battleFile, null, nameof(battle.dangerConditionHpRate));
        c.Range(battle.dangerAlphaMin, 0f, 1f, battleFile, null, nameof(battle.dangerAlphaMin));
        c.Range(battle.dangerAlphaMax, 0f, 1f, battleFile, null, nameof(battle.dangerAlphaMax));
        c.Positive(battle.dangerIntervalMax, battleFile, null, nameof(battle.dangerIntervalMax));
        c.NotNegative(battle.finishAtkNextAtkInterval, battleFile, null, nameof(battle.finishAtkNextAtkInterval));

        var hero = m.hero;
        const string heroFile = "DB_Hero.json";
        c.That(hero.hp > 0, heroFile, null, nameof(hero.hp), "must be above 0");
        c.That(hero.atk > 0, heroFile, null, nameof(hero.atk), "must be above 0");
        c.Positive(hero.moveSpeed, heroFile, null, nameof(hero.moveSpeed));
        c.Positive(hero.contactDist, heroFile, null, nameof(hero.contactDist));
        c.Positive(hero.finish_speed, heroFile, null, nameof(hero.finish_speed));
        c.Positive(hero.rush_MoveDistance, heroFile, null, nameof(hero.rush_MoveDistance));

        var tile = m.tile;
        const string tileFile = "DB_Tile.json";
        // Walks the enum itself, so a colour added to TileType needs a sprite at once. None marks
        // an empty cell and is exempt.
        foreach (var colour in Enum.GetValues<TileType>())
        {
            c.That(colour == TileType.None || !string.IsNullOrEmpty(tile.GetTileSprite_Func(colour)), tileFile, null, "tileSpriteDic", $"has no sprite for {colour}");
        }

        // Requiring a minimum above 0 and no greater than the maximum makes the maximum positive
        // too. Equal bounds pass, giving a fixed time.
        c.That(tile.rotateTimeMin > 0f && tile.rotateTimeMin <= tile.rotateTimeMax, tileFile, null, nameof(tile.rotateTimeMin), "must be above 0 and at most rotateTimeMax");
        c.That(tile.dropPosX_Min <= tile.dropPosX_Max, tileFile, null, nameof(tile.dropPosX_Min), "must be at most dropPosX_Max");
        c.That(tile.dropPosY_Min <= tile.dropPosY_Max, tileFile, null, nameof(tile.dropPosY_Min), "must be at most dropPosY_Max");
        c.NotNegative(tile.tileResetTime, tileFile, null, nameof(tile.tileResetTime));

        const string uiFile = "DB_UI.json";
        // The worlds are listed by hand, so a new WorldType is covered only once it is added here.
        foreach (var world in new[] { WorldType.Grass, WorldType.Snow, WorldType.Lava })
        {
            c.That(!string.IsNullOrEmpty(m.ui.GetLobbyStageBgSprite_Func(world)), uiFile, null, "lobbyStageBgSpriteDic", $"has no background for {world}");
        }
    }

    internal static void CheckDefine(DataChecker c, DataBase_Manager m)
    {
        var define = m.GetDefine;
        var file = c.File(nameof(DB_DefineDataGroup));
        // A missing row becomes NaN, for which every <, <=, > and >= comparison is false. The
        // range conditions below therefore fail and report the key, with no separate test for a
        // missing row.
        float V(string key) => define.TryGetData_Func(key, out var row) ? row.value : float.NaN;
        void Positive(string key) => c.Positive(V(key), file, key, "value");
        void NotNegative(string key) => c.NotNegative(V(key), file, key, "value");

        Positive(TableDataKey_C.Define_TILE_HINT_TIME);
        Positive(TableDataKey_C.Define_COMBO_DURATION);
        Positive(TableDataKey_C.Define_COMBO_MIN);
        // Compares two rows but reports under COMBO_MIN. A minimum of 1 with a duration of 3
        // passes, equal values pass, and a missing duration fails here as well.
        c.That(V(TableDataKey_C.Define_COMBO_MIN) <= V(TableDataKey_C.Define_COMBO_DURATION), file, TableDataKey_C.Define_COMBO_MIN, "value", "must be at most COMBO_DURATION");
        c.That(V(TableDataKey_C.Define_COMBO_DECREASE_COUNT) >= 1f, file, TableDataKey_C.Define_COMBO_DECREASE_COUNT, "value", "must be at least 1 (the window shrinks once per that many combos)");
        NotNegative(TableDataKey_C.Define_COMBO_DECREASE_VALUE);
        Positive(TableDataKey_C.Define_COMBO_CHARGE);
        c.That(V(TableDataKey_C.Define_RESULTADS_GOLDRATE) >= 1f, file, TableDataKey_C.Define_RESULTADS_GOLDRATE, "value", "must be at least 1");
        // HEART_MAX has no check of its own: if its row is missing, the NaN makes this condition
        // false and the problem appears under HEART_CONSUMPTION. With a maximum of 5, costs from 1
        // to 5 pass.
        c.That(V(TableDataKey_C.Define_HEART_CONSUMPTION) >= 1f && V(TableDataKey_C.Define_HEART_CONSUMPTION) <= V(TableDataKey_C.Define_HEART_MAX), file, TableDataKey_C.Define_HEART_CONSUMPTION, "value", "must be at least 1 and at most HEART_MAX");
        Positive(TableDataKey_C.Define_HEART_RECOVERY_TIME);
        c.That(V(TableDataKey_C.Define_FINISIATK_MINCOMBO) >= 1f, file, TableDataKey_C.Define_FINISIATK_MINCOMBO, "value", "must be at least 1");
        NotNegative(TableDataKey_C.Define_FINISIATK_MIN_ATK);
        NotNegative(TableDataKey_C.Define_FINISIATK_COMBO_ATK);
        NotNegative(TableDataKey_C.Define_MONSTERGOLD_NORMAL);
        NotNegative(TableDataKey_C.Define_MONSTERGOLD_ELITE);
        NotNegative(TableDataKey_C.Define_MONSTERGOLD_BOSS);
        NotNegative(TableDataKey_C.Define_OFFLINEREWARD_ADDREWARDTIME);
        NotNegative(TableDataKey_C.Define_REVIVAL_MAXCOUNT);
        NotNegative(TableDataKey_C.Define_REVIVAL_GEMCOST);

        // From here on the values are properties of the define group rather than keyed rows, so
        // the row argument is null and the field name alone locates the problem.
        c.That(define.reviewConditionCnt >= 1, file, null, nameof(define.reviewConditionCnt), "must be at least 1");
        c.That(define.reviewEmail.Contains('@', StringComparison.Ordinal), file, null, nameof(define.reviewEmail), "is not a mail address");
        c.That(!string.IsNullOrWhiteSpace(define.appIdentifierStr), file, null, nameof(define.appIdentifierStr), "is empty");
        foreach (var (name, url) in new[]
        {
            (nameof(define.serviceKrUrlStr), define.serviceKrUrlStr), (nameof(define.serviceEnUrlStr), define.serviceEnUrlStr),
            (nameof(define.privacyKrUrlStr), define.privacyKrUrlStr), (nameof(define.privacyEnUrlStr), define.privacyEnUrlStr),
            (nameof(define.storeAndroidUrlStr), define.storeAndroidUrlStr), (nameof(define.storeIosUrlStr), define.storeIosUrlStr),
            (nameof(define.gamePageUrlStr), define.gamePageUrlStr),
        })
        {
            // The ordinal comparison is case-sensitive, so the prefix must be in lower case. An
            // empty address fails too.
            c.That(url.StartsWith("https://", StringComparison.Ordinal), file, null, name, "must be an https: address");
        }
    }

    /// <summary>
    /// Checks each row alone first, then the Combo and Matching arrays held by the battle asset.
    /// Problems from those arrays are still filed under the attack-rate table, not DB_Battle.json.
    /// </summary>
    internal static void CheckAtkRate(DataChecker c, DataBase_Manager m)
    {
        var atkRate = m.GetAtkRate;
        var file = c.File(nameof(DB_AtkRateDataGroup));
        foreach (var row in atkRate.dataArr)
        {
            c.That(row.atkRateType is AtkRateData.ComboType or AtkRateData.MatchingType, file, row.Key, nameof(row.atkRateType), $"'{row.atkRateType}' is neither Combo nor Matching");
            c.Positive(row.atkRate, file, row.Key, nameof(row.atkRate));
            c.Text(row.localizeKey, file, row.Key, nameof(row.localizeKey), true);
        }

        var combo = m.battle.comboDataArr;
        c.That(combo.Length > 0, file, null, "dataArr", "has no Combo rows");
        // Starts at 1 to compare each row with the one before, so an empty or single-row array
        // skips the loop. Counts 10, 20, 20 are reported at the third row.
        for (var i = 1; i < combo.Length; i++)
        {
            c.That(combo[i].count > combo[i - 1].count, file, combo[i].Key, nameof(AtkRateData.count), "Combo rows must rise in count");
        }

        var match = m.battle.matchDataArr;
        c.That(match.Length == 3, file, null, "dataArr", $"has {match.Length} Matching rows, needs one each for 2, 3 and 4 tiles");
        // Position fixes the tile count: 0 is for 2 tiles, 1 for 3 and 2 for 4. Rows for 2 and 4
        // alone fail the length test and again at position 1, which expects 3, so both a gap and a
        // wrong order show up.
        for (var i = 0; i < match.Length; i++)
        {
            c.That(match[i].count == i + 2, file, match[i].Key, nameof(AtkRateData.count), $"the Matching row at position {i} is for {i + 2} tiles");
        }
    }
}
