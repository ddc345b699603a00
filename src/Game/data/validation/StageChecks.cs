/// <summary>The checks of the stages and their boards, the worlds, the monsters and the stage boxes.</summary>
internal static class StageChecks
{
    /// <summary>
    /// A stage is identified by its place in the array, so position, stageID and key must agree.
    /// CheckStageBoxes relies on this when it uses a stage number as an index.
    /// </summary>
    internal static void CheckStages(DataChecker c, DataBase_Manager m)
    {
        var stages = m.GetStage;
        var file = c.File(nameof(DB_StageDataGroup));
        for (var i = 0; i < stages.dataArr.Length; i++)
        {
            var s = stages.dataArr[i];
            var key = s.Key;
            // The row at position 3 needs stageID 3 and the key Stage_3. A row put in the middle
            // without renumbering shifts the later ones, and each of them is then reported for
            // both its id and its key.
            c.That(s.stageID == i, file, key, nameof(s.stageID), $"is {s.stageID}, but the row is at position {i}");
            c.That(key == "Stage_" + i, file, key, nameof(s.Key), $"the row at position {i} must be Stage_{i}");
            c.Link(s.worldDataKey, m.GetWorld, nameof(DB_WorldDataGroup), file, key, nameof(s.worldDataKey));
            c.Text(s.nameKey, file, key, nameof(s.nameKey));
            // Equal ends pass, so 1 and 1 is valid while 3 and 2 is not. The problem is filed
            // under mGroupMax even if mGroupMin is the wrong one.
            c.That(s.mGroupMin >= 1 && s.mGroupMax >= s.mGroupMin, file, key, nameof(s.mGroupMax), "needs 1 <= mGroupMin <= mGroupMax");
            c.That(s.mGroupCnt >= 1, file, key, nameof(s.mGroupCnt), "must be at least 1");
            // This rate is a percentage from 0 to 100, unlike a monster's critRate, which runs
            // from 0 to 1.
            c.Range(s.mEliteRate, 0, 100, file, key, nameof(s.mEliteRate));
            c.That(s.mLv >= 0, file, key, nameof(s.mLv), "must not be negative");
            c.Positive(s.mLvInc_Interval, file, key, nameof(s.mLvInc_Interval));
            c.That(s.mLvInc >= 0, file, key, nameof(s.mLvInc), "must not be negative");
            c.Positive(s.goldRate, file, key, nameof(s.goldRate));
            // The normal and the boss board obey the same limits; the suffix only turns the
            // reported field into names such as tileWidthBoss.
            CheckBoard(c, file, key, s.tileWidth, s.tileHeight, s.tileColor, "");
            CheckBoard(c, file, key, s.tileWidthBoss, s.tileHeightBoss, s.tileColorBoss, "Boss");
            // Both ends are excluded: 0 and 1 are reported, 0.5 passes.
            c.That(s.emptyTilePer > 0f && s.emptyTilePer < 1f, file, key, nameof(s.emptyTilePer), "must be above 0 and below 1, or no tap can ever match");
            c.That(s.clearTotalGold >= 0, file, key, nameof(s.clearTotalGold), "must not be negative (0 means computed)");
        }

        // These settings belong to the whole table, so they are reported without a row key.
        c.That(stages.monsterGroupCatchNum >= 1, file, null, nameof(stages.monsterGroupCatchNum), "must be at least 1");
        c.That(stages.adIncreaseCnt >= 0, file, null, nameof(stages.adIncreaseCnt), "must not be negative");
        c.Range(stages.revivalHpPer_Ad, 0.01f, 1f, file, null, nameof(stages.revivalHpPer_Ad));
        c.Range(stages.revivalHpPer_Gem, 0.01f, 1f, file, null, nameof(stages.revivalHpPer_Gem));
        c.Positive(stages.revivalWatiTime, file, null, nameof(stages.revivalWatiTime));
        CheckTutorialBoards(c, file, stages);
    }

    private static void CheckBoard(DataChecker c, string file, string key, int width, int height, int colours, string suffix)
    {
        // The upper limits are the DataValidator constants, so a width of 10 passes and 11 is
        // reported. Changing a constant moves the limit for normal and boss boards together.
        c.Range(width, 2, DataValidator.MaxBoardColumns, file, key, "tileWidth" + suffix);
        c.Range(height, 2, DataValidator.MaxBoardRows, file, key, "tileHeight" + suffix);
        // One member of TileType is None, the empty cell, and is not a colour. With six members in
        // the enum the highest valid count would be 5.
        c.Range(colours, 1, Enum.GetValues<TileType>().Length - 1, file, key, "tileColor" + suffix);
    }

