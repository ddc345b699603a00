/*
 * Pins the arithmetic and the lookups of the table rows: stat values, costs, gold, monster levels,
 * reward entries, dialogue chains, world links and tutorial boards. Where single rows are enough
 * they are built by hand, so the expected numbers follow from the inputs beside them. Tests that
 * need linked tables call Init_Func on the shared DataBase_Manager.Shipped before reading it.
 * Tests of displayed text install a lookup with DataText.SetLookup_Func, which would outlive them,
 * so a finally block puts null back.
 */
namespace Game.Tests.Data;

public class TableLookupTests
{
    /// <summary>
    /// The first level is worth the start value and each later one adds a step: level 3 gives 10 +
    /// 2 × 0.5 = 11. A cap of 10 holds level 15 at 10 + 9 × 0.5 = 14.5. A cap of 0 means no cap, so
    /// level 40 reaches 29.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(-1, 0, 0f)]
    [InlineData(1, 0, 10f)]
    [InlineData(3, 0, 11f)]
    [InlineData(15, 10, 14.5f)]
    [InlineData(10, 10, 14.5f)]
    [InlineData(40, 0, 29.5f)]
    public void A_growing_stat_is_worth_nothing_at_zero_and_stops_at_its_cap(int lv, int maxLv, float expected) =>
        Assert.Equal(expected, DataFixtures.Upgrade(StatType.Atk, 10f, 0.5f, maxLv).GetValue_Func(lv), 4);

    /// <summary>
    /// Level 3 is two steps of 0.5 away from level 1. The stat decides the direction, not the sign
    /// of the step: HpRegenInterval falls to 9 while UnbeatableInterval rises to 11.
    /// </summary>
    [Theory]
    [InlineData(StatType.HpRegenInterval, 3, 9f)]
    [InlineData(StatType.ShieldMagicTime, 3, 9f)]
    [InlineData(StatType.UnbeatableInterval, 3, 11f)]
    [InlineData(StatType.HpRegenInterval, 1, 10f)]
    public void Only_the_regeneration_and_shield_intervals_shrink(StatType stat, int lv, float expected) =>
        Assert.Equal(expected, DataFixtures.Upgrade(stat, 10f, 0.5f).GetValue_Func(lv), 4);

    /// <summary>
    /// The fraction is dropped, not rounded: level 5 costs 100 × 1.15^4 = 174.9, which becomes 174.
    /// Level 0 is charged like level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(2, 115)]
    [InlineData(3, 132)]
    [InlineData(5, 174)]
    public void Upgrade_cost_is_the_cost_times_the_growth_to_the_level_minus_one(int lv, int expected) =>
        Assert.Equal(expected, DataFixtures.Upgrade(StatType.Atk, 1f, 1f).GetCost_Func(lv));

    [Fact]
    public void The_table_cost_applies_the_power_at_level_zero_too()
    {
        var group = DataFixtures.Group<DB_UpgradeDataGroup, UpgradeData>(DataFixtures.Upgrade(StatType.Atk, 1f, 1f));
        group.Init_Project_Func();
        Assert.Equal(100, group.GetUpgradeData_Func(StatType.Atk)!.GetCost_Func(0));
        // The row and the table part ways at level 0. The row returns its base cost of 100, while
        // the table raises 1.15 to the power -1, and 100 / 1.15 = 86.96 is cut to 86. Swapping one
        // call for the other changes that price.
        Assert.Equal(86, group.GetCost_Func(StatType.Atk, 0));
        Assert.Equal(115, group.GetCost_Func(StatType.Atk, 2));
        // A stat without a row is worth 0, but its row is null, so code that needs the row must
        // check for it.
        Assert.Equal(0f, group.GetValue_Func(StatType.Hp, 5));
        Assert.Null(group.GetUpgradeData_Func(StatType.Hp));
    }

