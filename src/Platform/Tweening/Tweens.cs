using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

namespace Platform.Tweening;

/// <summary>Makes tweens on the current host: moves, jumps, scales, punches, turns, fades, fills and sizes.</summary>
public static class Tweens
{
    public static TweenRunner Runner => Runtime.Host.Tweens;

    public static Tween Move(Node node, Vector2 to, float duration) => Make(TweenKind.Position, node, node, new Vector4(to, 0, 0), duration);

    public static Tween LocalMove(Node node, Vector2 to, float duration) => Make(TweenKind.LocalPosition, node, node, new Vector4(to, 0, 0), duration);

    public static Tween AnchorMove(RectNode node, Vector2 to, float duration) => Make(TweenKind.AnchoredPosition, node, node, new Vector4(to, 0, 0), duration);

    /// <summary>Arcs to a world position: <paramref name="count"/> hops of <paramref name="height"/>.</summary>
    public static Tween Jump(Node node, Vector2 to, float height, int count, float duration, bool local = false)
    {
        var t = Make(local ? TweenKind.LocalJump : TweenKind.Jump, node, node, new Vector4(to, 0, 0), duration);
        t.Height = height;
        t.Count = Math.Max(1, count);
        return t;
    }

    public static Tween Scale(Node node, Vector2 to, float duration) => Make(TweenKind.Scale, node, node, new Vector4(to, 0, 0), duration);

    public static Tween Scale(Node node, float to, float duration) => Scale(node, new Vector2(to), duration);

    /// <summary>Springs the scale out by <paramref name="punch"/> and back to where it was; vibrato counts the swings, elasticity how far they go past the start (0..1).</summary>
    public static Tween PunchScale(Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var t = Make(TweenKind.PunchScale, node, node, new Vector4(punch, 0, 0), duration).SetEase(Ease.Linear);
        t.Count = Math.Max(1, vibrato);
        t.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return t;
    }

    /// <summary>Turns to an angle in degrees (no wrapping: 720 is two full turns).</summary>
    public static Tween Rotate(Node node, float toDegrees, float duration) => Make(TweenKind.Rotate, node, node, new Vector4(toDegrees, 0, 0, 0), duration);

    /// <summary>Spins for ever at a steady rate (degrees per second, negative for clockwise).</summary>
    public static Tween Spin(Node node, float degreesPerSecond)
    {
        var period = degreesPerSecond == 0 ? 1f : 360f / MathF.Abs(degreesPerSecond);
        return Make(TweenKind.Rotate, node, node, new Vector4(MathF.Sign(degreesPerSecond) * 360f, 0, 0, 0), period)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
    }

    public static Tween Fade(Graphic graphic, float toAlpha, float duration) => Make(TweenKind.Fade, graphic.Node, graphic, new Vector4(toAlpha, 0, 0, 0), duration);

    public static Tween Fade(SpriteRenderer sprite, float toAlpha, float duration) => Make(TweenKind.Fade, sprite.Node, sprite, new Vector4(toAlpha, 0, 0, 0), duration);

    public static Tween Fade(CanvasGroup group, float toAlpha, float duration) => Make(TweenKind.GroupFade, group.Node, group, new Vector4(toAlpha, 0, 0, 0), duration);

    public static Tween Colorize(IColorTarget target, Color to, float duration) =>
        Make(TweenKind.Color, (target as Component)?.Node, target, new Vector4(to.R, to.G, to.B, to.A), duration);

    public static Tween Fill(Image image, float toAmount, float duration) => Make(TweenKind.Fill, image.Node, image, new Vector4(toAmount, 0, 0, 0), duration);

    public static Tween Size(RectNode node, Vector2 to, float duration) => Make(TweenKind.Size, node, node, new Vector4(to, 0, 0), duration);

    /// <summary>Any float: read at the start, written every frame; linked to a node when given so it dies with it.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, Node? link = null)
    {
        var t = Make(TweenKind.Float, link, null, new Vector4(to, 0, 0, 0), duration);
        t.Getter = getter;
        t.Setter = setter;
        return t;
    }

    public static TweenSequence Sequence() => new();

    /// <summary>Kills the tweens of a node; with <paramref name="complete"/> they jump to their end first.</summary>
    public static int Kill(Node node, bool complete = false) => Runner.Kill(node, complete);

    private static Tween Make(TweenKind kind, Node? link, object? target, Vector4 to, float duration)
    {
        if (link is { IsDestroyed: true })
        {
            throw new ObjectDisposedException(link.Name, "cannot tween a destroyed node");
        }

        return Runner.Add(new Tween(kind, link, target, to, duration));
    }
}