    /// <summary>Element 0 is never shown; every later board must fit the stage's grid and offer a match.</summary>
    private static void CheckTutorialBoards(DataChecker c, string file, DB_StageDataGroup stages)
    {
        // Tutorial boards are measured against the normal grid of stage 0, so the table must hold
        // at least one row before this runs.
        var first = stages.dataArr[0];
        for (var i = 1; i < stages.tileMatrixDataArr.Length; i++)
        {
            var board = stages.tileMatrixDataArr[i];
            var field = $"tileMatrixDataArr[{i}]";
            // A board may be smaller than the grid but not larger: on an 8 x 10 grid, 6 x 10
            // passes and 9 x 4 is reported.
            c.That(board.maxX >= 1 && board.maxX <= first.tileWidth && board.maxY >= 1 && board.maxY <= first.tileHeight, file, null, field,
                $"is {board.maxX} x {board.maxY}, must fit stage 0's {first.tileWidth} x {first.tileHeight} board (it is not resized)");
            // A cell counts when, for example, the nearest tiles to its left and above it have the
            // same type, which makes two removable tiles. A board with a side of 0 has no cell to
            // scan, so it fails this test as well as the size test.
            c.That(TutorialBoardCheck.HasMatchableCell_Func(board), file, null, field, "has no empty cell where a tap would match");
        }
    }

    internal static void CheckWorlds(DataChecker c, DataBase_Manager m)
    {
        var worlds = m.GetWorld;
        var monsters = m.GetMonster;
        var file = c.File(nameof(DB_WorldDataGroup));
        foreach (var w in worlds.dataArr)
        {
            c.Defined(w.worldType, file, w.Key, nameof(w.worldType));
            // The key must carry the enum name, case included: Grass needs a key starting with
            // World_Grass_. The closing underscore keeps a longer name with the same beginning
            // from passing.
            c.That(w.Key.StartsWith("World_" + w.worldType + "_", StringComparison.Ordinal), file, w.Key, nameof(w.worldType), $"is {w.worldType}, but the key names another world");
            // The three layers share one problem, filed under bgImg1 whichever of them is empty.
            c.That(!string.IsNullOrEmpty(w.bgImg1) && !string.IsNullOrEmpty(w.bgImg2) && !string.IsNullOrEmpty(w.bgImg3), file, w.Key, nameof(w.bgImg1), "every background layer needs a picture");
            c.That(w.monsterDataKeyGroupArr.Length > 0, file, w.Key, nameof(w.monsterDataKeyGroupArr), "needs at least one monster pair");
            for (var i = 0; i < w.monsterDataKeyGroupArr.Length; i++)
            {
                var entry = w.monsterDataKeyGroupArr[i];
                var field = $"monsterDataKeyGroupArr[{i}]";
                // Tested before the split, and the entry is skipped on failure, so a missing
                // separator gives one clear problem instead of broken monster links.
                if (!entry.Contains(WorldData.PairSeparator, StringComparison.Ordinal))
                {
                    c.Add(file, w.Key, field, $"'{entry}' is not \"normal key!elite key\"");
                    continue;
                }

                var (normal, elite) = WorldData.SplitPair_Func(entry);
                // The order within the pair counts. If the two keys are swapped, each half has the
                // wrong grade and the entry is reported twice.
                CheckMonsterLink(c, monsters, normal, MonsterGrade.Normal, file, w.Key, field);
                CheckMonsterLink(c, monsters, elite, MonsterGrade.Elite, file, w.Key, field);
            }

            CheckMonsterLink(c, monsters, w.bossMonsterDataKey, MonsterGrade.Boss, file, w.Key, nameof(w.bossMonsterDataKey));
        }

        // The worlds are listed by hand, so a new WorldType gets its animation times checked only
        // once it is added here.
        foreach (var world in new[] { WorldType.Grass, WorldType.Snow, WorldType.Lava })
        {
            var ani = worlds.GetBgAniData_Func(world);
            c.That(ani.bossSpawnAniTime > 0f && ani.bossClearAniTime > 0f, file, null, "bgAniDataDic", $"{world} needs boss spawn and clear times above 0");
        }

        c.Positive(worlds.bossSpawnTime, file, null, nameof(worlds.bossSpawnTime));
    }

    /// <summary>
    /// Tests that the monster exists and then that its grade suits the slot. A missing row returns
    /// early because there is no monster whose grade could be read.
    /// </summary>
    private static void CheckMonsterLink(DataChecker c, DB_MonsterDataGroup monsters, string key, MonsterGrade grade, string file, string rowKey, string field)
    {
        if (!monsters.TryGetData_Func(key, out var monster))
        {
            c.Add(file, rowKey, field, $"'{key}' is not a row of {nameof(DB_MonsterDataGroup)}");
            return;
        }

        c.That(monster.monsterGrade == grade, file, rowKey, field, $"'{key}' is a {monster.monsterGrade} monster, a {grade} one belongs here");
    }

