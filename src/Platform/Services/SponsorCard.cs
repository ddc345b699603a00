namespace Platform.Services;

/// <summary>
/// The desktop's stand-in for a rewarded advertisement: a card with a short countdown. Running
/// the countdown out earns the reward; closing the card before that forfeits it. It ends once.
/// </summary>
public sealed class SponsorCard
{
    private readonly Action<SponsorCard, bool> ended;

    public SponsorCard(string unitId, float seconds, Action<SponsorCard, bool> ended)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        UnitId = unitId;
        Duration = seconds;
        Remaining = seconds;
        this.ended = ended;
    }

    public string UnitId { get; }

    public float Duration { get; }

    public float Remaining { get; private set; }

    public bool IsEnded { get; private set; }

    /// <summary>True when the countdown ran out; false while running or when closed early.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Whole seconds left, as the card shows them.</summary>
    public int RemainingWholeSeconds => (int)MathF.Ceiling(Remaining);

    /// <summary>Moves the countdown on by real (unscaled) seconds.</summary>
    public void Tick(float seconds)
    {
        if (IsEnded)
        {
            return;
        }

        Remaining = MathF.Max(0f, Remaining - MathF.Max(0f, seconds));
        if (Remaining <= 0f)
        {
            End(true);
        }
    }

    /// <summary>The close control.</summary>
    public void Close()
    {
        if (!IsEnded)
        {
            End(false);
        }
    }

    /// <summary>Takes the card off without a result: its request was replaced by a newer one.</summary>
    internal void Abandon()
    {
        IsEnded = true;
        IsFinished = false;
    }

    private void End(bool finished)
    {
        IsEnded = true;
        IsFinished = finished;
        ended(this, finished);
    }
}
