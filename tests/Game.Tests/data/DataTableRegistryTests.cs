/*
 * Holds the registry, DataBase_Manager.Tables, against the table classes, key constants and
 * shipped rows it must cover, and checks what a manager does before its tables are initialised.
 * Tests that edit or remove rows take their own manager from TestData.With, because
 * DataBase_Manager.Shipped is shared. Booting a game sets the process-wide Instance, so the class
 * belongs to the "Game" collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Reflection;
using Game.Testing;

namespace Game.Tests.Data;

[Collection("Game")]
public class DataTableRegistryTests
{
    [Fact]
    public void Every_table_class_of_the_game_is_registered_once_and_loaded()
    {
        // Reflection finds the concrete classes whose direct base is GameDataGroup<>; one deriving
        // through a class in between would not be found. Both lists are sorted, so registry order
        // is free here and a double registration shows as an extra name.
        var tableTypes = typeof(DataBase_Manager).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(GameDataGroup<>))
            .Select(t => t.Name)
            .Order(StringComparer.Ordinal);
        Assert.Equal(tableTypes, DataBase_Manager.Tables.Select(t => t.Name).Order(StringComparer.Ordinal));

        var data = DataBase_Manager.Shipped;
        Assert.All(DataBase_Manager.Tables, t => Assert.NotNull(t.Get(data)));
        // Nothing is sorted here: the row counts must come out in the registry's own order.
        Assert.Equal(DataBase_Manager.Tables.Select(t => t.Name), data.GetTableRowCounts_Func().Select(r => r.name));
    }

    [Fact]
    public void Every_row_key_constant_belongs_to_exactly_one_table()
    {
        // A constant whose prefix names no table would silently drop out of the shipped-rows check.
        var constants = typeof(TableDataKey_C).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral);
        // Assert.Single fails on two matches as well as on none, so a prefix that begins another
        // table's prefix would claim that table's constants too.
        Assert.All(constants, f => Assert.Single(DataBase_Manager.Tables, t => f.Name.StartsWith(t.KeyPrefix, StringComparison.Ordinal)));
        Assert.Equal(22, DataBase_Manager.Tables.Single(t => t.Name == nameof(DB_DefineDataGroup)).ShippedKeys.Count);
        Assert.Contains(TableDataKey_C.Define_HEART_MAX, DataBase_Manager.Tables[0].ShippedKeys);
    }

    [Fact]
    public void A_missing_shipped_row_is_named_by_the_check_whatever_table_it_is_in()
    {
        var problems = DataAssets.Check_Func(DataAssets.ShippedFolder, out _);
        Assert.Empty(problems);

        // Even an empty edit yields a separate manager, so the removals below do not reach
        // Shipped.
        var data = TestData.With(_ => { });
        foreach (var table in DataBase_Manager.Tables)
        {
            var key = table.ShippedKeys[^1];
            var group = table.Get(data)!;
            // The group's type differs per table, so the dictionary is reached by reflection. The
            // row stays in dataArr; only its key entry goes.
            var dic = group.GetType().GetField("dataDic")!.GetValue(group)!;
            var removed = dic.GetType().GetMethod("Remove", [typeof(string)])!;
            removed.Invoke(dic, [key]);
        }

        var found = DataValidator.Collect_Func(data).Where(p => p.ToString().Contains("the row is missing", StringComparison.Ordinal)).ToList();
        // One report per table: a gap in one must neither hide nor repeat a gap in another.
        Assert.Equal(DataBase_Manager.Tables.Length, found.Count);
        Assert.All(DataBase_Manager.Tables, t => Assert.Contains(found, p => p.ToString().Contains(t.ShippedKeys[^1], StringComparison.Ordinal)));
    }

    [Fact]
    public void Reading_a_table_before_initialisation_fails_naming_the_table()
    {
        // Loading alone is not enough: a getter and the row counts both throw until the tables are
        // initialised.
        var loaded = DataAssets.Load_Func(DataAssets.ShippedFolder);
        Assert.Contains(nameof(DB_StageDataGroup), Assert.Throws<InvalidOperationException>(() => loaded.GetStage).Message, StringComparison.Ordinal);
        Assert.Contains(nameof(DB_DefineDataGroup), Assert.Throws<InvalidOperationException>(() => loaded.GetTableRowCounts_Func()).Message, StringComparison.Ordinal);

        // A manager that never read its files has no tables to hand out, before or after initialising.
        var unread = Assert.Throws<InvalidOperationException>(() => new DataBase_Manager().InitTables_Func()).Message;
        // Any registered table may be the one named, so the test does not depend on which is read
        // first.
        Assert.Contains(DataBase_Manager.Tables, t => unread.StartsWith(t.Name + " was read before", StringComparison.Ordinal));
    }

    [Fact]
    public void A_test_fixture_changes_rows_for_its_own_game_only()
    {
        var shippedMax = DataBase_Manager.Shipped.GetDefine.GetInt_Func(TableDataKey_C.Define_HEART_MAX);
        // Adding to the shipped value, rather than writing a fixed one, keeps the two games
        // distinguishable when the table changes.
        var data = TestData.With(d => d.GetDefine.GetDataDic[TableDataKey_C.Define_HEART_MAX].value = shippedMax + 7);
        using (var game = TestGame.Boot(data: data))
        {
            Assert.Same(data, DataBase_Manager.Instance);
            Assert.Equal(shippedMax + 7, UserSystem_Manager.Instance.wealth.GetMaxHeart());
        }

        Assert.Equal(shippedMax, DataBase_Manager.Shipped.GetDefine.GetInt_Func(TableDataKey_C.Define_HEART_MAX));
        // The first game is disposed by now; this boot without data must be back on the shipped
        // tables.
        using (var game = TestGame.Boot())
        {
            Assert.Same(DataBase_Manager.Shipped, DataBase_Manager.Instance);
            Assert.Equal(shippedMax, UserSystem_Manager.Instance.wealth.GetMaxHeart());
        }
    }

    [Fact]
    public void A_fixture_edit_that_breaks_the_data_fails_with_the_line_start_up_would_print()
    {
        // With itself validates the edited data, so the exception arrives before any game is
        // booted.
        var e = Assert.Throws<DataLoadException>(() => TestData.With(d => d.GetDefine.GetDataDic[TableDataKey_C.Define_HEART_RECOVERY_TIME].value = -1));
        Assert.Contains("HEART_RECOVERY_TIME", e.Message, StringComparison.Ordinal);
    }
}
