using System.Numerics;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// Finds what a touch lands on: the top-most node in draw order whose graphic takes touches (or
/// a button without one), skipping hidden nodes, points outside masks and groups that let
/// touches through.
/// </summary>
public static class UiRaycaster
{
    public static Node? Raycast(Node root, Vector2 point) => Visit(root, point);

    /// <summary>The button a touch on <paramref name="hit"/> belongs to: the nearest one at or above it.</summary>
    public static Button? ButtonFor(Node? hit)
    {
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (n.GetComponent<Button>() is { IsActiveAndEnabled: true } b)
            {
                return b;
            }
        }

        return null;
    }

    public static ScrollView? ScrollViewFor(Node? hit)
    {
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (n.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } s)
            {
                return s;
            }
        }

        return null;
    }

    private static Node? Visit(Node node, Vector2 point)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        var components = node.Components;
        var takesTouch = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { BlocksRaycasts: false }:
                    return null;
                case Mask mask when mask.Clips(node, point):
                    return null;
                case Graphic { RaycastTarget: true, IsActiveAndEnabled: true }:
                case Button { IsActiveAndEnabled: true }:
                    takesTouch = true;
                    break;
            }
        }

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Visit(children[i], point) is { } hit)
            {
                return hit;
            }
        }

        return takesTouch && node is RectNode r && r.ContainsWorldPoint(point) ? node : null;
    }
}
