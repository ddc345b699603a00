/*
 * Runs AtlasForge from SVG files and an optional meta.json on disk to the index text, the PNG
 * pages and the written output folder. xUnit builds a new instance for a test case, so the
 * constructor makes a fresh source folder and Dispose clears it afterwards. Tests fill that folder
 * through Write, call Forge and inspect the result or the error. The extrusion test skips the disk
 * and hands Compose a page laid out by hand.
 */
namespace ArtForge.Tests;

/// <summary>A whole atlas built from a scratch folder: index entries, meta, extrusion, bad meta.</summary>
public sealed class AtlasForgeTests : IDisposable
{
    /// <summary>
    /// The last part, "icons", becomes the atlas name and the stem of its file names, so the unique
    /// part has to sit one level up.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "artforge-" + Guid.NewGuid().ToString("N"), "icons");

    public AtlasForgeTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// Deletes the unique parent rather than the source folder, which also removes the "sprites"
    /// output folder one test creates beside it.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(folder, name), text);

    private static string Square(int size, string fill) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\" viewBox=\"0 0 {size} {size}\"><rect width=\"{size}\" height=\"{size}\" fill=\"{fill}\"/></svg>";

    [Fact]
    public void The_index_names_each_sprite_with_its_meta_or_the_defaults()
    {
        Write("Btn.svg", Square(32, "#00FF00"));
        Write("Dot.svg", Square(8, "#FF0000"));
        // Only Btn has an entry, so Dot must come out with the defaults: a centred pivot and a
        // zero border.
        Write("meta.json", "{ \"Btn\": { \"pivot\": [0.25, 0.1], \"border\": [10, 8, 12, 6] } }");

        var atlas = AtlasForge.Forge(folder);

        Assert.Equal("icons", atlas.Name);
        Assert.Equal("icons.png", Assert.Single(atlas.Pages).FileName);
        // These match raw index text, so spacing, key order and number format are checked along
        // with the values.
        Assert.Contains("\"name\": \"Btn\", \"page\": 0,", atlas.IndexJson, StringComparison.Ordinal);
        Assert.Contains("\"w\": 32, \"h\": 32, \"pivot\": [0.25, 0.1], \"border\": [10, 8, 12, 6]", atlas.IndexJson, StringComparison.Ordinal);
        Assert.Contains("\"w\": 8, \"h\": 8, \"pivot\": [0.5, 0.5], \"border\": [0, 0, 0, 0]", atlas.IndexJson, StringComparison.Ordinal);
    }

    [Fact]
    public void Edge_texels_are_repeated_into_the_padding_and_no_further()
    {
        // With 200 in all 16 bytes of the 2 by 2 sprite, a copied edge texel has alpha 200 and
        // untouched page has 0.
        var sprite = new RasterSprite("s", 2, 2, [.. Enumerable.Repeat((byte)200, 16)]);
        var page = new PackedPage(16, 16, [new PackedSprite(sprite, 6, 6)]);
        var pixels = AtlasForge.Compose(page);
        byte Alpha(int x, int y) => pixels[(((y * 16) + x) * 4) + 3];

        // Placed at 6,6 the sprite covers texels 6 and 7 on both axes. Its copies therefore end at
        // 6 - Extrude and 7 + Extrude, and the next texel outwards on either side must still be
        // clear.
        Assert.Equal(200, Alpha(6 - AtlasForge.Extrude, 6));
        Assert.Equal(200, Alpha(7 + AtlasForge.Extrude, 7 + AtlasForge.Extrude));
        Assert.Equal(0, Alpha(6 - AtlasForge.Extrude - 1, 6));
        Assert.Equal(0, Alpha(8 + AtlasForge.Extrude, 6));
    }

