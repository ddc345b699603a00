/*
 * Checks how a long terms text is cut into blocks and how the page lays those blocks out. The two
 * theories call the splitter directly on generated texts and compare the joined blocks with the
 * input. The page test boots a game, opens the privacy page, steps frames until the page says it
 * is laid out, and compares every stacked line with one hidden label holding the whole text. That
 * same page is then scrolled to its end and given a short text, so its later checks depend on the
 * earlier steps.
 */
using System.Numerics;
using System.Text;
using Game.Testing;
using Platform.Text;
using Platform.Ui;

namespace Game.Tests.Screens.Title;

/// <summary>A long terms page: laid out a block at a time, looking as the whole text laid out at once would.</summary>
[Collection("Game")]
public sealed class TermsPageTests
{
    /// <summary>
    /// Intro length in seconds turned into frames at 60 a second, fraction dropped; the caller adds
    /// ten frames of slack.
    /// </summary>
    private const int IntroFrames = (int)(TitleTemplates.IntroLength * 60f);

    /// <summary>
    /// Case name, text, block size. No line is longer than twice its block size, so a cut can fall
    /// on a line break each time: with size 10 the limit is 20, and the longest lines there are 19,
    /// 20 and 15 characters.
    /// </summary>
    public static TheoryData<string, string, int> Cuts() => new()
    {
        { "short", "One line.\nAnother.", 5 },
        { "paragraphs", Paragraphs(40, 300), 500 },
        { "blank lines at the cuts", string.Join("\n\n\n", Enumerable.Repeat(new string('a', 9) + " " + new string('b', 9), 30)), 10 },
        { "trailing break", Paragraphs(10, 300) + "\n", 400 },
        { "a line of twice a block", new string('x', 20) + "\n" + new string('y', 20), 10 },
        { "a long line after a short one", "short\n" + new string('z', 15), 10 },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Blocks_cut_at_line_breaks_put_back_together_give_the_text(string what, string text, int blockChars)
    {
        var blocks = TermsBlocks.Split_Func(text, blockChars);
        // The break at a cut belongs to neither block, so joining with one break must restore the
        // text exactly, runs of blank lines and a trailing break included.
        Assert.True(string.Join("\n", blocks) == text, what);
        Assert.True(blocks.Count > 1, what);
        Assert.All(blocks, b => Assert.InRange(b.Length, 0, 2 * blockChars));
    }

    [Theory]
    [InlineData("word ", 10)]
    [InlineData("語", 10)]
    [InlineData("\U0001F600", 9)]
    public void A_line_far_longer_than_a_block_is_cut_where_a_line_may_break_and_loses_nothing(string unit, int blockChars)
    {
        // The emoji is two UTF-16 units, so a cut after an odd 9 units would land inside a pair.
        // The trim only affects "word ", leaving 999 characters.
        var text = string.Concat(Enumerable.Repeat(unit, 200)).TrimEnd();
        var blocks = TermsBlocks.Split_Func(text, blockChars);

        Assert.True(blocks.Count > 5);
        // One unit above twice the block size is allowed, 19 for a size of 9, which leaves room to
        // keep a pair whole. The lower bound of 1 is what lets the next check index both ends.
        Assert.All(blocks, b => Assert.InRange(b.Length, 1, (2 * blockChars) + 1));
        Assert.All(blocks, b => Assert.False(char.IsHighSurrogate(b[^1]) || char.IsLowSurrogate(b[0]), "a character was cut in two"));
        // A space at a cut may be dropped, so both sides are compared without spaces, and the
        // blocks are joined with nothing between them because these cuts are not line breaks.
        Assert.Equal(text.Replace(" ", string.Empty, StringComparison.Ordinal), string.Concat(blocks).Replace(" ", string.Empty, StringComparison.Ordinal));
    }

    [Fact]
    public void A_page_at_the_size_cap_is_laid_out_over_frames_looks_as_one_text_and_scrolls_to_its_last_line()
    {
        using var game = TestGame.Boot();
        game.RunUntil(() => game.Find("UI_Title").GetComponent<UI_Title_Script>()!.IsIntroDone, IntroFrames + 10, "the intro ends");
        game.Tap("Btn_Privacy");
        var page = game.Find("UI_TermsPage").GetComponent<UI_TermsPage_Script>()!;
        var text = Paragraphs(120, 540);
        // Keeps the sample within 2048 bytes of the cap; if the cap changes, the paragraph count
        // or length has to follow.
        Assert.InRange(Encoding.UTF8.GetByteCount(text), TermsPages.MaxBytes - 2048, TermsPages.MaxBytes);

        page.ShowBody_Func(text);
        Assert.False(page.IsLaidOut);
        // The opening block must be visible before any frame is stepped. The length test rules out
        // short labels, since an empty text is a prefix of anything.
        Assert.Contains(game.VisibleTexts(), t => text.StartsWith(t, StringComparison.Ordinal) && t.Length > 500);
        var frames = 0;
        while (!page.IsLaidOut)
        {
            game.Step();
            frames++;
        }

        // At least ten frames proves the work is spread out; the upper bound allows one frame for
        // each FrameChars characters plus two.
        Assert.InRange(frames, 10, (text.Length / UI_TermsPage_Script.FrameChars) + 2);

        // The blocks' lines stacked are the lines of the whole text laid out at once.
        var content = page.contentRtrf!;
        var blocks = content.Children.Select(c => c.GetComponent<Label>()).OfType<Label>().Where(l => l.Owner.ActiveSelf).ToList();
        var whole = WholeLayout(page, text);
        // A line's top is relative to its own block, and blocks lower down have a more negative Y,
        // so subtracting that Y gives the distance from the top of the content.
        var stacked = blocks.SelectMany(b => b.Layout.Lines.Select(l => (l.Count, l.Width, Top: l.Top - ((RectNode)b.Owner).AnchoredPosition.Y))).ToList();
        Assert.Equal(whole.Lines.Count, stacked.Count);
        for (var i = 0; i < stacked.Count; i++)
        {
            Assert.Equal(whole.Lines[i].Count, stacked[i].Count);
            Assert.Equal(whole.Lines[i].Width, stacked[i].Width, 0.01);

            // Float sums of the same heights grouped another way: a pixel or two apart after a thousand lines.
            Assert.Equal(whole.Lines[i].Top + page.bodyPadding, stacked[i].Top, 2.0);
        }

        Assert.Equal(whole.Height + (2f * page.bodyPadding), content.Size.Y, 2.0);

        // Only what is in sight is drawn; the wheel reaches the last line.
        var view = (RectNode)page.scrollView!.Owner;
        Assert.InRange(blocks.Count(b => b.Enabled), 1, 3);
        // The normalized position runs from 0 at the top to 1 at the end. The cap of 400 turns
        // makes a page that cannot reach its end fail below instead of looping on.
        for (var i = 0; i < 400 && page.scrollView.NormalizedPosition.Y < 1f; i++)
        {
            game.Host.TurnWheel(-3f, view.WorldBounds.Center);
            game.Step();
        }

        Assert.Equal(1f, page.scrollView.NormalizedPosition.Y, 3);
        Assert.True(blocks[^1].Enabled);
        Assert.Contains(blocks[^1].Text, game.VisibleTexts());
        Assert.DoesNotContain(blocks[0].Text, game.VisibleTexts());

        // A short page shown after it starts from the top with no blocks of the long one left.
        page.ShowBody_Func("Short.");
        game.Step();
        Assert.True(page.IsLaidOut);
        Assert.Equal(0f, page.scrollView.NormalizedPosition.Y, 3);
        Assert.Equal(["Short."], content.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Label>()!.Text));
    }

