using Platform.Graphics;
using Platform.Raylib;

namespace Platform.Tests.Raylib;

/// <summary>Clip rectangles in canvas units (y up) become texture pixels (y down), scaled with the canvas and rounded outwards.</summary>
public sealed class ScissorPixelsTests
{
    [Theory]
    [InlineData(0, 0, 1080, 1920, 1f, 0, 0, 1080, 1920)]
    [InlineData(0, 0, 1080, 1920, 0.5f, 0, 0, 540, 960)]
    [InlineData(100, 200, 300, 400, 1f, 100, 1320, 300, 400)]
    [InlineData(100, 200, 300, 400, 0.5f, 50, 660, 150, 200)]
    [InlineData(10.2f, 1800.4f, 100.1f, 50f, 0.5f, 5, 34, 51, 26)]
    [InlineData(0, 1900, 1080, 20, 0.25f, 0, 0, 270, 5)]
    [InlineData(500, 500, 0, 0, 0.5f, 250, 710, 0, 0)]
    public void Clips_scale_with_the_canvas_and_keep_every_pixel_they_touch(
        float x, float y, float w, float h, float scale, int px, int top, int pw, int ph)
    {
        Assert.Equal((px, top, pw, ph), RaylibRenderer.ScissorPixels(new Rect(x, y, w, h), 1920, scale));
    }
}
