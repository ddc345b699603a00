namespace Platform.Loop;

/// <summary>A system the game adds to the frame's effects phase, after the host's own tweens, animators and particles.</summary>
public interface IFrameSystem
{
    void Tick(FrameTime time);
}