    /// <summary>
    /// The cases are an entry with no matching sprite, a border of three numbers, a pivot that is
    /// not numeric, JSON cut short, borders 5 and 4 that add up to 9 on an 8 pixel sprite, and a
    /// negative border. The second argument is the text the error must contain.
    /// </summary>
    [Theory]
    [InlineData("{ \"Ghost\": { \"pivot\": [0.5, 0.5] } }", "Ghost")]
    [InlineData("{ \"Dot\": { \"border\": [1, 2, 3] } }", "border")]
    [InlineData("{ \"Dot\": { \"pivot\": [\"a\", 0] } }", "meta.json")]
    [InlineData("{ \"Dot\": ", "meta.json")]
    [InlineData("{ \"Dot\": { \"border\": [5, 0, 4, 0] } }", "border of 'Dot'")]
    [InlineData("{ \"Dot\": { \"border\": [0, -1, 0, 0] } }", "border of 'Dot'")]
    public void Meta_that_cannot_be_applied_is_refused(string meta, string named)
    {
        Write("Dot.svg", Square(8, "#FF0000"));
        Write("meta.json", meta);

        var e = Assert.Throws<InvalidDataException>(() => AtlasForge.Forge(folder));
        Assert.Contains(named, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_source_among_good_ones_is_named_alone_and_the_same_each_run()
    {
        for (var i = 0; i < 8; i++)
        {
            Write($"S{i}.svg", Square(16, "#FFD23F"));
        }

        // Both files are broken, one by a height that is not a number and one by unfinished XML.
        // S3b sorts before S6b, so it is the one to be reported whichever fails first.
        Write("S3b.svg", "<svg width=\"10\" height=\"half\"/>");
        Write("S6b.svg", "<svg");

        // Sources rasterise in parallel; the error must still be a single plain one, and the
        // first broken file in name order every time.
        for (var run = 0; run < 3; run++)
        {
            var e = Assert.Throws<InvalidDataException>(() => AtlasForge.Forge(folder));
            Assert.Contains("S3b.svg", e.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Writing_removes_the_atlas_own_leftover_pages_and_nothing_else()
    {
        Write("Dot.svg", Square(8, "#FF0000"));
        var output = Path.Combine(Path.GetDirectoryName(folder)!, "sprites");
        Directory.CreateDirectory(output);
        // Near misses that must survive: suffixes that are not plain numbers, a different
        // extension, a longer stem and another atlas's page.
        string[] others = ["icons_grass.png", "icons_grass.json", "icons_1x.png", "iconsx_1.png", "other_1.png"];
        foreach (var name in others.Append("icons_1.png").Append("icons_2.png"))
        {
            File.WriteAllText(Path.Combine(output, name), "old");
        }

        // One small sprite needs just icons.png, which makes the old icons_1.png and icons_2.png
        // leftovers.
        AtlasForge.Write(AtlasForge.Forge(folder), output);

        Assert.True(File.Exists(Path.Combine(output, "icons.png")) && File.Exists(Path.Combine(output, "icons.json")));
        Assert.False(File.Exists(Path.Combine(output, "icons_1.png")));
        Assert.False(File.Exists(Path.Combine(output, "icons_2.png")));
        Assert.All(others, name => Assert.True(File.Exists(Path.Combine(output, name)), name + " was removed"));
    }

    [Fact]
    public void Two_runs_over_the_same_sources_give_the_same_bytes()
    {
        for (var i = 0; i < 12; i++)
        {
            // Sizes run from 10 to 65 pixels in two alternating colours, giving the packer and the
            // rasteriser varied work to repeat.
            Write($"S{i}.svg", Square(10 + (i * 5), i % 2 == 0 ? "#3FA7F5" : "#F2545B"));
        }

        var a = AtlasForge.Forge(folder);
        var b = AtlasForge.Forge(folder);
        Assert.Equal(a.IndexJson, b.IndexJson);
        Assert.Equal(a.Pages.Select(p => Convert.ToHexString(p.Png)), b.Pages.Select(p => Convert.ToHexString(p.Png)));
    }
}
