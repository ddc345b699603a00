/*
 * Unlocks a hand-made upgrade group on a loaded record and checks the levels, the categories, the
 * notification and what is saved on quitting.
 */
using Game.Testing;

namespace Game.Tests.Player;

[Collection("Game")]
public class UpgradeGroupTests
{
    [Fact]
    public void Unlocking_a_group_adds_its_stats_at_level_one_and_creates_missing_categories()
    {
        // The record owns Atk at level 7 but has an empty category list. Being present, that list
        // is not filled with a new player's categories, so the unlock has to create them.
        using var game = TestGame.Boot(store: SaveText.StoreWith("{\"userUpgradeDataGroup\":{\"userUpgradeCategoryDataList\":[],\"userUpgradeDataList\":[{\"upgradeCategory\":1,\"statType\":1,\"statLv\":7}]}}"));
        var upgrade = UserSystem_Manager.Instance.upgrade;
        var told = new List<UpgradeGroupData>();
        upgrade.Subscribe_UserUpgradeData_Func(told.Add);
        var group = new UpgradeGroupData
        {
            Key = "Group_Test",
            upgradeCategory = UpgradeCategory.Defence,
            upgradeDataArr =
            [
                new UpgradeData { upgradeCategory = UpgradeCategory.Defence, statType = StatType.Hp },
                new UpgradeData { upgradeCategory = UpgradeCategory.Defence, statType = StatType.HpRegen },
                new UpgradeData { upgradeCategory = UpgradeCategory.Attack, statType = StatType.Atk },
            ],
        };

        // Hp and HpRegen are new and enter at level 1; Atk is already owned and must keep its 7.
        // The subscriber hears of the group once, not once per stat.
        upgrade.SetAddUserUpgradeData_Func(group);
        upgrade.SetCategoryLv_Func(UpgradeCategory.Defence, 1);

        Assert.Equal(1, upgrade.GetUpgradeLv_Func(StatType.Hp));
        Assert.Equal(1, upgrade.GetUpgradeLv_Func(StatType.HpRegen));
        Assert.Equal(7, upgrade.GetUpgradeLv_Func(StatType.Atk));
        Assert.Equal([StatType.Hp, StatType.HpRegen], upgrade.GetUserUpgradeDataList_Func(UpgradeCategory.Defence)!.Select(e => e.statType));
        Assert.Same(group, Assert.Single(told));
        Assert.Equal(1, upgrade.GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory.Defence));

        game.Host.Quit();
        var saved = SaveText.RecordOf(game).userUpgradeDataGroup;
        Assert.Equal([UpgradeCategory.Defence, UpgradeCategory.Attack], saved.userUpgradeCategoryDataList.Select(c => c.upgradeCategory));
        // Atk was not entered a second time: one loaded entry plus two new ones.
        Assert.Equal(3, saved.userUpgradeDataList.Count);
    }
}
