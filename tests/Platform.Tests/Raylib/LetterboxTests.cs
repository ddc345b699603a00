/*
 * Checks the arithmetic that fits a portrait canvas whole into a window and converts window pixels
 * back to canvas units.
 */
using System.Numerics;
using Platform.Raylib;

namespace Platform.Tests.Raylib;

public class LetterboxTests
{
    private static readonly Vector2 Canvas = new(1080, 1920);

    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0)]
    [InlineData(500, 1000, 0.46296296f, 0, 55.555557f)]
    public void Canvas_fits_whole_and_centred(float w, float h, float scale, float offX, float offY)
    {
        // For 1920 × 1080 the smaller ratio wins, 1080/1920 = 0.5625. The canvas is then 607.5
        // wide, which leaves (1920 − 607.5)/2 = 656.25 on each side.
        var box = Letterbox.Fit(new Vector2(w, h), Canvas);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offX, box.Offset.X, 2);
        Assert.Equal(offY, box.Offset.Y, 2);
    }

    [Fact]
    public void Window_pixels_map_to_canvas_units_with_y_up()
    {
        var box = Letterbox.Fit(new Vector2(1920, 1080), Canvas);
        var bottomLeft = box.WindowToCanvas(new Vector2(656.25f, 1080));
        var topRight = box.WindowToCanvas(new Vector2(656.25f + 607.5f, 0));
        Assert.Equal(Vector2.Zero, bottomLeft);
        Assert.True(Vector2.Distance(Canvas, topRight) < 0.01f);
        // x = 10 falls in the left bar, which ends at 656.25.
        Assert.False(box.IsInside(box.WindowToCanvas(new Vector2(10, 500))));
    }

    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1920, 1080, 608, 1080)]
    [InlineData(2160, 3840, 2160, 3840)]
    [InlineData(181, 180, 101, 180)]
    [InlineData(1, 1, 1, 1)]
    public void The_canvas_is_drawn_at_the_pixel_size_the_window_shows_it(float w, float h, int pixelWidth, int pixelHeight)
    {
        // Sizes are rounded to whole pixels: 607.5 becomes 608, 101.25 becomes 101, and in a 1 × 1
        // window 0.5625 becomes 1.
        Assert.Equal((pixelWidth, pixelHeight), Letterbox.Fit(new Vector2(w, h), Canvas).PixelSize);
    }
}
