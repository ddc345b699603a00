/*
 * Tests how FontTable.FromManifest builds a chain of font faces for each language from a JSON
 * manifest. Each test writes its own manifest into a temporary folder that Dispose deletes, with
 * the Latin font from the output folder as the fallback.
 */
using Platform.Text;

namespace Platform.Tests.Text;

public sealed class FontTableTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("fonts").FullName;
    private readonly string latin = Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf");

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void A_manifest_maps_languages_to_files_and_unknown_or_missing_ones_fall_back()
    {
        // A copy of the Latin font is enough, since the assertions compare face names, which
        // follow the file names.
        File.Copy(latin, Path.Combine(dir, "ko.ttf"));
        File.WriteAllText(Path.Combine(dir, "fonts.json"), """
            {"languages": {"ko": {"regular": "ko.ttf", "bold": "ko.ttf"}, "ja": {"regular": "missing.otf"}}}
            """);

        var table = FontTable.FromManifest(Path.Combine(dir, "fonts.json"), latin);

        Assert.Equal(["ko", "DejaVuSans"], table.For("ko").Faces.Select(f => f.Name));
        Assert.Equal(["DejaVuSans"], table.For("ja").Faces.Select(f => f.Name));
        Assert.Same(table.For("fr"), table.For("xx"));
        // The fallback face is one shared object, not loaded again for each language.
        Assert.Same(table.For("ko").Faces[1], table.For("fr").Faces[0]);
    }

    [Fact]
    public void A_manifest_without_the_style_names_the_language()
    {
        File.WriteAllText(Path.Combine(dir, "fonts.json"), """{"languages": {"ko": {"regular": "ko.ttf"}}}""");

        // The manifest has only a regular entry, so asking for bold must fail with an error that
        // names the language.
        var e = Assert.Throws<InvalidDataException>(() => FontTable.FromManifest(Path.Combine(dir, "fonts.json"), latin, "bold"));
        Assert.Contains("'ko'", e.Message, StringComparison.Ordinal);
    }
}
