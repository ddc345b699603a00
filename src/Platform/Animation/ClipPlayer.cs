using Platform.Loop;
using Platform.Scene;

namespace Platform.Animation;

/// <summary>
/// Plays one clip at a time on its node: forwards from the start, backwards from the end, or held
/// still at either end, at a speed; events go to the node's handlers.
/// </summary>
public sealed class ClipPlayer : Behaviour, IAnimated
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new(ReferenceEqualityComparer.Instance);
    private readonly ClipCursor cursor = new();
    private AnimationEventDispatcher? events;
    private bool backwards;

    /// <summary>The clip <see cref="Play()"/> plays; the first clip added unless set.</summary>
    public AnimationClip? DefaultClip { get; set; }

    public AnimationClip? Current { get; private set; }

    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    public float Time => cursor.Time;

    /// <summary>The current clip's length in seconds (0 with none).</summary>
    public float Length => Current?.Length ?? 0f;

    public IEnumerable<AnimationClip> Clips => clips.Values;

    internal AnimationEventDispatcher Events => events ??= new AnimationEventDispatcher(Owner);

    public ClipPlayer AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        DefaultClip ??= clip;
        return this;
    }

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    public void Play() => Play(DefaultClip);

    public bool Play(string name, float speed = 1f) => Play(GetClip(name), speed);

    /// <summary>Plays from the start; false (and nothing changes) for an unknown clip.</summary>
    public bool Play(AnimationClip? clip, float speed = 1f) => Start(clip, speed, false);

    /// <summary>Plays from the end towards the start.</summary>
    public bool PlayBackwards(AnimationClip? clip, float speed = 1f) => Start(clip, speed, true);

    public bool PlayBackwards(string name, float speed = 1f) => PlayBackwards(GetClip(name), speed);

    /// <summary>Shows the clip still at its start or its end; no events fire.</summary>
    public bool Hold(AnimationClip? clip, bool atEnd)
    {
        if (clip is null)
        {
            return false;
        }

        Current = clip;
        cursor.Seek(atEnd ? clip.Length : 0f, false);
        Binding(clip).Sample(cursor.Time);
        IsPlaying = false;
        return true;
    }

    public void Stop() => IsPlaying = false;

    void IAnimated.Advance(float deltaTime)
    {
        if (!IsPlaying || Current is not { } clip)
        {
            return;
        }

        var delta = deltaTime * Speed * (backwards ? -1f : 1f);
        var passes = cursor.Advance(clip, delta, clip.IsLooping, Events);
        if (Current != clip || !IsPlaying)
        {
            // An event handler started something else.
            return;
        }

        Binding(clip).Sample(cursor.Time);
        if (passes > 0 && !clip.IsLooping)
        {
            IsPlaying = false;
        }
    }

    protected override void OnEnable() => Runtime.Host.Animators.Add(this);

    protected override void OnDisable()
    {
        if (Runtime.HasHost)
        {
            Runtime.Host.Animators.Remove(this);
        }
    }

    private bool Start(AnimationClip? clip, float speed, bool fromEnd)
    {
        if (clip is null)
        {
            return false;
        }

        Current = clip;
        Speed = speed;
        backwards = fromEnd;
        cursor.Reset(clip, fromEnd);
        Binding(clip).Sample(cursor.Time);
        IsPlaying = true;
        return true;
    }

    private ClipBinding Binding(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var b))
        {
            b = new ClipBinding(clip, Owner);
            bindings[clip] = b;
        }

        return b;
    }
}
