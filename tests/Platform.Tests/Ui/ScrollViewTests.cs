/*
 * Checks dragging, gliding, wheel scrolling, end stops and clipping of a ScrollView. The
 * constructor builds a 400 by 600 masked viewport over content 3000 high, so AnchoredPosition.Y
 * runs from 0 at the top to 2400 at the end, and a button row sits at the content's top. Tests
 * feed the pointer or wheel, step frames, and read the content's position, the row's events or the
 * recorded draw commands.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Ui;
using static Platform.Tests.Ui.UiFixture;

namespace Platform.Tests.Ui;

public sealed class ScrollViewTests : IDisposable
{
    private readonly HeadlessHost host = new() { Recorder = new RecordingRenderer() };
    private readonly ScrollView scroll;
    private readonly RectNode content;
    private readonly Button row;

    public ScrollViewTests()
    {
        var viewport = Box(host.Scene.Canvas, "Viewport", new Rect(100, 100, 400, 600));
        viewport.AddComponent<Mask>();
        viewport.AddComponent<Image>();
        // Anchor and pivot at the top left mean that a positive Y moves the content up and brings
        // its lower part into view.
        content = new RectNode("Content").Place(new Vector2(0, 1), new Vector2(400, 3000), Vector2.Zero, new Vector2(0, 1));
        content.SetParent(viewport);
        (_, row) = ButtonAt(content, "Row", new Rect(0, 2900, 400, 100));
        scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_drag_moves_the_content_cancels_the_press_and_glides_on_after_release()
    {
        var clicks = 0;
        row.Clicked += () => clicks++;
        // The row spans y 600 to 700 on the canvas, so this press lands on it.
        host.PressPointer(new Vector2(300, 650));
        host.Step();
        Assert.True(row.IsPressed);
        // Ten moves of 30 carry the pointer 300 up, past the viewport's top edge at y = 700, and
        // the drag must still follow it one to one.
        for (var y = 650f; y <= 950f; y += 30f)
        {
            host.MovePointer(new Vector2(300, y));
            host.Step();
        }

        Assert.False(row.IsPressed);
        var dragged = content.AnchoredPosition.Y;
        Assert.Equal(300f, dragged, 1);

        host.ReleasePointer();
        host.Step();
        for (var i = 0; i < 30; i++)
        {
            host.Step();
        }

        Assert.True(content.AnchoredPosition.Y > dragged + 50f, "no inertia after release");
        Assert.Equal(0, clicks);
        for (var i = 0; i < 600; i++)
        {
            host.Step();
        }

        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Theory]
    [InlineData(-1f, 120f)]
    [InlineData(-3f, 360f)]
    [InlineData(-100f, 2400f)]
    [InlineData(1f, 0f)]
    public void The_wheel_under_the_pointer_scrolls_the_view_within_its_ends(float notches, float expectedY)
    {
        // A notch is worth 120 units: -100 notches would give 12000 but stop at 2400, and +1 would
        // give -120 but stops at 0.
        host.TurnWheel(notches, new Vector2(300, 400));
        host.Step();
        Assert.Equal(expectedY, content.AnchoredPosition.Y, 2);

        // The wheel is an edge: the next frame does not scroll again.
        host.Step();
        Assert.Equal(expectedY, content.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData("beside the view")]
    [InlineData("over a popup above the view")]
    public void The_wheel_scrolls_nothing_it_is_not_over(string where)
    {
        var at = new Vector2(300, 400);
        if (where == "beside the view")
        {
            at = new Vector2(800, 400);
        }
        else
        {
            // Added after the viewport, the popup lies above it, and its Image keeps the wheel
            // from the view.
            Box(host.Scene.Canvas, "Popup", new Rect(0, 0, 1080, 1920)).AddComponent<Image>();
        }

        host.TurnWheel(-2f, at);
        host.Step();

        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_content_stays_within_its_ends()
    {
        host.PressPointer(new Vector2(300, 650));
        host.Step();
        host.MovePointer(new Vector2(300, 100));
        host.Step();
        host.MovePointer(new Vector2(300, 50));
        host.Step();
        // The pointer went 600 down from the top position, which would put Y below 0 without the
        // end stop.
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 2);

        scroll.NormalizedPosition = new Vector2(0, 1);
        Assert.Equal(2400f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_mask_clips_what_the_content_draws()
    {
        host.Step();
        var commands = host.Recorder!.Commands;
        var clip = commands.Single(c => c.Kind == DrawKind.Clip);
        Assert.Equal(new Rect(100, 100, 400, 600), clip.Bounds);
        // The clip has to stay open until the content is drawn, so its end is the last command.
        Assert.Equal(DrawKind.Unclip, commands[^1].Kind);
    }

    [Fact]
    public void A_short_tap_on_a_row_still_clicks()
    {
        var clicks = 0;
        row.Clicked += () => clicks++;
        Tap(host, new Vector2(300, 650));
        Assert.Equal(1, clicks);
    }
}
