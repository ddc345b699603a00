/*
 * Reads and writes the property a tween drives, picked by Kind. TryReadCurrent packs the present
 * value into a Vector4, and Apply blends StartValue and EndValue and unpacks the result into the
 * same property. Jumps add an arc to that blend through Jumped, while punches replace it through
 * Punched. Both shapes follow rawT, the time fraction before easing, so the ease does not distort
 * their rhythm.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

namespace Platform.Tweening;

public sealed partial class Tween
{
    /// <summary>
    /// Each case tests the target's type as well as the kind, so a null or mismatched target, or a
    /// Float without a getter, falls to the default and returns false with a zero value.
    /// </summary>
    private bool TryReadCurrent(out Vector4 value)
    {
        value = default;
        switch (Kind)
        {
            case TweenKind.Position or TweenKind.Jump when Target is Node n:
                value = new Vector4(n.Position, 0, 0);
                return true;
            case TweenKind.LocalPosition or TweenKind.LocalJump when Target is Node n:
                value = new Vector4(n.LocalPosition, 0, 0);
                return true;
            case TweenKind.AnchoredPosition when Target is RectNode r:
                value = new Vector4(r.AnchoredPosition, 0, 0);
                return true;
            case TweenKind.Scale or TweenKind.PunchScale when Target is Node n:
                value = new Vector4(n.LocalScale, 0, 0);
                return true;
            case TweenKind.Rotate when Target is Node n:
                value = new Vector4(n.LocalRotation, 0, 0, 0);
                return true;
            case TweenKind.Fade when Target is IColorTarget c:
                value = new Vector4(c.Color.Alpha, 0, 0, 0);
                return true;
            case TweenKind.GroupFade when Target is CanvasGroup g:
                value = new Vector4(g.Alpha, 0, 0, 0);
                return true;
            case TweenKind.Color when Target is IColorTarget c:
                value = ToVector(c.Color);
                return true;
            case TweenKind.Fill when Target is Image i:
                value = new Vector4(i.FillAmount, 0, 0, 0);
                return true;
            case TweenKind.Size when Target is RectNode r:
                value = new Vector4(r.Size, 0, 0);
                return true;
            case TweenKind.Float when Getter is not null:
                value = new Vector4(Getter(), 0, 0, 0);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Shows the value at an eased fraction of loop <paramref name="loop"/> (counted for incremental loops only).</summary>
    private void Apply(float eased, int loop, float rawT)
    {
        var change = EndValue - StartValue;
        // The ends are written as given, not recomputed, so a tween lands on its value exactly.
        var v = eased == 1f ? EndValue : eased == 0f ? StartValue : StartValue + (change * eased);
        // Shifts the whole range by one change per loop: from 0 to 90, halfway through loop 2,
        // gives 45 + 180 = 225.
        if (loop != 0)
        {
            v += change * loop;
        }

        switch (Kind)
        {
            // Passing false skips the arc, so a plain move writes v unchanged.
            case TweenKind.Position:
                ((Node)Target!).Position = Jumped(v, rawT, false);
                break;
            case TweenKind.LocalPosition:
                ((Node)Target!).LocalPosition = new Vector2(v.X, v.Y);
                break;
            case TweenKind.Jump:
                ((Node)Target!).Position = Jumped(v, rawT, true);
                break;
            case TweenKind.LocalJump:
                ((Node)Target!).LocalPosition = Jumped(v, rawT, true);
                break;
            case TweenKind.AnchoredPosition:
                ((RectNode)Target!).AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenKind.Scale:
                ((Node)Target!).LocalScale = new Vector2(v.X, v.Y);
                break;
            // The blended v is ignored here, because EndValue holds the punch's size and not a
            // scale to reach.
            case TweenKind.PunchScale:
                ((Node)Target!).LocalScale = Punched(rawT);
                break;
            case TweenKind.Rotate:
                ((Node)Target!).LocalRotation = v.X;
                break;
            case TweenKind.Fade:
                // Builds on the colour the target has now, so a change made to it elsewhere during
                // the fade is kept.
                var c = (IColorTarget)Target!;
                c.Color = c.Color.WithAlpha(v.X);
                break;
            case TweenKind.GroupFade:
                ((CanvasGroup)Target!).Alpha = v.X;
                break;
            case TweenKind.Color:
                ((IColorTarget)Target!).Color = ToColor(v);
                break;
            case TweenKind.Fill:
                ((Image)Target!).FillAmount = v.X;
                break;
            case TweenKind.Size:
                ((RectNode)Target!).SetSize(new Vector2(v.X, v.Y));
                break;
            case TweenKind.Float:
                Setter?.Invoke(v.X);
                break;
        }
    }

    /// <summary>Arcs of equal height, one per jump, over the eased path; the last arc lands exactly on the end.</summary>
    private Vector2 Jumped(Vector4 v, float rawT, bool jump)
    {
        var p = new Vector2(v.X, v.Y);
        // Without a height or a hop there is no arc, and the point stays on the straight path.
        if (!jump || Height == 0 || Count <= 0)
        {
            return p;
        }

        // The fraction within the current hop: with Count 3, rawT 0.5 gives 1.5, so s is 0.5, the
        // middle of the second hop.
        var s = (rawT * Count) % 1f;
        if (rawT >= 1f)
        {
            s = 0f;
        }

        // The parabola 4s(1 - s) is 0 at both ends of a hop and 1 at its middle, so Height is the
        // peak offset.
        return p + new Vector2(0, Height * 4f * s * (1f - s));
    }

    /// <summary>A spring: out by the punch and back, <see cref="Count"/> half-swings dying away; elasticity scales the swings past the start.</summary>
    private Vector2 Punched(float rawT)
    {
        var origin = new Vector2(StartValue.X, StartValue.Y);
        // Both ends return the start scale itself, so no rounding from the sine is left on the
        // node.
        if (rawT >= 1f || rawT <= 0f)
        {
            return origin;
        }

        // Each unit of Count adds half a sine period; the floor of 1 keeps a zero count from
        // flattening the punch.
        var swing = MathF.Sin(rawT * MathF.PI * Math.Max(1, Count));
        if (swing < 0)
        {
            // Only swings below the start are scaled: 0 removes them and 1 leaves them at full
            // size.
            swing *= Elasticity;
        }

        var punch = new Vector2(EndValue.X, EndValue.Y);
        // The factor 1 - rawT fades the swings. With Count 2, Elasticity 1 and a punch of 0.4, the
        // offset is +0.3 at rawT 0.25 and -0.1 at 0.75.
        return origin + (punch * swing * (1f - rawT));
    }

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// An ease that overshoots or an incremental loop can leave 0..255, so each channel is rounded
    /// and clamped before the cast to byte.
    /// </summary>
    private static Color ToColor(Vector4 v) => new(
        (byte)Math.Clamp(MathF.Round(v.X), 0, 255),
        (byte)Math.Clamp(MathF.Round(v.Y), 0, 255),
        (byte)Math.Clamp(MathF.Round(v.Z), 0, 255),
        (byte)Math.Clamp(MathF.Round(v.W), 0, 255));
}
