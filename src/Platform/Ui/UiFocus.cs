using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Platform.Loop;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// Keyboard and gamepad play on every screen without a line of screen code: focus rests on one of
/// the buttons a tap could reach right now (so a popup's backdrop keeps it inside the popup) or on
/// an <see cref="IFocusArea"/>; Tab and Shift+Tab walk them in reading order, the arrows move to the
/// nearest one that way, Enter and Space press. The ring stays hidden until a key asks for it and
/// hides again when the mouse moves, so mouse and keys mix freely. A reachable button's
/// <see cref="Button.Hotkey"/> answers its key first (the lobby's Enter starts the stage).
/// </summary>
public sealed class UiFocus
{
    /// <summary>Canvas units the pointer must move before the ring gives way to the mouse.</summary>
    public const float PointerMoveSlack = 4f;

    private const float RowTolerance = 24f;
    private const float RingPadding = 6f;
    private const float RingThickness = 10f;
    private const float EdgeThickness = 5f;
    private static readonly Color RingColor = new(255, 214, 64);

    // A dark line either side of the gold, so the ring reads on light panels as well as dark ones.
    private static readonly Color EdgeColor = new(46, 36, 72);
    private static readonly Comparison<Component> ReadingOrder = CompareReadingOrder;

    private readonly List<Component> candidates = [];
    private readonly List<Node> walk = [];
    private readonly RectNode?[] bars = new RectNode?[12];
    private RectNode? ring;
    private Vector2 lastPointer;
    private bool hasLastPointer;

    /// <summary>The button or area the keys act on; null when nothing has focus.</summary>
    public Component? Focused { get; private set; }

    /// <summary>The ring shows: the keys are in charge until the mouse moves.</summary>
    public bool IsRingVisible { get; private set; }

    internal void Process(IHost host)
    {
        var keys = host.Keyboard;
        var pointer = host.Pointer;
        var canvas = host.Scene.Canvas;
        if (hasLastPointer && (pointer.IsPressed || Vector2.Distance(pointer.Position, lastPointer) > PointerMoveSlack))
        {
            IsRingVisible = false;
        }

        lastPointer = pointer.Position;
        hasLastPointer = true;

        if (Focused is not null && !IsReachable(canvas, Focused))
        {
            Focused = null;
        }

        if (IsRingVisible && Focused is null)
        {
            // What had focus went away (a popup opened over it, a page closed): follow the keys there.
            Focused = FirstChoice(canvas);
            IsRingVisible = Focused is not null;
        }

        HandleKeys(canvas, keys);
        UpdateRing(canvas, host.Time);
    }

    /// <summary>Shows the ring on this button or area (a screen's first choice, a test).</summary>
    public void FocusOn(Component target)
    {
        Focused = target;
        IsRingVisible = true;
    }

    private void HandleKeys(Node canvas, Keyboard keys)
    {
        if (!keys.IsAnyPressed)
        {
            return;
        }

        // A direction hotkey (the lobby's stage arrows) always answers, Tab still walks everything;
        // an Enter hotkey gives way to the button the ring is on.
        if (TryHotkey(canvas, keys, directionsOnly: IsRingVisible && Focused is not null))
        {
            return;
        }

        var forward = keys.IsPressed(Key.Tab);
        var backward = keys.IsPressed(Key.BackTab);
        var hasDirection = keys.TryGetDirection(out var dx, out var dy);
        var submit = keys.IsSubmitPressed;
        if (!forward && !backward && !hasDirection && !submit)
        {
            return;
        }

        Consume(keys);
        if (!IsRingVisible || Focused is null)
        {
            // The first key only shows where focus is, so a stray press never acts.
            Focused ??= FirstChoice(canvas);
            IsRingVisible = Focused is not null;
            return;
        }

        if (forward || backward)
        {
            Focused = Step(canvas, Focused, forward ? 1 : -1) ?? Focused;
        }
        else if (hasDirection)
        {
            if (Focused is IFocusArea area && area.MoveCursor(dx, dy))
            {
                return;
            }

            Focused = Nearest(canvas, Focused, new Vector2(dx, dy)) ?? Focused;
        }
        else if (Focused is Button button)
        {
            button.SimulateClick();
        }
        else if (Focused is IFocusArea area)
        {
            area.PressCursor();
        }
    }

