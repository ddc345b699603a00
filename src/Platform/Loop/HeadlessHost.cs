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
    private PointerSample pending;
    private bool heldLast;
    private Vector2 lastPosition = new(-1, -1);

    public HeadlessHost(HostServices? services = null)
        : base(services)
    {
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

    public void ReleasePointer()
    {
        pending = new PointerSample(lastPosition, false, false, heldLast || pending.Held);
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
        RunFrame(seconds, sample);
        heldLast = sample.Held;

        // Press and release are edges: they last one frame, the hold stays.
        pending = new PointerSample(lastPosition, false, heldLast, false);
        if (Recorder is not null)
        {
            Recorder.BeginFrame();
            RenderPass.Draw(Scene, Recorder);
        }

        if (QuitRequested)
        {
            RaiseQuitting();
        }
    }

    public void Pause() => RaisePaused();

    public void Resume() => RaiseResumed();

    public void Quit() => RaiseQuitting();
}
