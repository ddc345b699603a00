using Platform.Graphics;
using Platform.Input;
using Platform.Scene;
using Platform.Services;

namespace Platform.Loop;

/// <summary>What the game sees of the program that runs it; the window and the headless host look alike.</summary>
public interface IHost
{
    FrameTime Time { get; }

    RoutineHost Routines { get; }

    UpdateList Updates { get; }

    Pointer Pointer { get; }

    SceneGraph Scene { get; }

    HostServices Services { get; }

    /// <summary>Frames per second the host aims for.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Canvas size in interface units.</summary>
    CanvasSize Canvas { get; }

    /// <summary>The application lost focus or was minimised.</summary>
    event Action? Paused;

    /// <summary>The application came back.</summary>
    event Action? Resumed;

    /// <summary>The application is closing; the last chance to save.</summary>
    event Action? Quitting;

    void AddSystem(IFrameSystem system);

    void RemoveSystem(IFrameSystem system);

    /// <summary>Asks the host to end after the current frame.</summary>
    void RequestQuit();
}
