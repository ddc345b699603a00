/*
 * Checks the arithmetic that places a window on a screen, and the text line that remembers it, on
 * plain numbers without opening a window. First sizes a window that has no remembered place,
 * Restore fits a remembered one into the work area, and Minimum bounds how small it may get. In
 * these rectangles y grows downwards and the title bar lies above Y, outside the height. Parse and
 * Format of WindowMemory are held together by a round trip.
 */
using System.Numerics;
using Platform.Raylib;

namespace Platform.Tests.Raylib;

public sealed class WindowPlacementTests
{
    private static readonly Vector2 Canvas = new(1080, 1920);

    [Theory]
    // A laptop's 1366×768 less a 40 px panel: 0.35 of the canvas would not leave room for the
    // title bar, so the next tidy scale down.
    [InlineData(0, 0, 1366, 728, 360, 640)]
    [InlineData(0, 0, 1920, 1040, 540, 960)]
    [InlineData(0, 0, 1920, 1000, 486, 864)]
    [InlineData(0, 0, 2560, 1400, 540, 960)]
    [InlineData(0, 0, 3840, 2120, 540, 960)]
    [InlineData(0, 0, 800, 560, 270, 480)]
    public void The_first_window_is_the_largest_tidy_scale_that_fits_with_its_title_bar(int x, int y, int w, int h, int width, int height)
    {
        var work = new WindowRect(x, y, w, h);

        // The last argument caps the size: a 3840 × 2120 work area still gives 540 × 960.
        var rect = WindowPlacement.First(work, Canvas, (540, 960));

        Assert.Equal((width, height), (rect.Width, rect.Height));
        Assert.True(rect.Y - WindowPlacement.TitleBar >= work.Y, $"the title bar is above the screen: {rect}");
        Assert.True(rect.Bottom <= work.Bottom && rect.X >= work.X && rect.Right <= work.Right, $"{rect} leaves {work}");
    }

    /// <summary>
    /// The results leave 40 above for the title bar and 8 at the other sides. So y 5000 becomes
    /// 1080 - 8 - 960 = 112, a 100 × 100 window grows to 360 × 640, and an oversized one shrinks to
    /// 1904 × 1032.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 540, 960, 100, 100, 540, 960)]
    [InlineData(-3000, 5000, 540, 960, 8, 112, 540, 960)]
    [InlineData(300, 0, 100, 100, 300, 40, 360, 640)]
    [InlineData(0, 0, 5000, 5000, 8, 40, 1904, 1032)]
    public void A_remembered_window_comes_back_whole_on_the_screen(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var work = new WindowRect(0, 0, 1920, 1080);

        var rect = WindowPlacement.Restore(new WindowRect(x, y, w, h), work);

        Assert.Equal(new WindowRect(ex, ey, ew, eh), rect);
    }

    [Fact]
    public void The_minimum_is_readable_but_never_larger_than_the_screen()
    {
        Assert.Equal(WindowPlacement.ReadableMinimum, WindowPlacement.Minimum(new WindowRect(0, 0, 1366, 728)));
        // With only 480 rows the minimum has to give way, or the window could never fit together
        // with its frame.
        var small = WindowPlacement.Minimum(new WindowRect(0, 0, 640, 480));
        Assert.True(small.Height <= 480 - WindowPlacement.TitleBar - WindowPlacement.Border, $"{small}");
    }

    /// <summary>
    /// A line needs the word, four numbers and a flag of 0 or 1. A negative x is valid, a zero
    /// width is not, and the line end is optional.
    /// </summary>
    [Theory]
    [InlineData("window 10 20 540 960 1\n", true)]
    [InlineData("window -1920 0 400 700 0", true)]
    [InlineData("window 10 20 540 960", false)]
    [InlineData("window 10 20 0 960 0", false)]
    [InlineData("window 10 20 540 960 2", false)]
    [InlineData("window ten 20 540 960 0", false)]
    [InlineData("", false)]
    [InlineData("\0\0\0", false)]
    public void The_kept_line_reads_back_or_counts_as_none(string text, bool reads)
    {
        var parsed = WindowMemory.Parse(text);

        Assert.Equal(reads, parsed is not null);
        if (parsed is { } p)
        {
            Assert.Equal(WindowMemory.Format(p.Rect, p.Fullscreen).Trim(), text.Trim());
        }
    }
}
