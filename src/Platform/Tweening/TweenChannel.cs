using System.Numerics;

namespace Platform.Tweening;

/// <summary>
/// One animated property of a tween's target, like a transform's position: it reads where the
/// property stands when the tween starts and shows each value the tween computes after that.
/// Values travel as four floats so one tween body serves points, angles, alphas and colours.
/// </summary>
public abstract class TweenChannel
{
    /// <summary>The property's value now; false when the target is gone, which ends the tween.</summary>
    public abstract bool TryRead(out Vector4 value);

    public abstract void Apply(in TweenFrame frame);
}
