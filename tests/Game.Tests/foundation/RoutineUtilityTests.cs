/*
 * Checks the coroutine helpers, the slot that holds a routine, and a circular queue. Apart from
 * the ring test, a test first creates a headless host, because the static helpers run on the
 * current one, then starts a routine and steps the host by hand. Frames last 1/60 s unless a test
 * sets them, so 1 s is 60 steps and results can be compared as exact frame numbers. The iterators
 * and the nested class at the end supply routines to run.
 */
using System.Collections;
using Pemblin;
using Pemblin.DataStructure;
using Platform.Loop;

namespace Game.Tests.Foundation;

public class RoutineUtilityTests
{
    [Fact]
    public void Invoke_with_delay_zero_runs_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        Coroutine_C.Invoke_Func(() => calls++);
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
        host.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Ending_an_earlier_host_on_the_thread_leaves_the_running_hosts_delayed_calls_alone()
    {
        using var earlier = new HeadlessHost();
        Coroutine_C.Invoke_Func(() => { }, 10f);
        using var host = new HeadlessHost();
        var calls = 0;
        Coroutine_C.Invoke_Func(() => calls++, 0.1f);
        // The earlier host goes while its own 10 s call is still pending. That must not take down
        // what the running host uses, whose 0.1 s call falls due within the ten steps. The using
        // declaration disposes the earlier host again at the end, so a second Dispose has to be
        // harmless.
        earlier.Dispose();
        host.MakeCurrent();
        for (var i = 0; i < 10; i++)
        {
            host.Step();
        }

        Assert.Equal(1, calls);
        Assert.Same(host.Scene.World, Coroutine_C.GetSharedHost().Node!.Parent);
    }

    /// <summary>
    /// The call comes on the first frame that reaches the delay: 1 s takes 60 frames, 0.5 s takes
    /// 30, and 0.01 s, shorter than a frame, still takes 1.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(0.5f, true, 30)]
    [InlineData(0.01f, false, 1)]
    public void Invoke_with_a_delay_waits_that_many_seconds(float delay, bool unscaled, int frames)
    {
        using var host = new HeadlessHost();
        var calledAt = -1L;
        Coroutine_C.Invoke_Func(() => calledAt = host.Time.FrameCount, delay, unscaled);
        for (var i = 0; i < 100; i++)
        {
            host.Step();
        }

        Assert.Equal(frames, calledAt);
    }

    [Fact]
    public void A_wait_of_zero_finishes_at_once_inside_its_outer_routine()
    {
        using var host = new HeadlessHost();
        var done = false;
        Coroutine_C.StartCoroutine_Func(WaitThen(0f, () => done = true));
        // No step has been taken, so the routine and its nested zero wait must run to the end
        // inside the start call itself.
        Assert.True(done);
    }

