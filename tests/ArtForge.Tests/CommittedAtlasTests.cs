namespace ArtForge.Tests;

/// <summary>The atlases the game ships are exactly what the SVG sources give today.</summary>
public sealed class CommittedAtlasTests
{
    private static readonly string Art = Path.Combine(RepoRoot.Path, "art");
    private static readonly string Sprites = Path.Combine(RepoRoot.Path, "src", "Game", "assets", "sprites");

    public static TheoryData<string> Atlases()
    {
        var data = new TheoryData<string>();
        foreach (var folder in AtlasForge.AtlasFolders(Art))
        {
            data.Add(Path.GetFileName(folder));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Committed_pages_and_index_match_a_fresh_rasterisation(string atlas)
    {
        var forged = AtlasForge.Forge(Path.Combine(Art, atlas));
        var hint = $"the committed {atlas} atlas is stale: run `dotnet run --project tools/ArtForge` and commit the result";

        Assert.True(File.Exists(Path.Combine(Sprites, forged.IndexFileName)), hint);
        Assert.Equal(forged.IndexJson, File.ReadAllText(Path.Combine(Sprites, forged.IndexFileName)));
        foreach (var (file, png) in forged.Pages)
        {
            var committed = Path.Combine(Sprites, file);
            Assert.True(File.Exists(committed), $"{file} is missing; {hint}");
            var kept = File.ReadAllBytes(committed);
            if (!png.AsSpan().SequenceEqual(kept))
            {
                AssertSamePicture(png, kept, $"{file} differs; {hint}");
            }
        }

        Assert.False(File.Exists(Path.Combine(Sprites, AtlasForge.PageFileName(atlas, forged.Pages.Count))), $"a page beyond the last is left over; {hint}");
    }

    /// <summary>
    /// Skia picks its vector code by processor, so another machine may round an edge texel one step
    /// differently and its PNG bytes differ. The pictures still count as the same when no channel
    /// is more than two steps off and such texels are rare; any real edit of a drawing moves more.
    /// </summary>
    private static void AssertSamePicture(byte[] fresh, byte[] kept, string message)
    {
        using var a = SkiaSharp.SKBitmap.Decode(fresh);
        using var b = SkiaSharp.SKBitmap.Decode(kept);
        Assert.True(b is not null, message);
        Assert.True(a.Width == b.Width && a.Height == b.Height, message);
        var pa = a.Pixels;
        var pb = b.Pixels;
        var touched = 0;
        for (var i = 0; i < pa.Length; i++)
        {
            var x = pa[i];
            var y = pb[i];
            var worst = Math.Max(Math.Max(Math.Abs(x.Red - y.Red), Math.Abs(x.Green - y.Green)), Math.Max(Math.Abs(x.Blue - y.Blue), Math.Abs(x.Alpha - y.Alpha)));
            Assert.True(worst <= 2, $"{message} (texel {i % a.Width},{i / a.Width} is {worst} steps off)");
            touched += worst > 0 ? 1 : 0;
        }

        Assert.True(touched * 1000L <= pa.Length, $"{message} ({touched} texels differ)");
    }

    [Fact]
    public void Every_atlas_index_in_the_sprite_folder_has_sources()
    {
        // An index without sources could never be regenerated or edited.
        var withSources = AtlasForge.AtlasFolders(Art).Select(Path.GetFileName).ToHashSet();
        foreach (var index in Directory.EnumerateFiles(Sprites, "*.json"))
        {
            Assert.Contains(Path.GetFileNameWithoutExtension(index), withSources);
        }
    }
}
