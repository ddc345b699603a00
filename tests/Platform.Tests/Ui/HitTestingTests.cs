/*
 * Checks which button a pointer press reaches when boxes overlap, nest, hide, or lie under covers,
 * groups and masks. A test builds its tree on the headless host's canvas with the UiFixture
 * helpers, subscribes to button events, then drives the pointer and steps frames before it
 * asserts. Simple cases use Tap; those that look at the held state press, step and release by
 * hand. Siblings added later draw on top, so the order of the building calls matters.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Ui;
using static Platform.Tests.Ui.UiFixture;

namespace Platform.Tests.Ui;

public sealed class HitTestingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no nodes or held pointer carry over from
    /// one case to the next.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_top_most_button_in_draw_order_gets_the_click()
    {
        var (_, under) = ButtonAt(host.Scene.Canvas, "Under", new Rect(100, 100, 200, 200));
        var (_, over) = ButtonAt(host.Scene.Canvas, "Over", new Rect(150, 150, 200, 200));
        var clicks = "";
        under.Clicked += () => clicks += "under ";
        over.Clicked += () => clicks += "over ";

        // (200, 200) lies in both squares, where Over wins because it was added last; (120, 120)
        // lies only in Under, as Over starts at 150.
        Tap(host, new Vector2(200, 200));
        Tap(host, new Vector2(120, 120));

        Assert.Equal("over under ", clicks);
    }

    [Fact]
    public void A_child_graphic_passes_its_touch_to_the_button_above_it()
    {
        var (node, button) = ButtonAt(host.Scene.Canvas, "Button", new Rect(0, 0, 300, 100));
        var label = Box(node, "Icon", new Rect(10, 10, 50, 50));
        label.AddComponent<Image>();
        var clicked = 0;
        button.Clicked += () => clicked++;

        // The point is inside the icon, which spans 10 to 60 in the button's space. The icon has
        // an Image but no Button, so the click has to go to the parent node's.
        Tap(host, new Vector2(20, 20));

        Assert.Equal(1, clicked);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("disabled")]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    public void Buttons_that_cannot_take_the_touch_do_not_click(string how)
    {
        var (node, button) = ButtonAt(host.Scene.Canvas, "B", new Rect(0, 0, 100, 100));
        var clicked = 0;
        button.Clicked += () => clicked++;
        switch (how)
        {
            case "hidden": node.SetActive(false); break;
            case "disabled": button.Enabled = false; break;
            case "not interactable": button.Interactable = false; break;
            // Serves "group not interactable": the group switches the button off while the
            // button's own Interactable stays untouched.
            default: node.AddComponent<CanvasGroup>().Interactable = false; break;
        }

        Tap(host, new Vector2(50, 50));

        Assert.Equal(0, clicked);
    }

    [Fact]
    public void A_hidden_cover_lets_the_touch_through_but_a_shown_cover_blocks_it()
    {
        var (_, button) = ButtonAt(host.Scene.Canvas, "B", new Rect(0, 0, 100, 100));
        // Added after the button and as large as the 1080 by 1920 canvas, so its plain Image stops
        // the touch although nothing on it reacts to a click.
        var cover = Box(host.Scene.Canvas, "Dim", new Rect(0, 0, 1080, 1920));
        cover.AddComponent<Image>();
        var clicked = 0;
        button.Clicked += () => clicked++;

        Tap(host, new Vector2(50, 50));
        Assert.Equal(0, clicked);

        cover.SetActive(false);
        Tap(host, new Vector2(50, 50));
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_is_transparent_to_touches()
    {
        var (_, button) = ButtonAt(host.Scene.Canvas, "B", new Rect(0, 0, 100, 100));
        var overlay = Box(host.Scene.Canvas, "Overlay", new Rect(0, 0, 500, 500));
        overlay.AddComponent<Image>();
        overlay.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var clicked = 0;
        button.Clicked += () => clicked++;

        Tap(host, new Vector2(50, 50));

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_mask_hides_the_part_of_a_button_outside_it_from_touches()
    {
        var viewport = Box(host.Scene.Canvas, "Viewport", new Rect(0, 0, 200, 200));
        viewport.AddComponent<Mask>();
        var (_, button) = ButtonAt(viewport, "Long", new Rect(0, 0, 600, 100));
        var clicked = 0;
        button.Clicked += () => clicked++;

        // x = 400 is inside the 600-wide button but beyond the 200-wide mask; x = 150 is inside
        // both.
        Tap(host, new Vector2(400, 50));
        Assert.Equal(0, clicked);

        Tap(host, new Vector2(150, 50));
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void Press_and_release_on_different_buttons_is_no_click_but_both_notices_come()
    {
        var (_, a) = ButtonAt(host.Scene.Canvas, "A", new Rect(0, 0, 100, 100));
        var (_, b) = ButtonAt(host.Scene.Canvas, "B", new Rect(200, 0, 100, 100));
        var log = "";
        a.Pressed += () => log += "press ";
        a.Released += () => log += "release ";
        a.Clicked += () => log += "click ";
        b.Clicked += () => log += "b ";

        host.PressPointer(new Vector2(50, 50));
        host.Step();
        Assert.True(a.IsPressed);
        // The move gets its own frame, so the release happens over B. A still gets Released
        // because it took the press, and B must not click because it was never pressed.
        host.MovePointer(new Vector2(250, 50));
        host.Step();
        host.ReleasePointer();
        host.Step();

        Assert.Equal("press release ", log);
        Assert.False(a.IsPressed);
    }

    [Fact]
    public void The_pressed_look_tints_the_target_graphic_while_held()
    {
        var (node, button) = ButtonAt(host.Scene.Canvas, "B", new Rect(0, 0, 100, 100));
        var image = node.GetComponent<Image>()!;

        host.PressPointer(new Vector2(50, 50));
        host.Step();
        Assert.Equal(button.PressedTint, image.Tint);

        host.ReleasePointer();
        host.Step();
        Assert.Equal(button.NormalTint, image.Tint);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_hidden_or_destroyed_while_held_ends_its_press_once_and_never_clicks(bool destroy)
    {
        var (node, button) = ButtonAt(host.Scene.Canvas, "B", new Rect(0, 0, 100, 100));
        var log = "";
        button.Clicked += () => log += "click ";
        button.Released += () => log += "release ";
        host.PressPointer(new Vector2(50, 50));
        host.Step();

        if (destroy)
        {
            node.Destroy();
        }
        else
        {
            node.SetActive(false);
        }

        host.ReleasePointer();
        host.Step();
        // Showing the node again checks that the ended press does not come back: the single
        // "release " stems from the hide or destroy, and the later pointer release adds nothing.
        node.SetActive(true);
        host.Step();

        Assert.Equal("release ", log);
        Assert.False(button.IsPressed);
    }
}
