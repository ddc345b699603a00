using System.Numerics;
using Platform.Scene;

namespace Platform.Tweening.Channels;

/// <summary>A node's world or local position, optionally in hops: arcs of equal height over the eased path.</summary>
internal sealed class PositionChannel(Node node, bool local, float jumpHeight = 0f, int jumps = 0) : TweenChannel
{
    public override bool TryRead(out Vector4 value)
    {
        value = new Vector4(local ? node.LocalPosition : node.Position, 0, 0);
        return true;
    }

    public override void Apply(in TweenFrame frame)
    {
        var p = frame.Point + Lift(frame.Progress);
        if (local)
        {
            node.LocalPosition = p;
        }
        else
        {
            node.Position = p;
        }
    }

    /// <summary>The last arc lands exactly on the end.</summary>
    private Vector2 Lift(float progress)
    {
        if (jumpHeight == 0 || jumps <= 0 || progress >= 1f)
        {
            return Vector2.Zero;
        }

        var s = (progress * jumps) % 1f;
        return new Vector2(0, jumpHeight * 4f * s * (1f - s));
    }
}
