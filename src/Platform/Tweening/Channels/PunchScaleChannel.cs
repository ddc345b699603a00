using System.Numerics;
using Platform.Scene;

namespace Platform.Tweening.Channels;

/// <summary>
/// A spring on the scale: out by the punch (the tween's end value) and back to the start,
/// <paramref name="swings"/> half-swings dying away; elasticity scales the swings past the start.
/// </summary>
internal sealed class PunchScaleChannel(Node node, int swings, float elasticity) : TweenChannel
{
    public override bool TryRead(out Vector4 value)
    {
        value = new Vector4(node.LocalScale, 0, 0);
        return true;
    }

    public override void Apply(in TweenFrame frame)
    {
        var origin = new Vector2(frame.Start.X, frame.Start.Y);
        var t = frame.Progress;
        if (t >= 1f || t <= 0f)
        {
            node.LocalScale = origin;
            return;
        }

        var swing = MathF.Sin(t * MathF.PI * Math.Max(1, swings));
        if (swing < 0)
        {
            swing *= elasticity;
        }

        var punch = new Vector2(frame.End.X, frame.End.Y);
        node.LocalScale = origin + (punch * swing * (1f - t));
    }
}
