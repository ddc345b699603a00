namespace ArtForge.Tests;

/// <summary>The checkout the tests run from, found by walking up to the solution file.</summary>
internal static class RepoRoot
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "PemblinQuest.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no PemblinQuest.slnx above " + AppContext.BaseDirectory);
    }
}
