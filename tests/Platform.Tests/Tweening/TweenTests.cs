/*
 * Tests single tweens from start to end: delay, easing, loops, pause, rewind, kill and callbacks,
 * and the different properties they can drive. A headless host moves time on by FrameSeconds per
 * Step, 0.1 s unless a test changes it, and Run repeats that. Most tests start a tween on the
 * shared node, run some frames, and compare the node's values and callback counts with what that
 * much time should give.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

namespace Platform.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameSeconds = 0.1f };
    private readonly Node node = new("Target");

    public TweenTests()
    {
        // The node joins the host's scene before any tween starts, as in a running program.
        node.SetParent(host.Scene.World);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutBounce)]
    public void A_move_ends_exactly_on_its_target_and_calls_back_once(Ease ease)
    {
        var done = 0;
        Tweens.Move(node, new Vector2(3.3f, -7.7f), 0.35f).SetEase(ease).OnComplete(() => done++);

        Run(10);

        // There is no tolerance: the final value must be the target itself, even for curves that
        // overshoot and for a duration of 0.35 s that is no whole number of frames.
        Assert.Equal(new Vector2(3.3f, -7.7f), node.Position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_start_value_is_taken_when_the_tween_starts_after_its_delay()
    {
        // The 0.5 s delay is counted before the 1 s move, so the six frames below are five of
        // waiting and one of moving.
        Tweens.LocalMove(node, new Vector2(10, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Run(3);
        node.LocalPosition = new Vector2(5, 0);
        Run(3);

        // Started at 0.5 s from x = 5 (moved during the delay), 0.1 s in.
        Assert.Equal(5.5f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_is_and_never_calls_back()
    {
        var calls = 0;
        var t = Tweens.Scale(node, 3f, 1f).SetEase(Ease.Linear).OnComplete(() => calls++).OnUpdate(() => calls++);
        Run(5);
        // The updates of the first five frames were counted too, so the counter is cleared to show
        // only what happens after the kill.
        calls = 0;
        var at = node.LocalScale;

        t.Kill();
        Run(20);

        Assert.Equal(0, calls);
        Assert.Equal(at, node.LocalScale);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_calls_back()
    {
        var done = 0;
        var t = Tweens.Rotate(node, 90f, 1f).OnComplete(() => done++);
        Run(2);

        t.Kill(complete: true);

        // Only 0.2 s of the 1 s has passed, so the full angle must come from the kill itself.
        Assert.Equal(90f, node.LocalRotation);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Both ways of losing the node, destroying it and switching it off as a pool would, must end
    /// the tween for good.
    /// </summary>
    [Theory]
    [InlineData("destroyed")]
    [InlineData("pooled")]
    public void A_tween_dies_with_its_node(string how)
    {
        var calls = 0;
        var t = Tweens.Move(node, new Vector2(5, 5), 0.5f).OnComplete(() => calls++).OnUpdate(() => calls++);
        Run(2);
        calls = 0;
        if (how == "destroyed")
        {
            node.Destroy();
        }
        else
        {
            node.SetActive(false);
        }

        Run(10);
        // Switching the node on again must not revive the tween, so more frames are run
        // afterwards.
        node.SetActive(true);
        Run(10);

        Assert.Equal(0, calls);
        Assert.False(t.IsActive);
        // The runner must have dropped the tween, not just marked it inactive.
        Assert.Equal(0, Tweens.Runner.Count);
    }

    [Fact]
    public void Rewind_returns_to_the_start_and_restart_plays_again_from_it()
    {
        // Without auto kill the tween stays usable, so it can be rewound and restarted at will.
        var t = Tweens.LocalMove(node, new Vector2(10, 0), 1f).SetEase(Ease.Linear).SetAutoKill(false);
        Run(5);
        t.Rewind();
        Assert.Equal(Vector2.Zero, node.LocalPosition);
        Run(3);
        // Three frames later the node has not moved, so Rewind also stops playback until Restart
        // is called.
        Assert.Equal(Vector2.Zero, node.LocalPosition);

        t.Restart();
        Run(3);
        Assert.Equal(3f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void Playing_backwards_runs_to_the_start_and_reports_the_rewind()
    {
        var rewound = 0;
        var completed = 0;
        var t = Tweens.LocalMove(node, new Vector2(10, 0), 0.5f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnRewind(() => rewound++).OnComplete(() => completed++);
        // Six frames pass the 0.5 s duration, so the tween is complete before it is turned round.
        Run(6);
        Assert.Equal(10f, node.LocalPosition.X);

        t.PlayBackwards();
        Run(2);
        // Going back 0.2 s of 0.5 s takes 4 off the 10.
        Assert.Equal(6f, node.LocalPosition.X, 3);
        Run(5);

        Assert.Equal(0f, node.LocalPosition.X);
        Assert.Equal(1, rewound);
        // The one completion is from the forward run; reaching the start reports a rewind instead.
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Restart ends each loop at 10. Yoyo turns round each time, so an even count ends at 0 and an
    /// odd one at 10. Incremental starts each loop where the last ended, and three loops of 10 give
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Loops_end_where_their_type_says(LoopType type, int loops, float endX)
    {
        var steps = 0;
        var done = 0;
        Tweens.LocalMove(node, new Vector2(10, 0), 0.25f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => done++);

        // One long frame spans every loop: each still reports its end once.
        host.Step(5f);
        // One more ordinary frame would reveal a step or completion that is reported twice.
        host.Step(0.1f);

        Assert.Equal(endX, node.LocalPosition.X, 3);
        Assert.Equal(loops, steps);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Yoyo_comes_back_half_way_through_the_second_loop()
    {
        Tweens.LocalMove(node, new Vector2(10, 0), 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        Run(15);
        // At 1.5 s the first loop is over and the second has come half the way back from 10.
        Assert.Equal(5f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void An_endless_spin_keeps_its_rate_over_many_turns()
    {
        Tweens.Spin(node, 90f);
        // The shorter frame applies to the steps below, and 1500 of them make 25 s. Small errors
        // per frame would add up over that many.
        host.FrameSeconds = 1f / 60f;
        Run(60 * 25);

        // 25 s at 90°/s = 2250° (six and a quarter turns).
        Assert.Equal(2250f, node.LocalRotation, 1);
    }

    [Fact]
    public void A_jump_lands_on_its_target_and_rises_to_its_height_between()
    {
        var peak = float.MinValue;
        Tweens.Jump(node, new Vector2(4, 0), 2f, 1, 1f).SetEase(Ease.Linear).OnUpdate(() => peak = MathF.Max(peak, node.Position.Y));
        Run(12);

        Assert.Equal(new Vector2(4, 0), node.Position);
        // The top of the arc is at half time. With 0.1 s frames one update falls on about 0.5 s,
        // so the highest sample is close to 2.
        Assert.Equal(2f, peak, 1);
    }

    [Fact]
    public void A_punch_swings_and_settles_back_on_the_start_scale()
    {
        // Starting from 2 tells a return to the start scale apart from a reset to 1.
        node.LocalScale = new Vector2(2, 2);
        var biggest = 0f;
        Tweens.PunchScale(node, new Vector2(0.5f, 0.5f), 1f).OnUpdate(() => biggest = MathF.Max(biggest, node.LocalScale.X));
        host.FrameSeconds = 1f / 60f;
        // Seventy frames are about 1.17 s, enough for the 1 s punch to settle.
        Run(70);

        Assert.Equal(new Vector2(2, 2), node.LocalScale);
        // A full swing of 0.5 would reach 2.5; the lower bound leaves room for damping and for
        // frames that miss the peak.
        Assert.True(biggest > 2.3f, $"peak {biggest}");
    }

    [Fact]
    public void Pause_holds_the_value_and_play_goes_on()
    {
        var t = Tweens.LocalMove(node, new Vector2(10, 0), 1f).SetEase(Ease.Linear);
        Run(3);
        t.Pause();
        Run(5);
        // The 0.5 s spent paused does not count, so after Play two more frames lead from 3 to 5.
        Assert.Equal(3f, node.LocalPosition.X, 3);
        t.Play();
        Run(2);
        Assert.Equal(5f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void Fades_fills_sizes_colours_and_anchored_moves_reach_their_ends()
    {
        var rect = new RectNode("R");
        rect.SetParent(host.Scene.Canvas);
        var image = rect.AddComponent<Image>();
        var group = rect.AddComponent<CanvasGroup>();
        var badge = new RectNode("Badge");
        badge.SetParent(rect);
        // A second image takes the colour tween, because Fade on the first one also writes a
        // colour and the two would clash.
        var tint = badge.AddComponent<Image>();
        Tweens.Fade(image, 0.25f, 0.3f);
        Tweens.Fill(image, 0.4f, 0.3f);
        Tweens.Fade(group, 0f, 0.3f);
        Tweens.Size(rect, new Vector2(300, 40), 0.3f);
        Tweens.AnchorMove(badge, new Vector2(-20, 35), 0.3f);
        Tweens.Colorize(tint, new Color(10, 200, 30, 128), 0.3f);
        Run(5);

        // A quarter of 255 is 63.75, which rounds to 64.
        Assert.Equal(64, image.Color.A);
        // The fade changes only alpha; red, green and blue keep their starting white.
        Assert.Equal(new Color(255, 255, 255, 64), image.Color);
        Assert.Equal(0.4f, image.FillAmount);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector2(300, 40), rect.Size);
        Assert.Equal(new Vector2(-20, 35), badge.AnchoredPosition);
        Assert.Equal(new Color(10, 200, 30, 128), tint.Color);
    }

    [Fact]
    public void A_callback_that_restarts_its_own_tween_keeps_it_alive()
    {
        var runs = 0;
        // Declared before the assignment so that the callback can refer to the tween it belongs
        // to.
        Tween? t = null;
        t = Tweens.LocalMove(node, new Vector2(1, 0), 0.2f).OnComplete(() =>
        {
            // Restarts after the first and second completion; the third lets the tween end.
            if (++runs < 3)
            {
                t!.Restart();
            }
        });
        Run(20);

        Assert.Equal(3, runs);
        // Auto kill has to wait for the callback: it spares a tween that was just restarted and
        // removes it after the last run.
        Assert.False(t.IsActive);
    }

    /// <summary>
    /// Steps use the host's current FrameSeconds, so set that before calling.
    /// </summary>
    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
        }
    }
}
