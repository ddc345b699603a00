/*
 * Copies the shipped assets to a temporary folder, breaks one table, text or template there and
 * checks that the exact place and problem are reported. BrokenCopy owns the folder and offers JSON
 * editing; Break maps each case name to one edit. The main test sends each broken copy down two
 * paths, DataCheck and the loader with its validator, and demands the same message from both. Two
 * more tests guard the ends: an unbroken copy must pass, and a real game process must stop with
 * that one line.
 */
using System.Text.Json.Nodes;
using Game.Testing;

namespace Game.Tests.Data;

/// <summary>A copy of the shipped assets in a temporary folder, broken on purpose.</summary>
internal sealed class BrokenCopy : IDisposable
{
    /// <summary>
    /// Copies the shipped folder unless another root is given. The folder name carries a fresh
    /// GUID, so tests running side by side do not share or delete each other's files.
    /// </summary>
    public BrokenCopy(string? root = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "pemblin-data-" + Guid.NewGuid().ToString("N"));
        var source = root ?? DataAssets.ShippedFolder;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // The path relative to the source is kept, so the copy has the same tree and loads
            // like the real folder.
            var target = Path.Combine(Root, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; }

    public string Table(string group) => Path.Combine(Root, "data", "tables", group + ".json");

    /// <summary>Edits a JSON file as a tree.</summary>
    public void Edit(string path, Action<JsonNode> edit)
    {
        // The whole file is parsed and written again, so its layout may change though only the
        // edited value differs in meaning.
        var node = JsonNode.Parse(File.ReadAllText(path))!;
        edit(node);
        File.WriteAllText(path, node.ToJsonString());
    }

    /// <summary>
    /// Returns the live node inside the table, so setting a field on it changes the tree that Edit
    /// writes. An unknown key throws, which stops a case whose row has been renamed.
    /// </summary>
    public JsonNode Row(JsonNode table, string key) =>
        table["dataArr"]!.AsArray().First(r => (string?)r!["Key"] == key)!;

    /// <summary>
    /// Deletes the folder with all it holds and throws if it is gone, so a test that moves the
    /// folder must put one back first.
    /// </summary>
    public void Dispose() => Directory.Delete(Root, true);
}

