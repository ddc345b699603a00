using Platform.Raylib;

namespace Platform.Tests.Raylib;

/// <summary>
/// Pictures are read by .NET and decoded from memory: a folder named in any script loads, a page
/// halved for a small window has the halved texels, and a broken file is one clear error.
/// </summary>
public sealed class DecodedPictureTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pq-pictures-" + Guid.NewGuid().ToString("N"), "Zoë 日本語");

    public DecodedPictureTests()
    {
        Directory.CreateDirectory(folder);
    }

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 1)]
    public void A_png_under_a_unicode_folder_decodes_at_each_level(int level, int width, int height)
    {
        var path = Path.Combine(folder, "ページ.png");
        File.WriteAllBytes(path, TwoByTwoPng);

        using var picture = DecodedPicture.Decode(path, level);

        Assert.Equal((width, height), (picture.Width, picture.Height));
        if (level == 0)
        {
            Assert.Equal([255, 0, 0, 255], picture.Rgba[..4].ToArray());
        }
        else
        {
            // Red, green, blue and an empty texel: colour weighted by coverage, alpha the mean.
            Assert.Equal([85, 85, 85, 191], picture.Rgba.ToArray());
        }
    }

    [Fact]
    public void A_file_that_is_not_a_picture_is_one_clear_error()
    {
        var path = Path.Combine(folder, "broken.png");
        File.WriteAllText(path, "not a picture");

        var e = Assert.Throws<InvalidDataException>(() => DecodedPicture.Decode(path, 1));
        Assert.Contains("broken.png", e.Message, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    // A 2 × 2 RGBA PNG: red, green / blue, transparent.
    private static byte[] TwoByTwoPng => Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAE0lEQVR4nGP4z8DwHwyBNIhgAAA/0gX7yxemzgAAAABJRU5ErkJggg==");
}
