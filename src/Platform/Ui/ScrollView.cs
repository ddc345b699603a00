using System.Numerics;
using Platform.Loop;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// A viewport (its own rectangle, clipped by a <see cref="Mask"/> on the same node) over a larger
/// content rectangle that follows drags and glides on with inertia after release, kept inside
/// the viewport's edges.
/// </summary>
public sealed class ScrollView : Behaviour
{
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 lastPointer;
    private bool isDragging;

    public RectNode? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units one wheel notch moves the content.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>The velocity left after one second of gliding (0 stops at once, 1 never slows).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity { get; private set; }

    public bool IsDragging => isDragging;

    /// <summary>0 at the top (or left), 1 at the bottom (or right) end of the scroll range, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (lo, hi) = Limits();
            var p = Content?.AnchoredPosition ?? Vector2.Zero;
            return new Vector2(Fraction(p.X, hi.X, lo.X), Fraction(p.Y, lo.Y, hi.Y));
        }
        set
        {
            if (Content is null)
            {
                return;
            }

            var (lo, hi) = Limits();
            Content.AnchoredPosition = new Vector2(
                Horizontal ? hi.X + ((lo.X - hi.X) * value.X) : Content.AnchoredPosition.X,
                Vertical ? lo.Y + ((hi.Y - lo.Y) * value.Y) : Content.AnchoredPosition.Y);
        }
    }

    public override void Update()
    {
        if (isDragging || Content is null || Velocity == Vector2.Zero)
        {
            return;
        }

        var dt = Runtime.Time.UnscaledDeltaTime;
        var before = Content.AnchoredPosition;
        var target = Clamp(before + (Velocity * dt));
        Content.AnchoredPosition = target;
        var decay = MathF.Pow(DecelerationRate, dt);
        var v = Velocity * decay;

        // A glide that met an edge stops on that axis.
        if (target.X != before.X + (Velocity.X * dt))
        {
            v.X = 0;
        }

        if (target.Y != before.Y + (Velocity.Y * dt))
        {
            v.Y = 0;
        }

        Velocity = v.LengthSquared() < 1f ? Vector2.Zero : v;
    }

    internal void StopInertia() => Velocity = Vector2.Zero;

    /// <summary>
    /// Moves the content by wheel notches: turning the wheel up brings the content above (or, in a
    /// view that only scrolls sideways, to the left) into sight, as a drag downwards would.
    /// </summary>
    internal void Scroll(float notches)
    {
        if (Content is null || isDragging || !float.IsFinite(notches))
        {
            return;
        }

        Velocity = Vector2.Zero;
        var step = notches * WheelStep;
        var move = Vertical ? new Vector2(0, -step) : Horizontal ? new Vector2(step, 0) : Vector2.Zero;
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition + move);
    }

    internal void BeginDrag(Vector2 pointer)
    {
        isDragging = true;
        dragStartPointer = pointer;
        lastPointer = pointer;
        dragStartContent = Content?.AnchoredPosition ?? Vector2.Zero;
        Velocity = Vector2.Zero;
    }

    internal void Drag(Vector2 pointer, float dt)
    {
        if (Content is null)
        {
            return;
        }

        var delta = Axes(pointer - dragStartPointer);
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = Clamp(dragStartContent + delta);
        if (dt > 0)
        {
            // Smoothed, so one jittery frame does not decide the fling.
            var instant = (Content.AnchoredPosition - before) / dt;
            Velocity = Vector2.Lerp(Velocity, instant, MathF.Min(1f, dt * 10f));
        }

        lastPointer = pointer;
    }

    internal void EndDrag() => isDragging = false;

    protected override void OnEnable()
    {
        WantsUpdate = true;
    }

    protected override void OnDisable()
    {
        isDragging = false;
        Velocity = Vector2.Zero;
    }

    private static float Fraction(float v, float a, float b) => MathF.Abs(b - a) < 1e-3f ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>The content positions that keep it covering the viewport: low and high per axis.</summary>
    private (Vector2 Lo, Vector2 Hi) Limits()
    {
        if (Content is null || Owner is not RectNode viewport)
        {
            return (Vector2.Zero, Vector2.Zero);
        }

        var view = viewport.LocalRect;
        var content = Content.LocalRect;
        var offset = Content.LocalPosition - Content.AnchoredPosition;

        // Anchored position a that puts the content's top at the view's top, and its bottom at the view's bottom.
        var topAligned = view.YMax - content.YMax - offset.Y;
        var bottomAligned = view.Y - content.Y - offset.Y;
        var leftAligned = view.X - content.X - offset.X;
        var rightAligned = view.XMax - content.XMax - offset.X;
        var lo = new Vector2(MathF.Min(leftAligned, rightAligned), topAligned);
        var hi = new Vector2(leftAligned, MathF.Max(topAligned, bottomAligned));
        return (lo, hi);
    }

    private Vector2 Clamp(Vector2 p)
    {
        var (lo, hi) = Limits();
        return new Vector2(
            Horizontal ? Math.Clamp(p.X, lo.X, MathF.Max(lo.X, hi.X)) : p.X,
            Vertical ? Math.Clamp(p.Y, lo.Y, MathF.Max(lo.Y, hi.Y)) : p.Y);
    }
}
