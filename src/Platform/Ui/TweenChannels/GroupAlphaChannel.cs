/*
 * Lets a tween drive a canvas group's alpha, carried in X with the other three components left at
 * zero.
 */
using System.Numerics;
using Platform.Tweening;

namespace Platform.Ui.TweenChannels;

internal sealed class GroupAlphaChannel(CanvasGroup group) : TweenChannel
{
    public override bool TryRead(out Vector4 value)
    {
        value = new Vector4(group.Alpha, 0, 0, 0);
        return true;
    }

    public override void Apply(in TweenFrame frame) => group.Alpha = frame.Value.X;
}
