/*
 * Checks how a Label sizes, places and layers its text inside a 100 by 40 box at the canvas's
 * origin. Sizing is read straight from the label after its properties change, while alignment and
 * colours need a stepped frame and are read from the recorded draw commands.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Tests.Text;
using Platform.Text;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost host = new() { Recorder = new RecordingRenderer() };
    private readonly Label label;

    public LabelTests()
    {
        var node = new RectNode("Label").Place(Vector2.Zero, new Vector2(100, 40), Vector2.Zero, Vector2.Zero);
        node.SetParent(host.Scene.Canvas);
        label = node.AddComponent<Label>();
        label.Font = new Font(FixedWidthRasterizer.Face());
        label.FontSize = 20;
        label.LineSpacing = 1f;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Shrink_to_fit_finds_the_largest_size_that_fits_and_never_goes_below_the_minimum()
    {
        label.Text = "aaaa bbbb cccc dddd eeee";
        label.ShrinkToFit = true;
        label.MinFontSize = 4;

        // On one line at size 20 the 24 characters would be 240 wide against 100, so the size has
        // to drop.
        Assert.True(label.ShownFontSize < 20);
        Assert.True(label.PreferredSize.Y <= 40.5f && label.PreferredSize.X <= 100.5f);

        label.MinFontSize = 15;
        label.Text = "a b c d e f g h i j k l m n o p q r s t u v w x y z";
        Assert.Equal(15, label.ShownFontSize);
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, 0f)]
    [InlineData(HorizontalAlign.Center, 30f)]
    [InlineData(HorizontalAlign.Right, 60f)]
    public void Alignment_places_the_line_in_the_rectangle(HorizontalAlign align, float left)
    {
        // The expected offsets rest on 10 units per character at size 20: four take 40 and leave
        // 60 free, which Center halves to 30 and Right puts wholly on the left.
        label.Text = "abcd";
        label.Alignment = align;

        host.Step();

        var glyphs = host.Recorder!.Commands.Single(c => c.Kind == DrawKind.Triangles);
        Assert.Equal(left, glyphs.Bounds.X, 2);
        Assert.Equal("abcd", host.Recorder.Texts.Single());
    }

    [Fact]
    public void Outline_and_shadow_draw_copies_under_the_text_in_their_own_colours()
    {
        label.Text = "ab";
        label.Color = new Color(255, 255, 0);
        label.OutlineColor = new Color(0, 0, 255);
        label.ShadowColor = new Color(0, 0, 0, 128);

        host.Step();

        var draws = host.Recorder!.Commands.Where(c => c.Kind == DrawKind.Triangles).ToList();
        // One shadow, eight outline copies and the text itself make 10 draws. Later draws cover
        // earlier ones, so the shadow comes first and the text last.
        Assert.Equal(10, draws.Count);
        Assert.Equal(new Color(0, 0, 0, 128), draws[0].Color);
        Assert.All(draws.Skip(1).Take(8), d => Assert.Equal(new Color(0, 0, 255), d.Color));
        Assert.Equal(new Color(255, 255, 0), draws[^1].Color);
    }
}
