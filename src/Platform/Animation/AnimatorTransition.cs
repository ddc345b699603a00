namespace Platform.Animation;

/// <summary>
/// A way out of a state (or of any state): taken when its trigger is set (the trigger is then
/// used up), its integer conditions hold and, for an at-end transition, the state's clip has
/// finished a pass.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<(string Name, IntCondition Mode, int Value)> conditions = [];

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public string? Trigger { get; private set; }

    public bool AtEnd { get; private set; }

    /// <summary>A from-any transition may re-enter the state it leads to (restarting it).</summary>
    public bool CanTransitionToSelf { get; private set; }

    internal IReadOnlyList<(string Name, IntCondition Mode, int Value)> Conditions => conditions;

    public AnimatorTransition OnTrigger(string trigger)
    {
        Trigger = trigger;
        return this;
    }

    public AnimatorTransition WhenEnded()
    {
        AtEnd = true;
        return this;
    }

    public AnimatorTransition When(string parameter, IntCondition mode, int value)
    {
        conditions.Add((parameter, mode, value));
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }
}
