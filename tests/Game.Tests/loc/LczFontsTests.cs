/*
 * Checks that the game's font table follows the player's language. One test boots a game from
 * saved data and compares the column and face in use with the stored code. Another puts a fresh
 * table into the running manager, changes the language and watches the face's Version, which shows
 * when glyphs are baked. The last needs no booted game: it builds tables straight from the fonts
 * folder and asks for a glyph for each character of a column.
 */
using Game.Testing;
using Game.Tests.Player;
using Pemblin.FrameWork;
using Platform.Text;

namespace Game.Tests.Loc;

[Collection("Game")]
public class LczFontsTests
{
    private static readonly string FontsFolder = RepoFiles.PathOf("src", "Game", "assets", "fonts");

    /// <summary>
    /// Reads the manager of the booted game, so a test must call Boot before it uses this.
    /// </summary>
    private static FontTable Fonts => global::LocalizationSystem_Manager.Instance!.fontTable!;

    /// <summary>
    /// The language goes in through the stored save, so the boot itself has to pick the font, not a
    /// later language change.
    /// </summary>
    private static TestGame Boot(int language) =>
        TestGame.Boot(store: SaveText.StoreWith("{\"langTypeID\":" + language + "}"));

    [Theory]
    [InlineData(LanguageCode.Korean, "ko", "NotoSansCJK-ko")]
    [InlineData(LanguageCode.ChineseTraditional, "tw", "NotoSansCJK-tw")]
    [InlineData(LanguageCode.German, "de", "NotoSansCJK-ja")]
    [InlineData(21, "ko", "NotoSansCJK-ko")] // reads Korean, so draws Korean
    public void Labels_draw_in_the_font_of_the_stored_language(int code, string column, string face)
    {
        using var game = Boot(code);
        Assert.Equal(column, Fonts.Language);
        Assert.StartsWith(face, Fonts.Default.Faces[0].Name, StringComparison.Ordinal);
    }

    [Fact]
    public void After_a_language_change_one_bake_holds_every_character_of_the_new_column()
    {
        using var game = Boot(LanguageCode.Korean);
        // Fresh faces, so what gets baked is what this change asked for.
        var fonts = LczFonts.CreateFontTable_Func(FontsFolder);
        global::LocalizationSystem_Manager.Instance!.fontTable = fonts;
        var face = fonts.For("ja").Faces[0];
        var before = face.Version;

        UserSystem_Manager.Instance.common.SetLanguage_Func(LanguageCode.Japanese);
        Assert.Equal("ja", fonts.Language);

        // Baking waits for the first draw; that one draw must already hold the whole column.
        var size = FontFace.BakeSizeFor(40);
        // A character taken from the column itself, so the new bake must contain it.
        var sample = LocalizeTable.Committed.Text(LocalizeTable.Committed.Rows.First(), "ja").EnumerateRunes().First().Value;
        // The glyph is thrown away; the call is made because a draw triggers the bake.
        face.TryGetGlyph(sample, size, out _, out _);
        Assert.True(face.Version > before);
        var baked = face.Version;

        // Every character is already asked for: drawing the texts bakes nothing new.
        foreach (var row in LocalizeTable.Committed.Rows)
        {
            fonts.Default.Prepare(LocalizeTable.Committed.Text(row, "ja"));
        }

        // Asks for the same glyph again, so a bake left pending by the Prepare calls would run now
        // and raise Version.
        face.TryGetGlyph(sample, size, out _, out _);
        Assert.Equal(baked, face.Version);
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("tw")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("pt")]
    [InlineData("es")]
    public void The_rasterizer_gives_every_character_of_a_column_a_visible_glyph(string column)
    {
        foreach (var bold in new[] { false, true })
        {
            var font = LczFonts.CreateFontTable_Func(FontsFolder, bold).For(column);
            var table = LocalizeTable.Committed;
            var text = string.Concat(table.Rows.Select(r => table.Text(r, column)));
            font.Prepare(text);
            var bad = new SortedSet<string>();
            foreach (var rune in text.EnumerateRunes())
            {
                // A glyph fails when it is not found, does not advance or has no width; only the
                // space is excused from having a width.
                if (!font.TryGetGlyph(rune.Value, 32, out var glyph, out _, out _) || glyph.Advance <= 0
                    || (rune.Value != ' ' && glyph.Width <= 0))
                {
                    bad.Add($"U+{rune.Value:X4}");
                }
            }

            Assert.Empty(bad);
        }
    }
}
