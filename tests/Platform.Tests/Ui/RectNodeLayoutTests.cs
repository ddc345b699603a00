/*
 * Checks the rectangle a RectNode gets from its anchors, pivot, size and parent, with y pointing
 * up from the bottom-left corner. The tests build small trees on the 1080 by 1920 canvas and
 * compare WorldBounds through AssertRect, or probe single points. No test steps the host, so the
 * layout has to be current as soon as a property or parent changes.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class RectNodeLayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The anchors span a share of the parent, sizeDelta is added to that span, and the pivot sets
    /// which point of the child is held in place. In the last row, anchors 0.25 to 0.75 of 800 span
    /// 400, plus 10 gives 410, and the left edge is 200 + 5 = 205.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition, parent size -> rectangle in the parent's bottom-left space
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), Vector2.Zero, new(400, 200), new Rect(150, 75, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 50), new(10, 20), new(400, 200), new Rect(10, 20, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(100, 50), new(-10, -20), new(400, 200), new Rect(290, 130, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-20, -40), Vector2.Zero, new(400, 200), new Rect(10, 20, 380, 160) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, 60), Vector2.Zero, new(400, 200), new Rect(0, 140, 400, 60) },
        { new(0.25f, 0), new(0.75f, 1), new(0, 0), new(10, 0), new(5, 0), new(800, 100), new Rect(205, 0, 410, 100) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_give_the_expected_rectangle(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Vector2 parentSize, Rect expected)
    {
        // With zero anchors and pivot the parent's corner sits on the canvas origin, so the
        // child's WorldBounds can be compared with a rectangle in the parent's space.
        var parent = new RectNode("Parent") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, SizeDelta = parentSize };
        parent.SetParent(host.Scene.Canvas);
        var child = new RectNode("Child") { AnchorMin = aMin, AnchorMax = aMax, Pivot = pivot, SizeDelta = sizeDelta, AnchoredPosition = anchored };
        child.SetParent(parent);

        AssertRect(expected, child.WorldBounds);
    }

    [Fact]
    public void A_child_follows_when_its_parent_is_resized_and_keeps_its_anchored_position()
    {
        var parent = new RectNode("Parent").Place(Vector2.Zero, new Vector2(200, 200));
        parent.SetParent(host.Scene.Canvas);
        var corner = new RectNode("Corner").Place(Vector2.One, new Vector2(20, 20), new Vector2(-5, -5));
        corner.SetParent(parent);

        parent.SizeDelta = new Vector2(400, 300);

        // The corner stays 5 units in from the parent's top right: 400 - 5 - 20 = 375 and 300 - 5
        // - 20 = 275.
        AssertRect(new Rect(375, 275, 20, 20), corner.WorldBounds);
        Assert.Equal(new Vector2(-5, -5), corner.AnchoredPosition);
    }

    [Fact]
    public void A_top_level_rectangle_lays_out_inside_the_whole_canvas()
    {
        var full = new RectNode("Full").Stretch(left: 40, bottom: 0, right: 40, top: 100);
        full.SetParent(host.Scene.Canvas);

        AssertRect(new Rect(40, 0, 1000, 1820), full.WorldBounds);
    }

    [Fact]
    public void Under_a_plain_node_a_rectangle_lays_out_in_a_canvas_sized_space_at_that_node()
    {
        var screen = new Platform.Scene.Node("Screen") { LocalPosition = new Vector2(100, 0) };
        screen.SetParent(host.Scene.Canvas);
        var title = new RectNode("Title").Place(new Vector2(0.5f, 1f), new Vector2(200, 50), Vector2.Zero, new Vector2(0.5f, 1f));
        title.SetParent(screen);

        // The middle of a 1080-wide space shifted by 100 is x = 640, and half the title's width
        // puts its left edge at 540; the top edge gives 1920 - 50 = 1870.
        AssertRect(new Rect(540, 1870, 200, 50), title.WorldBounds);
    }

    [Fact]
    public void Reparenting_lays_the_rectangle_out_in_its_new_parent()
    {
        var small = new RectNode("Small").Place(Vector2.Zero, new Vector2(100, 100));
        small.SetParent(host.Scene.Canvas);
        var fill = new RectNode("Fill").Stretch();
        fill.SetParent(host.Scene.Canvas);
        Assert.Equal(new Vector2(1080, 1920), fill.Size);

        fill.SetParent(small);

        AssertRect(new Rect(0, 0, 100, 100), fill.WorldBounds);
    }

    [Fact]
    public void Scale_and_rotation_are_honoured_by_point_tests()
    {
        var r = new RectNode("R").Place(new Vector2(0.5f, 0.5f), new Vector2(100, 20));
        r.SetParent(host.Scene.Canvas);
        var c = new Vector2(540, 960);
        // The half extents are 50 by 10, so 45 along x is inside. The quarter turn below swaps the
        // axes, and halving the scale then leaves only 25 along the long one.
        Assert.True(r.ContainsWorldPoint(c + new Vector2(45, 0)));

        r.LocalRotation = 90;
        Assert.False(r.ContainsWorldPoint(c + new Vector2(45, 0)));
        Assert.True(r.ContainsWorldPoint(c + new Vector2(0, 45)));

        r.LocalScale = new Vector2(0.5f, 0.5f);
        Assert.False(r.ContainsWorldPoint(c + new Vector2(0, 45)));
    }

    /// <summary>
    /// Compares to three decimals, so float rounding in the layout does not fail a test.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
