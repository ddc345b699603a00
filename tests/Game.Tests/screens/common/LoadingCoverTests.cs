/*
 * Drives the main loading cover, and briefly the simple one, through its states Hidden, Entering,
 * InPlace and Leaving. Each test boots a game, builds the covers on its canvas, sends requests
 * with OnLoading_Func and OffLoading_Func, and lets frames pass. The Boolean those return says
 * whether the request was accepted, and counters or logs in the callbacks show when, how often and
 * in what order the answers came.
 */
using Game.Testing;

namespace Game.Tests.Screens.Common;

/// <summary>The main loading cover: when it counts as covering, what happens to requests at each stage, and zero times.</summary>
[Collection("Game")]
public sealed class LoadingCoverTests
{
    /// <summary>
    /// Builds the covers and replaces the main one's times, so the tests do not depend on the
    /// template's values. The length of the enter clip stays as built, and with no delay given the
    /// uncovering starts at once.
    /// </summary>
    private static UI_Loading_Main_Script Cover(TestGame _game, float _enterTime, float _exitTime, float _delay = 0f)
    {
        var manager = LoadingTemplates.Build_Func(_game.Host.Scene.Canvas);
        var cover = (UI_Loading_Main_Script)manager.loadingClassDic[LoadingType.Main];
        cover.transitionClass!.enterTime = _enterTime;
        cover.transitionClass.exitTime = _exitTime;
        cover.deactivateDelay = _delay;
        return cover;
    }

