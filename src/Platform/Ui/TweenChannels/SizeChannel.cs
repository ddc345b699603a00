using System.Numerics;
using Platform.Tweening;

namespace Platform.Ui.TweenChannels;

/// <summary>A rectangle's size in canvas units, whatever its anchors make of it.</summary>
internal sealed class SizeChannel(RectNode rect) : TweenChannel
{
    public override bool TryRead(out Vector4 value)
    {
        value = new Vector4(rect.Size, 0, 0);
        return true;
    }

    public override void Apply(in TweenFrame frame) => rect.SetSize(frame.Point);
}