    [Fact]
    public void Upgrade_groups_count_per_category_in_table_order_and_an_id_at_the_count_is_refused()
    {
        var shipped = DataBase_Manager.Shipped;
        shipped.Init_Func(0);
        var upgrade = shipped.GetUpgrade;
        // An id is a position inside the category, counted from 0 in table order, and not a
        // position in the whole table.
        var attack = shipped.GetUpgradeGroup.dataArr.Where(g => g.upgradeCategory == UpgradeCategory.Attack).ToArray();
        Assert.Equal(attack.Length, upgrade.GetUpgradeCategoryGroupNum_Func(UpgradeCategory.Attack));
        for (var i = 0; i < attack.Length; i++)
        {
            Assert.True(upgrade.TryGetUpgradeGroupData_Func(UpgradeCategory.Attack, i, out var group));
            Assert.Same(attack[i], group);
            // The linked rows must match the authored keys in number and order.
            Assert.Equal(group.upgradeDataKeyArr, group.upgradeDataArr.Select(u => u.Key));
        }

        Assert.False(upgrade.TryGetUpgradeGroupData_Func(UpgradeCategory.Attack, attack.Length, out var none));
        Assert.Null(none);
        // No group belongs to None, so even id 0 is refused.
        Assert.False(upgrade.TryGetUpgradeGroupData_Func(UpgradeCategory.None, 0, out _));
        Assert.Equal(0, upgrade.GetUpgradeCategoryGroupNum_Func(UpgradeCategory.None));
    }

    /// <summary>
    /// The stat picks the format: rates become percentages with one decimal, the interval keeps one
    /// decimal, and OfflineMaxTime and Atk appear without decimals. The values come from the
    /// shipped upgrade table, so an edit there changes these texts.
    /// </summary>
    [Theory]
    [InlineData(StatType.CriRate, 3, "6.0%")]
    [InlineData(StatType.GoldBonus, 1, "5.0%")]
    [InlineData(StatType.HpRegenInterval, 2, "9.9[s]")]
    [InlineData(StatType.OfflineMaxTime, 2, "130[m]")]
    [InlineData(StatType.Atk, 3, "16")]
    public void Value_texts_follow_the_stats_unit(StatType stat, int lv, string expected)
    {
        var shipped = DataBase_Manager.Shipped;
        shipped.Init_Func(0);
        var data = shipped.GetUpgrade.GetUpgradeData_Func(stat)!;
        // Bracketed texts stand for the two units and other keys get null, so the result shows
        // which unit was looked up, whatever the shipped texts say.
        DataText.SetLookup_Func(key => key == TableDataKey_C.Localize_Lo_Seconds ? "[s]" : key == TableDataKey_C.Localize_Lo_Minutes ? "[m]" : null);
        try
        {
            Assert.Equal(expected, data.GetValueString_Func(lv));
        }
        finally
        {
            DataText.SetLookup_Func(null);
        }
    }

    [Fact]
    public void Clear_gold_is_computed_once_kept_and_recomputed_only_when_asked()
    {
        var shipped = DataBase_Manager.Shipped;
        shipped.Init_Func(0);
        var monster = shipped.GetMonster;
        // Each of the 4 groups averages (1 + 3) / 2 = 2 monsters, and mEliteRate is a percentage,
        // so 25 makes a quarter of the 8 elite. With clearTotalGold left at 0, the first call has
        // to compute it.
        var stage = new StageData { mGroupMin = 1, mGroupMax = 3, mGroupCnt = 4, mEliteRate = 25, goldRate = 1.5f };

        // 8 expected monsters, 2 of them elite, then the boss, all at one and a half times the gold.
        var expected = (int)Math.Round(((6 * monster.GetGold_Func(MonsterGrade.Normal)) + (2 * monster.GetGold_Func(MonsterGrade.Elite)) + monster.GetGold_Func(MonsterGrade.Boss)) * 1.5, MidpointRounding.ToEven);
        Assert.Equal(expected, stage.GetStageClearGold_Func());
        Assert.Equal(expected, stage.clearTotalGold);

        // Doubling the rate reveals whether the kept value is used. False returns the old gold,
        // true computes it anew and stores it, and the call without an argument then reads the new
        // figure.
        stage.goldRate = 3f;
        Assert.Equal(expected, stage.GetStageClearGold_Func(false));
        Assert.Equal(expected * 2, stage.GetStageClearGold_Func(true));
        Assert.Equal(expected * 2, stage.GetStageClearGold_Func());

        // A clearTotalGold that is already filled in counts as computed, so the authored 777 wins
        // over the formula.
        var authored = new StageData { clearTotalGold = 777, mGroupMin = 1, mGroupMax = 1, mGroupCnt = 1, goldRate = 1f };
        Assert.Equal(777, authored.GetStageClearGold_Func());
        // An id below zero and one at the row count both read the first stage instead of throwing.
        Assert.Equal(shipped.GetStage.dataArr[0].GetStageClearGold_Func(), shipped.GetStage.GetStageClearGold_Func(-1));
        Assert.Equal(shipped.GetStage.dataArr[0].GetStageClearGold_Func(), shipped.GetStage.GetStageClearGold_Func(shipped.GetStage.GetDataNum));
    }

