/*
 * Builds boxes and buttons from rectangles measured from the parent's bottom-left corner, and
 * plays a tap on them.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>Small builders for canvas trees under a headless host.</summary>
internal static class UiFixture
{
    public static RectNode Box(Node parent, string name, Rect rect)
    {
        var node = new RectNode(name).Place(Vector2.Zero, rect.Size, rect.Min, Vector2.Zero);
        node.SetParent(parent);
        return node;
    }

    public static (RectNode Node, Button Button) ButtonAt(Node parent, string name, Rect rect)
    {
        var node = Box(parent, name, rect);
        // This Image is the graphic that the button's tints are applied to.
        node.AddComponent<Image>();
        return (node, node.AddComponent<Button>());
    }

    public static void Tap(HeadlessHost host, Vector2 at)
    {
        // Press and release get a frame each, so components can react to both.
        host.PressPointer(at);
        host.Step();
        host.ReleasePointer();
        host.Step();
    }
}