    private static void Consume(Keyboard keys)
    {
        keys.Consume(Key.Tab);
        keys.Consume(Key.BackTab);
        keys.Consume(Key.Up);
        keys.Consume(Key.Down);
        keys.Consume(Key.Left);
        keys.Consume(Key.Right);
        keys.Consume(Key.Enter);
        keys.Consume(Key.Space);
    }

    private bool TryHotkey(Node canvas, Keyboard keys, bool directionsOnly)
    {
        Collect(canvas);
        foreach (var c in candidates)
        {
            if (c is Button { Hotkey: not Key.None } button && keys.IsPressed(button.Hotkey)
                && (!directionsOnly || button.Hotkey is Key.Up or Key.Down or Key.Left or Key.Right))
            {
                keys.Consume(button.Hotkey);
                button.SimulateClick();
                return true;
            }
        }

        return false;
    }

    /// <summary>An area first (the board is what a stage is played on), else the button nearest the middle.</summary>
    private Component? FirstChoice(Node canvas)
    {
        Collect(canvas);
        Component? best = null;
        var bestDistance = float.MaxValue;
        var middle = new Vector2(CanvasSize.Portrait.Width / 2f, CanvasSize.Portrait.Height / 2f);
        foreach (var c in candidates)
        {
            if (c is IFocusArea)
            {
                return c;
            }

            var d = Vector2.DistanceSquared(FocusRect(c).Center, middle);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }

        return best;
    }

    private Component? Step(Node canvas, Component from, int step)
    {
        Collect(canvas);
        if (candidates.Count == 0)
        {
            return null;
        }

        candidates.Sort(ReadingOrder);
        var at = candidates.IndexOf(from);
        var next = at < 0 ? 0 : (at + step + candidates.Count) % candidates.Count;
        return candidates[next];
    }

    /// <summary>The candidate that way whose middle is closest, straying sideways counting double.</summary>
    private Component? Nearest(Node canvas, Component from, Vector2 direction)
    {
        Collect(canvas);
        var origin = FocusRect(from).Center;
        Component? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (ReferenceEquals(c, from))
            {
                continue;
            }

            var v = FocusRect(c).Center - origin;
            var along = Vector2.Dot(v, direction);
            if (along <= 1f)
            {
                continue;
            }

            var aside = MathF.Abs((v.X * direction.Y) - (v.Y * direction.X));
            var score = along + (2f * aside);
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }

        return best;
    }

    private static int CompareReadingOrder(Component a, Component b)
    {
        var ca = FocusRect(a).Center;
        var cb = FocusRect(b).Center;
        if (MathF.Abs(ca.Y - cb.Y) > RowTolerance)
        {
            return cb.Y.CompareTo(ca.Y);
        }

        return ca.X.CompareTo(cb.X);
    }

    /// <summary>Every button and area a tap could reach now, in tree order.</summary>
    private void Collect(Node canvas)
    {
        candidates.Clear();
        walk.Clear();
        walk.Add(canvas);
        while (walk.Count > 0)
        {
            var node = walk[^1];
            walk.RemoveAt(walk.Count - 1);
            if (!node.ActiveInHierarchy || ReferenceEquals(node, ring))
            {
                continue;
            }

            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Button or IFocusArea && IsReachable(canvas, components[i]))
                {
                    candidates.Add(components[i]);
                }
            }

            var children = node.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                walk.Add(children[i]);
            }
        }
    }

    /// <summary>A tap on its middle would land on it: shown, interactable, on the canvas and not covered.</summary>
    private static bool IsReachable(Node canvas, Component c)
    {
        if (c.IsDestroyed || c.Node is not RectNode node || !node.ActiveInHierarchy)
        {
            return false;
        }

        var bounds = node.WorldBounds;
        var middle = bounds.Center;
        if (bounds.Width <= 0f || bounds.Height <= 0f || !new Rect(0, 0, CanvasSize.Portrait.Width, CanvasSize.Portrait.Height).Contains(middle))
        {
            return false;
        }

        if (c is Button button)
        {
            return button.IsInteractableInHierarchy && UiRaycaster.ButtonFor(UiRaycaster.Raycast(canvas, middle)) == button;
        }

        if (c is IFocusArea area && area.IsFocusable && (c as Behaviour)?.IsActiveAndEnabled != false)
        {
            // The area itself takes no touches (the board reads the raw pointer): anything of the
            // interface under its middle is something in front of it.
            var hit = UiRaycaster.Raycast(canvas, middle);
            return hit is null || IsUnder(hit, node);
        }

        return false;
    }

    private static bool IsUnder(Node hit, Node root)
    {
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, root))
            {
                return true;
            }
        }

        return false;
    }

    private static Rect FocusRect(Component c) =>
        c is IFocusArea area ? area.CursorRect : ((RectNode)c.Owner).WorldBounds;

    private void UpdateRing(Node canvas, FrameTime time)
    {
        var show = IsRingVisible && Focused is not null;
        if (!show)
        {
            ring?.SetActive(false);
            return;
        }

        if (ring is null || ring.IsDestroyed)
        {
            ring = MakeRing();
        }

        if (!ReferenceEquals(ring.Parent, canvas))
        {
            ring.SetParent(canvas);
        }

        // Whatever the game brought to the front since, the ring is drawn over it.
        if (canvas.Children[^1] != ring)
        {
            ring.SetAsLastSibling();
        }

        ring.SetActive(true);
        var r = FocusRect(Focused!);

        // A slow breath, so the ring reads as "here" without flashing.
        var alpha = 0.8f + (0.2f * MathF.Sin((float)time.UnscaledTime * 5f));
        Frame(0, Grow(r, RingPadding + EdgeThickness + RingThickness), EdgeThickness, EdgeColor.WithAlpha(alpha));
        Frame(4, Grow(r, RingPadding + RingThickness), RingThickness, RingColor.WithAlpha(alpha));
        Frame(8, Grow(r, RingPadding), EdgeThickness, EdgeColor.WithAlpha(alpha));
    }

    private static Rect Grow(in Rect r, float by) => new(r.X - by, r.Y - by, r.Width + (2f * by), r.Height + (2f * by));

    /// <summary>Four bars just inside <paramref name="outer"/>, from bar <paramref name="first"/> on.</summary>
    private void Frame(int first, in Rect outer, float thickness, Color color)
    {
        Place(bars[first]!, outer.X, outer.Y, outer.Width, thickness);
        Place(bars[first + 1]!, outer.X, outer.YMax - thickness, outer.Width, thickness);
        Place(bars[first + 2]!, outer.X, outer.Y + thickness, thickness, outer.Height - (2f * thickness));
        Place(bars[first + 3]!, outer.XMax - thickness, outer.Y + thickness, thickness, outer.Height - (2f * thickness));
        for (var i = first; i < first + 4; i++)
        {
            bars[i]!.GetComponent<Image>()!.Color = color;
        }
    }

    private static void Place(RectNode bar, float x, float y, float width, float height) =>
        bar.Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y), Vector2.Zero);

    private RectNode MakeRing()
    {
        var root = new RectNode("FocusRing") { IsPersistent = true };
        root.Place(Vector2.Zero, new Vector2(CanvasSize.Portrait.Width, CanvasSize.Portrait.Height), Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < bars.Length; i++)
        {
            var bar = new RectNode("FocusRingEdge");
            bar.SetParent(root);
            bar.AddComponent<Image>().RaycastTarget = false;
            bars[i] = bar;
        }

        return root;
    }
}