    [Theory]
    [InlineData(0, true, "1. Green Meadow")]
    [InlineData(11, true, "12. Green Meadow")]
    [InlineData(1233, true, "1,234. Green Meadow")]
    [InlineData(5, false, "Green Meadow")]
    public void Stage_names_carry_their_number_from_one_with_thousands_separators(int stageID, bool withNumber, string expected)
    {
        DataText.SetLookup_Func(key => key == "Lo_StageName_1" ? "Green Meadow" : null);
        try
        {
            Assert.Equal(expected, new StageData { stageID = stageID, nameKey = "Lo_StageName_1" }.GetStageName_Func(withNumber));
            // A key the lookup answers with null gives an empty name, not null.
            Assert.Equal(string.Empty, new MonsterData { nameLczKey = "Lo_Missing" }.GetNameLczStr_Func());
        }
        finally
        {
            DataText.SetLookup_Func(null);
        }
    }

    /// <summary>
    /// The cases fit the group counted from one, divided by the interval and cut to a whole number
    /// of steps. Group 3 with interval 2 gives 4 / 2 = 2 steps, so 5 + 2 = 7. An interval below one
    /// steps more than once a group: group 5 with 0.5 gives 12 steps and level 17.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 1, 5)]
    [InlineData(1, 2f, 1, 6)]
    [InlineData(2, 2f, 1, 6)]
    [InlineData(3, 2f, 1, 7)]
    [InlineData(0, 3f, 2, 5)]
    [InlineData(2, 3f, 2, 7)]
    [InlineData(5, 0.5f, 1, 17)]
    public void Monster_level_steps_every_interval_of_groups(int group, float interval, int inc, int expected) =>
        Assert.Equal(expected, new StageData { mLv = 5, mLvInc_Interval = interval, mLvInc = inc }.GetMonsterLv_Func(group));

    /// <summary>
    /// Attack and hit points are the base times 1 + level / 10: 20 × 2.5 = 50 at level 15. Growth
    /// counts from level 0, unlike the upgrades, whose level 1 is the base. Critical rate and
    /// damage ignore the level, and RushRate, for which this row sets nothing, reads 1.
    /// </summary>
    [Theory]
    [InlineData(StatType.Atk, 15, 50f)]
    [InlineData(StatType.Atk, 0, 20f)]
    [InlineData(StatType.Hp, 10, 200f)]
    [InlineData(StatType.CriRate, 30, 0.1f)]
    [InlineData(StatType.CriDmg, 30, 1.7f)]
    [InlineData(StatType.RushRate, 30, 1f)]
    public void Monster_stats_grow_a_tenth_a_level(StatType stat, int lv, float expected)
    {
        var monster = new MonsterData { atk = 20f, hp = 100f, critRate = 0.1f, critDmg = 1.7f, atkIntervalMin = 1f, atkIntervalMax = 2f };
        Assert.Equal(expected, monster.GetStatValue_Func(stat, lv), 4);
        Assert.Equal(new MonsterData.AtkIntervalData(1f, 2f), monster.GetAtkIntervalData_Func());
    }

