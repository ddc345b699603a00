/*
 * Lets a tween drive an image's fill amount, carried in X with the other three components left at
 * zero.
 */
using System.Numerics;
using Platform.Tweening;

namespace Platform.Ui.TweenChannels;

internal sealed class FillChannel(Image image) : TweenChannel
{
    public override bool TryRead(out Vector4 value)
    {
        value = new Vector4(image.FillAmount, 0, 0, 0);
        return true;
    }

    public override void Apply(in TweenFrame frame) => image.FillAmount = frame.Value.X;
}
