using System.Text;

namespace Game.Tests.Loc;

/// <summary>The committed string table as the tests see it: header, rows by key, columns.</summary>
internal sealed class LocalizeTable
{
    public static readonly string[] Languages = ["ko", "en", "ja", "tw", "de", "fr", "pt", "es"];

    private static readonly Lazy<LocalizeTable> shared = new(() => Load(RepoFiles.PathOf("src", "Game", "assets", "loc", "Localize.csv")));

    private LocalizeTable(string[] header, List<string[]> rows)
    {
        Header = header;
        Rows = rows;
    }

    public static LocalizeTable Committed => shared.Value;

    public static IReadOnlyList<string> ExpectedKeys { get; } =
        [.. File.ReadAllLines(RepoFiles.PathOf("tests", "Game.Tests", "loc", "LocalizeKeys.txt")).Where(k => k.Length > 0)];

    public string[] Header { get; }

    /// <summary>Every data row, cells in header order (the key first).</summary>
    public List<string[]> Rows { get; }

    public string Text(string[] row, string language) => row[Array.IndexOf(Header, language)];

    public static LocalizeTable Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Throws on malformed UTF-8 instead of quietly turning it into replacement characters.
        var text = new UTF8Encoding(false, true).GetString(bytes);
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }

        var rows = StrictCsv.Parse(text);
        return new LocalizeTable(rows[0], rows.Skip(1).ToList());
    }
}