    /// <summary>
    /// An entry is type, key and count, parted by exclamation marks. An empty type reads as None
    /// and an empty count as 0, and a negative count is kept as written.
    /// </summary>
    [Theory]
    [InlineData("Wealth!Wealth_Gold!150", RewardType.Wealth, "Wealth_Gold", 150f)]
    [InlineData("Once!Once_NoADS!1", RewardType.Once, "Once_NoADS", 1f)]
    [InlineData("!Gold!", RewardType.None, "Gold", 0f)]
    [InlineData("Wealth!Gem!-5", RewardType.Wealth, "Gem", -5f)]
    public void Reward_entries_decode_type_key_and_count(string entry, RewardType type, string key, float count) =>
        Assert.Equal(new RewardGroupData(type, key, count), RewardGroupData.Parse_Func(entry));

    /// <summary>
    /// In turn: an unknown type, a count that is no number, a fraction, a field too few and a field
    /// too many. The count is held as a float, yet the entry must spell a whole number.
    /// </summary>
    [Theory]
    [InlineData("Gift!Wealth_Gold!1")]
    [InlineData("Wealth!Wealth_Gold!lots")]
    [InlineData("Wealth!Wealth_Gold!1.5")]
    [InlineData("Wealth!Wealth_Gold")]
    [InlineData("Wealth!Wealth_Gold!1!2")]
    public void A_malformed_reward_entry_is_an_error(string entry) =>
        Assert.Throws<FormatException>(() => RewardGroupData.Parse_Func(entry));

    [Fact]
    public void Dialogue_lines_chain_inside_their_group_only()
    {
        // Group A is interrupted by a line with a blank group and by group B, so a line's place in
        // the table differs from its place in its group.
        var dialogue = DataFixtures.Group<DB_DialogueDataGroup, DialogueData>(
            DataFixtures.Line("A1", "A"),
            DataFixtures.Line("Lone", " "),
            DataFixtures.Line("B1", "B"),
            DataFixtures.Line("A2", "A"),
            DataFixtures.Line("A3", "A"));
        dialogue.Init_Func();
        // groupID is the place inside the group, from 0, so A2 gets 1 although it is the fourth
        // row. The blank group gets no dictionary entry, and its line keeps 0.
        Assert.Equal([0, 0, 0, 1, 2], dialogue.dataArr.Select(d => d.groupID));
        Assert.Equal(["A", "B"], dialogue.groupKeyByDataListDic.Keys);

        // Turns a failed Try into null, so the end of a group, a line without a group and a group
        // of one line compare alike.
        string? Next(string key) => dialogue.TryGetNextData_Func(dialogue.GetData_Func(key), out var next) ? next.GetKey : null;
        Assert.Equal("A2", Next("A1"));
        Assert.Equal("A3", Next("A2"));
        Assert.Null(Next("A3"));
        Assert.Null(Next("Lone"));
        Assert.Null(Next("B1"));
    }

    /// <summary>
    /// Two rows share Gold, and the earlier one in table order answers for the type, so reordering
    /// the table can change the result.
    /// </summary>
    [Fact]
    public void The_first_wealth_row_of_a_type_wins_and_a_type_without_a_row_has_none()
    {
        var wealth = DataFixtures.Group<DB_WealthDataGroup, WealthData>(
            new WealthData { Key = "Wealth_Gold", wealthType = WealthType.Gold },
            new WealthData { Key = "Wealth_Gold_Old", wealthType = WealthType.Gold });
        wealth.Init_Func();
        Assert.Equal("Wealth_Gold", wealth.GetData_Func(WealthType.Gold)!.Key);
        Assert.Null(wealth.GetData_Func(WealthType.Heart));
    }

    /// <summary>
    /// The result is a speed, despite the method's name: a spawn time of 2 gives 1 / 2 and a clear
    /// time of 4 gives 1 / 4. Types other than 1 and 2 read 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.25f)]
    [InlineData(0, 1f)]
    [InlineData(7, 1f)]
    public void Background_animation_speed_is_the_inverse_of_its_time(int aniType, float expected) =>
        Assert.Equal(expected, new BgAniData { bossSpawnAniTime = 2f, bossClearAniTime = 4f }.GetAniTime_Func(aniType), 4);

