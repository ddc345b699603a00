/*
 * Builds small table groups and single rows in memory, so a lookup test can state its data beside
 * its expectations. Group sends its rows through the indexing step of DataAssets, while the row
 * helpers only fill in fields.
 */
using Pemblin.DB.TableImporter;

namespace Game.Tests.Data;

/// <summary>Small hand-made tables for lookups, indexed the way a loaded file is.</summary>
internal static class DataFixtures
{
    public static TGroup Group<TGroup, TData>(params TData[] rows)
        where TGroup : GameDataGroup<TData>, new()
        where TData : Data_C
    {
        var group = new TGroup { dataArr = rows };
        // Keyed lookups depend on this call; Init_Func is left to the test that needs it.
        DataAssets.Index_Func<TGroup, TData>(group, "fixture.json", null);
        return group;
    }

    public static AtkRateData Rate(string key, string type, int count, float rate) =>
        new() { Key = key, atkRateType = type, count = count, atkRate = rate };

    /// <summary>
    /// The key follows from the stat: Atk gives "Upgrade_Atk", so two rows for one stat would share
    /// a key.
    /// </summary>
    public static UpgradeData Upgrade(StatType stat, float value, float inc, int maxLv = 0, float cost = 100f, float costInc = 1.15f) =>
        new() { Key = "Upgrade_" + stat, statType = stat, statValue = value, statIncValue = inc, maxLv = maxLv, costValue = cost, costIncValue = costInc };

    public static DialogueData Line(string key, string group, params DialogueButtonData[] buttons) =>
        new() { Key = key, groupKey = group, dialogueButtonDataArr = buttons };
}
