/*
 * Records clip events in the order they arrive, so a test can compare a whole playback with one
 * list; Clip builds an animation whose event names match the handlers here.
 */
using Platform.Animation;
using Platform.Scene;

namespace Platform.Tests.Animation;

/// <summary>A game-side script with handlers named like the clip events.</summary>
public sealed class EventLog : Behaviour
{
    public List<string> Seen { get; } = [];

    public void CallAni_Hit() => Seen.Add("Hit");

    public void CallAni_Effect(string? which) => Seen.Add("Effect:" + which);

    public void CallAni_Start() => Seen.Add("Start");

    public void CallAni_End() => Seen.Add("End");

    /// <summary>
    /// A length of 1 puts the events at 0, 0.25, 0.5 and 1. Only the last follows the length, so
    /// below 0.5 the effect would lie beyond the end.
    /// </summary>
    internal static AnimationClip Clip(string name, float length, bool loop = false) =>
        new AnimationClip(name, length, loop)
            .Event(0f, "CallAni_Start")
            .Event(0.25f, "CallAni_Hit")
            .Event(0.5f, "CallAni_Effect", "spark")
            .Event(length, "CallAni_End");
}
