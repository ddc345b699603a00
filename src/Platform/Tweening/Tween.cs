using System.Numerics;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// A value over time: a start, an end, a duration and an ease, so any moment can be computed.
/// Tweens start on the frame after they are made (after their delay), capture their start value
/// then, and die with their target node: a destroyed node, or a hidden one for tweens that kill
/// themselves on completion, never gets another callback.
/// </summary>
public sealed partial class Tween
{
    private double elapsed;
    private float delayElapsed;
    private Func<float, float>? customEase;
    private Curve? curve;

    internal Tween(TweenChannel channel, Node? link, Vector4 to, float duration)
    {
        Channel = channel;
        Link = link;
        EndValue = to;
        Duration = MathF.Max(0f, duration);
        IsPlaying = true;
    }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Loop count; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>False once killed; a killed tween does nothing and calls nothing.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsBackwards { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Kill itself when it completes (the default); set false to restart it later.</summary>
    public bool AutoKill { get; private set; } = true;

    /// <summary>Runs on real time, unaffected by the game's time scale.</summary>
    public bool UsesUnscaledTime { get; private set; }

    /// <summary>Seconds into the loops (the delay excluded).</summary>
    public float Elapsed => (float)elapsed;

    public int CompletedLoops => Duration <= 0 ? (IsComplete ? Loops : 0) : (int)Math.Min(int.MaxValue, Math.Floor(elapsed / Duration));

    internal TweenChannel Channel { get; }

    internal Node? Link { get; }

    internal Vector4 StartValue { get; private set; }

    internal Vector4 EndValue { get; private set; }

    internal bool Started { get; private set; }

    internal bool IsRelative { get; private set; }

    internal bool HasFixedFrom { get; private set; }

    private Action? onComplete;
    private Action? onStepComplete;
    private Action? onRewind;
    private Action? onUpdate;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        customEase = null;
        curve = null;
        return this;
    }

    public Tween SetEase(Func<float, float> ease)
    {
        customEase = ease;
        curve = null;
        return this;
    }

    public Tween SetEase(Curve ease)
    {
        curve = ease;
        customEase = null;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>The end value is an offset from the start value (captured when the tween starts).</summary>
    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    public Tween SetUnscaledTime(bool unscaled = true)
    {
        UsesUnscaledTime = unscaled;
        return this;
    }

    /// <summary>Starts from this value instead of the target's value at the start.</summary>
    public Tween From(Vector2 value) => From(new Vector4(value, 0, 0));

    public Tween From(float value) => From(new Vector4(value, 0, 0, 0));

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Called at the end of every loop.</summary>
    public Tween OnStepComplete(Action callback)
    {
        onStepComplete += callback;
        return this;
    }

    /// <summary>Called when a backwards run reaches the start.</summary>
    public Tween OnRewind(Action callback)
    {
        onRewind += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    private Tween From(Vector4 value)
    {
        StartValue = value;
        HasFixedFrom = true;
        return this;
    }
}
