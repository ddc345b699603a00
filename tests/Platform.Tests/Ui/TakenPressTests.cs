/*
 * Checks that a press taken by the interface is not also counted by a component that polls the
 * pointer. The constructor puts a BoardReader on the lower 1080 by 1080 of the canvas with its
 * Image out of hit testing, and the tests place other parts above it. A press or tap then runs
 * through the host's frames, and the reader's counters show what got through.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;
using static Platform.Tests.Ui.UiFixture;

namespace Platform.Tests.Ui;

/// <summary>A board that reads the raw pointer under interface parts that may take its presses.</summary>
public sealed class TakenPressTests : IDisposable
{
    /// <summary>
    /// Both points lie on the board; OnButton is also inside the 200 to 300 box that the tests
    /// place there, BesideButton is not.
    /// </summary>
    private static readonly Vector2 OnButton = new(250, 250);
    private static readonly Vector2 BesideButton = new(700, 700);

    private readonly HeadlessHost host = new();
    private readonly BoardReader board;

    public TakenPressTests()
    {
        // The board covers the lower canvas; it takes no touches itself and reads the pointer in its update.
        var area = Box(host.Scene.Canvas, "Board", new Rect(0, 0, 1080, 1080));
        area.AddComponent<Image>().RaycastTarget = false;
        board = area.AddComponent<BoardReader>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Taking a press and clicking are separate: a button that is not interactable and a plain
    /// Image take the press without a click, while a Label and a non-blocking group let it through
    /// to the board.
    /// </summary>
    [Theory]
    [InlineData("button", true, 1, 0)]
    [InlineData("button", false, 0, 1)]
    [InlineData("button not interactable", true, 0, 0)]
    [InlineData("dim backdrop", true, 0, 0)]
    [InlineData("group letting touches through", true, 0, 1)]
    [InlineData("label", true, 0, 1)]
    public void A_press_the_interface_takes_never_reaches_the_board(string over, bool tapOnIt, int clicks, int boardPresses)
    {
        var clicked = 0;
        Button? button = null;
        switch (over)
        {
            case "button":
            case "button not interactable":
                (_, button) = ButtonAt(host.Scene.Canvas, "Button", new Rect(200, 200, 100, 100));
                button.Interactable = over == "button";
                break;
            case "dim backdrop":
                Box(host.Scene.Canvas, "Dim", new Rect(200, 200, 100, 100)).AddComponent<Image>();
                break;
            case "group letting touches through":
                var popup = Box(host.Scene.Canvas, "Popup", new Rect(200, 200, 100, 100));
                popup.AddComponent<Image>();
                popup.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            default:
                Box(host.Scene.Canvas, "Label", new Rect(200, 200, 100, 100)).AddComponent<Label>().Text = "hint";
                break;
        }

        if (button is not null)
        {
            button.Clicked += () => clicked++;
        }

        Tap(host, tapOnIt ? OnButton : BesideButton);

        Assert.Equal(clicks, clicked);
        Assert.Equal(boardPresses, board.FreePresses);
        // The release has to agree with the press, so IsPressTaken must still hold in the frame of
        // the release.
        Assert.Equal(boardPresses, board.FreeReleases);
    }

    [Fact]
    public void The_next_press_beside_the_button_is_free_again()
    {
        ButtonAt(host.Scene.Canvas, "Button", new Rect(200, 200, 100, 100));
        Tap(host, OnButton);
        Tap(host, BesideButton);

        // The first tap is taken and the second is free, so the taken mark must not carry over to
        // a new press.
        Assert.Equal(1, board.FreePresses);
        Assert.Equal(BesideButton, board.LastFreePress);
    }

    [Fact]
    public void A_button_made_during_the_frame_takes_the_next_press_before_the_board_sees_it()
    {
        // The interface runs before any update, so the board never sees a press the button took,
        // even when the button appeared only a frame earlier.
        host.Step();
        ButtonAt(host.Scene.Canvas, "Popup button", new Rect(200, 200, 100, 100));
        host.PressPointer(OnButton);
        host.Step();

        Assert.Equal(0, board.FreePresses);
        // The pointer is still held here, so this reads the mark of the current press.
        Assert.True(host.Pointer.IsPressTaken);
    }

    private sealed class BoardReader : Behaviour
    {
        public int FreePresses { get; private set; }

        public int FreeReleases { get; private set; }

        public Vector2 LastFreePress { get; private set; }

        public override void Update()
        {
            // A tap spans two frames, the press in the first and the release in the second, so one
            // free tap raises each counter by one.
            var pointer = Runtime.Pointer;
            if (pointer.IsFreePress)
            {
                FreePresses++;
                LastFreePress = pointer.Position;
            }

            if (pointer.IsReleased && !pointer.IsPressTaken)
            {
                FreeReleases++;
            }
        }

        /// <summary>
        /// The counters change only in Update, which this component asks for through WantsUpdate.
        /// </summary>
        protected override void OnEnable() => WantsUpdate = true;
    }
}
