using Platform.Graphics;
using Platform.Input;
using Platform.Scene;
using Platform.Services;

namespace Platform.Loop;

/// <summary>
/// The frame every host runs: input, time, behaviour updates, routines, then the frame systems
/// (tweens, animators, particles). Drawing is left to the concrete host.
/// </summary>
public abstract class HostBase : IHost, IDisposable
{
    private readonly List<IFrameSystem> systems = [];
    private bool systemsDirty;
    private bool disposed;

    protected HostBase(HostServices? services = null)
    {
        Time = new FrameTime();
        Routines = new RoutineHost(Time);
        Services = services ?? new HostServices();
        Runtime.Bind(this);
    }

    public event Action? Paused;

    public event Action? Resumed;

    public event Action? Quitting;

    public FrameTime Time { get; }

    public RoutineHost Routines { get; }

    public UpdateList Updates { get; } = new();

    public Pointer Pointer { get; } = new();

    public SceneGraph Scene { get; } = new();

    public HostServices Services { get; }

    public int TargetFrameRate { get; set; } = 60;

    public CanvasSize Canvas => CanvasSize.Portrait;

    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    public void AddSystem(IFrameSystem system)
    {
        if (!systems.Contains(system))
        {
            systems.Add(system);
            systemsDirty = true;
        }
    }

    public void RemoveSystem(IFrameSystem system) => systems.Remove(system);

    public void RequestQuit() => QuitRequested = true;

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

    /// <summary>Runs steps 1–5 of a frame.</summary>
    protected void RunFrame(float unscaledDelta, in PointerSample pointer)
    {
        Runtime.Bind(this);
        Pointer.Set(pointer);
        Time.Advance(unscaledDelta);
        Updates.Run();
        Routines.Step();
        if (systemsDirty)
        {
            systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            systemsDirty = false;
        }

        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].Tick(Time);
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
