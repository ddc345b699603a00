/*
 * Checks the lookups of the battle, UI and tile assets against small tables built in memory, so
 * the shipped data does not affect the results. Battle() makes a fresh DB_Battle whose Init_Func
 * splits one mixed rate table into combo and match rows, and the lookup tests query that. The
 * remaining tests build their own asset, and two of them touch shared static state: the log's
 * sinks and the random generator.
 */
using Pemblin;
using Platform.Diagnostics;

namespace Game.Tests.Data;

public class BattleAssetTests
{
    /// <summary>
    /// Combo and Matching rows alternate on purpose, so a lookup that used the position in the
    /// mixed table would return the wrong row. The third argument of Rate is the count at which the
    /// row applies.
    /// </summary>
    private static DB_Battle Battle()
    {
        var rates = DataFixtures.Group<DB_AtkRateDataGroup, AtkRateData>(
            DataFixtures.Rate("AtkRate_Combo_1", "Combo", 1, 1f),
            DataFixtures.Rate("AtkRate_Matching_1", "Matching", 2, 1f),
            DataFixtures.Rate("AtkRate_Combo_2", "Combo", 3, 1.1f),
            DataFixtures.Rate("AtkRate_Matching_2", "Matching", 3, 1.5f),
            DataFixtures.Rate("AtkRate_Combo_3", "Combo", 5, 1.25f),
            DataFixtures.Rate("AtkRate_Matching_3", "Matching", 4, 2f));
        var battle = new DB_Battle
        {
            atkIntervalDataArr =
            [
                new AtkIntervalData { atkCnt = 2, interval = 0.4f },
                new AtkIntervalData { atkCnt = 4, interval = 0.3f },
                new AtkIntervalData { atkCnt = 8, interval = 0.2f },
            ],
        };
        // The split happens here, so the combo and match lookups depend on this call.
        battle.Init_Func(rates);
        return battle;
    }

    /// <summary>
    /// Combo 4 has reached the rows for 1 and 3 but not the one for 5, so it gets AtkRate_Combo_2.
    /// Zero and negative combos have reached none and fall back to the first row; 500 stays on the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(0, "AtkRate_Combo_1")]
    [InlineData(-3, "AtkRate_Combo_1")]
    [InlineData(1, "AtkRate_Combo_1")]
    [InlineData(2, "AtkRate_Combo_1")]
    [InlineData(3, "AtkRate_Combo_2")]
    [InlineData(4, "AtkRate_Combo_2")]
    [InlineData(5, "AtkRate_Combo_3")]
    [InlineData(500, "AtkRate_Combo_3")]
    public void The_combo_row_is_the_highest_reached_and_the_first_below_all(int combo, string expected) =>
        Assert.Equal(expected, Battle().GetComboData_Func(combo).Key);

    /// <summary>
    /// Match rows go by exact count, with one row each for 2, 3 and 4 tiles.
    /// </summary>
    [Theory]
    [InlineData(2, 1f)]
    [InlineData(3, 1.5f)]
    [InlineData(4, 2f)]
    public void The_match_row_is_by_tiles_matched(int tiles, float rate) =>
        Assert.Equal(rate, Battle().GetMatchData_Func(tiles).atkRate);

    /// <summary>
    /// Unlike the combo lookup there is no fallback here: 1 and 5 lie just outside the rows and
    /// must throw.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_match_count_outside_two_to_four_is_an_error(int tiles) =>
        Assert.Throws<IndexOutOfRangeException>(() => Battle().GetMatchData_Func(tiles));

    /// <summary>
    /// A stack of 7 has reached 4 but not 8 and gets 0.3. Stacks 0 and 1 lie below the first entry
    /// and get the last one's 0.2, not the first one's 0.4.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(1, 0.2f)]
    [InlineData(2, 0.4f)]
    [InlineData(3, 0.4f)]
    [InlineData(4, 0.3f)]
    [InlineData(7, 0.3f)]
    [InlineData(8, 0.2f)]
    [InlineData(99, 0.2f)]
    public void The_attack_interval_follows_the_stack_and_below_every_entry_is_the_last(int stack, float interval) =>
        Assert.Equal(interval, Battle().GetAtkInterval_Func(stack));

