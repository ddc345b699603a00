using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Platform.Services;

namespace Platform.Loop;

/// <summary>
/// The host without a window: a manual clock, injected pointer input and, when asked, a
/// recording renderer that lists what each frame would draw.
/// </summary>
public sealed class HeadlessHost : HostBase
{
    private PointerSample pending = PointerSample.Idle(new Vector2(-1, -1));
    private bool heldLast;
    private Vector2 lastPosition = new(-1, -1);

    public HeadlessHost(HostServices? services = null)
        : base(services)
    {
        // A host without a window never starts the desktop's browser; tests read what was asked.
        Services.UriOpener ??= new RecordingUriOpener();
    }

    /// <summary>When set, every frame is drawn into it (after the frame systems).</summary>
    public RecordingRenderer? Recorder { get; set; }

    /// <summary>The fixed frame length <see cref="Step()"/> uses.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Presses the pointer at a canvas point on the next frame (and holds it until released).</summary>
    public void PressPointer(Vector2 canvasPoint)
    {
        pending = new PointerSample(canvasPoint, true, true, false);
        lastPosition = canvasPoint;
    }

    /// <summary>Lifts the pointer on the next frame; right after <see cref="PressPointer"/> it makes a quick click inside one frame.</summary>
    public void ReleasePointer()
    {
        pending = pending.Pressed
            ? pending with { Held = false, Released = true }
            : new PointerSample(lastPosition, false, false, heldLast || pending.Held, pending.Inside, pending.Wheel);
    }

    /// <summary>Presses a key for the next frame.</summary>
    public void PressKey(Key key) => QueueKey(key);

    /// <summary>A press and release inside the next frame, as a quick mouse click arrives.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        PressPointer(canvasPoint);
        ReleasePointer();
    }

    /// <summary>Turns the wheel on the next frame (positive scrolls up) with the pointer at a canvas point.</summary>
    public void TurnWheel(float notches, Vector2 canvasPoint)
    {
        MovePointer(canvasPoint);
        pending = pending with { Wheel = pending.Wheel + notches };
    }

    public void MovePointer(Vector2 canvasPoint)
    {
        lastPosition = canvasPoint;
        pending = pending with { Position = canvasPoint };
    }

    public void Step() => Step(FrameSeconds);

    public void Step(float seconds)
    {
        var sample = pending;

        // Press, release and wheel are edges: they last one frame, the hold stays.
        heldLast = sample.Held;
        pending = new PointerSample(lastPosition, false, heldLast, false);
        RunFrame(seconds, sample);
        if (QuitRequested)
        {
            RaiseQuitting();
        }
    }

    public void Pause() => RaisePaused();

    protected override void Render()
    {
        if (Recorder is not null)
        {
            Recorder.BeginFrame();
            RenderPass.Draw(Scene, Recorder);
        }
    }

    public void Resume() => RaiseResumed();

    public void Quit() => RaiseQuitting();
}
