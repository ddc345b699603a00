/*
 * Loads font files from the fonts folder beside the test binaries and passes them through
 * FontFace, Font and TextLayout with no rasterizer supplied. Results are judged by coverage, glyph
 * counts, line widths and texture coordinates, not by looking at pixels. Each test creates its own
 * faces, so nothing baked in one test can satisfy another.
 */
using Platform.Graphics;
using Platform.Text;

namespace Platform.Tests.Text;

/// <summary>Bakes the shipped fonts without a window (the native loader needs none) and checks coverage and layout.</summary>
public sealed class RealFontTests
{
    private static string FontPath(string file) => Path.Combine(AppContext.BaseDirectory, "fonts", file);

    [Fact]
    public void The_latin_font_covers_german_french_and_spanish_letters()
    {
        var face = new FontFace(FontPath("DejaVuSans.ttf"));
        const string text = "ÄÖÜäöüß éèêàçœ ñ¿¡ ’“”…";
        var font = new Font(face);
        font.Prepare(text);

        // Runes are whole codepoints, which is what Has takes; the spaces in the text are checked
        // along with the letters.
        foreach (var rune in text.EnumerateRunes())
        {
            Assert.True(face.Has(rune.Value), $"U+{rune.Value:X4} is missing");
        }
    }

    [Fact]
    public void Korean_falls_back_to_the_cjk_face_and_wraps_inside_the_width()
    {
        var font = new Font(new FontFace(FontPath("DejaVuSans.ttf")), new FontFace(FontPath("NotoSansCJKkr-GallerySample.otf")));
        const string text = "용사는 숲 속에서 빛나는 보물 상자를 발견했습니다!";
        font.Prepare(text);
        var layout = new TextLayout();

        layout.Build(text, new TextSettings(font, 40, Color.White, 400));

        Assert.True(layout.Lines.Count >= 2);
        // The extra half pixel over the 400 limit leaves room for rounding in the summed float
        // widths.
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 400.5f, $"line of {l.Width}"));
        // Spaces produce no entry in Glyphs, so the count equals the other characters; a character
        // lost at a line break would make it fall short.
        Assert.Equal(text.Count(c => c != ' '), layout.Glyphs.Count);
        // The texture name starts with the font's file name, which shows that the second face
        // supplied the Hangul.
        Assert.Contains(layout.Glyphs, g => g.Texture!.Name.StartsWith("NotoSansCJKkr", StringComparison.Ordinal));
    }

    [Fact]
    public void Coverage_comes_from_the_font_table_and_a_small_face_is_baked_whole_in_one_go()
    {
        var latin = new FontFace(FontPath("DejaVuSans.ttf"));
        var korean = new FontFace(FontPath("NotoSansCJKkr-GallerySample.otf"));

        Assert.True(latin.Has('ß') && latin.Has('Ж') && !latin.Has('용'));
        Assert.True(korean.Has('용') && !korean.Has('ß'));
        Assert.True(korean.CoverageCount < FontFace.WholeFaceLimit);

        Assert.True(korean.TryGetGlyph('용', 32, out _, out _));
        // Version is read after the first lookup has baked the face. If 숲 needed another bake the
        // value would change, so equality shows that the first bake already held it.
        var version = korean.Version;
        Assert.True(korean.TryGetGlyph('숲', 32, out _, out _));
        Assert.Equal(version, korean.Version);
    }

    [Fact]
    public void Glyphs_keep_their_proportions_across_bake_sizes()
    {
        var font = new Font(new FontFace(FontPath("DejaVuSans.ttf")));
        var layout = new TextLayout();
        layout.Build("Pemblin", new TextSettings(font, 30, Color.White, 0, Wrap: false));
        // The same layout is built again below, so this width must be copied before the second
        // Build replaces it.
        var small = layout.Width;
        layout.Build("Pemblin", new TextSettings(font, 60, Color.White, 0, Wrap: false));

        // Doubling the size from 30 to 60 should double the width; the range allows 5 percent
        // either way for differences between bake sizes.
        Assert.InRange(layout.Width / small, 1.9f, 2.1f);
    }

    /// <summary>
    /// The first layout starts on an unbaked face, so the atlas can change while glyphs are being
    /// placed. The second reuses the same font once those characters are baked and serves as the
    /// reference: a glyph in the first that kept coordinates from an earlier atlas would differ
    /// from it.
    /// </summary>
    [Theory]
    [InlineData("5. 졸졸 시냇가", 96)]
    [InlineData("몬스터를 처치했을 때 다음 몬스터에게 돌진해 공격할 확률입니다. 슈퍼 치명타의 피해 배율입니다.", 128)]
    [InlineData("超クリティカルのダメージ倍率です。クリティカルダメージにさらに掛け合わされます。", 192)]
    public void A_long_cjk_text_at_a_large_size_on_a_fresh_face_points_at_the_glyphs_it_shows(string text, int size)
    {
        // Its characters lie in several blocks, so laying it out bakes the atlas again part way.
        static Font Fresh() => new(new FontFace(FontPath("DejaVuSans.ttf")), new FontFace(FontPath("NotoSansCJK-ko-Bold.otf")), new FontFace(FontPath("NotoSansCJK-ja-Regular.otf")));
        var font = Fresh();
        var first = new TextLayout();
        first.Build(text, new TextSettings(font, size, Color.White, 0, Wrap: false));
        var second = new TextLayout();
        second.Build(text, new TextSettings(font, size, Color.White, 0, Wrap: false));

        Assert.Equal(text.Count(c => c != ' '), first.Glyphs.Count);
        for (var i = 0; i < first.Glyphs.Count; i++)
        {
            // Coordinates are compared without tolerance because both layouts should read them
            // from the same finished atlas.
            var (a, b) = (first.Glyphs[i], second.Glyphs[i]);
            Assert.True(a.U0 == b.U0 && a.V0 == b.V0 && a.U1 == b.U1 && a.V1 == b.V1 && a.Size == b.Size, $"glyph {i} of \"{text}\" moved in the atlas");
        }
    }
}
