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
            Assert.True(png.AsSpan().SequenceEqual(File.ReadAllBytes(committed)), $"{file} differs; {hint}");
        }

        Assert.False(File.Exists(Path.Combine(Sprites, AtlasForge.PageFileName(atlas, forged.Pages.Count))), $"a page beyond the last is left over; {hint}");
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
