using System.Text.Json;
using Platform.Text;

namespace Pemblin.FrameWork;

/// <summary>
/// The fonts of the string table's languages, as the font map beside the subsets
/// (fonts/cjk/fonts.json) lists them: each language column reads its own region's subset, so
/// Korean, Japanese and Traditional Chinese keep their own glyph forms.
/// </summary>
public static class LczFonts
{
    public const string ManifestFile = "cjk/fonts.json";

    // Per thread, like the host: a table's language and its baked glyphs change under its labels,
    // so two games on two threads (tests side by side) must not share one.
    [ThreadStatic]
    private static FontTable? shipped;

    [ThreadStatic]
    private static FontTable? shippedBold;

    /// <summary>The fonts folder shipped beside the executable.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>
    /// The shipped fonts, made once per thread: every start of the game on the thread shares the
    /// faces and the glyphs they have baked.
    /// </summary>
    public static FontTable GetShipped => shipped ??= CreateFontTable_Func(ShippedFolder);

    /// <summary>The bold faces of the shipped fonts, for titles and buttons.</summary>
    public static FontTable GetShippedBold => shippedBold ??= CreateFontTable_Func(ShippedFolder, true);

    /// <summary>A font table keyed by language column ("ko", "en", "tw" ...); the English font is the default.</summary>
    public static FontTable CreateFontTable_Func(string _fontsFolder, bool _isBold = false)
    {
        var files = ReadFiles_Func(_fontsFolder, _isBold);
        var table = new FontTable(files["en"]);
        foreach (var (column, file) in files)
        {
            table.Map(column, file);
        }

        return table;
    }

    /// <summary>The font file of every language column, from the map beside the subsets.</summary>
    public static Dictionary<string, string> ReadFiles_Func(string _fontsFolder, bool _isBold = false)
    {
        var manifest = Path.Combine(_fontsFolder, ManifestFile);
        using var document = JsonDocument.Parse(File.ReadAllText(manifest));
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var language in document.RootElement.GetProperty("languages").EnumerateObject())
        {
            var name = language.Value.GetProperty(_isBold ? "bold" : "regular").GetString()
                ?? throw new InvalidDataException($"{manifest}: language \"{language.Name}\" names no font");
            files[language.Name] = Path.Combine(Path.GetDirectoryName(manifest)!, name);
        }

        return files;
    }
}