    internal static void CheckMonsters(DataChecker c, DataBase_Manager m)
    {
        var monsters = m.GetMonster;
        var file = c.File(nameof(DB_MonsterDataGroup));
        foreach (var mon in monsters.dataArr)
        {
            var key = mon.Key;
            c.Defined(mon.monsterGrade, file, key, nameof(mon.monsterGrade));
            c.That(!string.IsNullOrEmpty(mon.viewObj), file, key, nameof(mon.viewObj), "names no view");
            c.Text(mon.nameLczKey, file, key, nameof(mon.nameLczKey));
            c.Positive(mon.hp, file, key, nameof(mon.hp));
            c.NotNegative(mon.atk, file, key, nameof(mon.atk));
            c.Range(mon.critRate, 0f, 1f, file, key, nameof(mon.critRate));
            // Exactly 1 passes, which makes a critical hit as strong as a normal one.
            c.That(mon.critDmg >= 1f, file, key, nameof(mon.critDmg), "a critical hit must not hurt less than a normal one");
            // Equal ends pass and give a fixed interval; a minimum above the maximum is reported
            // under atkIntervalMin.
            c.That(mon.atkIntervalMin >= 0f && mon.atkIntervalMin <= mon.atkIntervalMax, file, key, nameof(mon.atkIntervalMin), "needs 0 <= atkIntervalMin <= atkIntervalMax");
            c.Positive(mon.scaleRate, file, key, nameof(mon.scaleRate));
            c.Positive(mon.lobbyImgScralRate, file, key, nameof(mon.lobbyImgScralRate));
        }

        // These are the three grades that CheckWorlds asks for in its slots. A new grade needs an
        // entry here to have its death duration checked.
        foreach (var grade in new[] { MonsterGrade.Normal, MonsterGrade.Elite, MonsterGrade.Boss })
        {
            c.That(monsters.deathDurationDic.ContainsKey(grade), file, null, nameof(monsters.deathDurationDic), $"has no death duration for {grade}");
        }

        // Equal ends are allowed here and leave a single position; only a reversed pair is
        // reported.
        c.That(monsters.monsterSpawnPos_Min <= monsters.monsterSpawnPos_Max, file, null, nameof(monsters.monsterSpawnPos_Min), "must be at most monsterSpawnPos_Max");
        c.That(monsters.monsterGroupSpawnPos_Min <= monsters.monsterGroupSpawnPos_Max, file, null, nameof(monsters.monsterGroupSpawnPos_Min), "must be at most monsterGroupSpawnPos_Max");
        // The minimum must be above 0, and since the maximum may not be lower, this one test keeps
        // both speeds positive.
        c.That(monsters.idleAniSpeed_Min > 0f && monsters.idleAniSpeed_Min <= monsters.idleAniSpeed_Max, file, null, nameof(monsters.idleAniSpeed_Min), "must be above 0 and at most idleAniSpeed_Max");
        c.Positive(monsters.bossMonsterSpawn_Time, file, null, nameof(monsters.bossMonsterSpawn_Time));
    }

    internal static void CheckStageBoxes(DataChecker c, DataBase_Manager m)
    {
        var boxes = m.GetStageBox;
        var stages = m.GetStage;
        var file = c.File(nameof(DB_StageBoxDataGroup));
        foreach (var box in boxes.dataArr)
        {
            // The key repeats both numbers: stage 3, wave 5 must be StageBox_3_5. A mismatch is
            // filed under stageNum, even when the wave is the part that differs.
            c.That(box.Key == $"StageBox_{box.stageNum}_{box.waveNum}", file, box.Key, nameof(box.stageNum), $"stage {box.stageNum} wave {box.waveNum} do not match the key");
            // Has to come before the array access below. CheckStages runs at the same time in
            // another task, so its findings cannot be used to skip a bad number here.
            if (box.stageNum < 0 || box.stageNum >= stages.GetDataNum)
            {
                c.Add(file, box.Key, nameof(box.stageNum), $"{box.stageNum} is not a stage");
            }
            else
            {
                // Stages count from 0 but waves from 1: with an mGroupCnt of 10, waves 1 to 10
                // pass, while 0 and 11 are reported.
                var waves = stages.dataArr[box.stageNum].mGroupCnt;
                c.That(box.waveNum >= 1 && box.waveNum <= waves, file, box.Key, nameof(box.waveNum), $"is {box.waveNum}, stage {box.stageNum} has waves 1 to {waves}");
            }

            // CheckRewards accepts an empty list without a word, so an empty box must be caught
            // here.
            c.That(box.rewardGroup.Length > 0, file, box.Key, nameof(box.rewardGroup), "a box must hold something");
            EconomyChecks.CheckRewards(c, m, box.rewardGroup, file, box.Key);
        }
    }
}