    /// <summary>
    /// The cover counts as up after the longer of the two times. An enter time of 0.05, 0 or -1
    /// therefore waits for the clip, while 1.5 outlasts it.
    /// </summary>
    [Theory]
    [InlineData(0.05f, LoadingTemplates.EnterClipLength)]
    [InlineData(0f, LoadingTemplates.EnterClipLength)]
    [InlineData(-1f, LoadingTemplates.EnterClipLength)]
    [InlineData(1.5f, 1.5f)]
    public void The_callback_runs_once_at_the_later_of_the_dissolve_and_the_enter_clip(float enterTime, float coveredAt)
    {
        using var game = TestGame.Boot();
        var cover = Cover(game, enterTime, 0.5f);
        var calls = 0;
        Assert.True(cover.OnLoading_Func(() => calls++));
        // The check stops 0.05 seconds short of the expected moment and the next advance ends 0.05
        // past it, which pins the callback to a tenth of a second.
        game.Advance(coveredAt - 0.05f);
        Assert.Equal(0, calls);
        Assert.Equal(LoadingState.Entering, cover.State);

        game.Advance(0.1f);
        Assert.Equal(1, calls);
        Assert.Equal(LoadingState.InPlace, cover.State);
        Assert.Equal(1f, cover.transitionClass!.factor);
        game.Advance(2f);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0.3f)]
    [InlineData(0.3f, 0f)]
    public void Times_of_zero_or_less_finish_at_once_even_on_a_frame_of_no_length(float enterTime, float exitTime)
    {
        using var game = TestGame.Boot();
        var cover = Cover(game, enterTime, exitTime);
        var transition = cover.transitionClass!;
        // With frames of no length, a positive time can make no progress, and dividing elapsed
        // time by a zero duration would give NaN. Both are what the checks below look for.
        game.Host.FrameSeconds = 0f;
        var entered = false;
        var left = false;
        transition.Activate_Func(() => entered = true);
        game.Step(3);
        Assert.Equal(enterTime <= 0f, entered);
        Assert.False(float.IsNaN(transition.factor));
        // The row with an enter time of 0.3 ends here, since its transition cannot finish and
        // there is nothing to leave.
        if (!entered)
        {
            return;
        }

        Assert.False(transition.IsActivate);
        transition.Deactivate_Func(() => left = true);
        game.Step(3);
        Assert.Equal(exitTime <= 0f, left);
        Assert.False(float.IsNaN(transition.factor));
        // With an exit time of 0.3 the transition has started to leave but no time has passed, so
        // the factor is still 1.
        Assert.Equal(left ? 0f : 1f, transition.factor);
    }

    [Fact]
    public void Uncovering_waits_the_delay_then_calls_back_once_it_is_gone_and_hides()
    {
        using var game = TestGame.Boot();
        var cover = Cover(game, 0.2f, 0.4f, 0.5f);
        cover.OnLoading_Func(() => { });
        game.Advance(1f);
        var gone = 0;
        Assert.True(cover.OffLoading_Func(() => gone++));
        // The delay is 0.5 and the exit 0.4. At 0.45 the cover is untouched, at 0.75 it is about
        // 0.25 / 0.4 of the way out, and at 1.05 it has passed the end at 0.9.
        game.Advance(0.45f);
        Assert.Equal(1f, cover.transitionClass!.factor);
        game.Advance(0.3f);
        Assert.InRange(cover.transitionClass.factor, 0.01f, 0.99f);
        Assert.Equal(0, gone);
        game.Advance(0.3f);
        Assert.Equal(1, gone);
        Assert.Equal(LoadingState.Hidden, cover.State);
        Assert.False(cover.groupObj!.ActiveSelf);
        // A hidden cover refuses the request and drops its callback, so the count stays at 1.
        Assert.False(cover.OffLoading_Func(() => gone++));
        game.Advance(1f);
        Assert.Equal(1, gone);
    }

    [Fact]
    public void A_request_while_leaving_waits_covers_again_and_runs_its_callback()
    {
        using var game = TestGame.Boot();
        var cover = Cover(game, 0.2f, 0.4f);
        var log = new List<string>();
        cover.OnLoading_Func(() => log.Add("in1"));
        game.Advance(1f);
        cover.OffLoading_Func(() => log.Add("out1"));
        // A tenth of a second into an exit of 0.4, the cover is still on its way out.
        game.Advance(0.1f);
        Assert.Equal(LoadingState.Leaving, cover.State);
        Assert.True(cover.OnLoading_Func(() => log.Add("in2")));
        Assert.True(cover.OnLoading_Func(() => log.Add("in3")));

        game.Advance(2f);
        // The exit is completed and answered first; only then does the cover return and run both
        // waiting callbacks in the order they were asked.
        Assert.Equal(["in1", "out1", "in2", "in3"], log);
        Assert.Equal(LoadingState.InPlace, cover.State);
        Assert.True(cover.groupObj!.ActiveSelf);
    }

    [Fact]
    public void A_request_while_up_is_refused_and_a_cover_with_no_callback_goes_again_by_itself()
    {
        using var game = TestGame.Boot();
        var cover = Cover(game, 0.2f, 0.2f);
        var late = 0;
        cover.OnLoading_Func(() => { });
        game.Step();
        // The first refusal comes while the cover is entering, the second once it is in place. A
        // refused callback is lost, not kept for later.
        Assert.False(cover.OnLoading_Func(() => late++));
        game.Advance(1f);
        Assert.False(cover.OnLoading_Func(() => late++));
        game.Advance(1f);
        Assert.Equal(0, late);

        cover.OffLoading_Func(null);
        game.Advance(1f);
        // With no callback nobody would learn that the screen is covered, so the cover has to
        // leave without an OffLoading_Func call.
        Assert.True(cover.OnLoading_Func(null));
        game.Advance(2f);
        Assert.Equal(LoadingState.Hidden, cover.State);
    }

    [Fact]
    public void The_simple_cover_shows_and_hides_without_calling_back()
    {
        using var game = TestGame.Boot();
        var manager = LoadingTemplates.Build_Func(game.Host.Scene.Canvas);
        var calls = 0;
        Assert.True(manager.OnLoading_Func(LoadingType.Simple, () => calls++));
        // The second request is refused because the simple cover is already active.
        // LoadingType.None is refused too, and not one of the four callbacks runs.
        Assert.False(manager.OnLoading_Func(LoadingType.Simple, () => calls++));
        Assert.True(manager.loadingClassDic[LoadingType.Simple].IsActivate);
        game.Advance(1f);
        Assert.True(manager.OffLoading_Func(LoadingType.Simple, () => calls++));
        Assert.False(manager.loadingClassDic[LoadingType.Simple].IsActivate);
        Assert.False(manager.OnLoading_Func(LoadingType.None, () => calls++));
        game.Advance(1f);
        Assert.Equal(0, calls);
    }
}
