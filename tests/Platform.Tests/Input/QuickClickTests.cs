/*
 * Queues pointer input on a headless host between frames and checks what the pointer flags and a
 * button report after each step. The host shows at most one press or release per frame, so a tap
 * takes two frames and further input waits its turn. The constructor builds a fresh host, button
 * and click counter for each test case.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Ui;
using static Platform.Tests.Ui.UiFixture;

namespace Platform.Tests.Input;

/// <summary>Press and release arriving between two polls, as a quick mouse click does in the real window.</summary>
public sealed class QuickClickTests : IDisposable
{
    private static readonly Vector2 At = new(50, 50);

    private readonly HeadlessHost host = new();
    private readonly Button button;
    private int clicks;

    public QuickClickTests()
    {
        (_, button) = ButtonAt(host.Scene.Canvas, "Button", new Rect(0, 0, 100, 100));
        button.Clicked += () => clicks++;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tap_inside_one_frame_presses_now_and_releases_on_the_next_frame()
    {
        host.Tap(At);
        host.Step();
        Assert.True(host.Pointer.IsPressed);
        Assert.True(host.Pointer.IsHeld);
        Assert.False(host.Pointer.IsReleased);
        Assert.True(button.IsPressed);
        // The click comes with the release, which is held back until the next frame.
        Assert.Equal(0, clicks);

        host.Step();
        Assert.False(host.Pointer.IsPressed);
        Assert.False(host.Pointer.IsHeld);
        Assert.True(host.Pointer.IsReleased);
        Assert.Equal(1, clicks);

        host.Step();
        Assert.False(host.Pointer.IsReleased);
        Assert.Equal(1, clicks);
    }

    // Each word is what arrives before one frame: "tap" (press and release), "press", "release", "-" (nothing).
    [Theory]
    [InlineData("tap - -", 1)]
    [InlineData("tap tap - - -", 2)]
    [InlineData("tap tap tap - - - - -", 3)]
    [InlineData("tap press - release - -", 2)]
    [InlineData("press release tap - -", 2)]
    [InlineData("press - - release -", 1)]
    public void Every_press_is_seen_once_and_clicks_once(string script, int presses)
    {
        // In "tap tap - - -" the frames show press, release, press, release, nothing: the second
        // tap arrives in frame 2 but its press waits for frame 3. A script therefore needs two
        // frames per press, and the trailing dashes give the queue time to drain before the totals
        // are compared.
        var pressesSeen = 0;
        var releasesSeen = 0;
        foreach (var word in script.Split(' '))
        {
            switch (word)
            {
                // "-" matches no case, so its frame runs without new input.
                case "tap": host.Tap(At); break;
                case "press": host.PressPointer(At); break;
                case "release": host.ReleasePointer(); break;
            }

            host.Step();
            pressesSeen += host.Pointer.IsPressed ? 1 : 0;
            releasesSeen += host.Pointer.IsReleased ? 1 : 0;
            Assert.False(host.Pointer.IsPressed && host.Pointer.IsReleased, "press and release in one frame");
        }

        Assert.Equal(presses, pressesSeen);
        Assert.Equal(presses, releasesSeen);
        Assert.Equal(presses, clicks);
        Assert.False(host.Pointer.IsHeld);
    }
}
