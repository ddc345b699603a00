using Platform.Animation;
using Platform.Graphics;
using Platform.Input;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;
using Platform.Services;
using Platform.Tweening;
using Platform.Ui;

namespace Platform.Loop;

/// <summary>
/// The frame every host runs, phase by phase in the order of <see cref="Phases"/>. The host makes
/// its systems when it is made, so a press reaches the interface before the board's update even
/// on a screen with no button yet.
/// </summary>
public abstract class HostBase : IHost, IDisposable
{
    private readonly List<IFrameSystem> effects = [];
    private readonly PointerFeed pointerFeed = new();
    private bool disposed;

    protected HostBase(HostServices? services = null)
    {
        Time = new FrameTime();
        Routines = new RoutineHost(Time);
        Services = services ?? new HostServices();
        Runtime.Bind(this);
    }

    /// <summary>
    /// The order of a frame. Input comes first so the interface can take a press before any game
    /// code reads the pointer; time then moves, and everything that animates runs after the game's
    /// updates and routines so it shows what they decided this frame.
    /// </summary>
    public static IReadOnlyList<FramePhase> Phases { get; } =
    [
        FramePhase.Pointer,
        FramePhase.InterfaceInput,
        FramePhase.Time,
        FramePhase.Updates,
        FramePhase.Routines,
        FramePhase.Tweens,
        FramePhase.Animators,
        FramePhase.Particles,
        FramePhase.Overlaps,
        FramePhase.Effects,
        FramePhase.Render,
    ];

    /// <summary>Raised as each phase begins (a test records a frame with it).</summary>
    public event Action<FramePhase>? PhaseStarting;

    public event Action? Paused;

    public event Action? Resumed;

    public event Action? Quitting;

    public FrameTime Time { get; }

    public RoutineHost Routines { get; }

    public UpdateList Updates { get; } = new();

    public Pointer Pointer { get; } = new();

    public Keyboard Keyboard { get; } = new();

    public SceneGraph Scene { get; } = new();

    public UiInput Interface { get; } = new();

    public UiFocus Focus { get; } = new();

    public TweenRunner Tweens { get; } = new();

    public AnimationSystem Animators { get; } = new();

    public ParticleSystem Particles { get; } = new();

    public Overlap2DSystem Overlaps { get; } = new();

    public HostServices Services { get; }

    public int TargetFrameRate { get; set; } = 60;

    public CanvasSize Canvas => CanvasSize.Portrait;

    // Set from a signal handler's thread and read by the frame loop: volatile, or a tight headless
    // loop may keep reading a stale false and never stop.
    private volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    public bool IsPaused { get; private set; }

    public void AddSystem(IFrameSystem system)
    {
        if (!effects.Contains(system))
        {
            effects.Add(system);
        }
    }

    public void RemoveSystem(IFrameSystem system) => effects.Remove(system);

    public void RequestQuit() => quitRequested = true;

    /// <summary>Makes this host the one the current thread runs (after another host was created here).</summary>
    public void MakeCurrent() => Runtime.Bind(this);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Routines.StopAll();
        Scene.DestroyAll();
        OnDispose();
        if (Runtime.HasHost && ReferenceEquals(Runtime.Host, this))
        {
            Runtime.Bind(null);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Runs one frame through every phase.</summary>
    protected void RunFrame(float unscaledDelta, in PointerSample pointer)
    {
        Runtime.Bind(this);
        var phases = Phases;
        for (var i = 0; i < phases.Count; i++)
        {
            var phase = phases[i];
            PhaseStarting?.Invoke(phase);
            RunPhase(phase, unscaledDelta, pointer);
        }
    }

    /// <summary>A key press for the coming frame, as the host polled it.</summary>
    protected void QueueKey(Key key) => Keyboard.Queue(key);

    /// <summary>The render phase; the window host draws right after the frame instead, around its own window calls.</summary>
    protected virtual void Render()
    {
    }

    private void RunPhase(FramePhase phase, float unscaledDelta, in PointerSample pointer)
    {
        switch (phase)
        {
            case FramePhase.Pointer:
                Pointer.Set(pointerFeed.Next(pointer));
                Keyboard.Advance();
                break;
            case FramePhase.InterfaceInput:
                // The clock has not moved yet; a drag measures its speed over the frame now starting.
                Interface.Process(this, unscaledDelta);
                Focus.Process(this);
                break;
            case FramePhase.Time:
                Time.Advance(unscaledDelta);
                break;
            case FramePhase.Updates:
                Updates.Run();
                break;
            case FramePhase.Routines:
                Routines.Step();
                break;
            case FramePhase.Tweens:
                Tweens.Tick(Time);
                break;
            case FramePhase.Animators:
                Animators.Tick(Time);
                break;
            case FramePhase.Particles:
                Particles.Tick(Time);
                break;
            case FramePhase.Overlaps:
                Overlaps.Tick(Time);
                break;
            case FramePhase.Effects:
                for (var i = 0; i < effects.Count; i++)
                {
                    effects[i].Tick(Time);
                }

                break;
            case FramePhase.Render:
                Render();
                break;
        }
    }

    protected void RaisePaused()
    {
        if (!IsPaused)
        {
            IsPaused = true;
            Paused?.Invoke();
        }
    }

    protected void RaiseResumed()
    {
        if (IsPaused)
        {
            IsPaused = false;
            Resumed?.Invoke();
        }
    }

    protected void RaiseQuitting() => Quitting?.Invoke();

    protected virtual void OnDispose()
    {
    }
}
