using Platform.Raylib;

namespace Platform.Tests.Raylib;

/// <summary>The size of the art a window samples: half-size pages once the canvas is shown at half size or less, never past the smallest level.</summary>
public sealed class TextureLevelsTests
{
    [Theory]
    [InlineData(1.0f, 0)]
    [InlineData(0.75f, 0)]
    [InlineData(0.51f, 0)]
    [InlineData(540f / 1080f, 1)]
    [InlineData(0.3f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.1f, 2)]
    [InlineData(2.0f, 0)]
    public void The_level_follows_the_pixels_per_canvas_unit(float pixelsPerUnit, int level)
    {
        Assert.Equal(level, TextureLevels.For(pixelsPerUnit));
    }

    [Theory]
    [InlineData(2048, 1216, 1, 1024, 608)]
    [InlineData(2048, 1216, 2, 512, 304)]
    [InlineData(3, 5, 1, 1, 2)]
    [InlineData(1, 1, 2, 1, 1)]
    public void A_level_halves_the_size_down_to_one_texel(int width, int height, int level, int w, int h)
    {
        Assert.Equal((w, h), TextureLevels.Size(width, height, level));
    }
}
