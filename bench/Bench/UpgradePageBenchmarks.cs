using BenchmarkDotNet.Attributes;
using Game.Testing;

namespace Bench;

/// <summary>
/// Opening the lobby's upgrade page and its first frame (budget 16 ms): once with its first
/// category to build again from the pool (the page was closed on another category, whose teardown
/// and build are counted too), once on the category it was closed on, which rebuilds nothing. The
/// frame is counted because the host settles tweens and enabled behaviours there; without frames
/// between openings that work would pile up as no player could make it.
/// </summary>
[MemoryDiagnoser]
public class UpgradePageBenchmarks
{
    private TestGame? game;
    private UI_Upgrade_Manager? manager;

    [GlobalSetup]
    public void Setup()
    {
        game = TestGame.Boot();
        game.Tap("Play");
        game.Tap(LobbyTemplates.TabPrefix + UI_BottomTab_Manager.TabType.Upgrade);
        manager = UI_LobbySystem_Manager.Instance!.uI_Upgrade_Manager!;

        // Every group bought: the longest list each category can have.
        var upgrade = UserSystem_Manager.Instance.upgrade;
        foreach (var category in new[] { UpgradeCategory.Attack, UpgradeCategory.Defence, UpgradeCategory.Utility })
        {
            while (upgrade.GetNextGroup_Func(category) is { } group)
            {
                upgrade.SetAddUserUpgradeData_Func(group, true, false);
                upgrade.SetCategoryLv_Func(category, upgrade.GetUpgradeCategoryUnlockLv_FUnc(category) + 1, true, false);
            }
        }

        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();
        for (var i = 0; i < 20; i++)
        {
            Opening_with_its_first_category_built_again();
            Opening_on_the_category_it_was_closed_on();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();

    [Benchmark]
    public void Opening_with_its_first_category_built_again()
    {
        manager!.OnSelected_Func(UpgradeCategory.Defence);
        manager.SelectCancel_Func();
        manager.Selected_Func(false);
        game!.Step();
    }

    [Benchmark]
    public void Opening_on_the_category_it_was_closed_on()
    {
        manager!.SelectCancel_Func();
        manager.Selected_Func(false);
        game!.Step();
    }

    [Benchmark(Baseline = true)]
    public void A_frame_with_the_page_open() => game!.Step();
}
