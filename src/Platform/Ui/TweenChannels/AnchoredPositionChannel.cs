/*
 * Lets a tween read and move a rectangle's anchored position, packed as the X and Y of a Vector4.
 */
using System.Numerics;
using Platform.Tweening;

namespace Platform.Ui.TweenChannels;

internal sealed class AnchoredPositionChannel(RectNode rect) : TweenChannel
{
    public override bool TryRead(out Vector4 value)
    {
        value = new Vector4(rect.AnchoredPosition, 0, 0);
        return true;
    }

    public override void Apply(in TweenFrame frame) => rect.AnchoredPosition = frame.Point;
}
