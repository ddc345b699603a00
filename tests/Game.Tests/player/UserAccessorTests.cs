/*
 * Pins how the user accessors for stages, events, wealth and upgrades treat repeated, missing and
 * out-of-range input. Each test boots a game, acts through UserSystem_Manager.Instance, and reads
 * back the value, the stored list or the calls its subscribers received. The tests on loaded
 * records begin with JSON that holds duplicates or lacks entries, since loading and later access
 * treat those differently.
 */
using Game.Testing;
using Control = Pemblin.FrameWork.UserSystem_Manager.WealthControl;

namespace Game.Tests.Player;

[Collection("Game")]
public class UserAccessorTests
{
    [Fact]
    public void Stage_progress_keeps_the_best_stage_but_takes_any_wave_it_is_given()
    {
        using var game = TestGame.Boot();
        var stage = UserSystem_Manager.Instance.stage;
        stage.SetStageID_Func(5);
        // Going back to stage 2 changes the current stage only; the best stays at 5.
        stage.SetStageID_Func(2);
        Assert.Equal(2, stage.GetCurrentStageID_Func());
        Assert.Equal(5, stage.GetBestStage_Func().stageID);

        stage.SetBestWaveID_Func(9);
        // Unlike the stage, the best wave is simply overwritten, so 3 replaces 9.
        stage.SetBestWaveID_Func(3);
        Assert.Equal(3, stage.GetBestStage_Func().waveID);
    }

    [Fact]
    public void A_tutorial_cleared_twice_is_stored_once_and_a_key_listed_twice_loads_once()
    {
        // The block disposes the first game before the second boots, because both are reached
        // through the same static instance.
        using (var game = TestGame.Boot())
        {
            var events = UserSystem_Manager.Instance.eventSystem;
            events.SetClearTutorial_Func("Tuto_A");
            events.SetClearTutorial_Func("Tuto_A");
            Assert.Equal(["Tuto_A"], events.GetData.clearTutoKeyList);
        }

        using var again = TestGame.Boot(store: SaveText.StoreWith("{\"userEventData\":{\"clearTutoKeyList\":[\"K\",\"K\"]}}"));
        Assert.True(UserSystem_Manager.Instance.eventSystem.IsClearTutorial_Func("K"));
        // The lookup is keyed, so the doubled "K" in the saved list becomes a single entry without
        // failing the load.
        Assert.Single(UserSystem_Manager.Instance.eventSystem.clearEventKeyDic);
    }

    [Fact]
    public void Spending_more_than_is_held_fails_but_still_tells_the_unchanged_amount()
    {
        using var game = TestGame.Boot();
        var wealth = UserSystem_Manager.Instance.wealth;
        var told = new List<(WealthType, int)>();
        wealth.Subscribe_WealthQuantityChanged_Func((t, q) => told.Add((t, q)));
        wealth.SetData_Func(WealthType.Gold, 100);

        Assert.False(wealth.TryGetItemControl_Func(Control.Spend, WealthType.Gold, 150));
        Assert.False(wealth.TryGetItemControl_Func(Control.Spend, WealthType.Gold, 150, _isJustCheck: true));
        Assert.True(wealth.TryGetItemControl_Func(Control.Spend, WealthType.Gold, 100, _isJustCheck: true));
        Assert.True(wealth.TryGetItemControl_Func(Control.Spend, WealthType.Gold, 0));
        Assert.Equal(100, wealth.GetQuantity_Func(WealthType.Gold));
        // One call comes from SetData_Func and one from the refused spend. The two checks and the
        // spend of 0 tell nobody.
        Assert.Equal([(WealthType.Gold, 100), (WealthType.Gold, 100)], told);

        // 100 plus int.MaxValue would overflow; the amount stops at int.MaxValue instead of
        // wrapping to a negative one.
        Assert.True(wealth.TryGetItemControl_Func(Control.Earn, WealthType.Gold, int.MaxValue));
        Assert.Equal(int.MaxValue, wealth.GetQuantity_Func(WealthType.Gold));
        Assert.False(wealth.TryGetItemControl_Func(Control.None, WealthType.Gold, 1));
    }

    [Fact]
    public void A_wealth_type_without_an_entry_gets_one_when_read_but_not_when_subscribed()
    {
        using var game = TestGame.Boot(store: SaveText.StoreWith("{\"userWealthDataGroup\":{\"userWealthDataList\":[{\"wealthType\":1,\"quantity\":5},{\"wealthType\":1,\"quantity\":9}]}}"));
        var user = UserSystem_Manager.Instance;
        var list = user.userData.userWealthDataGroup.userWealthDataList;
        // Of two entries for the same type the first counts, and the second stays in the list
        // unread.
        Assert.Equal(5, user.wealth.GetQuantity_Func(WealthType.Gold));
        // Without an entry even a spend of 0 fails, though for a type that has one it succeeds.
        // The attempt adds no entry either.
        Assert.False(user.wealth.TryGetItemControl_Func(Control.Spend, WealthType.Gem, 0));

        // Starts at -1 so that the 0 below proves the callback ran on subscribing.
        var seen = -1;
        user.wealth.Subscribe_WealthQuantityChanged_Func((_, q) => seen = q, WealthType.Gem);
        Assert.Equal(0, seen);
        Assert.Equal(2, list.Count);

        Assert.Equal(0, user.wealth.GetQuantity_Func(WealthType.Gem));
        // The plain read added the Gem entry; earning hearts then appends another at the end of
        // the list.
        Assert.Equal(3, list.Count);
        Assert.True(user.wealth.TryGetItemControl_Func(Control.Earn, WealthType.Heart, 4));
        Assert.Equal(new UserWealthData(WealthType.Heart, 4).quantity, list[^1].quantity);
    }

    [Fact]
    public void Upgrade_levels_change_only_for_owned_stats_and_subscribers_hear_the_current_level()
    {
        using var game = TestGame.Boot();
        var upgrade = UserSystem_Manager.Instance.upgrade;
        var heard = new List<(StatType, int)>();
        upgrade.Subscribe_StatUpgrade_Func((s, l) => heard.Add((s, l)), StatType.Atk);
        upgrade.Subscribe_StatUpgrade_Func((s, l) => heard.Add((s, l)), StatType.CriRate);
        // CriRate is not owned, so setting its level does nothing and it still reads 0.
        upgrade.SetLv_Func(StatType.CriRate, 4);
        upgrade.SetLv_Func(StatType.Atk, 3);

        Assert.Equal(0, upgrade.GetUpgradeLv_Func(StatType.CriRate));
        Assert.Equal(3, upgrade.GetUpgradeLv_Func(StatType.Atk));
        // Subscribing to the owned Atk reports level 1 at once, and the single change to 3 is
        // heard twice. Both callbacks write to the same list, so it does not show which of them
        // was called.
        Assert.Equal([(StatType.Atk, 1), (StatType.Atk, 3), (StatType.Atk, 3)], heard);
        Assert.Equal([StatType.GoldBonus], upgrade.GetUserUpgradeDataList_Func(UpgradeCategory.Utility)!.Select(d => d.statType));
    }
}
