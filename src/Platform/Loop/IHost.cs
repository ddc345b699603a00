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

/// <summary>What the game sees of the program that runs it; the window and the headless host look alike.</summary>
public interface IHost
{
    FrameTime Time { get; }

    RoutineHost Routines { get; }

    UpdateList Updates { get; }

    Pointer Pointer { get; }

    /// <summary>The keys pressed this frame (Esc closes the top popup).</summary>
    Keyboard Keyboard { get; }

    SceneGraph Scene { get; }

    HostServices Services { get; }

    /// <summary>Routes the pointer to the canvas before any game code runs.</summary>
    UiInput Interface { get; }

    /// <summary>Keyboard and gamepad focus over the buttons a tap could reach.</summary>
    UiFocus Focus { get; }

    TweenRunner Tweens { get; }

    AnimationSystem Animators { get; }

    ParticleSystem Particles { get; }

    Overlap2DSystem Overlaps { get; }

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

    /// <summary>Adds a system to the effects phase (after the particles and overlaps), once.</summary>
    void AddSystem(IFrameSystem system);

    void RemoveSystem(IFrameSystem system);

    /// <summary>Asks the host to end after the current frame.</summary>
    void RequestQuit();
}
