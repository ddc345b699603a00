/*
 * Checks LoadingStageCover, which takes show and hide requests at any stage of the main cover and
 * answers those the cover itself would refuse. Each test logs its callbacks, so the list shows
 * both their order and that none ran twice.
 */
using Game.Testing;

namespace Game.Tests.Screens.Common;

/// <summary>The run's requests to the main cover, made at any stage of it, each answered once.</summary>
[Collection("Game")]
public sealed class LoadingStageCoverTests
{
    [Fact]
    public void Uncovering_asked_while_the_cover_comes_up_waits_for_it_then_takes_it_down()
    {
        using var game = TestGame.Boot();
        var stageCover = new LoadingStageCover(LoadingTemplates.BuildMain_Func(game.Host.Scene.Canvas));
        var log = new List<string>();
        stageCover.Show_Func(null);
        game.Step();
        stageCover.Hide_Func(() => log.Add("hidden"));
        // The hide request does not cut the entrance short; it is held until the cover is up.
        Assert.Equal(LoadingState.Entering, stageCover.Cover.State);

        game.Advance(3f);
        Assert.Equal(["hidden"], log);
        Assert.Equal(LoadingState.Hidden, stageCover.Cover.State);
    }

    [Fact]
    public void Covering_asked_at_every_stage_calls_back_once_the_screen_is_covered()
    {
        using var game = TestGame.Boot();
        var stageCover = new LoadingStageCover(LoadingTemplates.BuildMain_Func(game.Host.Scene.Canvas));
        var log = new List<string>();
        stageCover.Show_Func(() => log.Add("first"));
        game.Step();
        stageCover.Show_Func(() => log.Add("while entering"));
        Assert.Empty(log);
        game.Advance(2f);
        // The second request came during the entrance and is answered together with the first, in
        // the order asked.
        Assert.Equal(["first", "while entering"], log);

        stageCover.Show_Func(() => log.Add("in place"));
        // No frame passes between request and check: with the screen already covered, the callback
        // runs inside Show_Func.
        Assert.Equal("in place", log[^1]);

        stageCover.Hide_Func(() => log.Add("hidden"));
        game.Step();
        stageCover.Show_Func(() => log.Add("while leaving"));
        game.Advance(3f);
        // The exit under way is finished and reported before the cover comes up again for the last
        // request.
        Assert.Equal(["first", "while entering", "in place", "hidden", "while leaving"], log);
        Assert.Equal(LoadingState.InPlace, stageCover.Cover.State);

        // Hiding a hidden cover still answers, so the run goes on.
        stageCover.Hide_Func(null);
        game.Advance(3f);
        stageCover.Hide_Func(() => log.Add("already hidden"));
        // This answer also comes within the call, with no frame stepped.
        Assert.Equal("already hidden", log[^1]);
    }
}
