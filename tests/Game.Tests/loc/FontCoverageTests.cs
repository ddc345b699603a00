/*
 * Checks the committed CJK fonts against the committed text table: each character used must have a
 * glyph, each CJK language its own regional font, and each file must stay small. The font files
 * are found through fonts.json, by language and weight, so a new language in the table needs an
 * entry there.
 */
using System.Text.Json;

namespace Game.Tests.Loc;

public class FontCoverageTests
{
    private static readonly string FontDir = RepoFiles.PathOf("src", "Game", "assets", "fonts", "cjk");

    private static readonly JsonElement Languages =
        JsonDocument.Parse(File.ReadAllText(Path.Combine(FontDir, "fonts.json"))).RootElement.GetProperty("languages");

    public static TheoryData<string, string> LanguageWeights()
    {
        var data = new TheoryData<string, string>();
        foreach (var lang in LocalizeTable.Languages)
        {
            data.Add(lang, "regular");
            data.Add(lang, "bold");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LanguageWeights))]
    public void The_font_of_a_language_maps_every_character_of_its_column(string language, string weight)
    {
        var font = new OpenTypeFile(Path.Combine(FontDir, Languages.GetProperty(language).GetProperty(weight).GetString()!));
        var table = LocalizeTable.Committed;
        var missing = new SortedSet<string>();
        foreach (var row in table.Rows)
        {
            var text = table.Text(row, language);
            // Steps over both halves of a surrogate pair, so a character beyond U+FFFF is looked
            // up once as a whole. A lone surrogate makes ConvertToUtf32 throw and fails the test.
            for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                var cp = char.ConvertToUtf32(text, i);
                if (!font.CodePoints.Contains(cp))
                {
                    // Collects every gap before failing, with the first cell of its row, so one
                    // run lists all that the font lacks.
                    missing.Add($"U+{cp:X4} in {row[0]}");
                }
            }
        }

        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("ko", "KR")]
    [InlineData("ja", "JP")]
    [InlineData("tw", "TC")]
    public void Each_CJK_language_is_drawn_with_its_own_regional_glyphs(string language, string region)
    {
        foreach (var weight in new[] { "regular", "bold" })
        {
            var font = new OpenTypeFile(Path.Combine(FontDir, Languages.GetProperty(language).GetProperty(weight).GetString()!));
            // The family name tells the regions apart; a font of another region could pass the
            // coverage test and still draw shared characters in the wrong form.
            Assert.Equal($"Noto Sans CJK {region}", font.FamilyName);
        }
    }

    [Fact]
    public void The_fonts_are_loadable_subsets_that_keep_start_up_fast()
    {
        var files = Directory.GetFiles(FontDir, "*.otf");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var font = new OpenTypeFile(file);
            // From 1 to 1,048,576 bytes: an empty file fails, and so does a font that has outgrown
            // its subset.
            Assert.InRange(new FileInfo(file).Length, 1, 1024 * 1024);
            // Latin letters of every language, whatever the region.
            Assert.All("AZaz09äöüßéèêëàâçîïôûùœÿáíóúñ¿¡ãõ€".EnumerateRunes(), r => Assert.Contains(r.Value, font.CodePoints));
        }

        Assert.True(File.Exists(Path.Combine(FontDir, "OFL.txt")));
    }
}
