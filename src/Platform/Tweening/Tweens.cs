using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Tweening.Channels;

namespace Platform.Tweening;

/// <summary>
/// Makes tweens on the current host: moves, jumps, scales, punches, turns, fades and colours; the
/// interface adds its own (group fades, fills, sizes, anchored moves) beside its parts.
/// </summary>
public static class Tweens
{
    public static TweenRunner Runner => Runtime.Host.Tweens;

    public static Tween Move(Node node, Vector2 to, float duration) => Start(new PositionChannel(node, local: false), node, new Vector4(to, 0, 0), duration);

    public static Tween LocalMove(Node node, Vector2 to, float duration) => Start(new PositionChannel(node, local: true), node, new Vector4(to, 0, 0), duration);

    /// <summary>Arcs to a world position: <paramref name="count"/> hops of <paramref name="height"/>.</summary>
    public static Tween Jump(Node node, Vector2 to, float height, int count, float duration, bool local = false) =>
        Start(new PositionChannel(node, local, height, Math.Max(1, count)), node, new Vector4(to, 0, 0), duration);

    public static Tween Scale(Node node, Vector2 to, float duration) => Start(new ScaleChannel(node), node, new Vector4(to, 0, 0), duration);

    public static Tween Scale(Node node, float to, float duration) => Scale(node, new Vector2(to), duration);

    /// <summary>Springs the scale out by <paramref name="punch"/> and back to where it was; vibrato counts the swings, elasticity how far they go past the start (0..1).</summary>
    public static Tween PunchScale(Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(new PunchScaleChannel(node, Math.Max(1, vibrato), Math.Clamp(elasticity, 0f, 1f)), node, new Vector4(punch, 0, 0), duration)
            .SetEase(Ease.Linear);

    /// <summary>Turns to an angle in degrees (no wrapping: 720 is two full turns).</summary>
    public static Tween Rotate(Node node, float toDegrees, float duration) => Start(new RotationChannel(node), node, new Vector4(toDegrees, 0, 0, 0), duration);

    /// <summary>Spins for ever at a steady rate (degrees per second, negative for clockwise).</summary>
    public static Tween Spin(Node node, float degreesPerSecond)
    {
        var period = degreesPerSecond == 0 ? 1f : 360f / MathF.Abs(degreesPerSecond);
        return Rotate(node, MathF.Sign(degreesPerSecond) * 360f, period)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
    }

    /// <summary>Fades anything coloured: an interface graphic or a sprite.</summary>
    public static Tween Fade(IColorTarget target, float toAlpha, float duration) =>
        Start(new AlphaChannel(target), LinkOf(target), new Vector4(toAlpha, 0, 0, 0), duration);

    public static Tween Colorize(IColorTarget target, Color to, float duration) =>
        Start(new ColorChannel(target), LinkOf(target), new Vector4(to.R, to.G, to.B, to.A), duration);

    /// <summary>Any float: read at the start, written every frame; linked to a node when given so it dies with it.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, Node? link = null) =>
        Start(new FloatChannel(getter, setter), link, new Vector4(to, 0, 0, 0), duration);

    public static TweenSequence Sequence() => new();

    /// <summary>Kills the tweens of a node; with <paramref name="complete"/> they jump to their end first.</summary>
    public static int Kill(Node node, bool complete = false) => Runner.Kill(node, complete);

    /// <summary>Tweens any channel towards <paramref name="to"/>; it dies with <paramref name="link"/> when one is given.</summary>
    public static Tween Start(TweenChannel channel, Node? link, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(channel);
        if (link is { IsDestroyed: true })
        {
            throw new ObjectDisposedException(link.Name, "cannot tween a destroyed node");
        }

        return Runner.Add(new Tween(channel, link, to, duration));
    }

    private static Node? LinkOf(IColorTarget target) => (target as Component)?.Node;
}
