using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Game.Tests.Loc;

public partial class LocalizeTableTests
{
    private static LocalizeTable Table => LocalizeTable.Committed;

    [Fact]
    public void Header_names_the_key_and_the_eight_language_columns()
    {
        // The order counts as well as the names, because the comparison with the game's reader
        // below matches cells by position.
        Assert.Equal(["Key", .. LocalizeTable.Languages], Table.Header);
        Assert.All(Table.Rows, row => Assert.Equal(Table.Header.Length, row.Length));
    }

    [Fact]
    public void The_game_reads_every_text_exactly_as_written()
    {
        var group = LocalizeCsv.Read_Func(RepoFiles.PathOf("src", "Game", "assets"));
        Assert.Equal(Table.Rows.Count, group.dataArr.Length);
        for (var i = 0; i < Table.Rows.Count; i++)
        {
            var row = Table.Rows[i];
            var data = group.dataArr[i];
            Assert.Equal(row[0], data.Key);
            // These fields must stay in the order of LocalizeTable.Languages, since they are
            // compared with the cells after the key.
            string[] read = [data.ko, data.en, data.ja, data.tw, data.de, data.fr, data.pt, data.es];
            Assert.Equal(row[1..], read);
        }
    }

    [Fact]
    public void Every_key_is_present_exactly_once_and_no_other()
    {
        var keys = Table.Rows.Select(r => r[0]).ToList();
        var repeated = keys.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
        Assert.Empty(LocalizeTable.ExpectedKeys.Except(keys));
        Assert.Empty(keys.Except(LocalizeTable.ExpectedKeys));
        Assert.Equal(287, LocalizeTable.ExpectedKeys.Distinct().Count());
    }

    [Fact]
    public void No_cell_is_empty_or_padded()
    {
        var bad = from row in Table.Rows
                  from lang in LocalizeTable.Languages
                  let text = Table.Text(row, lang)
                  where string.IsNullOrWhiteSpace(text) || text != text.Trim()
                  select $"{row[0]}/{lang}";
        Assert.Empty(bad);
    }

    /// <summary>
    /// Goes by rune, so a character outside the basic plane is judged whole and not as two
    /// surrogates. A no-break space is a SpaceSeparator other than ' ', so it is reported as
    /// U+00A0.
    /// </summary>
    [Fact]
    public void Texts_use_no_space_but_the_plain_one_and_no_invisible_characters()
    {
        // The renderer gives empty glyphs other than U+0020 no advance (a no-break space
        // vanishes), and control or format characters draw as nothing at all.
        var bad = from row in Table.Rows
                  from lang in LocalizeTable.Languages
                  from rune in Table.Text(row, lang).EnumerateRunes()
                  let category = Rune.GetUnicodeCategory(rune)
                  where (rune.Value != ' ' && category is UnicodeCategory.SpaceSeparator)
                      || category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                  select $"{row[0]}/{lang}: U+{rune.Value:X4}";
        Assert.Empty(bad);
    }

    [Fact]
    public void Every_text_has_the_format_items_of_the_English_text()
    {
        // Items are compared as sets: a translation may reorder or repeat them, but it must use
        // the same ones, written the same way. "{0}" and "{0:N0}" count as different.
        var bad = from row in Table.Rows
                  let english = FormatItems(Table.Text(row, "en"))
                  from lang in LocalizeTable.Languages
                  let items = FormatItems(Table.Text(row, lang))
                  where !items.SetEquals(english)
                  select $"{row[0]}/{lang}: {string.Join(' ', items)} vs {string.Join(' ', english)}";
        Assert.Empty(bad);
    }

    [Fact]
    public void Every_text_survives_composite_formatting()
    {
        // A stray brace would make the formatting helpers throw in the middle of a screen.
        var args = new object[] { 1234, 5, 6 };
        var bad = new List<string>();
        foreach (var row in Table.Rows)
        {
            foreach (var lang in LocalizeTable.Languages)
            {
                try
                {
                    // Three arguments are passed, so an item numbered {3} or higher is reported
                    // just like a stray brace.
                    _ = string.Format(CultureInfo.InvariantCulture, Table.Text(row, lang), args);
                }
                catch (FormatException)
                {
                    bad.Add($"{row[0]}/{lang}");
                }
            }
        }

        Assert.Empty(bad);
    }

    [Fact]
    public void Texts_other_than_names_are_translated()
    {
        // Catches a column pasted from English. Language names, the title, proper
        // names and a few words every language shares are the same on purpose.
        string[] sameEverywhere = ["Lo_Option_Language_", "Lo_Title", "Lo_Char_Name_Pemblin", "Lo_MaxLevel", "Lo_combo_1", "Lo_Confirm", "Lo_Test"];
        // The exceptions are prefixes, so "Lo_Option_Language_" excuses the whole group of
        // language names. Only Korean, Japanese and Chinese cells are compared with the English.
        var bad = from row in Table.Rows
                  where !sameEverywhere.Any(row[0].StartsWith)
                  let english = Table.Text(row, "en")
                  from lang in new[] { "ko", "ja", "tw" }
                  where Table.Text(row, lang) == english
                  select $"{row[0]}/{lang}";
        Assert.Empty(bad);
    }

    private static HashSet<string> FormatItems(string text) =>
        [.. FormatItemPattern().Matches(text).Select(m => m.Value)];

    /// <summary>
    /// Matches an index with an optional alignment and format: "{0}/{1,3:N0}" gives "{0}" and
    /// "{1,3:N0}".
    /// </summary>
    [GeneratedRegex(@"\{\d+(,-?\d+)?(:[^{}]*)?\}")]
    private static partial Regex FormatItemPattern();
}
