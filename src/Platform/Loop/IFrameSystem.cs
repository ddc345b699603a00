namespace Platform.Loop;

/// <summary>A system advanced after the routines each frame (tweens, animators, particles, effects).</summary>
public interface IFrameSystem
{
    /// <summary>Lower runs first.</summary>
    int Order { get; }

    void Tick(FrameTime time);
}
