namespace Platform.Tweening;

/// <summary>
/// Tweens one after another (or together): each appended tween is scheduled by delaying its
/// start until the ones before it end, so every part stays an ordinary tween with its own
/// start value, ease and death with its node.
/// </summary>
public sealed class TweenSequence
{
    private readonly List<Tween> parts = [];
    private float cursor;
    private float lastStart;
    private Tween? last;
    private float lastEnd;

    /// <summary>Seconds from the start until the last part ends.</summary>
    public float Duration => lastEnd;

    public bool IsActive => parts.Exists(static p => p.IsActive);

    /// <summary>Starts the tween when everything appended so far has ended.</summary>
    public TweenSequence Append(Tween tween)
    {
        lastStart = cursor;
        cursor = Schedule(tween, cursor);
        return this;
    }

    /// <summary>Starts the tween together with the last appended one.</summary>
    public TweenSequence Join(Tween tween)
    {
        cursor = MathF.Max(cursor, Schedule(tween, lastStart));
        return this;
    }

    /// <summary>Starts the tween at a time from the sequence's start, whatever else runs.</summary>
    public TweenSequence Insert(float at, Tween tween)
    {
        Schedule(tween, at);
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        cursor += MathF.Max(0f, seconds);
        lastEnd = MathF.Max(lastEnd, cursor);
        return this;
    }

    /// <summary>Runs the callback when everything appended so far has ended.</summary>
    public TweenSequence AppendCallback(Action callback)
    {
        var marker = Tweens.To(static () => 0f, static _ => { }, 0f, 0f).OnComplete(callback);
        return Append(marker);
    }

    /// <summary>Called once, when the part that ends last completes (never after a kill).</summary>
    public TweenSequence OnComplete(Action callback)
    {
        last?.OnComplete(callback);
        return this;
    }

    public void Kill(bool complete = false)
    {
        foreach (var p in parts)
        {
            p.Kill(complete);
        }
    }

    public void Pause()
    {
        foreach (var p in parts)
        {
            p.Pause();
        }
    }

    public void Play()
    {
        foreach (var p in parts)
        {
            p.Play();
        }
    }

    /// <summary>Delays the tween to start at <paramref name="at"/>; returns when it will end.</summary>
    private float Schedule(Tween tween, float at)
    {
        tween.SetDelay(at + tween.Delay);
        parts.Add(tween);
        var end = tween.Loops < 0 ? float.PositiveInfinity : tween.Delay + (tween.Duration * tween.Loops);
        if (last is null || end >= lastEnd)
        {
            last = tween;
            lastEnd = end;
        }

        return end;
    }
}
