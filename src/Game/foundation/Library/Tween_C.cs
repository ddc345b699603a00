using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Scene;
using Platform.Tweening;

namespace Pemblin;

/// <summary>The game's shared tween helpers.</summary>
public static class Tween_C
{
    private const int PunchVibrato = 10;
    private const float PunchElasticity = 1f;

    private static readonly ConditionalWeakTable<Node, PunchState> Punches = new();

    /// <summary>The punch strength (added to the scale at the peak) used when a caller passes −1; the interface template sets it at start-up.</summary>
    public static float DefaultPunchPower { get; set; } = 0.2f;

    /// <summary>The punch length in seconds used when a caller passes −1; the interface template sets it at start-up.</summary>
    public static float DefaultPunchDuration { get; set; } = 0.25f;

    /// <summary>
    /// Punches the node's scale. The punch is made on the first call and replayed on later ones,
    /// always from the scale of that first call, so rapid repeats never ratchet the node bigger.
    /// </summary>
    public static Tween OnPunch_Func(Node node, float _power = -1f, float _duration = -1f, Vector2? _originScale = null)
    {
        if (Punches.TryGetValue(node, out var state) && state.Tween.IsActive)
        {
            node.LocalScale = state.Origin;
            state.Tween.Restart();
            return state.Tween;
        }

        var power = _power < 0 ? DefaultPunchPower : _power;
        var duration = _duration < 0 ? DefaultPunchDuration : _duration;
        var origin = _originScale ?? node.LocalScale;
        node.LocalScale = origin;
        var tween = Tweens.PunchScale(node, new Vector2(power), duration, PunchVibrato, PunchElasticity)
            .From(origin)
            .SetAutoKill(false);
        Punches.AddOrUpdate(node, new PunchState(tween, origin));
        return tween;
    }

    private sealed record PunchState(Tween Tween, Vector2 Origin);
}
