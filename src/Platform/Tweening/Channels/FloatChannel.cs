using System.Numerics;

namespace Platform.Tweening.Channels;

/// <summary>Any float behind a getter and a setter.</summary>
internal sealed class FloatChannel(Func<float> getter, Action<float> setter) : TweenChannel
{
    public override bool TryRead(out Vector4 value)
    {
        value = new Vector4(getter(), 0, 0, 0);
        return true;
    }

    public override void Apply(in TweenFrame frame) => setter(frame.Value.X);
}
