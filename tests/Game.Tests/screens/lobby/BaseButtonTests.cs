/*
 * Exercises the component behind the shared button by pressing, holding and tapping it in a booted
 * game. MakeButton puts a button on the Notice layer and sets whether it repeats; the tests then
 * drive it through the host's pointer or game.Tap and read the clicks, the toast list or the
 * node's scale. The timings come from the ui_C table of DataBase_Manager, which is shared between
 * tests, so a test that replaces it must restore it.
 */
using Game.Testing;
using Platform.Ui;

namespace Game.Tests.Screens.Lobby;

/// <summary>The shared button feel: sinking while held, the hold hint after quick taps, the quickening repeat.</summary>
[Collection("Game")]
public sealed class BaseButtonTests
{
    [Fact]
    public void Holding_a_repeat_button_repeats_at_quarter_second_then_ever_shorter_intervals_down_to_the_shortest()
    {
        using var game = TestGame.Boot();
        game.Step(2);

        // The feel's own defaults; the shipped table tunes them (and is shared by every test, so it is put back).
        var shipped = DataBase_Manager.Instance.ui_C;
        DataBase_Manager.Instance.ui_C = new Pemblin.FrameWork.UI_C();
        try
        {
            var (btn, script) = MakeButton(game, true);
            var clicks = new List<double>();
            btn.Clicked += () => clicks.Add(Platform.Loop.Runtime.Time.Time);

            // The press time is noted before the next frame runs, because the first interval
            // counts from the press and not from a click.
            game.Host.PressPointer(((RectNode)btn.Owner).WorldBounds.Center);
            var pressedAt = Platform.Loop.Runtime.Time.Time;
            game.Step();
            Assert.True(script.IsRepeating);
            game.Advance(3.5f);
            game.Host.ReleasePointer();
            game.Step();
            Assert.False(script.IsRepeating);

            // The release itself clicks once more; only the repeats are timed.
            var repeats = clicks.Take(clicks.Count - 1).ToList();
            var expected = new List<double> { 0.25 };
            // Each wait is 0.02 shorter than the last, down to 0.02: 0.25, 0.23, 0.21 and so on to
            // 0.03. That is twelve waits, about 1.68 seconds in all, and from the thirteenth on
            // the wait stays at 0.02.
            for (var d = 0.23; expected.Sum() < 3.4; d = Math.Max(d - 0.02, 0.02))
            {
                expected.Add(d);
            }

            var intervals = repeats.Select((t, i) => t - (i == 0 ? pressedAt : repeats[i - 1])).ToList();
            var frame = game.Host.FrameSeconds;
            for (var i = 0; i < 14; i++)
            {
                // A click can only fall on a frame, so each interval may be off by one frame
                // either way; the tiny extra absorbs rounding. Fourteen intervals cover the twelve
                // falling ones and two at the shortest.
                Assert.InRange(intervals[i], expected[i] - frame - 1e-6, expected[i] + frame + 1e-6);
            }
            // From the thirteenth on only the upper bound matters, as the wait must not grow again
            // however long the button is held.
            Assert.All(intervals.Skip(12), d => Assert.InRange(d, 0.0, 0.02 + frame + 1e-6));
        }
        finally
        {
            // Runs even when an assertion fails, so later tests do not inherit the default
            // timings.
            DataBase_Manager.Instance.ui_C = shipped;
        }
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 1)] // the second hint falls while the first is still up: said once
    public void Quick_taps_on_a_repeat_button_show_the_hold_hint_once_per_four(int _taps, int _hints)
    {
        using var game = TestGame.Boot();
        game.Step(2);
        var (btn, _) = MakeButton(game, true);
        var hint = StageUiKit.Lcz(TableDataKey_C.Localize_Lo_BtnContinuousAlarm);
        var shown = 0;
        for (var i = 0; i < _taps; i++)
        {
            // The toast manager does not exist until something has been said, hence the fallback
            // to 0.
            var before = UI_Toast_Manager.Instance?.elemClassList.Count(e => e.Owner.ActiveSelf) ?? 0;
            game.Tap(btn);
            var after = UI_Toast_Manager.Instance?.elemClassList.Count(e => e.Owner.ActiveSelf) ?? 0;
            // A toast that ends during a tap would make the difference negative; it must not
            // cancel a hint counted earlier.
            shown += Math.Max(0, after - before);
        }

        Assert.Equal(_hints, shown);
        Assert.Equal(_hints > 0, game.VisibleTexts().Any(t => t.Contains(hint, StringComparison.Ordinal)));
    }

    [Fact]
    public void Taps_spread_out_more_than_the_forget_delay_never_earn_the_hint()
    {
        using var game = TestGame.Boot();
        game.Step(2);
        var (btn, script) = MakeButton(game, true);
        // Six taps are more than the four that earn the hint, so only the 0.6 second pauses, which
        // let the count fall back to 0, can keep it away.
        for (var i = 0; i < 6; i++)
        {
            game.Tap(btn);
            game.Advance(0.6f);
        }

        Assert.Equal(0, script.stackBtnCnt);
        Assert.DoesNotContain(game.VisibleTexts(), t => t.Contains(StageUiKit.Lcz(TableDataKey_C.Localize_Lo_BtnContinuousAlarm), StringComparison.Ordinal));
    }

    [Fact]
    public void A_held_button_sinks_and_comes_back_to_its_size_after_the_click()
    {
        using var game = TestGame.Boot();
        game.Step(2);
        var (btn, _) = MakeButton(game, false);
        var node = btn.Owner;

        game.Host.PressPointer(((RectNode)node).WorldBounds.Center);
        game.Advance(0.3f);
        // The table holds the amount taken off, not the final scale, so the held size is 1 minus
        // btnScaleDown.
        Assert.Equal(1f - DataBase_Manager.Instance.ui_C!.btnScaleDown, node.LocalScale.X, 3);
        game.Host.ReleasePointer();
        game.Advance(1f);
        Assert.Equal(1f, node.LocalScale.X, 3);
    }

    private static (Button Btn, UI_Button_Script Script) MakeButton(TestGame _game, bool _isContinuous)
    {
        var layer = ScreenLayers.Get_Func(_game.Host.Scene.Canvas, ScreenLayer.Notice);
        var btn = StageUiKit.Button(layer, "TestButton", "Btn_Positive", 340f, 800f, 400f, 160f, out _);
        // Relies on StageUiKit.Button attaching the script to the button's own node; the repeat
        // flag is set before the first press.
        var script = btn.Owner.GetComponent<UI_Button_Script>()!;
        script.isContinuousBtn = _isContinuous;
        return (btn, script);
    }
}