public class BrokenDataTests
{
    /// <summary>
    /// Each row gives the case name for Break, the start of the expected line (file, row and field)
    /// and a part of the problem text.
    /// </summary>
    public static TheoryData<string, string, string> Breaks => new()
    {
        { "dangling world of a stage", "tables/DB_StageDataGroup.json: row \"Stage_7\", field worldDataKey", "'World_Nowhere' is not a row of DB_WorldDataGroup" },
        { "dangling monster of a world", "tables/DB_WorldDataGroup.json: row \"World_Snow_2_A\", field monsterDataKeyGroupArr[0]", "is not a row of DB_MonsterDataGroup" },
        { "dangling upgrade of a stat", "tables/DB_StatDataGroup.json: row \"Stat_CriRate\", field upgradeDataKey", "is not a row of DB_UpgradeDataGroup" },
        { "dangling upgrade of a group", "tables/DB_UpgradeGroupDataGroup.json: row \"UpgradeGroup_Attack_Cri\", field upgradeDataKeyArr[1]", "is not a row of DB_UpgradeDataGroup" },
        { "dangling product of a shop row", "tables/DB_ShopDataGroup.json: row \"Shop_Gem_3\", field inappTableID", "is not a row of DB_InappDataGroup" },
        { "reward that does not decode", "tables/DB_StageBoxDataGroup.json: row \"StageBox_4_2\", field rewardGroup[0]", "unknown type 'Gift'" },
        { "dangling next line", "tables/DB_DialogueDataGroup.json: row \"Dial_Review_1\", field dialogueButtonDataArr[0].nextDialogueKey", "is not a row of DB_DialogueDataGroup" },
        { "duplicate key", "tables/DB_MonsterDataGroup.json: row \"Mon_1_Grass_Nor_Bat\", field Key", "the key is used twice" },
        { "wrong type", "tables/DB_MonsterDataGroup.json: row \"Mon_2_Snow_Elite_Penguin\", field hp", "must be a number" },
        { "misspelt field", "tables/DB_StageDataGroup.json: row \"Stage_3\", field goldrate", "'goldrate' is not a field of StageData" },
        { "missing row", "tables/DB_UpgradeDataGroup.json: row \"Upgrade_Defence_HpRegen\", field Key", "the row is missing" },
        { "value out of range", "tables/DB_StageDataGroup.json: row \"Stage_12\", field tileWidth", "must be between 2 and 10" },
        { "missing table", "tables/DB_LogEventDataGroup.json", "cannot be read" },
        { "bad text sheet", "loc/Localize.csv: field header", "expected \"Key,ko,en,ja,tw,de,fr,pt,es\"" },
        { "missing text", "loc/Localize.csv: row \"Lo_StageName_12\", field Key", "the row is missing" },
        { "format items beyond the values", "loc/Localize.csv: row \"Lo_DailyMaxCount\", field en", "\"{0}{1}{99}\" uses {0}{1}{99}, which are not counted from {0} without a gap" },
        { "a lone brace in a format text", "loc/Localize.csv: row \"Lo_BestWave_Format\", field ja", "\"%s%n{\" has a '{' at 4 that starts no format item" },
        { "an unclosed format item", "loc/Localize.csv: row \"Lo_BestWave_Format\", field de", "\"Best {0\" has a '{' at 5 that starts no format item" },
        { "a translation with other items", "loc/Localize.csv: row \"Lo_DailyMaxCount\", field fr", "\"{1} {2}\" uses {1}{2}, which are not counted from {0}" },
        { "a translation missing an item", "loc/Localize.csv: row \"Lo_DailyMaxCount\", field pt", "\"Hoje {0}\" uses {0}, the English text {0}{1}" },
        { "missing template", "Log.json", "the template is missing" },
    };

