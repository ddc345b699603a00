using Game.Testing;

namespace Game.Tests.stage;

/// <summary>Until the lobby exists, the title's Play starts the player's stage and the screen after a run plays on.</summary>
[Collection("Game")]
public sealed class TitleToRunTests
{
    [Fact]
    public void Play_on_the_title_starts_a_run_and_play_after_it_starts_the_next()
    {
        using var game = TestGame.Boot();
        game.Step(2);

        game.Tap("Play");
        var ingame = IngameSystem_Manager.Instance;
        Assert.NotNull(ingame);
        game.RunUntil(() => ingame!.GetIngameState == IngameSystem_Manager.IngameState.Play, 600, "the first run is in play");
        Assert.False(ScreenLayers.Get_Func(game.Host.Scene.Canvas, ScreenLayer.Screens).Children.First(c => c.Name == "StartScreen").ActiveSelf);

        ingame!.OnResult_Func(UI_StageResult_Script.IngameResult.Defeat);
        Assert.Equal(IngameSystem_Manager.IngameState.Result, ingame.GetIngameState);
        game.Advance(2f);
        game.Tap("Btn_Exit");
        game.RunUntil(() => ScreenLayers.Get_Func(game.Host.Scene.Canvas, ScreenLayer.Screens).Children.Any(c => c.Name == "StagePlaceholder" && c.ActiveSelf), 600, "the screen after the run");
        game.Advance(2f);
        game.Tap("Play");
        game.RunUntil(() => ingame.GetIngameState == IngameSystem_Manager.IngameState.Play, 600, "the next run is in play");
        Assert.DoesNotContain(ScreenLayers.Get_Func(game.Host.Scene.Canvas, ScreenLayer.Screens).Children, c => c.Name == "StagePlaceholder" && !c.IsDestroyed && c.ActiveSelf);
    }
}
