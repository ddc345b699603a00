/*
 * Pins down how routines advance: Start runs the first step at once, and each host step then moves
 * a waiting routine on by one yield. A routine that yields an enumerator or another routine's
 * handle resumes only once that has ended. The iterators near the end write to a log list owned by
 * each test, and the assertions compare that list after chosen frames. Stopping is tried through
 * the handle, from inside the routine and by hiding the owner's node; one further test covers the
 * behaviour update list.
 */
using System.Collections;
using Platform.Loop;
using Platform.Scene;

namespace Platform.Tests.Loop;

public class RoutineTests
{
    [Fact]
    public void First_step_runs_at_start_and_later_steps_once_per_frame()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Routines.Start(Steps(log, "a", 3));
        Assert.Equal(["a0"], log);

        host.Step();
        Assert.Equal(["a0", "a1"], log);

        // Three more frames: the first logs a2, the second resumes after the last yield and ends
        // the routine, and the third shows that nothing is left to run.
        host.Step();
        host.Step();
        host.Step();
        Assert.Equal(["a0", "a1", "a2"], log);
        Assert.Equal(0, host.Routines.Count);
    }

    [Fact]
    public void A_routine_started_during_a_frame_does_not_step_again_in_that_frame()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Routines.Start(Starter(host, log));
        host.Step();

        // The outer routine starts "inner" on frame 1; inner's second step belongs to frame 2.
        Assert.Equal(["inner0"], log);
        host.Step();
        Assert.Equal(["inner0", "inner1"], log);
    }

    [Fact]
    public void Nested_routine_runs_to_its_end_before_the_outer_resumes()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Routines.Start(Outer(log));
        // Start goes through the outer routine into the nested one and returns at the nested
        // routine's first yield, so both entries exist before any frame.
        Assert.Equal(["outer-begin", "n0"], log);

        host.Step();
        Assert.Equal(["outer-begin", "n0", "n1"], log);

        // The nested routine ends on this frame and the outer goes on in the same step.
        host.Step();
        Assert.Equal(["outer-begin", "n0", "n1", "outer-end"], log);
    }

    [Fact]
    public void A_stopped_routine_is_never_resumed_nested_waits_included()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var routine = host.Routines.Start(Outer(log));
        // Stopped while waiting on the nested routine, so neither n1 nor "outer-end" may follow.
        routine.Stop();
        for (var i = 0; i < 5; i++)
        {
            host.Step();
        }

        Assert.Equal(["outer-begin", "n0"], log);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_that_stops_itself_and_ends_in_the_same_step_just_stops(bool fromNested)
    {
        // The board's reset restarts its own slot from inside the routine and then falls off the end.
        using var host = new HeadlessHost();
        // The iterator needs its own handle, but Start returns it only after the iterator has been
        // created and run once. The one-element array is filled in afterwards and read on a later
        // step.
        var self = new Routine?[1];
        var log = new List<string>();
        self[0] = host.Routines.Start(StopSelfThenEnd(self, log, fromNested));
        for (var i = 0; i < 3; i++)
        {
            host.Step();
        }

        Assert.False(self[0]!.IsRunning);
        // In the nested case the missing "outer resumed" shows that stopping also holds when the
        // inner routine ends in that same step and would otherwise hand control back.
        Assert.Equal(["stopping"], log);
        Assert.Equal(0, host.Routines.Count);
    }

    [Fact]
    public void Routines_of_a_behaviour_stop_when_its_node_is_hidden()
    {
        using var host = new HeadlessHost();
        var node = new Node("owner");
        node.SetParent(host.Scene.World);
        var owner = node.AddComponent<Owner>();
        var log = new List<string>();
        var routine = owner.StartRoutine(Steps(log, "r", 10));

        host.Step();
        // Hidden and shown again with no frame between: becoming visible does not revive the
        // routine, so r1 from the step before stays the last entry.
        node.SetActive(false);
        node.SetActive(true);
        host.Step();
        host.Step();

        Assert.False(routine.IsRunning);
        Assert.Equal(["r0", "r1"], log);
    }

    [Fact]
    public void Yielding_another_routine_waits_for_it()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // Logs o0 here, o1 and o2 on the next two frames, and ends on the third. The waiting
        // routine goes on in that same third frame.
        var other = host.Routines.Start(Steps(log, "o", 3));
        host.Routines.Start(WaitFor(other, log));
        host.Step();
        host.Step();
        Assert.DoesNotContain("after", log);
        host.Step();
        Assert.Equal("after", log[^1]);
    }

    [Fact]
    public void Update_list_skips_removed_and_defers_added_behaviours()
    {
        using var host = new HeadlessHost();
        var root = new Node("root");
        root.SetParent(host.Scene.World);
        var log = new List<string>();
        var b = new Ticker("b", log);
        // "a" is attached first and so updates first. Its tick stops "b" before b's turn comes,
        // and adds "c", whose first update waits for the next frame.
        var a = new Ticker("a", log) { OnTick = () => { b.Stop(); root.AddComponent(new Ticker("c", log)); } };
        root.AddComponent(a);
        root.AddComponent(b);

        host.Step();
        Assert.Equal(["a"], log);
        host.Step();
        Assert.Equal(["a", "a", "c"], log);
    }

    private static IEnumerator Steps(List<string> log, string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add(name + i);
            // Also yields after the last entry, so a routine with n entries needs n resumes after
            // Start before it counts as ended.
            yield return null;
        }
    }

    private static IEnumerator StopSelfThenEnd(Routine?[] self, List<string> log, bool fromNested)
    {
        // The first step runs inside Start, before the handle exists.
        yield return null;

        if (fromNested)
        {
            yield return StopThenEnd(self, log);
            log.Add("outer resumed");
        }
        else
        {
            log.Add("stopping");
            self[0]!.Stop();
        }
    }

    private static IEnumerator StopThenEnd(Routine?[] self, List<string> log)
    {
        log.Add("stopping");
        self[0]!.Stop();
        // Makes this method an iterator although it never yields a value, so it ends in the very
        // step that calls Stop.
        yield break;
    }

    private static IEnumerator Starter(HeadlessHost host, List<string> log)
    {
        // Waits one step so that "inner" is started from within a running frame and not from
        // within the outer Start.
        yield return null;
        host.Routines.Start(Steps(log, "inner", 2));
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer-begin");
        // Yielding an enumerator runs it as a nested routine.
        yield return Steps(log, "n", 2);
        log.Add("outer-end");
    }

    private static IEnumerator WaitFor(Routine other, List<string> log)
    {
        yield return other;
        log.Add("after");
    }

    private sealed class Owner : Behaviour
    {
    }

    private sealed class Ticker : Behaviour
    {
        private readonly string name;
        private readonly List<string> log;

        public Ticker(string name, List<string> log)
        {
            this.name = name;
            this.log = log;
            WantsUpdate = false;
        }

        public Action? OnTick { get; set; }

        public void Stop() => WantsUpdate = false;

        public override void Update()
        {
            log.Add(name);
            var tick = OnTick;
            // Cleared before the call so that the action runs once; otherwise "a" would add
            // another "c" on the second frame.
            OnTick = null;
            tick?.Invoke();
        }

        protected override void OnAttach() => WantsUpdate = true;
    }
}
