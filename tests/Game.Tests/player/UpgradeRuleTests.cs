/*
 * Checks how upgrades are bought, first as a pure rule and then through the upgrade manager.
 * UpgradeRule.LevelUp takes a stat, its level, the gold held and the tables, and returns a step
 * with the outcome, new level, price and toast key; it needs no running game. TryLevelUp_Func and
 * TryUnlockNextGroup_Func apply such purchases to the booted player's gold and levels. The last
 * test pins what a new player owns at the start, which the group test builds on.
 */
using Game.Testing;

namespace Game.Tests.Player;

[Collection("Game")]
public class UpgradeRuleTests
{
    private static readonly PlayerTables Shipped = new(DataBase_Manager.Shipped);

    /// <summary>Atk as shipped: 250 levels, 50 gold at level 1, rising by 6% a level.</summary>
    [Theory]
    [InlineData(1, 0, true, 2, false)]
    [InlineData(1, -1, false, 1, false)]
    [InlineData(2, 0, true, 3, false)]
    [InlineData(249, 0, true, 250, true)]
    [InlineData(250, 0, false, 250, true)]
    [InlineData(0, 1_000_000, false, 0, false)]
    public void A_level_costs_the_current_levels_price_and_stops_at_the_top(int lv, int goldOverCost, bool isDone, int newLv, bool isMax)
    {
        // The test rows give gold relative to the price, so they survive a change of costs. At
        // level 1 the price is 50: offset 0 means 50 gold and a purchase, -1 means 49 and a
        // refusal.
        var cost = DataBase_Manager.Shipped.GetUpgrade.GetUpgradeData_Func(StatType.Atk)!.GetCost_Func(lv);
        var step = UpgradeRule.LevelUp(StatType.Atk, lv, cost + goldOverCost, Shipped);
        Assert.Equal(isDone, step.isDone);
        Assert.Equal(newLv, step.lv);
        Assert.Equal(isMax, step.isMax);
        // Level 0 is a stat the player does not own; it is refused without a toast however much
        // gold there is. Otherwise a refusal names the top level if that is reached, and lack of
        // gold if not. The step from 249 to 250 succeeds and already reports isMax, but carries no
        // toast.
        Assert.Equal(
            isDone || lv == 0 ? null : isMax ? UpgradeRule.MaxLevel : UpgradeRule.LackGold,
            step.toastKey);
        if (isDone)
        {
            Assert.Equal(cost, step.cost);
        }
    }

    [Fact]
    public void A_stat_the_tables_do_not_know_never_rises_and_a_free_row_rises_with_no_gold()
    {
        // The largest possible amount of gold rules out price as the reason for the refusal.
        Assert.False(UpgradeRule.LevelUp(StatType.None, 5, int.MaxValue, Shipped).isDone);

        var data = TestData.With(d => d.GetUpgrade.GetDataDic["Upgrade_Attack_Atk"].costValue = 0f);
        var step = UpgradeRule.LevelUp(StatType.Atk, 7, 0, new PlayerTables(data));
        Assert.True(step.isDone);
        Assert.Equal((8, 0), (step.lv, step.cost));
        // The zero price was set on data from TestData.With; the shared Shipped tables must still
        // charge for the same level.
        Assert.NotEqual(0, UpgradeRule.LevelUp(StatType.Atk, 7, 0, Shipped).cost);
    }

