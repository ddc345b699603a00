/*
 * Checks the tables the game ships with and the data manager that serves them. One test runs the
 * data check as a command would, reading its exit code and printed lines; the others ask
 * DataBase_Manager directly. Most work on the shared DataBase_Manager.Shipped, while the boot test
 * takes its own copy because it changes log channels. The row counts, key count and board sizes
 * are written out as numbers, so a deliberate change to a table has to be matched here.
 */
using Game.Testing;
using Pemblin;

namespace Game.Tests.Data;

/// <summary>
/// The flow tests carry the same collection name, and xUnit does not run tests of one collection in
/// parallel. That matters because the data manager instance and the log filter are process-wide.
/// </summary>
[Collection("Game")]
public class ShippedDataTests
{
    [Fact]
    public void The_data_check_passes_and_prints_every_table_with_its_rows()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(0, DataCheck.Run_Func(output, errors));
        Assert.Equal(string.Empty, errors.ToString());
        // Trimming drops a carriage return left by the platform's line ending, and removing empty
        // entries drops the piece after the last newline, so the line count below is exact.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Fifteen tables with fixed row counts. The sixteenth printed line is the text table,
        // checked below by its name alone so that its number of rows may vary.
        var expected = new Dictionary<string, int>
        {
            ["DB_DefineDataGroup"] = 22,
            ["DB_AtkRateDataGroup"] = 9,
            ["DB_StageDataGroup"] = 51,
            ["DB_WorldDataGroup"] = 29,
            ["DB_MonsterDataGroup"] = 54,
            ["DB_StageBoxDataGroup"] = 62,
            ["DB_WealthDataGroup"] = 3,
            ["DB_OnceDataGroup"] = 4,
            ["DB_ShopDataGroup"] = 14,
            ["DB_InappDataGroup"] = 8,
            ["DB_UpgradeDataGroup"] = 27,
            ["DB_UpgradeGroupDataGroup"] = 15,
            ["DB_StatDataGroup"] = 27,
            ["DB_LogEventDataGroup"] = 3,
            ["DB_DialogueDataGroup"] = 26,
        };
        Assert.Equal(16, lines.Length);
        Assert.Equal("DB_DefineDataGroup 22", lines[0]);
        Assert.StartsWith("DB_LocalizeDataGroup ", lines[1], StringComparison.Ordinal);
        foreach (var (name, rows) in expected)
        {
            // The lines are compared whole, not searched for a part: "DB_OnceDataGroup 4" would
            // not be satisfied by a line ending in 40.
            Assert.Contains(name + " " + rows, lines);
        }
    }

    [Fact]
    public void Booting_makes_the_data_manager_the_first_initializer_the_single_instance_and_the_log_filter()
    {
        // The game's own copy of the data, so changing its log channels touches no other test.
        using var game = TestGame.Boot(data: TestData.With(_ => { }));
        var list = GameBoot.BuildInitializerList();
        // The initializer list holds the shipped manager even though this game runs on a copy,
        // which is why the next assertions tell the two apart.
        Assert.Same(DataBase_Manager.Shipped, list[0].iInitializer);
        var data = DataBase_Manager.Instance;
        Assert.NotSame(DataBase_Manager.Shipped, data);
        Assert.Same(data, Pemblin.FrameWork.DataBase_Manager.Instance);
        Assert.Same(data.GetLocalize, data.GetLocalize_C);
        Assert.Same(data.GetDialogue, data.GetDialogue_C);
        Assert.Same(data.GetInapp, data.GetInapp_C);
        Assert.NotNull(data.GetDefine_C);
        Assert.Equal(data.GetUi_C.twn_Duraion, data.ui_C!.twn_Duraion);
        Assert.True(data.battle.comboDataArr.Length > 0);

        data.printLogType = PrintLogType.Common | PrintLogType.Combo;
        Assert.True(Debug_C.IsLogType_Func(PrintLogType.Combo));
        Assert.True(Debug_C.IsLogType_Func(PrintLogType.Combo | PrintLogType.Common));
        // A combined value passes only when all its channels are on: with Common and Combo set,
        // Combo with Common passes, but Combo with Tile fails for want of Tile.
        Assert.False(Debug_C.IsLogType_Func(PrintLogType.Combo | PrintLogType.Tile));
        data.printLogType = PrintLogType.None;
        Assert.False(Debug_C.IsLogType_Func(PrintLogType.Common));

        // The log filter is process-wide: leave the default channels, not this game's silence.
        Debug_C.SetFilter_Func(null);
    }

    [Fact]
    public void Templates_come_by_type_and_none_has_no_template()
    {
        var data = DataBase_Manager.Shipped;
        data.Init_Func(0);
        Assert.Equal("Define", data.GetDefine_C.GetTypeNameStr);
        Assert.Equal("UI", data.GetUi_C.GetTypeNameStr);
        Assert.Equal("Sound", data.GetSound_C.GetTypeNameStr);
        Assert.Equal("Log", data.GetLog_C.GetTypeNameStr);
        Assert.Null(data.GetTemplate_Func<Pemblin.FrameWork.Define_C>(Pemblin.FrameWork.TemplateType.None));
        // Asking for a template under another template's type gives null rather than a cast
        // exception.
        Assert.Null(data.GetTemplate_Func<Pemblin.FrameWork.UI_C>(Pemblin.FrameWork.TemplateType.Define));
        Assert.Equal(["Define", "Localize", "UI", "Sound", "Log"], Pemblin.FrameWork.DataGroupTemplate.GetDataGroupTypeStrArr);
        Assert.Equal(data.ui_C!.btnSprite_Negetive, data.GetUi_C.GetBtnSprite_Func(Pemblin.FrameWork.UI_C.BtnType.Negetive));
        Assert.Null(data.GetUi_C.GetBtnSprite_Func(Pemblin.FrameWork.UI_C.BtnType.None));
    }

    [Fact]
    public void Every_text_key_the_tables_name_is_a_key_of_the_text_table()
    {
        // The full text table arrives with the localization work; every key it must hold is
        // named here, so this holds for the shipped sheet as much as for the list.
        var keys = TableKeys.Of("Localize_");
        // Repeated keys count once, so a row reusing an existing text leaves this number alone,
        // while a new key changes it.
        Assert.Equal(259, keys.Distinct().Count());
        Assert.All(keys, key => Assert.StartsWith("Lo_", key, StringComparison.Ordinal));
        var data = DataBase_Manager.Shipped;
        data.Init_Func(0);
        Assert.Empty(DataValidator.Collect_Func(data));
    }

    [Fact]
    public void The_tutorial_boards_fit_the_first_stage_and_teach_a_pair_then_a_cross()
    {
        var stages = DataBase_Manager.Shipped.GetStage;
        var first = stages.dataArr[0];
        Assert.Equal(3, stages.tileMatrixDataArr.Length);
        var pair = stages.tileMatrixDataArr[1];
        var cross = stages.tileMatrixDataArr[2];
        // maxX and maxY are sizes, used as exclusive bounds in the loops below, so a board exactly
        // as large as the stage still fits.
        Assert.True(pair.maxX <= first.tileWidth && pair.maxY <= first.tileHeight);
        Assert.True(cross.maxX <= first.tileWidth && cross.maxY <= first.tileHeight);

        var best = 0;
        for (var x = 0; x < cross.maxX; x++)
        {
            for (var y = 0; y < cross.maxY; y++)
            {
                // Only empty cells are tried as taps; the best of them must match four tiles. If
                // the board had no empty cell, best would stay 0 and the last assertion would
                // fail.
                if (cross.GetDate_Func(x, y).dataKey == TileType.None)
                {
                    best = Math.Max(best, TutorialBoardCheck.CountMatched_Func(cross, x, y));
                }
            }
        }

        Assert.True(TutorialBoardCheck.HasMatchableCell_Func(pair));
        Assert.Equal(4, best);
    }
}
