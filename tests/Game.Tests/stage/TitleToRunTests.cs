/*
 * Plays the path from title to run and on to the next run by tapping buttons by name in a headless
 * game. Each tap must wait until its screen is ready, so RunUntil steps frames up to a limit and
 * names what it was waiting for.
 */
using Game.Testing;

namespace Game.Tests.stage;

/// <summary>With no lobby in the game, the title's Play (after the terms) starts the player's stage and the screen after a run plays on.</summary>
[Collection("Game")]
public sealed class TitleToRunTests
{
    [Fact]
    public void Play_on_the_title_starts_a_run_and_play_after_it_starts_the_next()
    {
        using var game = TestGame.Boot();
        game.Tap("Btn_Skip");
        game.Tap("Btn_Accept");
        game.RunUntil(() => game.Find("UI_Title").GetComponent<UI_Title_Script>()!.IsWaitOver, 60, "the title's wait");

        game.Tap("Play");
        var ingame = IngameSystem_Manager.Instance;
        Assert.NotNull(ingame);
        game.RunUntil(() => ingame!.GetIngameState == IngameSystem_Manager.IngameState.Play, 600, "the first run is in play");
        // The title must be hidden once play begins, or it would lie over the run.
        Assert.False(ScreenLayers.Get_Func(game.Host.Scene.Canvas, ScreenLayer.Screens).Children.First(c => c.Name == "UI_Title").ActiveSelf);

        // The defeat is reported directly, so the test need not lose a real fight.
        ingame!.OnResult_Func(UI_StageResult_Script.IngameResult.Defeat);
        Assert.Equal(IngameSystem_Manager.IngameState.Result, ingame.GetIngameState);
        game.Advance(2f);
        game.Tap("Btn_Exit");
        game.RunUntil(() => ScreenLayers.Get_Func(game.Host.Scene.Canvas, ScreenLayer.Screens).Children.Any(c => c.Name == "StagePlaceholder" && c.ActiveSelf), 600, "the screen after the run");
        game.Advance(2f);
        game.Tap("Play");
        game.RunUntil(() => ingame.GetIngameState == IngameSystem_Manager.IngameState.Play, 600, "the next run is in play");
        // The placeholder may stay in the tree, as long as it is destroyed or inactive.
        Assert.DoesNotContain(ScreenLayers.Get_Func(game.Host.Scene.Canvas, ScreenLayer.Screens).Children, c => c.Name == "StagePlaceholder" && !c.IsDestroyed && c.ActiveSelf);
    }
}
