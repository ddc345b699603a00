/*
 * Tests line breaking, rich text and font fallback in TextLayout against a pretend font with
 * predictable widths. At size 10 a Latin glyph is 5 wide and a CJK or Korean one 10, so the
 * theories give line widths in columns and multiply. Build lays out plain text, and LinesOf turns
 * the resulting lines back into strings for comparison. The rich text and fallback tests make
 * their own settings.
 */
using Platform.Graphics;
using Platform.Text;

namespace Platform.Tests.Text;

public sealed class TextLayoutTests
{
    /// <summary>
    /// Shared by the tests; this face lacks nothing from the space up to the last Korean syllable.
    /// </summary>
    private static readonly Font Mono = new(FixedWidthRasterizer.Face());

    /// <summary>
    /// Ten columns are 50 wide. "The hero" takes 40, and adding " opens" would make 70, so the line
    /// ends before it. The long German word has 21 letters and just fits in 22 columns.
    /// </summary>
    [Theory]
    [InlineData("The hero opens the chest", 10, new[] { "The hero", "opens the", "chest" })]
    [InlineData("Der Schatzkistenschlüssel öffnet alles", 22, new[] { "Der", "Schatzkistenschlüssel", "öffnet alles" })]
    [InlineData("a  b", 2, new[] { "a", "b" })]
    [InlineData("one\ntwo three", 20, new[] { "one", "two three" })]
    public void Latin_wraps_at_spaces_and_never_inside_a_word(string text, int columns, string[] expected)
    {
        var layout = Build(text, columns * 5f);

        Assert.Equal(expected, LinesOf(layout, text));
        Assert.False(layout.BrokeInsideWord);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_cut_as_a_last_resort()
    {
        var layout = Build("Donaudampfschiff", 8 * 5f);

        // Eight letters of 5 fill the width of 40 exactly, so a line may be as wide as the limit.
        Assert.Equal(["Donaudam", "pfschiff"], LinesOf(layout, "Donaudampfschiff"));
        Assert.True(layout.BrokeInsideWord);
    }

    /// <summary>
    /// In the first case the opening bracket would fit as the fourth character of line two, but
    /// must not end a line. In the second, the full stop must not start a line, so it takes the
    /// character before it along.
    /// </summary>
    [Theory]
    [InlineData("勇者は森の奥。「宝箱」", 4, new[] { "勇者は森", "の奥。", "「宝箱」" })]
    [InlineData("勇者は森。", 4, new[] { "勇者は", "森。" })]
    [InlineData("ゴールドを手に入れた", 2, new[] { "ゴー", "ルド", "を手", "に入", "れた" })]
    public void Cjk_breaks_between_characters_but_not_before_closing_or_after_opening_marks(string text, int columns, string[] expected)
    {
        var layout = Build(text, columns * 10f);

        Assert.Equal(expected, LinesOf(layout, text));
    }

    /// <summary>
    /// In the first case the width is 50. The first word takes 20, the space 5 and the second word
    /// 30, which makes 55, so the second word moves down whole.
    /// </summary>
    [Theory]
    [InlineData("보물 상자를 열자", 5, new[] { "보물", "상자를", "열자" }, false)]
    [InlineData("보물 상자", 2, new[] { "보물", "상자" }, false)]
    [InlineData("용사는보물상자를", 3, new[] { "용사는", "보물상", "자를" }, true)]
    public void Korean_breaks_at_its_spaces_and_inside_a_word_only_when_the_word_is_too_long(string text, int columns, string[] expected, bool cut)
    {
        var layout = Build(text, columns * 10f);

        Assert.Equal(expected, LinesOf(layout, text));
        Assert.Equal(cut, layout.BrokeInsideWord);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= columns * 10f));
    }

    [Fact]
    public void Rich_text_colours_sizes_and_inline_sprites_are_laid_out_in_the_line()
    {
        var atlas = new SpriteAtlas();
        // Two pixels at four bytes each need the 8 bytes given here.
        var page = Texture.FromPixels("page", 2, 1, new byte[8]);
        atlas.Add(new Sprite("gold", page, new Rect(0, 0, 2, 1)));
        var settings = new TextSettings(Mono, 10, Color.White, 1000, Sprites: atlas) { LineSpacing = 1f };
        var layout = new TextLayout();

        layout.Build("Get <sprite name=gold> <color=#FF0000>50</color> <size=20>!</size><br>ok <b>", settings);

        Assert.Equal(2, layout.Lines.Count);
        var sprite = layout.Glyphs.Single(g => g.IsSprite);
        // The sprite is as high as the text size, 10, and its 2 by 1 shape makes it 20 wide.
        Assert.Equal(20f, sprite.Size.X, 3);
        Assert.Equal(10f, sprite.Size.Y, 3);
        Assert.Equal(new Color(255, 0, 0), layout.Glyphs.First(g => g.Color != Color.White).Color);
        // The larger "!" sets the height of the whole line; a line spacing of 1 adds nothing to
        // it.
        Assert.Equal(20f, layout.Lines[0].Height);

        // The sprite sits after "Get " (four glyphs of 5) and before the space and "50".
        Assert.InRange(sprite.TopLeft.X, 20f, 21f);

        // Unknown tags are shown as written; what a reader sees has no markup left.
        Assert.Equal("ok <b>".Length, layout.Lines[1].Count);
        // The sprite leaves no text, so the spaces on both sides of it meet, and the br tag
        // becomes a line feed.
        Assert.Equal("Get  50 !\nok <b>", layout.PlainText);
    }

    [Fact]
    public void A_missing_glyph_falls_back_to_the_next_face()
    {
        // Only the first face lacks the Korean syllable, so the second must supply it.
        var font = new Font(FixedWidthRasterizer.Face('용'), FixedWidthRasterizer.Face());
        var layout = new TextLayout();
        layout.Build("a용", new TextSettings(font, 10, Color.White, 1000));

        Assert.Equal(2, layout.Glyphs.Count);
        // Each face has its own atlas, so different textures prove that two faces were used.
        Assert.NotSame(layout.Glyphs[0].Texture, layout.Glyphs[1].Texture);
    }

    [Fact]
    public void The_same_text_measures_the_same_every_time()
    {
        var layout = new TextLayout();
        var settings = new TextSettings(Mono, 12, Color.White, 60);
        layout.Build("Stable text wraps the same way", settings);
        var first = (layout.Width, layout.Height, layout.Glyphs.Count);
        for (var i = 0; i < 5; i++)
        {
            // Reuses the same layout, so anything left over from the previous build would change
            // the numbers.
            layout.Build("Stable text wraps the same way", settings);
            Assert.Equal(first, (layout.Width, layout.Height, layout.Glyphs.Count));
        }
    }

    private static TextLayout Build(string text, float width)
    {
        var layout = new TextLayout();
        // Rich text is off, so characters in the sample text are not read as tags.
        layout.Build(text, new TextSettings(Mono, 10, Color.White, width, RichText: false));
        return layout;
    }

    /// <summary>The text of each line, with the spaces it ends on left out.</summary>
    private static string[] LinesOf(TextLayout layout, string text)
    {
        // The lines' First and Count are applied as positions in codepoints, so the text is split
        // by rune, and a line feed keeps a position of its own.
        var chars = text.Replace("\n", "\n", StringComparison.Ordinal).EnumerateRunes().Select(r => r.ToString()).ToArray();
        return layout.Lines.Select(l => string.Concat(chars.Skip(l.First).Take(l.Count)).Trim()).ToArray();
    }
}