    /// <summary>
    /// Builds the reference layout: same parent, anchors, size, font size and line spacing as the
    /// page's label, so lines wrap at the same width. The node is inactive, so it is measured
    /// without being shown.
    /// </summary>
    private static TextLayout WholeLayout(UI_TermsPage_Script page, string text)
    {
        var body = (RectNode)page.bodyLabel!.Owner;
        var node = new RectNode("Whole").Place(body.AnchorMin, body.SizeDelta, Vector2.Zero, body.Pivot);
        node.SetParent(body.Parent);
        node.SetActive(false);
        var label = node.AddComponent<Label>();
        label.FontSize = page.bodyLabel.FontSize;
        label.WordWrap = true;
        label.RichText = false;
        label.LineSpacing = page.bodyLabel.LineSpacing;
        label.Text = text;
        return label.Layout;
    }

    // Paragraphs of words of changing length, a blank line between them.
    private static string Paragraphs(int count, int length)
    {
        var words = new[] { "the", "player", "agrees", "that", "purchases", "are", "kept", "on", "this", "device", "and", "nowhere", "else" };
        var text = new StringBuilder();
        for (var p = 0; p < count; p++)
        {
            var start = text.Length;
            text.Append(p + 1).Append('.');
            // Starting at word p makes neighbouring paragraphs wrap differently. The length is
            // tested before each word, so a paragraph ends at the asked length or up to nine
            // characters over: 300 gives 300 to 309.
            for (var w = p; text.Length - start < length; w++)
            {
                text.Append(' ').Append(words[w % words.Length]);
            }

            text.Append(p + 1 < count ? "\n\n" : string.Empty);
        }

        return text.ToString();
    }
}
