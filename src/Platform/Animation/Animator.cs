/*
 * Walks an AnimatorController's states for one node. On each tick Advance takes the transitions
 * that triggers and integers allow, moves the ClipCursor, which fires events, poses the nodes
 * through a ClipBinding and, if a pass ended, tries the at-end transitions too. Every state change
 * goes through Enter, which resets the cursor and the pass count and shows the new clip's first
 * pose. Setting a trigger or an integer changes no state by itself; it waits until Advance checks
 * the transitions.
 */
using Platform.Loop;
using Platform.Scene;

namespace Platform.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its node: triggers and integer parameters move it
/// between states, each state plays its clip at its speed times the animator's, and clip events
/// reach the node's <c>CallAni_*</c> handlers. Showing the node again starts over from the
/// default state with every parameter cleared.
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    /// <summary>
    /// Caps the hops of one TakeTransitions call, so two states whose integer conditions lead to
    /// each other cannot loop forever.
    /// </summary>
    private const int MaxTransitionsPerFrame = 8;

    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new(ReferenceEqualityComparer.Instance);
    private readonly ClipCursor cursor = new();
    private AnimationEventDispatcher? events;
    private AnimatorController? controller;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            // Restarts at the new default state but keeps triggers and integers, which only
            // OnEnable clears.
            Enter(value?.DefaultState);
        }
    }

    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => cursor.Time;

    /// <summary>Passes of the current state's clip so far (1.5 = half-way through the second).</summary>
    public float NormalizedTime => CurrentState?.Clip is { Length: > 0 } clip ? passes + (cursor.Time / clip.Length) : passes;

    public float CurrentClipLength => CurrentState?.Clip?.Length ?? 0f;

    /// <summary>When set, sees every event delivered (the gallery shows them).</summary>
    public Action<ClipEvent>? EventObserver
    {
        get => Events.Observer;
        set => Events.Observer = value;
    }

    internal AnimationEventDispatcher Events => events ??= new AnimationEventDispatcher(Owner);

    private int passes;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetInteger(string name, int value) => ints[name] = value;

    public int GetInteger(string name) => ints.GetValueOrDefault(name);

    public bool IsTag(string tag) => CurrentState?.Tag == tag;

    public bool IsName(string state) => CurrentState?.Name == state;

    /// <summary>Jumps straight into a state; false for an unknown name.</summary>
    public bool Play(string state)
    {
        if (controller?.FindState(state) is not { } s)
        {
            return false;
        }

        // Bypasses the transitions, so set triggers stay set; naming the current state restarts
        // it.
        Enter(s);
        return true;
    }

    void IAnimated.Advance(float deltaTime)
    {
        if (controller is null || CurrentState is null)
        {
            return;
        }

        // Runs before the state is read below, so this frame's time already goes to the new state
        // at its own speed.
        TakeTransitions(false);
        var state = CurrentState;
        var delta = deltaTime * Speed * state.Speed;
        if (state.Clip is { } clip)
        {
            var ended = cursor.Advance(clip, delta, state.Loop, Events);
            // An event handler may have called Play or swapped the controller; the ended count and
            // the clip then belong to the old state and must not touch the new one.
            if (CurrentState != state)
            {
                return;
            }

            passes += ended;
            Binding(clip).Sample(cursor.Time);
            // A non-looping clip moving forwards reports an end again on each frame it rests
            // there, so an at-end transition whose conditions fail now is retried later.
            if (ended > 0)
            {
                TakeTransitions(true);
            }
        }
        else
        {
            // A state without a clip counts as finished at once. Set before the transitions,
            // because Enter puts the count back to 0 for the next state.
            passes = 1;
            TakeTransitions(true);
        }
    }

    protected override void OnEnable()
    {
        triggers.Clear();
        ints.Clear();
        Enter(controller?.DefaultState);
        Runtime.Host.Animators.Add(this);
    }

    protected override void OnDisable()
    {
        if (Runtime.HasHost)
        {
            Runtime.Host.Animators.Remove(this);
        }
    }

    private void TakeTransitions(bool atEnd)
    {
        for (var hop = 0; hop < MaxTransitionsPerFrame; hop++)
        {
            var next = Pick(atEnd);
            if (next is null)
            {
                return;
            }

            if (next.Trigger is { } t)
            {
                // Only the chosen transition's trigger is used up; others stay set and may fire
                // from a later state.
                triggers.Remove(t);
            }

            Enter(next.To);

            // A fresh state has not ended yet; only trigger transitions may chain on.
            atEnd = false;
        }
    }

    private AnimatorTransition? Pick(bool atEnd)
    {
        var list = controller!.Transitions;

        // From-any transitions come first, as they interrupt whatever runs.
        for (var pass = 0; pass < 2; pass++)
        {
            // Within a pass the order of adding is the priority: the first transition that meets
            // every test wins.
            for (var i = 0; i < list.Count; i++)
            {
                var t = list[i];
                var fromAny = t.From is null;
                if ((pass == 0) != fromAny)
                {
                    continue;
                }

                // A from-any transition into the running state needs AllowSelf. Otherwise one
                // resting on integers alone would restart its own state at every check and hold
                // the clip at its start.
                if (fromAny ? (t.To == CurrentState && !t.CanTransitionToSelf) : t.From != CurrentState)
                {
                    continue;
                }

                if (t.AtEnd && !atEnd)
                {
                    continue;
                }

                // Only looked at here; the trigger is removed once the transition is taken, so
                // failing conditions leave it set for another frame.
                if (t.Trigger is { } trig && !triggers.Contains(trig))
                {
                    continue;
                }

                if (t.Trigger is null && !t.AtEnd && t.Conditions.Count == 0)
                {
                    // A transition with no condition at all would fire every frame.
                    continue;
                }

                if (ConditionsHold(t))
                {
                    return t;
                }
            }
        }

        return null;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var (name, mode, value) = conditions[i];
            // An integer never set reads as 0, so an Equals 0 condition holds right after
            // enabling.
            var v = ints.GetValueOrDefault(name);
            var ok = mode switch
            {
                IntCondition.Equals => v == value,
                IntCondition.NotEquals => v != value,
                IntCondition.Greater => v > value,
                _ => v < value,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    private void Enter(AnimatorState? state)
    {
        CurrentState = state;
        passes = 0;
        // Leaves events at time 0 pending: they fire on the next Advance that moves the head
        // forwards, not here.
        cursor.Reset(state?.Clip, false);
        // Without a node there is nothing to pose yet; OnEnable enters the default state again and
        // shows it then.
        if (state?.Clip is { } clip && Node is not null)
        {
            Binding(clip).Sample(0f);
        }
    }

    /// <summary>
    /// Bindings are kept per clip instance, so states sharing a clip share one. Paths are resolved
    /// on first use, and nodes added or renamed later are not looked up again.
    /// </summary>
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
