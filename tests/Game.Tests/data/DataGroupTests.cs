/*
 * Checks the keyed lookups of a table group on three hand-made definition rows, the choice of
 * language column in a text row, and the parsing of the text sheet. Define builds a fresh group
 * for each case, so no state passes between tests. Only the initialisation test calls Init_Func;
 * the other lookups work on the index built by the fixture.
 */
namespace Game.Tests.Data;

public class DataGroupTests
{
    /// <summary>
    /// Row order matters: the first row, 1.9, is what a missing key reads.
    /// </summary>
    private static DB_DefineDataGroup Define() => DataFixtures.Group<DB_DefineDataGroup, DefineData>(
        new DefineData { Key = "FIRST", value = 1.9f },
        new DefineData { Key = "COMBO_DURATION", value = 3.5f },
        new DefineData { Key = "NEGATIVE", value = -2.7f });

    [Theory]
    [InlineData("COMBO_DURATION", 3.5f)]
    [InlineData("MISSING", 1.9f)]
    [InlineData("", 1.9f)]
    [InlineData(null, 1.9f)]
    public void A_definition_reads_its_row_and_a_missing_key_reads_the_first(string? key, float expected) =>
        Assert.Equal(expected, Define().GetData_Func(key));

    /// <summary>
    /// Flooring would turn -2.7 into -3 and rounding would turn 1.9 into 2, so the two rows
    /// together allow only truncation.
    /// </summary>
    [Theory]
    [InlineData("FIRST", 1)]
    [InlineData("NEGATIVE", -2)]
    public void Integer_definitions_truncate_toward_zero(string key, int expected) =>
        Assert.Equal(expected, Define().GetInt_Func(key));

    /// <summary>
    /// Unlike GetData_Func, these two do not fall back to the first row: a miss is false with a
    /// null row.
    /// </summary>
    [Theory]
    [InlineData("COMBO_DURATION", true)]
    [InlineData("combo_duration", false)]
    [InlineData("  ", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Try_and_contain_refuse_blank_keys_and_match_exactly(string? key, bool expected)
    {
        var group = Define();
        Assert.Equal(expected, group.IsContain_Func(key));
        Assert.Equal(expected, group.TryGetData_Func(key, out var row));
        Assert.Equal(expected, row is not null);
    }

    [Fact]
    public void Initialisation_keeps_file_order_in_both_collections_and_an_index_outside_is_an_error()
    {
        var group = Define();
        group.Init_Func();
        Assert.Equal(["FIRST", "COMBO_DURATION", "NEGATIVE"], group.GetDataArr.Select(d => d.Key));
        // Comparing sequences pins the dictionary's enumeration order too, not just its set of
        // keys.
        Assert.Equal(group.GetDataArr.Select(d => d.Key), group.GetDataDic.Keys);
        Assert.Equal(3, group.GetDataNum);
        Assert.Same(group.GetDataArr[1], group.GetData_Func(1));
        Assert.Throws<IndexOutOfRangeException>(() => group.GetData_Func(3));
    }

    /// <summary>
    /// Each column holds its own name, so the result tells which one was read. Codes 21 and 6 fall
    /// back to ko, but 42 gives null.
    /// </summary>
    [Theory]
    [InlineData(23, "ko")]
    [InlineData(10, "en")]
    [InlineData(14, "fr")]
    [InlineData(15, "de")]
    [InlineData(22, "ja")]
    [InlineData(28, "pt")]
    [InlineData(34, "es")]
    [InlineData(41, "tw")]
    [InlineData(21, "ko")]
    [InlineData(6, "ko")]
    [InlineData(42, null)]
    public void A_language_code_reads_its_column_and_codes_without_one_read_korean(int code, string? expected)
    {
        var row = new LocalizeData { Key = "Lo_Test", ko = "ko", en = "en", ja = "ja", tw = "tw", de = "de", fr = "fr", pt = "pt", es = "es" };
        Assert.Equal(expected, row.GetLczStr_Func(code));
    }

    [Fact]
    public void The_text_sheet_reads_quoted_commas_quotes_and_line_breaks()
    {
        // Two records end in CRLF and the last in a bare LF; the LF inside quotes belongs to the
        // value.
        const string sheet = "Key,ko,en,ja,tw,de,fr,pt,es\r\n"
            + "Lo_A,\"가, 나\",\"Say \"\"hi\"\"\",c,d,e,f,g,h\r\n"
            + "Lo_B,\"one\ntwo\",,,,,,,\n";
        var group = LocalizeCsv.Parse_Func(sheet);
        Assert.Equal(["Lo_A", "Lo_B"], group.dataArr.Select(d => d.Key));
        Assert.Equal("가, 나", group.dataArr[0].ko);
        Assert.Equal("Say \"hi\"", group.dataArr[0].en);
        Assert.Equal("one\ntwo", group.dataArr[1].ko);
        Assert.Equal(string.Empty, group.dataArr[1].es);
    }

    /// <summary>
    /// The first header lacks es and the second swaps ko and en, so both names and order count. The
    /// third header is right, but its row has four fields instead of nine.
    /// </summary>
    [Theory]
    [InlineData("Key,ko,en,ja,tw,de,fr,pt\nLo_A,a,b,c,d,e,f,g\n", "field header")]
    [InlineData("Key,en,ko,ja,tw,de,fr,pt,es\nLo_A,a,b,c,d,e,f,g,h\n", "field header")]
    [InlineData("Key,ko,en,ja,tw,de,fr,pt,es\nLo_A,a,b,c\n", "columns")]
    public void A_text_sheet_of_the_wrong_shape_is_refused_with_one_line(string sheet, string expected)
    {
        var e = Assert.Throws<DataLoadException>(() => LocalizeCsv.Parse_Func(sheet));
        Assert.StartsWith(LocalizeCsv.FileName, e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }
}
