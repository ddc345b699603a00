namespace Platform.Animation;

/// <summary>A state of an animator: the clip it plays (none for an empty state), a tag, a speed and whether it loops.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, string? tag, float speed, bool loop)
    {
        Name = name;
        Clip = clip;
        Tag = tag;
        Speed = speed;
        Loop = loop;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    public string? Tag { get; }

    public float Speed { get; }

    public bool Loop { get; }

    public override string ToString() => Name;
}
