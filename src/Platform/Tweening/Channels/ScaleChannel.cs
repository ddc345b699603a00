/*
 * Tweens a node's local scale, reading its start from LocalScale and writing each frame's Point
 * straight back.
 */
using System.Numerics;
using Platform.Scene;

namespace Platform.Tweening.Channels;

internal sealed class ScaleChannel(Node node) : TweenChannel
{
    public override bool TryRead(out Vector4 value)
    {
        value = new Vector4(node.LocalScale, 0, 0);
        return true;
    }

    public override void Apply(in TweenFrame frame) => node.LocalScale = frame.Point;
}
