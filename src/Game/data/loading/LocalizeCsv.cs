/*
 * Loads the localisation sheet into a DB_LocalizeDataGroup: Read_Func fetches the file's text and
 * Parse_Func turns it into rows, so text already in memory can be parsed without a file. An
 * unreadable file, a wrong header or a malformed row is reported as a DataLoadException naming the
 * sheet. Columns are read by position, which holds because the header is first compared name by
 * name.
 */
using nietras.SeparatedValues;

/// <summary>
/// Reads the text table from its spreadsheet file: UTF-8, a header <c>Key,ko,en,ja,tw,de,fr,pt,es</c>,
/// one row per key, quoted as spreadsheets quote (RFC 4180).
/// </summary>
public static class LocalizeCsv
{
    public const string FileName = "loc/Localize.csv";

    /// <summary>
    /// The order here is the column order Parse_Func relies on; a new language needs an entry here
    /// as well as a field and an index there.
    /// </summary>
    public static readonly string[] Header = ["Key", "ko", "en", "ja", "tw", "de", "fr", "pt", "es"];

    public static DB_LocalizeDataGroup Read_Func(string _assetsFolder)
    {
        var path = Path.Combine(_assetsFolder, FileName);
        string text;
        try
        {
            text = File.ReadAllText(path, System.Text.Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataLoadException(new DataProblem(FileName, null, null, "cannot be read (" + e.Message + ")"), e);
        }

        return Parse_Func(text);
    }

    public static DB_LocalizeDataGroup Parse_Func(string _text)
    {
        var rows = new List<LocalizeData>();
        try
        {
            using var reader = Sep.New(',').Reader(o => o with { Unescape = true }).FromText(_text);
            var names = reader.Header.ColNames;
            if (!names.SequenceEqual(Header, StringComparer.Ordinal))
            {
                throw new DataLoadException(new DataProblem(FileName, null, "header", $"is \"{string.Join(',', names)}\", expected \"{string.Join(',', Header)}\""));
            }

            foreach (var row in reader)
            {
                rows.Add(new LocalizeData
                {
                    Key = row[0].ToString(),
                    ko = row[1].ToString(),
                    en = row[2].ToString(),
                    ja = row[3].ToString(),
                    tw = row[4].ToString(),
                    de = row[5].ToString(),
                    fr = row[6].ToString(),
                    pt = row[7].ToString(),
                    es = row[8].ToString(),
                });
            }
        }
        catch (InvalidDataException e)
        {
            // The failing row was not added, so the last row in the list is the one just before
            // it; an empty list means the first row failed.
            var after = rows.Count > 0 ? rows[^1].Key : null;
            var where = after is null ? "in the first row" : "after the row \"" + after + "\"";
            throw new DataLoadException(new DataProblem(FileName, null, null, $"is not a table of {Header.Length} columns {where} ({e.Message})"), e);
        }

        // Only dataArr is filled, in file order; keys are not compared here.
        var group = new DB_LocalizeDataGroup { dataArr = [.. rows] };
        return group;
    }
}
