/*
 * Carries a colour through a tween as four floats and rounds them back to bytes on each write.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Tweening.Channels;

/// <summary>The whole colour, channel by channel in 0–255 steps.</summary>
internal sealed class ColorChannel(IColorTarget target) : TweenChannel
{
    public override bool TryRead(out Vector4 value)
    {
        var c = target.Color;
        value = new Vector4(c.R, c.G, c.B, c.A);
        return true;
    }

    public override void Apply(in TweenFrame frame)
    {
        var v = frame.Value;
        target.Color = new Color(Byte(v.X), Byte(v.Y), Byte(v.Z), Byte(v.W));
    }

    /// <summary>
    /// Clamping comes before the cast, so out-of-range values stop at the ends: 260 becomes 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);
}
