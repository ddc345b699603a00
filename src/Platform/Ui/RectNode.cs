using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// A node laid out inside its parent's rectangle: anchors (fractions of the parent's rectangle),
/// a pivot (fraction of its own size), a size delta added to the anchored span and an anchored
/// position of the pivot from the anchor reference point. A rectangle whose parent is not a
/// rectangle (a root, or a plain node holding a screen) lays out in a canvas-sized rectangle
/// starting at that parent's origin.
/// </summary>
public class RectNode : Node
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 reference;

    public RectNode(string name = "Rect")
        : base(name)
    {
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Relayout(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Relayout(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Relayout(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Relayout(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point; moving the node moves this too.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition - reference;
        set => LocalPosition = reference + value;
    }

    /// <summary>Bumped when the size may have changed, so text and meshes know to rebuild.</summary>
    public int LayoutVersion { get; private set; }

    public Vector2 Size
    {
        get
        {
            var parentSize = ParentRect().Size;
            return (parentSize * (anchorMax - anchorMin)) + sizeDelta;
        }
    }

    /// <summary>This rectangle in its own space (the pivot at the origin).</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along both axes whatever the anchors are.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (ParentRect().Size * (anchorMax - anchorMin));

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public RectNode Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        Relayout(new Vector2((left - right) / 2f, (bottom - top) / 2f));
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1 each way) with a fixed size.</summary>
    public RectNode Place(Vector2 anchor, Vector2 size, Vector2 anchoredPosition = default, Vector2? pivotAt = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        sizeDelta = size;
        Relayout(anchoredPosition);
        return this;
    }

    /// <summary>The rectangle's corners in the layer's space (canvas units on the canvas), as an axis-aligned box.</summary>
    public Rect WorldBounds
    {
        get
        {
            var r = LocalRect;
            var m = WorldMatrix;
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
            var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
            var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Whether a point of the layer falls inside this (possibly rotated or scaled) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse))
        {
            return false;
        }

        return LocalRect.Contains(Vector2.Transform(point, inverse));
    }

    protected override void OnParentChanged() => Relayout(AnchoredPosition);

    private Rect ParentRect()
    {
        if (Parent is RectNode r)
        {
            return r.LocalRect;
        }

        var canvas = Runtime.HasHost ? Runtime.Host.Canvas : CanvasSize.Portrait;
        return new Rect(0, 0, canvas.Width, canvas.Height);
    }

    private void Relayout(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        var anchored = AnchoredPosition;
        field = value;
        Relayout(anchored);
    }

    private void Relayout(Vector2 anchored)
    {
        var parent = ParentRect();
        var aMin = parent.Min + (parent.Size * anchorMin);
        var aMax = parent.Min + (parent.Size * anchorMax);
        reference = aMin + ((aMax - aMin) * pivot);
        LocalPosition = reference + anchored;
        LayoutVersion++;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectNode child)
            {
                child.Relayout(child.AnchoredPosition);
            }
        }
    }
}
