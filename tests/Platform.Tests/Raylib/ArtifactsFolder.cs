namespace Platform.Tests.Raylib;

/// <summary>The repository's artifacts/ folder (git-ignored), where window tests leave their screenshots.</summary>
internal static class ArtifactsFolder
{
    public static string For(string sub)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "PemblinQuest.slnx")))
        {
            dir = dir.Parent;
        }

        var path = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts", sub);
        Directory.CreateDirectory(path);
        return path;
    }
}
