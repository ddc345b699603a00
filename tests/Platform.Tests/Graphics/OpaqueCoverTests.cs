/*
 * Builds small scenes on a headless host, steps one frame and reads the recorded draw commands to
 * see what was drawn and under which clip. Canvas rectangles go in back to front through Fill, one
 * of them is marked Opaque, and host.Step must run before the recorder is read. Rectangles are
 * told apart by colour alone and the world sprite by its texture name, so colours shared within a
 * test would blur its asserts. xUnit makes a new instance for each case, so no commands carry over
 * from one to the next.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

namespace Platform.Tests.Graphics;

/// <summary>
/// What an opaque page hides is not drawn: a full-screen cover skips the world and every canvas
/// drawable before it, a full-width band cuts what lies under it to the bands left showing, and a
/// cover only counts while it really hides (opaque after its groups, unrotated, whole, drawn).
/// </summary>
public sealed class OpaqueCoverTests : IDisposable
{
    private static readonly Color Sky = new(10, 20, 30);
    private static readonly Color Page = new(200, 190, 180);
    private static readonly Color Top = new(1, 2, 3);

    /// <summary>
    /// The recorder has to be set here, because the tests and Draws read host.Recorder without a
    /// null check.
    /// </summary>
    private readonly HeadlessHost host = new() { Recorder = new RecordingRenderer() };
    /// <summary>
    /// 4 × 4 texels of 4 bytes make the 64 bytes; the name "page" is what the first test looks for
    /// in a draw's Text.
    /// </summary>
    private readonly Texture texture = Texture.FromPixels("page", 4, 4, new byte[64]);

    /// <summary>
    /// Each value but None breaks one condition for hiding; None is the control in which the cover
    /// does hide what lies before it.
    /// </summary>
    public enum Spoiler
    {
        None,
        NotDeclared,
        Translucent,
        FadedGroup,
        Rotated,
        PartFilled,
        Hidden,
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Spoiler.None, false)]
    [InlineData(Spoiler.NotDeclared, true)]
    [InlineData(Spoiler.Translucent, true)]
    [InlineData(Spoiler.FadedGroup, true)]
    [InlineData(Spoiler.Rotated, true)]
    [InlineData(Spoiler.PartFilled, true)]
    [InlineData(Spoiler.Hidden, true)]
    public void A_full_screen_cover_hides_the_world_and_the_canvas_before_it_only_while_it_really_covers(Spoiler spoiler, bool underDrawn)
    {
        var world = new Node("WorldSprite");
        world.SetParent(host.Scene.World);
        world.AddComponent<SpriteRenderer>().Sprite = new Sprite("monster", texture, new Rect(0, 0, 4, 4));
        Fill(host.Scene.Canvas, "Sky", new Rect(0, 0, 1080, 1920), Sky);
        var cover = Fill(host.Scene.Canvas, "Cover", new Rect(0, 0, 1080, 1920), Page);
        // Only NotDeclared clears the flag. The other spoilers keep it set, so they show that the
        // declaration alone is not enough.
        cover.Opaque = spoiler != Spoiler.NotDeclared;
        Fill(host.Scene.Canvas, "Above", new Rect(100, 100, 200, 200), Top);
        switch (spoiler)
        {
            case Spoiler.Translucent:
                // One step below full alpha: even 254 must let the sky through, so there is no
                // tolerance here.
                cover.Color = Page with { A = 254 };
                break;
            case Spoiler.FadedGroup:
                // The image's own colour stays opaque; only the group's alpha makes it
                // see-through.
                cover.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
                break;
            case Spoiler.Rotated:
                cover.Owner.LocalRotation = 5f;
                break;
            case Spoiler.PartFilled:
                cover.Type = ImageType.Filled;
                // A tenth of the rectangle stays unpainted, so its bounds no longer tell what it
                // hides.
                cover.FillAmount = 0.9f;
                break;
            case Spoiler.Hidden:
                cover.Owner.SetActive(false);
                break;
        }

        host.Step();

        var draws = Draws();
        Assert.Equal(underDrawn, draws.Any(d => d.Text == "page"));
        Assert.Equal(underDrawn, draws.Any(d => d.Color == Sky));
        // Above comes after the cover and must be drawn in every case, so a frame that drew
        // nothing at all cannot pass.
        Assert.Contains(draws, d => d.Color == Top);
    }

    [Fact]
    public void A_full_width_page_cuts_the_background_to_the_bands_above_and_below_it()
    {
        Fill(host.Scene.Canvas, "Sky", new Rect(0, 0, 1080, 1920), Sky);
        // The cloud spans y 800 to 900, wholly inside the page's 200 to 1700, so no band of it is
        // left to draw.
        Fill(host.Scene.Canvas, "Cloud", new Rect(300, 800, 200, 100), Top);
        var page = Fill(host.Scene.Canvas, "Page", new Rect(0, 200, 1080, 1500), Page);
        page.Opaque = true;

        host.Step();

        var commands = host.Recorder!.Commands;
        Assert.DoesNotContain(commands, c => c.Kind == DrawKind.Triangles && c.Color == Top);

        // The sky twice, each inside a clip that keeps off the page and is open to the edge it reaches.
        var clips = new List<(float Lo, float Hi)>();
        for (var i = 0; i < commands.Count; i++)
        {
            // Only a clip directly followed by a sky draw counts, which ties each band to the draw
            // it limits.
            if (commands[i].Kind == DrawKind.Clip && commands[i + 1].Color == Sky)
            {
                clips.Add((commands[i].Bounds.Y, commands[i].Bounds.Y + commands[i].Bounds.Height));
            }
        }

        Assert.Equal(2, clips.Count);
        // The edge that meets the page is exact (200, and 1700 = 200 + 1500), while the outer edge
        // only has to lie beyond the canvas's 0 or 1920.
        Assert.True(clips[0].Lo < 0 && clips[0].Hi == 200, $"lower band {clips[0]}");
        Assert.True(clips[1].Lo == 1700 && clips[1].Hi > 1920, $"upper band {clips[1]}");
        // Catches a further sky draw that had no clip straight before it and so was missed by the
        // loop.
        Assert.Equal(2, Draws().Count(d => d.Color == Sky));
    }

    [Fact]
    public void A_page_inside_a_mask_covers_only_what_the_mask_shows()
    {
        Fill(host.Scene.Canvas, "Sky", new Rect(0, 0, 1080, 1920), Sky);
        // The mask is 600 high and the page inside it 1920, so the page may hide the sky only from
        // y 0 to 600.
        var masked = new RectNode("Masked").Place(Vector2.Zero, new Vector2(1080, 600), Vector2.Zero, Vector2.Zero);
        masked.SetParent(host.Scene.Canvas);
        masked.AddComponent<Mask>();
        Fill(masked, "Page", new Rect(0, 0, 1080, 1920), Page).Opaque = true;

        host.Step();

        // The sky above the mask still shows: drawn once, clipped to start where the mask ends.
        var commands = host.Recorder!.Commands;
        // Single also fails when the sky is drawn twice or not at all; the index is kept to look
        // at the command just before it.
        var sky = commands.Select((c, i) => (c, i)).Single(x => x.c.Kind == DrawKind.Triangles && x.c.Color == Sky).i;
        Assert.Equal(DrawKind.Clip, commands[sky - 1].Kind);
        Assert.Equal(600f, commands[sky - 1].Bounds.Y);
    }

    private List<DrawCommand> Draws() => host.Recorder!.Commands.Where(c => c.Kind == DrawKind.Triangles).ToList();

    /// <summary>
    /// Sets no sprite, so the colour is the image's only mark. The node joins the end of the
    /// parent's children, which makes the order of calls the drawing order.
    /// </summary>
    private static Image Fill(Node parent, string name, Rect r, Color color)
    {
        var node = new RectNode(name).Place(Vector2.Zero, r.Size, r.Min, Vector2.Zero);
        node.SetParent(parent);
        var image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }
}
