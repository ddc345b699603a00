/*
 * Holds the loaded upgrade, upgrade group, stat and dialogue tables against their rules and
 * reports breaches to the DataChecker with file, row key and field. The three methods share no
 * state and need no order among themselves. Upgrades and stats are walked row by row while a set
 * collects the stats met, and that set then shows which enum members no row covered. The two
 * tables point at each other, so each of their methods also reads the other's table.
 */
using Pemblin;

/// <summary>The checks of the upgrade curves and groups, the stats and the dialogue lines.</summary>
internal static class UpgradeChecks
{
    internal static void CheckUpgrades(DataChecker c, DataBase_Manager m)
    {
        var upgrade = m.GetUpgrade;
        var file = c.File(nameof(DB_UpgradeDataGroup));
        var stats = new HashSet<StatType>();
        foreach (var u in upgrade.dataArr)
        {
            var key = u.Key;
            c.Defined(u.statType, file, key, nameof(u.statType));
            c.Defined(u.upgradeCategory, file, key, nameof(u.upgradeCategory));
            // The key is spelled from the row's own two enums, compared with case: a stat X in
            // category Attack is accepted only under Upgrade_Attack_X.
            c.That(key == $"Upgrade_{u.upgradeCategory}_{u.statType}", file, key, nameof(u.statType), $"{u.upgradeCategory} {u.statType} does not match the key");
            // Add returns false for a stat already in the set, so the later row of a pair is the
            // one reported. The filled set also serves the coverage loop below.
            c.That(stats.Add(u.statType), file, key, nameof(u.statType), $"{u.statType} has another upgrade row already");
            c.Text(u.nameKey, file, key, nameof(u.nameKey));
            c.Text(u.descKey, file, key, nameof(u.descKey));
            c.NotNegative(u.costValue, file, key, nameof(u.costValue));
            c.That(u.costIncValue >= 1f, file, key, nameof(u.costIncValue), "must be at least 1: a level must not get cheaper");

            // An uncapped curve that grows would overflow into a negative (free) price.
            c.That(u.maxLv > 0 || u.costIncValue == 1f, file, key, nameof(u.maxLv), "an uncapped stat needs costIncValue 1");
            if (u.maxLv > 0)
            {
                // The first purchase, from level 1 to 2, costs costValue, and the one that reaches
                // maxLv has grown maxLv - 2 times: with cost 100, factor 1.5 and cap 5 it is 100 *
                // 1.5^3 = 337.5.
                var top = u.costValue * MathF.Pow(u.costIncValue, u.maxLv - 2);
                // A cap of 1 leaves nothing to buy, so its exponent of -1 is passed over. Pow can
                // run to infinity, and 0 times infinity is NaN; IsFinite turns down both. As a
                // float int.MaxValue rounds up to 2147483648, which is why the comparison is
                // strict.
                c.That(u.maxLv == 1 || (float.IsFinite(top) && top < int.MaxValue), file, key, nameof(u.costIncValue), $"the price of the last level ({top:0}) does not fit a gold amount");
                // Every timed stat (intervals and durations alike) must stay a positive number of seconds.
                if (m.GetStat.GetData_Func(u.statType)?.unit == "s")
                {
                    // Reached only when the stat's own row has the unit s; a stat with no row
                    // gives null above and is left for CheckStats to report.
                    c.That(u.GetValue_Func(u.maxLv) > 0f, file, key, nameof(u.statIncValue), $"the interval reaches {u.GetValue_Func(u.maxLv)} s at level {u.maxLv}; it must stay above 0");
                }
            }
        }

        foreach (var stat in Enum.GetValues<StatType>())
        {
            // None is let off. A missing member belongs to no row, so the finding carries a null
            // key.
            c.That(stat == StatType.None || stats.Contains(stat), file, null, nameof(UpgradeData.statType), $"{stat} has no upgrade row");
        }

        c.NotNegative(upgrade.double_interval, file, null, nameof(upgrade.double_interval));
        c.NotNegative(upgrade.addGold_Interval, file, null, nameof(upgrade.addGold_Interval));

        var groups = m.GetUpgradeGroup;
        var groupFile = c.File(nameof(DB_UpgradeGroupDataGroup));
        // Maps an upgrade row's key to the first group that unlocks it; it lives outside the loop
        // so that repeats are found across groups as well as within one.
        var owner = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var g in groups.dataArr)
        {
            c.Defined(g.upgradeCategory, groupFile, g.Key, nameof(g.upgradeCategory));
            c.Text(g.lczKey, groupFile, g.Key, nameof(g.lczKey));
            c.That(g.buyCost >= 0, groupFile, g.Key, nameof(g.buyCost), "must not be negative");
            c.That(g.upgradeDataKeyArr.Length > 0, groupFile, g.Key, nameof(g.upgradeDataKeyArr), "a group must unlock at least one stat");
            for (var i = 0; i < g.upgradeDataKeyArr.Length; i++)
            {
                var key = g.upgradeDataKeyArr[i];
                var field = $"upgradeDataKeyArr[{i}]";
                if (!upgrade.TryGetData_Func(key, out var u))
                {
                    c.Add(groupFile, g.Key, field, $"'{key}' is not a row of {nameof(DB_UpgradeDataGroup)}");
                    // Without a row there is no category to compare, and the unknown key must not
                    // claim an owner.
                    continue;
                }

                c.That(u.upgradeCategory == g.upgradeCategory, groupFile, g.Key, field, $"'{key}' belongs to {u.upgradeCategory}, the group to {g.upgradeCategory}");
                // TryAdd is evaluated before the message and keeps the first entry: if groups A
                // and B both list a key, B is reported and the message names A.
                c.That(owner.TryAdd(key, g.Key), groupFile, g.Key, field, $"'{key}' is unlocked by '{owner.GetValueOrDefault(key)}' already");
            }
        }

