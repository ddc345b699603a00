/*
 * Feeds small SVG texts to SvgRaster.Rasterise and checks the resulting size and RGBA bytes, or
 * the InvalidDataException raised for input it refuses. Pixels are stored row by row at four bytes
 * each, so the tests reach a texel at ((y * width) + x) * 4, with alpha at offset 3. The accepted
 * cases cover straight alpha, internal links, viewBox scaling and colour bleed; the refused ones
 * cover bad sizes and documents that are malformed or reach outside themselves.
 */
namespace ArtForge.Tests;

public sealed class SvgRasterTests
{
    /// <summary>
    /// The size text goes into the root tag as it stands, so callers can also pass a viewBox or a
    /// namespace, or leave an attribute out.
    /// </summary>
    private static string Svg(string size, string body = "") =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" {size}>{body}</svg>";

    [Fact]
    public void Rasterises_at_the_declared_size_with_straight_alpha()
    {
        // Left half opaque red, right half half-transparent blue: straight alpha keeps the blue
        // channel at full strength where premultiplied output would halve it.
        var svg = Svg("width=\"8\" height=\"4\" viewBox=\"0 0 8 4\"",
            "<rect width=\"4\" height=\"4\" fill=\"#FF0000\"/><rect x=\"4\" width=\"4\" height=\"4\" fill=\"#0000FF\" fill-opacity=\"0.5\"/>");
        var sprite = SvgRaster.Rasterise("s", svg, "s.svg");

        Assert.Equal((8, 4), (sprite.Width, sprite.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, sprite.Pixels[..4]);
        // Byte 124 starts the last texel: three rows of 32 bytes, then seven texels of 4. Half of
        // 255 is 127.5, so the alpha check leaves room for rounding.
        var right = sprite.Pixels.AsSpan((7 * 4) + (8 * 4 * 3), 4).ToArray();
        Assert.Equal(255, right[2]);
        Assert.InRange(right[3], 126, 129);
    }

    [Fact]
    public void Links_inside_the_document_are_allowed()
    {
        // The xlink prefix has to be declared here because the helper declares only the SVG
        // namespace. The target "#r" is in the same document, unlike the image links refused
        // further down.
        var svg = Svg("width=\"4\" height=\"4\" xmlns:xlink=\"http://www.w3.org/1999/xlink\"",
            "<defs><rect id=\"r\" width=\"4\" height=\"4\" fill=\"#FF0000\"/></defs><use xlink:href=\"#r\"/>");
        var sprite = SvgRaster.Rasterise("s", svg, "s.svg");
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, sprite.Pixels[..4]);
    }

    [Fact]
    public void A_viewBox_unlike_the_size_is_scaled_onto_the_whole_sprite()
    {
        // Four viewBox units spread over 16 texels give a scale of 4, so the rectangle at x 2
        // starts at texel 8. Texel 7 stays clear, and the opaque corner at 15,15 shows that the
        // drawing fills the full height too.
        var svg = Svg("width=\"16\" height=\"16\" viewBox=\"0 0 4 4\"", "<rect x=\"2\" width=\"2\" height=\"4\" fill=\"#00FF00\"/>");
        var sprite = SvgRaster.Rasterise("s", svg, "s.svg");

        Assert.Equal(0, sprite.Pixels[(7 * 4) + 3]);
        Assert.Equal(255, sprite.Pixels[(8 * 4) + 3]);
        Assert.Equal(255, sprite.Pixels[(((15 * 16) + 15) * 4) + 3]);
    }

    [Fact]
    public void Clear_texels_near_the_art_take_its_colour_and_stay_clear()
    {
        // A white dot in the middle of a clear sprite: the clear ring round it must carry white,
        // not black, so filtering never greys the dot's rim; texels beyond the bleed stay untouched.
        var svg = Svg("width=\"16\" height=\"16\" viewBox=\"0 0 16 16\"", "<rect x=\"7\" y=\"7\" width=\"2\" height=\"2\" fill=\"#FFFFFF\"/>");
        var sprite = SvgRaster.Rasterise("s", svg, "s.svg");
        byte[] At(int x, int y) => sprite.Pixels.AsSpan(((y * 16) + x) * 4, 4).ToArray();

        Assert.Equal(new byte[] { 255, 255, 255, 255 }, At(7, 7));
        Assert.Equal(new byte[] { 255, 255, 255, 0 }, At(6, 7));
        // The dot covers texels 7 and 8, so the first clear one on its right is 9. The colour
        // moves out one texel per pass, making 9 + BleedPasses - 1 the last to turn white and the
        // next one still all zero.
        Assert.Equal(new byte[] { 255, 255, 255, 0 }, At(9 + SvgRaster.BleedPasses - 1, 8));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, At(9 + SvgRaster.BleedPasses, 8));
    }

    /// <summary>
    /// The cases are a fraction, a missing height, zero, a width that is too large and a
    /// percentage. The second argument is the attribute the error must name.
    /// </summary>
    [Theory]
    [InlineData("width=\"12.5\" height=\"8\"", "width")]
    [InlineData("width=\"8\"", "height")]
    [InlineData("width=\"0\" height=\"8\"", "width")]
    [InlineData("width=\"4096\" height=\"8\"", "width")]
    [InlineData("width=\"50%\" height=\"8\"", "width")]
    public void A_size_that_is_not_whole_pixels_is_refused_with_the_file_name(string size, string attribute)
    {
        var e = Assert.Throws<InvalidDataException>(() => SvgRaster.Rasterise("s", Svg(size), "art/ui/Odd.svg"));
        Assert.Contains("art/ui/Odd.svg", e.Message, StringComparison.Ordinal);
        Assert.Contains(attribute, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases are mismatched tags, a root that is not svg, empty text, images linked by file,
    /// web and relative paths, and a doctype declaring an external entity.
    /// </summary>
    [Theory]
    [InlineData("<svg width=\"8\" height=\"8\"><rect></svg>")]
    [InlineData("<html width=\"8\" height=\"8\"/>")]
    [InlineData("")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"8\" height=\"8\"><image xlink:href=\"file:///etc/hostname\" width=\"8\" height=\"8\"/></svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><image href=\"http://example.invalid/a.png\" width=\"8\" height=\"8\"/></svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><image href=\"../ui/Other.png\" width=\"8\" height=\"8\"/></svg>")]
    [InlineData("<!DOCTYPE svg [<!ENTITY x SYSTEM \"file:///etc/hostname\">]><svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><text>&x;</text></svg>")]
    public void Text_that_is_not_a_self_contained_svg_document_is_refused(string text)
    {
        var e = Assert.Throws<InvalidDataException>(() => SvgRaster.Rasterise("s", text, "art/ui/Bad.svg"));
        // The path must open the message, so that a failure among many sources points straight at
        // its file.
        Assert.StartsWith("art/ui/Bad.svg", e.Message, StringComparison.Ordinal);
    }
}
