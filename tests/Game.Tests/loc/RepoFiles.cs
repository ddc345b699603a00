/*
 * Walks up from the test assembly's folder to the nearest one holding PemblinQuest.slnx and builds
 * paths from there.
 */
namespace Game.Tests.Loc;

/// <summary>Finds the repository's files from wherever the test assembly runs.</summary>
internal static class RepoFiles
{
    /// <summary>
    /// The search runs once, and a failed search is remembered too, so later calls throw the same
    /// error.
    /// </summary>
    private static readonly Lazy<string> root = new(FindRoot);

    public static string Root => root.Value;

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PemblinQuest.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No PemblinQuest.slnx above {AppContext.BaseDirectory}");
    }
}
