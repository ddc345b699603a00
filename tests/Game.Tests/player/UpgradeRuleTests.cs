using Game.Testing;

namespace Game.Tests.Player;

[Collection("Game")]
public class UpgradeRuleTests
{
    [Fact]
    public void A_level_costs_the_current_levels_price_in_gold_and_stops_at_the_top()
    {
        using var game = TestGame.Boot();
        var user = UserSystem_Manager.Instance;
        var data = DataBase_Manager.Instance.GetUpgrade.GetUpgradeData_Func(StatType.Atk)!;
        var cost1 = data.GetCost_Func(1);
        var cost2 = data.GetCost_Func(2);
        user.wealth.SetData_Func(WealthType.Gold, cost1 + cost2 - 1);

        Assert.True(UpgradeRule.TryLevelUp_Func(StatType.Atk, out var lv, out var isMax, out _));
        Assert.Equal(2, lv);
        Assert.False(isMax);
        Assert.Equal(cost2 - 1, user.wealth.GetQuantity_Func(WealthType.Gold));

        Assert.False(UpgradeRule.TryLevelUp_Func(StatType.Atk, out lv, out _, out var toast));
        Assert.Equal(UpgradeRule.LackGold, toast);
        Assert.Equal(2, user.upgrade.GetUpgradeLv_Func(StatType.Atk));
        Assert.Equal(cost2 - 1, user.wealth.GetQuantity_Func(WealthType.Gold));

        user.upgrade.SetLv_Func(StatType.Atk, data.maxLv);
        user.wealth.SetData_Func(WealthType.Gold, int.MaxValue);
        Assert.False(UpgradeRule.TryLevelUp_Func(StatType.Atk, out _, out isMax, out toast));
        Assert.True(isMax);
        Assert.Equal(UpgradeRule.MaxLevel, toast);
        Assert.Equal(int.MaxValue, user.wealth.GetQuantity_Func(WealthType.Gold));
    }

    [Fact]
    public void Groups_unlock_in_table_order_for_their_price_until_none_is_left()
    {
        using var game = TestGame.Boot();
        var user = UserSystem_Manager.Instance;
        var table = DataBase_Manager.Instance.GetUpgrade;
        var count = table.GetUpgradeCategoryGroupNum_Func(UpgradeCategory.Defence);
        Assert.True(count > 0);
        user.wealth.SetData_Func(WealthType.Gold, 0);
        var owned = user.upgrade.GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory.Defence);
        Assert.True(table.TryGetUpgradeGroupData_Func(UpgradeCategory.Defence, owned, out var first));
        if (first!.buyCost > 0)
        {
            Assert.False(UpgradeRule.TryUnlockNextGroup_Func(UpgradeCategory.Defence, out _, out var toast));
            Assert.Equal(UpgradeRule.LackGold, toast);
        }

        user.wealth.SetData_Func(WealthType.Gold, int.MaxValue);
        for (var k = owned; k < count; k++)
        {
            Assert.True(UpgradeRule.TryUnlockNextGroup_Func(UpgradeCategory.Defence, out var group, out _));
            Assert.True(table.TryGetUpgradeGroupData_Func(UpgradeCategory.Defence, k, out var expected));
            Assert.Same(expected, group);
            Assert.All(group!.upgradeDataArr, d => Assert.True(user.upgrade.GetUpgradeLv_Func(d.statType) >= 1));
            Assert.Equal(k + 1, user.upgrade.GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory.Defence));
        }

        Assert.False(UpgradeRule.TryUnlockNextGroup_Func(UpgradeCategory.Defence, out _, out _));
    }

    [Fact]
    public void Starting_stats_take_the_category_of_their_upgrade_curve()
    {
        using var game = TestGame.Boot();
        var entries = UserSystem_Manager.Instance.upgrade.GetUserUpgradeDataGroup.userUpgradeDataList;
        Assert.Equal([StatType.Atk, StatType.Hp, StatType.GoldBonus], entries.Select(e => e.statType));
        Assert.All(entries, e => Assert.Equal(DataBase_Manager.Instance.GetUpgrade.GetUpgradeData_Func(e.statType)!.upgradeCategory, e.upgradeCategory));

        // The free first group of every category is owned, so a new hero enters with hit points
        // and the first thing offered for gold is each category's second group.
        Assert.True(PlayerTables.GetStatValue(StatType.Hp) > 0);
        Assert.All(
            [UpgradeCategory.Attack, UpgradeCategory.Defence, UpgradeCategory.Utility],
            c => Assert.Equal(1, UserSystem_Manager.Instance.upgrade.GetUpgradeCategoryUnlockLv_FUnc(c)));
        Assert.Equal(
            Enum.GetValues<TileType>().Length - 1,
            EnumSystem_Manager.GetTileTypeArr.Length);
    }
}
