using System.Numerics;
using Platform.Scene;

namespace Platform.Graphics;

/// <summary>
/// Walks the scene in draw order: the world layer through the camera, sorted by sorting order
/// (scene order breaks ties), then the canvas depth-first in sibling order with masks clipping
/// their subtrees. What an opaque cover later in the order hides is not drawn: on a software
/// renderer every pixel filled costs, and a page over a background over a sky fills the window
/// three times.
/// </summary>
public static class RenderPass
{
    // Cover bands narrower than this are not worth a second draw of what they would cut.
    private const int MaxBands = 4;

    // Far outside any canvas: a clip edge that cuts nothing.
    private const float Beyond = 100_000f;

    [ThreadStatic]
    private static List<SortEntry>? worldScratch;

    [ThreadStatic]
    private static List<Cover>? coverScratch;

    public static void Draw(SceneGraph scene, IRenderer renderer)
    {
        var covers = coverScratch ??= new List<Cover>(8);
        covers.Clear();
        var canvasRect = new Rect(0, 0, CanvasSize.Portrait.Width, CanvasSize.Portrait.Height);
        var sequence = 0;
        CollectCovers(scene.Canvas, canvasRect, covers, ref sequence);

        // The last cover of the whole canvas hides everything before it, the world layer too.
        var firstDrawn = 0;
        for (var i = covers.Count - 1; i >= 0; i--)
        {
            if (Contains(covers[i].Rect, canvasRect))
            {
                firstDrawn = covers[i].Sequence;
                break;
            }
        }

        var state = new PassState(renderer, covers, firstDrawn);
        if (firstDrawn == 0)
        {
            DrawWorld(scene, renderer);
        }

        renderer.SetView(Matrix3x2.Identity);
        DrawNode(scene.Canvas, ref state);
        covers.Clear();
    }

    private static void DrawWorld(SceneGraph scene, IRenderer renderer)
    {
        renderer.SetView(scene.Camera.WorldToCanvasMatrix);
        var list = worldScratch ??= new List<SortEntry>(256);
        list.Clear();
        Collect(scene.World, list);
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        SortStable(span);
        for (var i = 0; i < span.Length; i++)
        {
            span[i].Drawable.Draw(renderer);
        }

        list.Clear();
    }

