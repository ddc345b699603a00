namespace Platform.Tweening;

public sealed partial class Tween
{
    /// <summary>Most loop ends one frame may report; a zero-length loop cannot spin a frame for ever.</summary>
    private const int MaxStepsPerFrame = 64;

    /// <summary>Stops the tween where it is (or at its end when <paramref name="complete"/>); no callback runs afterwards.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        IsActive = false;
        IsPlaying = false;
    }

    public void Pause() => IsPlaying = false;

    public void Play()
    {
        if (IsActive)
        {
            IsPlaying = true;
        }
    }

    /// <summary>From the start again, delay included, playing forwards.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive)
        {
            return;
        }

        IsBackwards = false;
        IsComplete = false;
        delayElapsed = includeDelay ? 0f : Delay;
        elapsed = 0;
        if (Started)
        {
            ApplyAt(0);
        }

        IsPlaying = true;
    }

    /// <summary>Back to the start value and paused.</summary>
    public void Rewind()
    {
        if (!IsActive)
        {
            return;
        }

        IsComplete = false;
        IsBackwards = false;
        delayElapsed = 0f;
        elapsed = 0;
        if (Started)
        {
            ApplyAt(0);
        }

        IsPlaying = false;
    }

    /// <summary>Runs towards the start from where it is (from the end when it had finished).</summary>
    public void PlayBackwards()
    {
        if (!IsActive)
        {
            return;
        }

        EnsureStarted();
        IsBackwards = true;
        IsComplete = false;
        IsPlaying = true;
    }

    public void PlayForward()
    {
        if (!IsActive)
        {
            return;
        }

        IsBackwards = false;
        IsPlaying = true;
    }

    /// <summary>Jumps to the end value and calls the completion callback (an endless tween ends its current loop).</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
        {
            return;
        }

        EnsureStarted();
        elapsed = TotalDuration;
        ApplyAt(elapsed);
        Finish();
    }

    /// <summary>Moves to a time into the loops and shows the value there.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (!IsActive)
        {
            return;
        }

        EnsureStarted();
        elapsed = Math.Clamp(seconds, 0, TotalDuration);
        delayElapsed = Delay;
        IsComplete = false;
        ApplyAt(elapsed);
        IsPlaying = andPlay;
    }

    private double TotalDuration => Loops < 0 ? (Duration * (double)int.MaxValue) : Duration * (double)Loops;

    /// <summary>Advances by one frame. Returns false once the tween is dead and can be dropped.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive)
        {
            return false;
        }

        if (Link is { } link && (link.IsDestroyed || (AutoKill && !link.ActiveInHierarchy)))
        {
            // Its node was destroyed or handed back to a pool: die silently.
            Kill();
            return false;
        }

        if (!IsPlaying || !IsLinkActive())
        {
            return true;
        }

        if (!IsBackwards && delayElapsed < Delay)
        {
            delayElapsed += dt;
            if (delayElapsed < Delay)
            {
                return true;
            }

            dt = delayElapsed - Delay;
            delayElapsed = Delay;
        }

        if (!EnsureStarted())
        {
            return IsActive;
        }

        var loopsBefore = CompletedLoops;
        elapsed += IsBackwards ? -dt : dt;
        if (IsBackwards && elapsed <= 0)
        {
            elapsed = 0;
            ApplyAt(0);
            IsPlaying = false;
            onUpdate?.Invoke();
            onRewind?.Invoke();
            return IsActive;
        }

        var total = TotalDuration;
        if (!IsBackwards && elapsed >= total)
        {
            elapsed = total;
            ApplyAt(elapsed);
            onUpdate?.Invoke();
            var ends = Math.Min(MaxStepsPerFrame, Loops - loopsBefore);
            for (var i = 0; i < ends - 1 && IsActive; i++)
            {
                onStepComplete?.Invoke();
            }

            Finish();
            return IsActive;
        }

        ApplyAt(elapsed);
        onUpdate?.Invoke();
        if (!IsBackwards)
        {
            var steps = Math.Min(MaxStepsPerFrame, CompletedLoops - loopsBefore);
            for (var i = 0; i < steps && IsActive; i++)
            {
                onStepComplete?.Invoke();
            }
        }

        return IsActive;
    }

    private bool IsLinkActive() => Link is null || Link.ActiveInHierarchy;

    private void Finish()
    {
        IsComplete = true;
        IsPlaying = false;
        if (Loops > 0)
        {
            onStepComplete?.Invoke();
        }

        onComplete?.Invoke();

        // The callback may have restarted it; only a tween still at its end dies.
        if (AutoKill && IsComplete && IsActive)
        {
            IsActive = false;
        }
    }

    /// <summary>Captures the start value on first use; false when the target is gone.</summary>
    private bool EnsureStarted()
    {
        if (Started)
        {
            return true;
        }

        if (!Channel.TryRead(out var current))
        {
            Kill();
            return false;
        }

        if (!HasFixedFrom)
        {
            StartValue = current;
        }

        if (IsRelative)
        {
            EndValue = StartValue + EndValue;
            IsRelative = false;
        }

        Started = true;
        if (Duration <= 0)
        {
            elapsed = 0;
        }

        return true;
    }

    private void ApplyAt(double time)
    {
        if (Duration <= 0)
        {
            Apply(time > 0 || IsComplete || !IsBackwards ? 1f : 0f, Loops < 0 ? 0 : Loops - 1, 1f);
            return;
        }

        var loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(time / Duration));
        var t = (float)((time - (loop * (double)Duration)) / Duration);
        if (Loops > 0 && loop >= Loops)
        {
            loop = Loops - 1;
            t = 1f;
        }

        var raw = t;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            t = 1f - t;
        }

        Apply(Evaluate(t), LoopType == LoopType.Incremental ? loop : 0, LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - raw : raw);
    }

    /// <summary>Shows the value at an eased fraction of loop <paramref name="loop"/> (counted for incremental loops only).</summary>
    private void Apply(float eased, int loop, float rawT)
    {
        var change = EndValue - StartValue;

        // The ends are written as given, not recomputed, so a tween lands on its value exactly.
        var v = eased == 1f ? EndValue : eased == 0f ? StartValue : StartValue + (change * eased);
        if (loop != 0)
        {
            v += change * loop;
        }

        Channel.Apply(new TweenFrame(v, StartValue, EndValue, rawT));
    }

    private float Evaluate(float t)
    {
        if (curve is not null)
        {
            return curve.Evaluate(t);
        }

        return customEase is not null ? customEase(t) : Easing.Evaluate(Ease, t);
    }
}
