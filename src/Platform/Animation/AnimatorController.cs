/*
 * Holds the graph an Animator walks: AddState makes the states, and the two transition methods
 * link them and return the link so its trigger and conditions can be chained on. The current
 * state, triggers and integers live in each Animator, so a change here reaches all animators using
 * the controller.
 */
namespace Platform.Animation;

/// <summary>The states and transitions an animator runs, built once in code and shared by every animator that uses it.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> transitions = [];

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip, string? tag = null, float speed = 1f, bool loop = false)
    {
        // Names must be unique because FindState, and so Animator.Play, returns the first match; a
        // second state of that name could not be reached by name.
        if (FindState(name) is not null)
        {
            throw new InvalidOperationException($"controller '{Name}' already has a state '{name}'");
        }

        var state = new AnimatorState(name, clip, tag, speed, loop);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        var t = new AnimatorTransition(from, to);
        transitions.Add(t);
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        // A null From marks the transition as from-any, which Animator tests before those of the
        // current state.
        var t = new AnimatorTransition(null, to);
        transitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }
}