    // Numbers the canvas drawables in draw order (as DrawNode meets them) and notes each cover
    // with the part of it its masks leave showing.
    private static void CollectCovers(Node node, Rect clip, List<Cover> covers, ref int sequence)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.Components;
        if (TryGetClip(components, out var rect))
        {
            clip = clip.Intersect(rect);
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable drawable and not Behaviour { Enabled: false })
            {
                sequence++;
                if (drawable is IOpaqueCover cover && cover.TryGetCover(out var covered))
                {
                    covered = covered.Intersect(clip);
                    if (covered.Width > 0 && covered.Height > 0)
                    {
                        covers.Add(new Cover(sequence, covered));
                    }
                }
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectCovers(children[i], clip, covers, ref sequence);
        }
    }

    private static bool TryGetClip(IReadOnlyList<Component> components, out Rect rect)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IClipper clipper and not Behaviour { Enabled: false } && clipper.TryGetClipRect(out rect))
            {
                return true;
            }
        }

        rect = default;
        return false;
    }

    private static void Collect(Node node, List<SortEntry> list)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable drawable and not Behaviour { Enabled: false })
            {
                var order = drawable is ISortedDrawable sorted ? sorted.SortingOrder : 0;
                list.Add(new SortEntry(order, list.Count, drawable));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], list);
        }
    }

    private static void DrawNode(Node node, ref PassState state)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var renderer = state.Renderer;
        var components = node.Components;
        var clipped = TryGetClip(components, out var rect);
        if (clipped)
        {
            renderer.PushClip(rect);
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable drawable and not Behaviour { Enabled: false })
            {
                state.Sequence++;
                if (state.Sequence >= state.FirstDrawn)
                {
                    DrawUncovered(drawable, ref state);
                }
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], ref state);
        }

        if (clipped)
        {
            renderer.PopClip();
        }
    }

    // A drawable with bounds is cut down to the horizontal bands no later cover spanning its
    // width hides (a backdrop under a full-width page shows only above and below it); one left
    // with nothing showing is not drawn at all.
    private static void DrawUncovered(IDrawable drawable, ref PassState state)
    {
        if (drawable is not IOpaqueCover bounded || !HasLaterCover(ref state))
        {
            drawable.Draw(state.Renderer);
            return;
        }

        var b = bounded.CanvasBounds;
        Span<float> bands = stackalloc float[MaxBands * 2];
        bands[0] = b.Y;
        bands[1] = b.YMax;
        var count = 1;
        var cut = false;
        var covers = state.Covers;
        for (var c = 0; c < covers.Count && count > 0; c++)
        {
            var cover = covers[c];
            if (cover.Sequence <= state.Sequence || cover.Rect.X > b.X || cover.Rect.XMax < b.XMax)
            {
                continue;
            }

            if (!Subtract(bands, ref count, cover.Rect.Y, cover.Rect.YMax, ref cut))
            {
                // More pieces than worth drawing separately: draw it whole.
                drawable.Draw(state.Renderer);
                return;
            }
        }

        if (!cut)
        {
            drawable.Draw(state.Renderer);
            return;
        }

        // The bands reach past the bounds on every side the cover left open: text and outlines
        // may spill over their rectangles and must not be cut where nothing hides them.
        for (var i = 0; i < count; i++)
        {
            var lo = bands[i * 2] <= b.Y ? -Beyond : bands[i * 2];
            var hi = bands[(i * 2) + 1] >= b.YMax ? Beyond : bands[(i * 2) + 1];
            state.Renderer.PushClip(new Rect(-Beyond, lo, 2 * Beyond, hi - lo));
            drawable.Draw(state.Renderer);
            state.Renderer.PopClip();
        }
    }

    private static bool HasLaterCover(ref PassState state) =>
        state.Covers.Count > 0 && state.Covers[^1].Sequence > state.Sequence;

    /// <summary>Takes [lo, hi] out of the sorted bands; false when the result would need more than <see cref="MaxBands"/>.</summary>
    internal static bool Subtract(Span<float> bands, ref int count, float lo, float hi, ref bool cut)
    {
        Span<float> result = stackalloc float[MaxBands * 2];
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var a = bands[i * 2];
            var z = bands[(i * 2) + 1];
            if (hi <= a || lo >= z)
            {
                if (n == MaxBands)
                {
                    return false;
                }

                result[n * 2] = a;
                result[(n * 2) + 1] = z;
                n++;
                continue;
            }

            cut = true;
            if (lo > a)
            {
                if (n == MaxBands)
                {
                    return false;
                }

                result[n * 2] = a;
                result[(n * 2) + 1] = lo;
                n++;
            }

            if (hi < z)
            {
                if (n == MaxBands)
                {
                    return false;
                }

                result[n * 2] = hi;
                result[(n * 2) + 1] = z;
                n++;
            }
        }

        result[..(n * 2)].CopyTo(bands);
        count = n;
        return true;
    }

    private static bool Contains(in Rect outer, in Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    /// <summary>
    /// Insertion sort by order, keeping scene order among equals. The list is nearly sorted frame to
    /// frame and short, and unlike the library sort this allocates nothing.
    /// </summary>
    private static void SortStable(Span<SortEntry> items)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].Order > item.Order)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    private readonly record struct SortEntry(int Order, int Sequence, IDrawable Drawable);

    private readonly record struct Cover(int Sequence, Rect Rect);

    private struct PassState(IRenderer renderer, List<Cover> covers, int firstDrawn)
    {
        public readonly IRenderer Renderer = renderer;
        public readonly List<Cover> Covers = covers;
        public readonly int FirstDrawn = firstDrawn;
        public int Sequence;
    }
}
