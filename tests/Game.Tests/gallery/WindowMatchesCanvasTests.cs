using Platform.Raylib;
using Platform.Services;
using TestSupport;

namespace Game.Tests.Gallery;

/// <summary>
/// What the player sees is the window, not the canvas: its own framebuffer, read back on the
/// same frame, must show the canvas scaled into it. Half-faded groups and disabled buttons are
/// where a canvas that keeps alpha below one lets the window's black through.
/// </summary>
[Collection("Game")]
public sealed class WindowMatchesCanvasTests
{
    [DisplayFact]
    public void The_buttons_page_in_the_window_matches_its_canvas_screenshot()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pq-window-match-" + Guid.NewGuid().ToString("N"));
        var canvasShot = Path.Combine(dir, "canvas.png");
        var windowShot = Path.Combine(dir, "window.png");
        try
        {
            var options = new RaylibHostOptions { WindowWidth = 540, WindowHeight = 960, MaxFrames = 30, ScreenshotPath = canvasShot, WindowScreenshotPath = windowShot };
            using (var host = new RaylibHost(options, new HostServices { DataDirectory = dir }))
            {
                Assert.True(host.Open());
                GalleryScreen.Open(host, "buttons");
                host.Run();
            }

            var (cw, ch, canvas) = ImageFile.ReadRgba(canvasShot);
            var (ww, wh, window) = ImageFile.ReadRgba(windowShot);
            Assert.Equal((1080, 1920), (cw, ch));
            Assert.Equal((540, 960), (ww, wh));

            // Every fourth window pixel against the 2 × 2 canvas block it was scaled from;
            // glyph and border edges may round differently, whole areas may not.
            int sampled = 0, off = 0, worst = 0;
            for (var y = 2; y < wh - 2; y += 4)
            {
                for (var x = 2; x < ww - 2; x += 4)
                {
                    var diff = 0;
                    for (var c = 0; c < 3; c++)
                    {
                        var expected = (Channel(canvas, cw, 2 * x, 2 * y, c) + Channel(canvas, cw, (2 * x) + 1, 2 * y, c)
                            + Channel(canvas, cw, 2 * x, (2 * y) + 1, c) + Channel(canvas, cw, (2 * x) + 1, (2 * y) + 1, c)) / 4;
                        diff = Math.Max(diff, Math.Abs(Channel(window, ww, x, y, c) - expected));
                    }

                    sampled++;
                    worst = Math.Max(worst, diff);
                    if (diff > 12)
                    {
                        off++;
                    }
                }
            }

            Assert.True(off * 100 < sampled, $"{off} of {sampled} window pixels differ from the canvas (worst by {worst})");

            // The screenshot itself is opaque, so it shows what the window shows in any viewer.
            for (var i = 3; i < canvas.Length; i += 4 * 97)
            {
                Assert.True(canvas[i] == 255, $"canvas pixel {i / 4} has alpha {canvas[i]}");
            }
        }
        finally
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }

    private static int Channel(byte[] rgba, int width, int x, int y, int c) => rgba[(((y * width) + x) * 4) + c];
}
