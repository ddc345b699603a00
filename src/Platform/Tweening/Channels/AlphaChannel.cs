using System.Numerics;
using Platform.Graphics;

namespace Platform.Tweening.Channels;

/// <summary>The alpha of anything coloured (an interface graphic, a sprite), its colour left alone.</summary>
internal sealed class AlphaChannel(IColorTarget target) : TweenChannel
{
    public override bool TryRead(out Vector4 value)
    {
        value = new Vector4(target.Color.Alpha, 0, 0, 0);
        return true;
    }

    public override void Apply(in TweenFrame frame) => target.Color = target.Color.WithAlpha(frame.Value.X);
}
