/*
 * Checks the Pemblin_Library helpers that act on live nodes and components: clip playback, image
 * fill and fade, label text and animator tags. xUnit builds a new instance for each test, so the
 * constructor hangs a fresh node named Box under a headless host's canvas, the test adds the
 * component it needs to that node, and Dispose releases the host.
 */
using System.Numerics;
using Pemblin;
using Platform.Animation;
using Platform.Graphics;
using Platform.Loop;
using Platform.Ui;

namespace Game.Tests.Foundation.Library;

public sealed class Pemblin_Library_EngineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RectNode node = new("Box");

    public Pemblin_Library_EngineTests()
    {
        node.SetParent(host.Scene.Canvas);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The clip moves x from 0 to 10, so x tells which end was shown. A plain play stands at 0 and
    /// a rewinding one at 10. With immediately set, the ends swap and the player is left holding,
    /// not playing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, true)]
    [InlineData(true, false, 10f, true)]
    [InlineData(false, true, 10f, false)]
    [InlineData(true, true, 0f, false)]
    public void Play_shows_the_node_and_plays_or_holds_as_asked(bool rewind, bool immediately, float expectedX, bool playing)
    {
        var player = node.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("Open", 1f).Position("", (0f, Vector2.Zero), (1f, new Vector2(10, 0))));
        // Hidden first, so that the ActiveSelf check proves Play_Func itself shows the node.
        node.SetActive(false);

        Pemblin_Library.Play_Func(player, "Open", rewind, immediately);

        Assert.True(node.ActiveSelf);
        Assert.Equal(expectedX, node.LocalPosition.X);
        Assert.Equal(playing, player.IsPlaying);
    }

    [Fact]
    public void Play_with_an_unknown_clip_only_shows_the_node()
    {
        var player = node.AddComponent<ClipPlayer>();
        node.SetActive(false);

        Pemblin_Library.Play_Func(player, "Nothing");

        Assert.True(node.ActiveSelf);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// A zero max gives 0 instead of a division, a negative value gives 0, and 20 of 10 ends at 1,
    /// not 2.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 0.5f)]
    [InlineData(0f, 10f, 0f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(-2f, 10f, 0f)]
    [InlineData(20f, 10f, 1f)]
    public void Fill_amount_is_value_over_max_when_both_are_positive(float value, float max, float expected)
    {
        var image = node.AddComponent<Image>();
        Pemblin_Library.FillAmount_Func(image, value, max);
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Fade_keeps_the_colour_and_text_gets_its_separators_when_asked()
    {
        var image = node.AddComponent<Image>();
        image.Color = new Color(10, 20, 30);
        Pemblin_Library.SetFade_Func(image, 0.5f);
        // Half of 255 is 127.5, which has to arrive as alpha 128.
        Assert.Equal(new Color(10, 20, 30, 128), image.Color);

        var labelNode = new RectNode("Label");
        labelNode.SetParent(host.Scene.Canvas);
        var label = labelNode.AddComponent<Label>();
        Pemblin_Library.SetText_Func(label, 1234567, true);
        // Built with the current culture because the separator differs between machines.
        Assert.Equal(1234567.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), label.Text);
        Pemblin_Library.SetText_Func(label, 1234567, false);
        Assert.Equal("1234567", label.Text);
    }

    [Fact]
    public void The_tag_test_reads_the_current_state()
    {
        var controller = new AnimatorController("C");
        controller.AddState("Idle", null, "Idle");
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;

        Assert.True(Pemblin_Library.IsTag_Func(animator, "Idle", 0));
        Assert.False(Pemblin_Library.IsTag_Func(animator, "Attack", 0));
    }
}
