using System.Numerics;
using Platform.Scene;

namespace Platform.Tweening.Channels;

/// <summary>A node's local angle in degrees, unwrapped so a tween to 720 turns twice.</summary>
internal sealed class RotationChannel(Node node) : TweenChannel
{
    public override bool TryRead(out Vector4 value)
    {
        value = new Vector4(node.LocalRotation, 0, 0, 0);
        return true;
    }

    public override void Apply(in TweenFrame frame) => node.LocalRotation = frame.Value.X;
}