    [Fact]
    public void A_world_links_its_pairs_and_boss_and_a_missing_world_reads_the_zero_pair()
    {
        var shipped = DataBase_Manager.Shipped;
        shipped.Init_Func(0);
        var world = shipped.GetWorld.GetData_Func(TableDataKey_C.World_World_Grass_2_A);
        Assert.Equal(world.monsterDataKeyGroupArr.Length, world.monsterGroupArr.Length);
        // The spawn list holds one entry per pair and then the boss, so code that walks it must
        // expect the boss last.
        Assert.Equal(world.monsterGroupArr.Length + 1, world.spawnMonsterDataArr.Length);
        Assert.Same(world.bossMonsterData, world.spawnMonsterDataArr[^1]);
        var pair = world.monsterGroupArr[0];
        Assert.Equal(MonsterGrade.Normal, pair.GetMonsterData_Func(MonsterGrade.Normal)!.monsterGrade);
        Assert.Equal(MonsterGrade.Elite, pair.GetMonsterData_Func(MonsterGrade.Elite)!.monsterGrade);
        // A pair knows only its normal and elite monsters; the boss belongs to the world.
        Assert.Null(pair.GetMonsterData_Func(MonsterGrade.Boss));
        // The stage points at the table's own world object, so a change to that world shows
        // through the stage too.
        Assert.Same(world, shipped.GetStage.GetData_Func(1).worldData);
        Assert.Equal(default, new DB_WorldDataGroup().GetBgAniData_Func(WorldType.Lava));
    }

    /// <summary>
    /// The gold is clear × (1 + bonus) × seconds / 3600. Half an hour with a bonus of 1 is
    /// therefore worth one full clear.
    /// </summary>
    [Theory]
    [InlineData(3600.0, 0f, 1.0)]
    [InlineData(1800.0, 1f, 1.0)]
    [InlineData(0.0, 0f, 0.0)]
    public void Offline_gold_is_an_hourly_clear_raised_by_the_bonus(double seconds, float bonus, double clears)
    {
        var shipped = DataBase_Manager.Shipped;
        shipped.Init_Func(0);
        var clear = shipped.GetStage.GetStageClearGold_Func(3);
        Assert.Equal((int)Math.Round(clear * clears, MidpointRounding.ToEven), shipped.GetOnce.GetOfflineGold_Func(3, bonus, seconds));
        var bonusSeconds = shipped.GetDefine.GetData_Func(TableDataKey_C.Define_OFFLINEREWARD_ADDREWARDTIME);
        // The bonus reward uses a fixed time from the definition table in place of the time away;
        // the rest of the formula is the same.
        Assert.Equal((int)Math.Round((bonus + 1.0) * clear * (bonusSeconds / 3600.0), MidpointRounding.ToEven), shipped.GetOnce.GetOfflineBonusGold_Func(3, bonus));
    }

    [Fact]
    public void Tutorial_boards_count_rows_from_the_bottom_and_resize_keeps_what_fits()
    {
        // The rows are written top first, three rows of two cells. The last one, "B.", becomes y =
        // 0, so Blue sits at (0, 0) and the R of the first row at (0, 2).
        var board = DataJsonReader.Bind<DB_StageDataGroup>(System.Text.Json.JsonDocument.Parse("{\"tileMatrixDataArr\":[{\"rows\":[\"R.\",\".G\",\"B.\"]}]}").RootElement).tileMatrixDataArr[0];
        Assert.NotNull(board);
        Assert.Equal((2, 3), (board.GetLengthX_Func(), board.GetLengthY_Func()));
        Assert.Equal(TileType.Blue, board.GetDate_Func(0, 0).dataKey);
        Assert.Equal(TileType.Green, board.GetDate_Func(1, 1).dataKey);
        Assert.Equal(TileType.Red, board.GetDate_Func(0, 2).dataKey);
        Assert.False(board.IsVaildDataKey_Func(TileType.None));
        // No black tile is on this board, so the check judges the key itself and not what the
        // board contains.
        Assert.True(board.IsVaildDataKey_Func(TileType.Black));

        board.maxX = 3;
        // Changing maxX alone is followed by this call to rebuild the cells. Going from 2 to 3
        // columns keeps Green at (1, 1), and the new cell at (2, 0) starts as None.
        board.ReSize_Func();
        Assert.Equal(TileType.Green, board.dataArrArr[1, 1].dataKey);
        Assert.Equal(TileType.None, board.dataArrArr[2, 0].dataKey);
    }
}