    private static void Break(BrokenCopy copy, string what)
    {
        switch (what)
        {
            case "dangling world of a stage":
                copy.Edit(copy.Table("DB_StageDataGroup"), t => copy.Row(t, "Stage_7")["worldDataKey"] = "World_Nowhere");
                break;
            case "dangling monster of a world":
                // The entry joins two monster keys with '!'. The penguin is a real row, edited by
                // another case below, so the yeti is the key that dangles.
                copy.Edit(copy.Table("DB_WorldDataGroup"), t => copy.Row(t, "World_Snow_2_A")["monsterDataKeyGroupArr"]![0] = "Mon_2_Snow_Nor_Yeti!Mon_2_Snow_Elite_Penguin");
                break;
            case "dangling upgrade of a stat":
                copy.Edit(copy.Table("DB_StatDataGroup"), t => copy.Row(t, "Stat_CriRate")["upgradeDataKey"] = "Upgrade_Attack_Crit");
                break;
            case "dangling upgrade of a group":
                copy.Edit(copy.Table("DB_UpgradeGroupDataGroup"), t => copy.Row(t, "UpgradeGroup_Attack_Cri")["upgradeDataKeyArr"]![1] = "Upgrade_Attack_CritDmg");
                break;
            case "dangling product of a shop row":
                copy.Edit(copy.Table("DB_ShopDataGroup"), t => copy.Row(t, "Shop_Gem_3")["inappTableID"] = "Inapp_Con_Gem_99");
                break;
            case "reward that does not decode":
                copy.Edit(copy.Table("DB_StageBoxDataGroup"), t => copy.Row(t, "StageBox_4_2")["rewardGroup"]![0] = "Gift!Wealth_Gold!10");
                break;
            case "dangling next line":
                copy.Edit(copy.Table("DB_DialogueDataGroup"), t => copy.Row(t, "Dial_Review_1")["dialogueButtonDataArr"]![0]!["nextDialogueKey"] = "Dial_Review_9");
                break;
            case "duplicate key":
                // A node can have only one parent, so adding the row itself would throw; a deep
                // clone gives the table a second row with the same key.
                copy.Edit(copy.Table("DB_MonsterDataGroup"), t => t["dataArr"]!.AsArray().Add(copy.Row(t, "Mon_1_Grass_Nor_Bat").DeepClone()));
                break;
            case "wrong type":
                copy.Edit(copy.Table("DB_MonsterDataGroup"), t => copy.Row(t, "Mon_2_Snow_Elite_Penguin")["hp"] = "lots");
                break;
            case "misspelt field":
                // Setting a name the row does not have adds a field beside the real ones, which is
                // how a typing slip in the table would look.
                copy.Edit(copy.Table("DB_StageDataGroup"), t => copy.Row(t, "Stage_3")["goldrate"] = 2);
                break;
            case "missing row":
                copy.Edit(copy.Table("DB_UpgradeDataGroup"), t =>
                {
                    var rows = t["dataArr"]!.AsArray();
                    // Row hands back the array's own element, which Remove needs: an equal copy
                    // would not be found.
                    rows.Remove(copy.Row(t, "Upgrade_Defence_HpRegen"));
                });
                break;
            case "value out of range":
                // 12 lies above the permitted 2 to 10 but is still a number, so the range check
                // has to catch it and not the type check.
                copy.Edit(copy.Table("DB_StageDataGroup"), t => copy.Row(t, "Stage_12")["tileWidth"] = 12);
                break;
            case "missing table":
                File.Delete(copy.Table("DB_LogEventDataGroup"));
                break;
            case "bad text sheet":
                var sheet = Path.Combine(copy.Root, "loc", "Localize.csv");
                // Swaps two language names in the header while the cells stay put, so every column
                // is still there but in the wrong order.
                File.WriteAllText(sheet, File.ReadAllText(sheet).Replace("Key,ko,en", "Key,en,ko", StringComparison.Ordinal));
                break;
            case "missing text":
                var texts = Path.Combine(copy.Root, "loc", "Localize.csv");
                // The comma after the key keeps longer keys with the same start. The file is read
                // in full before the write begins, so using one path for both works.
                File.WriteAllLines(texts, File.ReadAllLines(texts).Where(line => !line.StartsWith("Lo_StageName_12,", StringComparison.Ordinal)));
                break;
            case "format items beyond the values":
                // Column 2 is English. The items jump from {1} to {99}, so they do not count up
                // without a gap.
                SetText(copy, "Lo_DailyMaxCount", 2, "{0}{1}{99}");
                break;
            case "a lone brace in a format text":
                // Column 3 is Japanese. Counting from 0, the brace after "%s%n" is at index 4, as
                // the expected message says.
                SetText(copy, "Lo_BestWave_Format", 3, "%s%n{");
                break;
            case "an unclosed format item":
                // Column 5 is German; the brace that is never closed stands at index 5, after
                // "Best" and the space.
                SetText(copy, "Lo_BestWave_Format", 5, "Best {0");
                break;
            case "a translation with other items":
                // Column 6 is French. Its two items match the English in number, but they start at
                // {1}.
                SetText(copy, "Lo_DailyMaxCount", 6, "{1} {2}");
                break;
            case "a translation missing an item":
                // Column 7 is Portuguese. {0} alone counts correctly, so only the comparison with
                // the English {0}{1} shows the gap.
                SetText(copy, "Lo_DailyMaxCount", 7, "Hoje {0}");
                break;
            case "missing template":
                File.Delete(Path.Combine(copy.Root, "data", "Log.json"));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(what), what, null);
        }
    }

    // One cell of the text sheet (column 2 is English), the row otherwise as shipped.
    private static void SetText(BrokenCopy copy, string key, int column, string text)
    {
        var sheet = Path.Combine(copy.Root, "loc", "Localize.csv");
        File.WriteAllLines(sheet, File.ReadAllLines(sheet).Select(line =>
        {
            // Matches the key up to its comma, and other lines pass through unchanged. A key that
            // is not in the sheet changes nothing.
            if (!line.StartsWith(key + ",", StringComparison.Ordinal))
            {
                return line;
            }

            // A plain split that knows nothing of quotes: the chosen row must have no comma inside
            // a cell up to the wanted column, or the text lands in the wrong one.
            var cells = line.Split(',');
            cells[column] = text;
            return string.Join(',', cells);
        }));
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_copy_fails_with_one_line_naming_file_key_and_field(string what, string place, string problem)
    {
        using var copy = new BrokenCopy();
        Break(copy, what);
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(1, DataCheck.Run_Func(output, errors, copy.Root));
        // Errors go to their own writer only; a failed check leaves the normal output empty.
        Assert.Equal(string.Empty, output.ToString());
        // Only the first line is held to the expected place and problem, since one break may lead
        // to further lines.
        var first = errors.ToString().Split('\n')[0];
        Assert.StartsWith(place, first, StringComparison.Ordinal);
        Assert.Contains(problem, first, StringComparison.Ordinal);

        // All three steps stand inside the check because different breaks surface at different
        // points: an unreadable table can stop the load, while a dangling key shows only once
        // tables are compared.
        var e = Assert.Throws<DataLoadException>(() =>
        {
            var manager = DataAssets.Load_Func(copy.Root);
            manager.InitTables_Func();
            DataValidator.ThrowIfInvalid_Func(manager);
        });
        // The exception must carry the very line that the checker printed. The trim drops the
        // carriage return that Windows line ends leave after the split.
        Assert.Equal(first.TrimEnd('\r'), e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void The_untouched_copy_passes_so_the_breaks_are_what_fails()
    {
        using var copy = new BrokenCopy();
        // Guards the cases above: if the plain copy failed too, their exit code of 1 would prove
        // nothing.
        Assert.Equal(0, DataCheck.Run_Func(new StringWriter(), new StringWriter(), copy.Root));
    }

    [Fact]
    public void The_game_refuses_to_start_on_a_bad_shipped_file_with_one_line_and_no_stack_trace()
    {
        var build = AppContext.BaseDirectory;
        using var copy = new BrokenCopy();
        // The install lies inside the copy's folder, so disposing the copy removes the game files
        // and the moved assets with it.
        var install = Path.Combine(copy.Root, "install");
        Directory.CreateDirectory(install);
        // Takes the top level of the build folder only; the assets come from the second copy,
        // which is free to be broken.
        foreach (var file in Directory.EnumerateFiles(build, "*", SearchOption.TopDirectoryOnly))
        {
            File.Copy(file, Path.Combine(install, Path.GetFileName(file)));
        }

        var assets = new BrokenCopy();
        try
        {
            var installedAssets = Path.Combine(install, "assets");
            // A move avoids copying the assets again, but it leaves assets.Root without a folder,
            // which the finally block has to allow for.
            Directory.Move(assets.Root, installedAssets);
            // Edit and Row work on the path and table they are given, so this copy can edit files
            // that came from the other one.
            copy.Edit(Path.Combine(installedAssets, "data", "tables", "DB_StageDataGroup.json"), t => copy.Row(t, "Stage_7")["worldDataKey"] = "World_Nowhere");

            // One headless frame keeps the run short should the game start after all; the exit
            // code then tells the two outcomes apart.
            var (exit, _, errors) = GameProcess.RunInstalled(install, null, "--headless", "--frames", "1");
            Assert.Equal(1, exit);
            // Compares the entire error output and not just a part, so a stack trace or a second
            // message would fail the test.
            Assert.Equal(
                "tables/DB_StageDataGroup.json: row \"Stage_7\", field worldDataKey: 'World_Nowhere' is not a row of DB_WorldDataGroup",
                errors.Trim());
        }
        finally
        {
            // After the move the folder no longer exists and Dispose would throw, hiding the
            // test's own result. An empty folder gives it something to delete; if the move never
            // happened, the real one is deleted.
            if (!Directory.Exists(assets.Root))
            {
                Directory.CreateDirectory(assets.Root);
            }

            assets.Dispose();
        }
    }
}