    [Fact]
    public void The_upgrade_manager_spends_the_gold_and_raises_the_level_only_when_the_rule_allows()
    {
        using var game = TestGame.Boot();
        var user = UserSystem_Manager.Instance;
        var data = DataBase_Manager.Instance.GetUpgrade.GetUpgradeData_Func(StatType.Atk)!;
        var cost1 = data.GetCost_Func(1);
        var cost2 = data.GetCost_Func(2);
        // One gold short of two levels: the first purchase leaves cost2 - 1, so the second must
        // fail and leave both gold and level as they are.
        user.wealth.SetData_Func(WealthType.Gold, cost1 + cost2 - 1);

        Assert.True(user.upgrade.TryLevelUp_Func(StatType.Atk).isDone);
        Assert.Equal(2, user.upgrade.GetUpgradeLv_Func(StatType.Atk));
        Assert.Equal(cost2 - 1, user.wealth.GetQuantity_Func(WealthType.Gold));

        var refused = user.upgrade.TryLevelUp_Func(StatType.Atk);
        Assert.Equal(UpgradeRule.LackGold, refused.toastKey);
        Assert.Equal(2, user.upgrade.GetUpgradeLv_Func(StatType.Atk));
        Assert.Equal(cost2 - 1, user.wealth.GetQuantity_Func(WealthType.Gold));
        // Lets the game run so that the new level is in the save before it is read.
        game.Advance(2f);
        Assert.Equal(2, SaveText.RecordOf(game).userUpgradeDataGroup.userUpgradeDataList.Single(e => e.statType == StatType.Atk).statLv);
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
        // Groups are numbered from 0, so the count already owned is also the index of the next
        // one: with one owned, the next is group 1.
        var owned = user.upgrade.GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory.Defence);
        Assert.True(table.TryGetUpgradeGroupData_Func(UpgradeCategory.Defence, owned, out var first));
        // A free group could be unlocked with no gold at all, so the refusal is checked only when
        // there is a price.
        if (first!.buyCost > 0)
        {
            Assert.False(UserSystem_Manager.Instance.upgrade.TryUnlockNextGroup_Func(UpgradeCategory.Defence, out _, out var toast));
            Assert.Equal(UpgradeRule.LackGold, toast);
        }

        // Enough gold that price does not stop the loop, which then walks the table from the first
        // unowned group to the last.
        user.wealth.SetData_Func(WealthType.Gold, int.MaxValue);
        for (var k = owned; k < count; k++)
        {
            Assert.True(UserSystem_Manager.Instance.upgrade.TryUnlockNextGroup_Func(UpgradeCategory.Defence, out var group, out _));
            Assert.True(table.TryGetUpgradeGroupData_Func(UpgradeCategory.Defence, k, out var expected));
            // The manager hands out the table's own object, not a copy, and each unlock raises the
            // owned count by exactly one.
            Assert.Same(expected, group);
            Assert.All(group!.upgradeDataArr, d => Assert.True(user.upgrade.GetUpgradeLv_Func(d.statType) >= 1));
            Assert.Equal(k + 1, user.upgrade.GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory.Defence));
        }

        // The owned count now equals the number of groups, so no next row exists.
        Assert.False(UserSystem_Manager.Instance.upgrade.TryUnlockNextGroup_Func(UpgradeCategory.Defence, out _, out _));
    }

    [Fact]
    public void Starting_stats_take_the_category_of_their_upgrade_curve()
    {
        using var game = TestGame.Boot();
        var entries = UserSystem_Manager.Instance.upgrade.GetUserUpgradeDataGroup.userUpgradeDataList;
        Assert.Equal([StatType.Atk, StatType.Hp, StatType.GoldBonus], entries.Select(e => e.statType));
        // An entry's category has to agree with its table row, because the manager lists owned
        // stats by category.
        Assert.All(entries, e => Assert.Equal(DataBase_Manager.Instance.GetUpgrade.GetUpgradeData_Func(e.statType)!.upgradeCategory, e.upgradeCategory));

        // The free first group of every category is owned, so a new hero enters with hit points
        // and the first thing offered for gold is each category's second group.
        Assert.True(PlayerTables.Current.GetStatValue(StatType.Hp, UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(StatType.Hp)) > 0);
        Assert.All(
            [UpgradeCategory.Attack, UpgradeCategory.Defence, UpgradeCategory.Utility],
            c => Assert.Equal(1, UserSystem_Manager.Instance.upgrade.GetUpgradeCategoryUnlockLv_FUnc(c)));
        // The array must stay exactly one shorter than the enum's list of values.
        Assert.Equal(
            Enum.GetValues<TileType>().Length - 1,
            EnumSystem_Manager.GetTileTypeArr.Length);
    }
}
