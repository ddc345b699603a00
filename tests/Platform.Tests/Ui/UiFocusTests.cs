/*
 * Feeds key presses and pointer moves to a HeadlessHost and checks what holds focus and what gets
 * clicked. Each test begins with Grid, whose buttons append their names to clicks, so the list
 * records both which buttons fired and in what order. Input takes effect through host.Step, which
 * Press calls after each key. CellArea plays a component that handles arrows itself until a move
 * is refused. The test framework makes a new instance per test, so the host and clicks are not
 * shared.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;
using static Platform.Tests.Ui.UiFixture;

namespace Platform.Tests.Ui;

public sealed class UiFocusTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = [];

    public void Dispose() => host.Dispose();

    // A 2×2 grid of buttons in the middle of the canvas: A B on the upper row, C D below.
    private Dictionary<string, Button> Grid()
    {
        var buttons = new Dictionary<string, Button>();
        // Y grows upward here: the row at 1000 is above the row at 700.
        foreach (var (name, x, y) in new[] { ("A", 240, 1000), ("B", 640, 1000), ("C", 240, 700), ("D", 640, 700) })
        {
            var (_, button) = ButtonAt(host.Scene.Canvas, name, new Rect(x, y, 200, 120));
            button.Clicked += () => clicks.Add(name);
            buttons[name] = button;
        }

        return buttons;
    }

    /// <summary>
    /// Gives each key a step of its own, so a later key acts on the focus the earlier one left.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.PressKey(key);
            host.Step();
        }
    }

    /// <summary>
    /// Null while nothing is focused.
    /// </summary>
    private string? FocusedName => host.Focus.Focused?.Node?.Name;

    /// <summary>
    /// From A, four Tabs go B, C, D and wrap to A, and BackTab wraps straight to D. Arrows do not
    /// wrap: Left and Up have no neighbour there and stay on A.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Tab }, "B")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "A")]
    [InlineData(new[] { Key.BackTab }, "D")]
    [InlineData(new[] { Key.Down }, "C")]
    [InlineData(new[] { Key.Right, Key.Down }, "D")]
    [InlineData(new[] { Key.Left }, "A")]
    [InlineData(new[] { Key.Up }, "A")]
    public void Keys_walk_the_buttons_in_reading_order_and_by_direction(Key[] keys, string expected)
    {
        var buttons = Grid();
        host.Focus.FocusOn(buttons["A"]);

        Press(keys);

        Assert.Equal(expected, FocusedName);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_first_key_only_shows_the_ring_then_Enter_and_Space_click_what_it_is_on()
    {
        Grid();

        // Nothing has been focused yet, so this Enter is spent on choosing a button and showing
        // the ring.
        Press(Key.Enter);
        Assert.True(host.Focus.IsRingVisible);
        Assert.NotNull(FocusedName);
        Assert.Empty(clicks);

        var first = FocusedName!;
        Press(Key.Enter, Key.Tab, Key.Space);
        // Enter clicks the first button, Tab moves on without clicking, and Space clicks the next,
        // giving two different names.
        Assert.Equal(2, clicks.Count);
        Assert.Equal(first, clicks[0]);
        Assert.NotEqual(first, clicks[1]);
    }

    [Fact]
    public void Focus_stays_inside_a_popup_and_returns_when_it_closes()
    {
        var buttons = Grid();
        host.Focus.FocusOn(buttons["A"]);
        host.Step();

        // The popup's rectangle covers all four grid buttons, and its Image makes it the backdrop
        // in front of them.
        var popup = Box(host.Scene.Canvas, "Popup", new Rect(0, 0, 1080, 1920));
        popup.AddComponent<Image>();
        ButtonAt(popup, "Ok", new Rect(440, 300, 200, 100));
        ButtonAt(popup, "Cancel", new Rect(700, 300, 200, 100));
        // Focus is still on A until this step lets the host notice the popup.
        host.Step();
        Assert.Equal("Ok", FocusedName);

        // The buttons behind the backdrop cannot be reached by any key.
        Press(Key.Tab, Key.Tab, Key.Tab, Key.Up, Key.Up);
        Assert.Contains(FocusedName, new[] { "Ok", "Cancel" });

        popup.Destroy();
        host.Step();
        // Any grid button is accepted; what matters is that focus did not stay with the destroyed
        // popup.
        Assert.Contains(FocusedName, new[] { "A", "B", "C", "D" });
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    [InlineData("off the canvas")]
    public void Buttons_a_tap_could_not_reach_take_no_focus(string how)
    {
        var buttons = Grid();
        var b = (RectNode)buttons["B"].Owner;
        switch (how)
        {
            case "hidden": b.SetActive(false); break;
            case "not interactable": buttons["B"].Interactable = false; break;
            // An x of 2000 puts the button past the right edge of the canvas, while it stays
            // active and interactable.
            default: b.AnchoredPosition = new Vector2(2000, 1000); break;
        }

        host.Focus.FocusOn(buttons["A"]);
        Press(Key.Tab);

        // Tab from A would normally reach B; with B out of reach, C is next in reading order.
        Assert.Equal("C", FocusedName);
    }

    [Fact]
    public void Moving_the_mouse_hides_the_ring_and_an_Enter_hotkey_answers_only_then()
    {
        var buttons = Grid();
        buttons["D"].Hotkey = Key.Enter;
        buttons["C"].Hotkey = Key.Left;
        host.Focus.FocusOn(buttons["A"]);

        Press(Key.Enter, Key.Left);
        // With the ring showing, Enter belongs to the focused A and not to D's hotkey, while Left
        // still fires C's hotkey and leaves focus where it was.
        Assert.Equal(["A", "C"], clicks);
        Assert.Equal("A", FocusedName);

        host.MovePointer(new Vector2(10, 10));
        host.Step();
        Assert.False(host.Focus.IsRingVisible);

        Press(Key.Enter);
        // The same Enter now reaches D, because the pointer move has hidden the ring.
        Assert.Equal(["A", "C", "D"], clicks);
    }

    [Fact]
    public void An_area_takes_the_arrows_until_its_edge_then_focus_leaves_it()
    {
        Grid();
        var board = Box(host.Scene.Canvas, "Board", new Rect(240, 100, 600, 300));
        var area = board.AddComponent<CellArea>();

        // The first key only gives the area focus; the cursor is still at (0, 0), which is why two
        // Rights then end on cell 2.
        Press(Key.Up);
        Assert.Same(area, host.Focus.Focused);

        Press(Key.Right, Key.Right, Key.Enter);
        Assert.Equal((2, 0), area.Cursor);
        Assert.Equal([(2, 0)], area.Pressed);

        // Past the top row the ring goes up to the buttons above the area.
        Press(Key.Up);
        // Cell 2 starts at x = 240 + 2 × 200 = 640, directly below D, so Up leads there and not to
        // C at 240.
        Assert.Equal("D", FocusedName);
    }

    /// <summary>A 3×1 strip of cells over its node, like a tiny board.</summary>
    private sealed class CellArea : Behaviour, IFocusArea
    {
        public (int X, int Y) Cursor { get; private set; }

        public List<(int, int)> Pressed { get; } = [];

        public bool IsFocusable => true;

        /// <summary>
        /// World rectangle of the current cell, from which focus leaves the area. Three cells of
        /// 200 by 300 fill the 600 by 300 board exactly.
        /// </summary>
        public Rect CursorRect
        {
            get
            {
                var r = ((RectNode)Owner).WorldBounds;
                return new Rect(r.X + (Cursor.X * 200), r.Y + (Cursor.Y * 300), 200, 300);
            }
        }

        /// <summary>
        /// Returns false and keeps the cursor in place when the move would leave the strip, which
        /// lets focus go elsewhere. From (2, 0), a step right gives x = 3 and is refused; with a
        /// single row, so is any vertical step.
        /// </summary>
        public bool MoveCursor(int dx, int dy)
        {
            var (x, y) = (Cursor.X + dx, Cursor.Y + dy);
            if (x is < 0 or > 2 || y != 0)
            {
                return false;
            }

            Cursor = (x, y);
            return true;
        }

        public void PressCursor() => Pressed.Add(Cursor);
    }
}
