/*
 * Checks the triangles an Image sends to the renderer for filled and sliced shapes. The
 * constructor puts one 200 by 100 image at the canvas's bottom-left corner, so expected rectangles
 * read as canvas coordinates with y pointing up. A test sets the image's properties, steps a frame
 * to make the host draw, then reads bounds or vertex counts from the recorded Triangles commands.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class ImageMeshTests : IDisposable
{
    /// <summary>
    /// The recorder has to be set here, because the tests read the draw commands through
    /// host.Recorder.
    /// </summary>
    private readonly HeadlessHost host = new() { Recorder = new RecordingRenderer() };
    private readonly Image image;

    public ImageMeshTests()
    {
        var node = new RectNode("Img").Place(Vector2.Zero, new Vector2(200, 100), Vector2.Zero, Vector2.Zero);
        node.SetParent(host.Scene.Canvas);
        image = node.AddComponent<Image>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Amounts are shares of 200 by 100: Horizontal from Right at 0.25 keeps 50 units, starting at
    /// x = 150. Radial fills sweep about the centre: half a turn clockwise from Top covers the
    /// right half, and a quarter turn clockwise from Bottom covers the lower left quarter.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, bool, float, Rect> Fills => new()
    {
        { FillMethod.Horizontal, FillOrigin.Left, true, 0.25f, new Rect(0, 0, 50, 100) },
        { FillMethod.Horizontal, FillOrigin.Right, true, 0.25f, new Rect(150, 0, 50, 100) },
        { FillMethod.Vertical, FillOrigin.Bottom, true, 0.5f, new Rect(0, 0, 200, 50) },
        { FillMethod.Vertical, FillOrigin.Top, true, 0.5f, new Rect(0, 50, 200, 50) },
        { FillMethod.Radial360, FillOrigin.Top, true, 0.5f, new Rect(100, 0, 100, 100) },
        { FillMethod.Radial360, FillOrigin.Top, false, 0.5f, new Rect(0, 0, 100, 100) },
        { FillMethod.Radial360, FillOrigin.Bottom, true, 0.25f, new Rect(0, 0, 100, 50) },
        { FillMethod.Radial360, FillOrigin.Left, true, 1f, new Rect(0, 0, 200, 100) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Fills_cover_the_expected_part_of_the_rectangle(FillMethod method, FillOrigin origin, bool clockwise, float amount, Rect expected)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        host.Step();

        var bounds = host.Recorder!.Commands.Single(c => c.Kind == DrawKind.Triangles).Bounds;
        Assert.Equal(expected.X, bounds.X, 2);
        Assert.Equal(expected.Y, bounds.Y, 2);
        Assert.Equal(expected.Width, bounds.Width, 2);
        Assert.Equal(expected.Height, bounds.Height, 2);
    }

    [Fact]
    public void A_sliced_gauge_is_cut_at_its_fill_and_keeps_its_end_caps()
    {
        var page = Texture.FromPixels("p", 64, 64, new byte[64 * 64 * 4]);
        image.Sprite = new Sprite("bar", page, new Rect(0, 0, 64, 32), border: new Vector4(16, 8, 16, 8));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.5f;

        host.Step();

        var draw = host.Recorder!.Commands.Single(c => c.Kind == DrawKind.Triangles);
        // Half of 200 puts the cut at x = 100, so the right cap adds no vertices.
        Assert.Equal(new Rect(0, 0, 100, 100), draw.Bounds);

        // The left cap and the cut centre: two columns of three rows.
        Assert.Equal(2 * 3 * 6, draw.VertexCount);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_a_sliced_image_draws_nine_parts()
    {
        image.Type = ImageType.Filled;
        image.FillAmount = 0;
        host.Step();
        Assert.DoesNotContain(host.Recorder!.Commands, c => c.Kind == DrawKind.Triangles);

        var page = Texture.FromPixels("p", 64, 64, new byte[64 * 64 * 4]);
        image.Sprite = new Sprite("frame", page, new Rect(0, 0, 64, 64), border: new Vector4(16, 16, 16, 16));
        // FillAmount is still 0 here, so this also shows that Sliced ignores it: 9 parts of two
        // triangles make 54 vertices.
        image.Type = ImageType.Sliced;
        host.Step();
        Assert.Equal(54, host.Recorder.Commands.Single(c => c.Kind == DrawKind.Triangles).VertexCount);
    }
}