        // The categories are written out, so one added to the enum goes unchecked until it is
        // listed here too.
        foreach (var category in new[] { UpgradeCategory.Attack, UpgradeCategory.Defence, UpgradeCategory.Utility })
        {
            c.That(upgrade.GetUpgradeCategoryGroupNum_Func(category) > 0, groupFile, null, nameof(UpgradeGroupData.upgradeCategory), $"{category} has no group");
        }
    }

    internal static void CheckStats(DataChecker c, DataBase_Manager m)
    {
        var stat = m.GetStat;
        var upgrade = m.GetUpgrade;
        var file = c.File(nameof(DB_StatDataGroup));
        var seen = new HashSet<StatType>();
        foreach (var s in stat.dataArr)
        {
            c.Defined(s.statType, file, s.Key, nameof(s.statType));
            c.That(seen.Add(s.statType), file, s.Key, nameof(s.statType), $"{s.statType} has another stat row already");
            c.Text(s.nameLczKey, file, s.Key, nameof(s.nameLczKey));
            // A null unit matches none of these patterns and is reported as well. The unit s also
            // switches on the positive-seconds test in CheckUpgrades.
            c.That(s.unit is "%" or "s" or "m" or "", file, s.Key, nameof(s.unit), $"'{s.unit}' is not %, s, m or empty");
            c.That(!string.IsNullOrEmpty(s.iconSprite), file, s.Key, nameof(s.iconSprite), "names no icon");
            if (upgrade.TryGetData_Func(s.upgradeDataKey, out var u))
            {
                // An existing key is not enough: the upgrade row it names must drive this very
                // stat, or the two tables would disagree.
                c.That(u.statType == s.statType, file, s.Key, nameof(s.upgradeDataKey), $"'{s.upgradeDataKey}' drives {u.statType}, not {s.statType}");
            }
            else
            {
                c.Add(file, s.Key, nameof(s.upgradeDataKey), $"'{s.upgradeDataKey}' is not a row of {nameof(DB_UpgradeDataGroup)}");
            }
        }

        foreach (var type in Enum.GetValues<StatType>())
        {
            c.That(type == StatType.None || seen.Contains(type), file, null, nameof(StatData.statType), $"{type} has no stat row");
        }
    }

    internal static void CheckDialogue(DataChecker c, DataBase_Manager m)
    {
        var dialogue = m.GetDialogue;
        var file = c.File(nameof(DB_DialogueDataGroup));
        foreach (var d in dialogue.dataArr)
        {
            c.Text(d.nameLczKey, file, d.Key, nameof(d.nameLczKey));
            c.Text(d.descLczKey, file, d.Key, nameof(d.descLczKey));
            c.That(d.dialogueButtonDataArr.Length > 0, file, d.Key, nameof(d.dialogueButtonDataArr), "a line needs at least one button entry");
            for (var i = 0; i < d.dialogueButtonDataArr.Length; i++)
            {
                var b = d.dialogueButtonDataArr[i];
                // The index goes into the field name so that a finding points at one button, such
                // as dialogueButtonDataArr[0].lczKey for the first.
                var field = $"dialogueButtonDataArr[{i}]";
                c.Text(b.lczKey, file, d.Key, field + ".lczKey", true);
                c.Defined(b.btnType, file, d.Key, field + ".btnType", true);
                // A blank next key is accepted without a link test; a filled one is looked up in
                // this same dialogue table.
                if (!Pemblin_Library.IsNullOrWhiteSpace_Func(b.nextDialogueKey))
                {
                    c.Link(b.nextDialogueKey, dialogue, nameof(DB_DialogueDataGroup), file, d.Key, field + ".nextDialogueKey");
                }
            }
        }
    }
}
