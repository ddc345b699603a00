using System.Numerics;
using Platform.Scene;

namespace Platform.Graphics;

/// <summary>
/// Walks the scene in draw order: the world layer through the camera, sorted by sorting order
/// (scene order breaks ties), then the canvas depth-first in sibling order with masks clipping
/// their subtrees.
/// </summary>
public static class RenderPass
{
    [ThreadStatic]
    private static List<SortEntry>? worldScratch;

    public static void Draw(SceneGraph scene, IRenderer renderer)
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
        renderer.SetView(Matrix3x2.Identity);
        DrawNode(scene.Canvas, renderer);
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

    private static void DrawNode(Node node, IRenderer renderer)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var clipped = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IClipper clipper and not Behaviour { Enabled: false } && clipper.TryGetClipRect(out var rect))
            {
                renderer.PushClip(rect);
                clipped = true;
                break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable drawable and not Behaviour { Enabled: false })
            {
                drawable.Draw(renderer);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], renderer);
        }

        if (clipped)
        {
            renderer.PopClip();
        }
    }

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
}
