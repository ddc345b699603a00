namespace Platform.Animation;

/// <summary>A component that takes every clip event of its node itself, instead of by handler name.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(in ClipEvent clipEvent);
}