    [Fact]
    public void Progress_wait_reports_elapsed_time_but_not_on_its_last_step()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.25f };
        var reports = new List<float>();
        Coroutine_C.StartCoroutine_Func(Coroutine_C.GetWaitForSeconds_Cor(reports.Add, 1f));
        for (var i = 0; i < 6; i++)
        {
            host.Step();
        }

        // At 0.25 s a frame the wait reaches 1 s on the fourth step and ends there without a
        // report, so 0.75 is the last value.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], reports);
    }

    /// <summary>
    /// A delay of -1 makes the first call at once, in frame 0, while 0 waits one frame. Done comes
    /// one interval after the last call: at 0.5 s the calls fall on frames 1 and 31, and done on
    /// 61. With nothing to call, just the delay counts, giving 0 or 60.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, -1f, new[] { 0, 1, 2 }, new[] { 0L, 1L, 2L }, 3L)]
    [InlineData(2, 0.5f, 0f, new[] { 0, 1 }, new[] { 1L, 31L }, 61L)]
    [InlineData(-1, 0f, -1f, new int[0], new long[0], 0L)]
    [InlineData(0, 0f, 1f, new int[0], new long[0], 60L)]
    public void Repeat_calls_count_times_then_done(int count, float interval, float delay, int[] indices, long[] frames, long doneFrame)
    {
        using var host = new HeadlessHost();
        var seen = new List<int>();
        var seenFrames = new List<long>();
        var doneAt = -1L;
        Coroutine_C.InvokeRepeat_Func(
            i =>
            {
                seen.Add(i);
                seenFrames.Add(host.Time.FrameCount);
            },
            count,
            interval,
            delay,
            false,
            () => doneAt = host.Time.FrameCount);
        for (var i = 0; i < 120; i++)
        {
            host.Step();
        }

        Assert.Equal(indices, seen);
        Assert.Equal(frames, seenFrames);
        Assert.Equal(doneFrame, doneAt);
    }

    [Fact]
    public void Slot_start_types_stop_keep_or_drop()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var slot = default(CoroutineData);
        slot.StartCoroutine_Func(Forever("a", log));
        var first = slot.catchedCor!;

        // The slot is busy, so this start type discards the new routine. Had it started, it would
        // have logged its name before its first yield.
        slot.StartCoroutine_Func(Forever("dropped", log), CoroutineStartType.StartWhenStop);
        Assert.Same(first, slot.catchedCor);

        // Starts b without stopping the first routine, and the slot now tracks b. The default
        // start below therefore stops b alone, and the first runs on until all are stopped.
        slot.StartCoroutine_Func(Forever("b", log), CoroutineStartType.None);
        Assert.True(first.IsRunning);
        var second = slot.catchedCor!;

        slot.StartCoroutine_Func(Forever("c", log));
        Assert.False(second.IsRunning);
        Assert.True(first.IsRunning);
        Assert.DoesNotContain("dropped", log);

        slot.StopCorountine_Func();
        Assert.False(slot.IsActivate);
        Coroutine_C.StopAllCoroutine_Func();
        Assert.False(first.IsRunning);
    }

    [Fact]
    public void A_slot_stays_active_after_its_routine_ends_by_itself()
    {
        using var host = new HeadlessHost();
        var slot = default(CoroutineData);
        slot.StartCoroutine_Func(WaitThen(0f, () => { }));
        Assert.False(slot.catchedCor!.IsRunning);
        // Active means that the slot was filled and not stopped through it; whether the routine
        // still runs is told by IsRunning.
        Assert.True(slot.IsActivate);
    }

    [Fact]
    public void A_routine_that_restarts_its_own_slot_and_ends_hands_over_to_the_new_one()
    {
        // Like a board fill that finds nothing to match and asks for another reset from inside itself.
        using var host = new HeadlessHost();
        var board = new RestartingFill(passes: 3);
        board.Start();
        for (var i = 0; i < 6; i++)
        {
            host.Step();
        }

        Assert.Equal(3, board.Passes);
        Assert.Equal(3, board.Started.Count);
        Assert.All(board.Started, r => Assert.False(r.IsRunning));
        // The old routine ends after the slot has passed to its successor, and that ending must
        // not clear or replace the new entry.
        Assert.Same(board.Started[^1], board.Slot.catchedCor);
    }

    [Fact]
    public void Ring_moves_before_it_returns_both_ways()
    {
        var ring = new CirculateQueue<string>();
        ring.Enqueue_Func(["a", "b", "c"]);
        // The ring starts at index 0 and moves before it reads: 1, 2, then round to 0. Items stay
        // in it, so the calls can go on in circles.
        Assert.Equal(["b", "c", "a"], new[] { ring.Dequeue_Func(), ring.Dequeue_Func(), ring.Dequeue_Func() });

        ring.SetID_Func(0);
        // One step back from index 0 wraps to 2, which holds c.
        Assert.Equal("c", ring.Dequeue_Func(_isReverse: true));
        Assert.Equal("c", ring.GetItem);
        Assert.Equal(1, ring.GetIndexToItem_Func("b"));

        ring.Clear_Func();
        ring.Enqueue_Func("x");
        Assert.Equal("x", ring.Dequeue_Func(_isReverse: true));
        Assert.Throws<InvalidOperationException>(() => new CirculateQueue<int>().Dequeue_Func());
    }

    private static IEnumerator WaitThen(float seconds, Action then)
    {
        yield return Coroutine_C.GetWaitForSeconds_Cor(seconds);
        then();
    }

    private static IEnumerator Forever(string name, List<string> log)
    {
        while (true)
        {
            log.Add(name);
            yield return null;
        }
    }

    private sealed class RestartingFill(int passes)
    {
        /// <summary>
        /// Kept as a field because the slot is a value type: calling its methods through a property
        /// would change a copy.
        /// </summary>
        public CoroutineData Slot;

        public int Passes { get; private set; }

        public List<Routine> Started { get; } = [];

        public void Start()
        {
            Slot.StartCoroutine_Func(Fill());
            Started.Add(Slot.catchedCor!);
        }

        private IEnumerator Fill()
        {
            // Waiting a frame lets Start record this routine before the next pass begins; without
            // it the passes would nest inside one start call.
            yield return null;
            Passes++;
            if (Passes < passes)
            {
                Start();
            }
        }
    }
}
