namespace Platform.Loop;

/// <summary>The steps of one frame; <see cref="HostBase.Phases"/> holds their order.</summary>
public enum FramePhase
{
    /// <summary>This frame's pointer sample, a one-frame tap split into press now and release next frame.</summary>
    Pointer,

    /// <summary>Hit-testing on the canvas: buttons, scroll views and blocking graphics take the press.</summary>
    InterfaceInput,

    /// <summary>The clock advances.</summary>
    Time,

    /// <summary>Behaviours that asked for a per-frame update.</summary>
    Updates,

    /// <summary>Each running routine advances one step.</summary>
    Routines,

    Tweens,

    Animators,

    Particles,

    Overlaps,

    /// <summary>Systems added with <see cref="IHost.AddSystem"/> (effects that follow their targets), in the order added.</summary>
    Effects,

    /// <summary>Drawing; the headless host draws only into its recorder, when it has one.</summary>
    Render,
}