    [Fact]
    public void The_split_keeps_table_order_and_skips_an_unknown_type_with_an_error_line()
    {
        var rates = DataFixtures.Group<DB_AtkRateDataGroup, AtkRateData>(
            DataFixtures.Rate("A", "Combo", 1, 1f),
            DataFixtures.Rate("B", "Finish", 1, 9f),
            DataFixtures.Rate("C", "Combo", 4, 2f));
        var sink = new MemoryLogSink();
        // Sinks are shared by the whole process, so the finally block takes this one out even when
        // an assertion fails; otherwise it would go on collecting lines from other tests.
        Log.AddSink(sink);
        try
        {
            var battle = new DB_Battle();
            battle.Init_Func(rates);
            Assert.Equal(["A", "C"], battle.comboDataArr.Select(r => r.Key));
            // With no Matching row in the table the array must be empty, not null.
            Assert.Empty(battle.matchDataArr);
            Assert.Contains(sink.Lines, e => e.Level == LogLevel.Error && e.Message.EndsWith("_atkRateTypeStr : Finish", StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// Digits become sprites from the highest to the lowest, so 305 reads 3, 0, 5, and 0 still
    /// gives one digit. Plus and Miss give one fixed sprite whatever the number is, and Number and
    /// None give a tag with an empty name.
    /// </summary>
    [Theory]
    [InlineData(SpriteFontType.White, 0, "<sprite name=White_0>")]
    [InlineData(SpriteFontType.Red, 305, "<sprite name=Red_3><sprite name=Red_0><sprite name=Red_5>")]
    [InlineData(SpriteFontType.Green, 1000, "<sprite name=Green_1><sprite name=Green_0><sprite name=Green_0><sprite name=Green_0>")]
    [InlineData(SpriteFontType.Purple, 7, "<sprite name=Purple_7>")]
    [InlineData(SpriteFontType.Plus, 12, "<sprite name=Green_+>")]
    [InlineData(SpriteFontType.Miss, 0, "<sprite name=Red_Miss>")]
    [InlineData(SpriteFontType.Number, 3, "<sprite name=>")]
    [InlineData(SpriteFontType.None, 3, "<sprite name=>")]
    public void Sprite_font_numbers_read_in_normal_order(SpriteFontType type, int number, string expected)
    {
        var ui = new DB_UI();
        ui.Init_Func();
        Assert.Equal(expected, ui.GetSpriteFont_Func(type, number));
        // The second call must repeat the first one's text, which would fail if state kept between
        // calls leaked into the result.
        Assert.Equal(expected, ui.GetSpriteFont_Func(type, number));
    }

    /// <summary>
    /// A missing key gives null instead of an exception, so callers have to cope with an absent
    /// sprite name.
    /// </summary>
    [Fact]
    public void Enum_keyed_assets_give_the_empty_value_for_a_missing_key()
    {
        var tile = new DB_Tile { tileSpriteDic = new() { [TileType.Red] = "Tile_Red" } };
        var ui = new DB_UI { lobbyStageBgSpriteDic = new() { [WorldType.Snow] = "Snow" } };
        Assert.Equal("Tile_Red", tile.GetTileSprite_Func(TileType.Red));
        Assert.Null(tile.GetTileSprite_Func(TileType.Black));
        Assert.Null(ui.GetLobbyStageBgSprite_Func(WorldType.Lava));
    }

    [Fact]
    public void Drop_offsets_and_spin_times_stay_in_their_ranges_and_fall_downwards()
    {
        // Reseeding makes the 200 draws repeatable; the generator is static, so later users
        // continue from this sequence.
        Random_C.Reseed(7);
        var tile = new DB_Tile { dropPosX_Min = -1, dropPosX_Max = 2, dropPosY_Min = 3, dropPosY_Max = 5, rotateTimeMin = 0.4f, rotateTimeMax = 0.8f };
        for (var i = 0; i < 200; i++)
        {
            var drop = tile.GetDropTilePos_Func();
            Assert.InRange(drop.X, -1f, 2f);
            // The Y limits are stored as positive distances and come back negated: 3 to 5 turns
            // into -5 to -3.
            Assert.InRange(drop.Y, -5f, -3f);
            Assert.InRange(tile.GetRotateTime_Func(), 0.4f, 0.8f);
        }
    }
}
