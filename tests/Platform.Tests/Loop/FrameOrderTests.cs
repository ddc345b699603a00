/*
 * Collects phase announcements and the work of a button, a behaviour, a routine, a tween and a
 * frame system in one shared log, so that their interleaving shows the order inside a frame. A
 * second test compares the host's phase list with the enum.
 */
using System.Collections;
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Tweening;
using static Platform.Tests.Ui.UiFixture;

namespace Platform.Tests.Loop;

public sealed class FrameOrderTests : IDisposable
{
    private readonly HeadlessHost host = new() { Recorder = new RecordingRenderer() };
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_frame_runs_its_phases_in_order_and_each_piece_of_work_inside_its_own()
    {
        var (node, button) = ButtonAt(host.Scene.Canvas, "Button", new Rect(0, 0, 100, 100));
        button.Pressed += () => log.Add("button pressed");
        node.AddComponent(new Probe(log));
        host.Routines.Start(RoutineStep());
        Tweens.Scale(node, 2f, 1f).OnUpdate(() => log.Add("tween"));
        host.AddSystem(new Effect(log));
        // This frame runs before the phase listener is attached, and the log is cleared after it,
        // so only the second frame is recorded. That is why the update entry below says frame 2.
        host.Step();
        host.PhaseStarting += phase => log.Add(phase.ToString());
        log.Clear();

        host.PressPointer(new Vector2(50, 50));
        host.Step();

        Assert.Equal(
            [
                "Pointer", "InterfaceInput", "button pressed", "Time", "Updates", "update at frame 2",
                "Routines", "routine", "Tweens", "tween", "Animators", "Particles", "Overlaps",
                "Effects", "effect", "Render",
            ],
            log);
    }

    [Fact]
    public void The_host_lists_every_phase_once()
    {
        // Both sides are sorted, so a missing or doubled phase fails here while the running order
        // is left to the test above.
        Assert.Equal(Enum.GetValues<FramePhase>().Order(), HostBase.Phases.Order());
    }

    private IEnumerator RoutineStep()
    {
        while (true)
        {
            // Yielding first keeps the entry out of Start, which runs a routine up to its first
            // yield.
            yield return null;
            log.Add("routine");
        }
    }

    private sealed class Probe(List<string> log) : Behaviour
    {
        public override void Update() => log.Add($"update at frame {Runtime.Time.FrameCount}");

        protected override void OnEnable() => WantsUpdate = true;
    }

    private sealed class Effect(List<string> log) : IFrameSystem
    {
        public void Tick(FrameTime time) => log.Add("effect");
    }
}
