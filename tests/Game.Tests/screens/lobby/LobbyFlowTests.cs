/*
 * Plays a session from title to lobby, through a run won by a bot and back, tapping buttons by
 * their node names and checking wealth, stage and visible texts on the way. A second test measures
 * that an idle lobby allocates nothing per frame. The steps of the session build on one another:
 * the tabs need the title passed, and the later checks need the win.
 */
using Game.Testing;

namespace Game.Tests.Screens.Lobby;

/// <summary>A player's session through the real buttons: title, the lobby's tabs, Start, a run, back in the lobby.</summary>
[Collection("Game")]
public sealed class LobbyFlowTests
{
    [Fact]
    public void Start_opens_the_lobby_each_tab_shows_its_page_and_a_won_run_comes_back_to_it()
    {
        using var game = TestGame.Boot();
        game.Step(2);
        var lobby = UI_LobbySystem_Manager.Instance!;
        // The lobby instance already exists behind the title but is not active; passing the title
        // activates that same instance.
        Assert.False(lobby.IsActivate);

        game.PassTitle();
        Assert.True(lobby.IsActivate);
        Assert.False(game.Find("StageSelectPage").IsDestroyed);
        Assert.Same(lobby, UI_LobbySystem_Manager.Instance);

        foreach (var (tab, page) in new[] { ("Tab_Upgrade", "UpgradePage"), ("Tab_Shop", "ShopPage"), ("Tab_StageSelect", "StageSelectPage") })
        {
            game.Tap(tab);
            game.Step();
            Assert.True(game.Find(page).ActiveInHierarchy, page);
            Assert.True(game.Find(tab).GetComponent<Platform.Animation.Animator>()!.IsName("Press"), tab);
            foreach (var other in new[] { "UpgradePage", "ShopPage", "StageSelectPage" }.Where(p => p != page))
            {
                // Find throws for a page that is not on show, which is how the test knows the
                // other two pages are gone.
                Assert.Throws<InvalidOperationException>(() => game.Find(other));
            }
        }

        // Wealth is read before Start, since starting spends hearts and the run earns gold.
        var hearts = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart);
        var cost = PlayerTables.Current.GetHeartConsumption();
        var gold = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold);
        game.Tap(LobbyTemplates.StartButtonName);
        var ingame = IngameSystem_Manager.Instance!;
        game.RunUntil(() => ingame.GetIngameState == IngameSystem_Manager.IngameState.Play, 600, "the run is in play");
        Assert.False(lobby.IsActivate);
        Assert.Equal(hearts - cost, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart));

        var bot = new StageBot(game, ingame);
        bot.PlayToResult(60 * 60 * 10);
        Assert.Equal(UI_StageResult_Script.IngameResult.Victory, ingame.runResult);
        game.Advance(2f);
        game.Tap("Btn_Exit");
        // Waits for both: the lobby can be active while the loading cover is still over it.
        game.RunUntil(() => lobby.IsActivate && ((LoadingStageCover)ingame.coverClass!).Cover.State == LoadingState.Hidden, 600, "the lobby after the run");
        Assert.True(UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold) > gold);
        // Stage ids count from 0, so winning the first stage moves the player to id 1, shown on
        // the page as "2. ".
        Assert.Equal(1, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
        Assert.Contains(game.VisibleTexts(), t => t.StartsWith("2. ", StringComparison.Ordinal));
        Assert.True(game.Find(LobbyTemplates.ArrowLeftName).ActiveSelf);

        // Back on stage 1 the page says it was cleared.
        game.Tap(LobbyTemplates.ArrowLeftName);
        Assert.Contains(game.VisibleTexts(), t => t == StageUiKit.Lcz(TableDataKey_C.Localize_Lo_StageClear));
    }

    [Fact]
    public void The_lobby_allocates_nothing_per_frame_after_warm_up()
    {
        using var game = TestGame.Boot();
        game.Step(2);
        game.PassTitle();
        // Two seconds of warm-up keep first-use allocations out of the measurement.
        game.Advance(2f);
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Advance(10f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
