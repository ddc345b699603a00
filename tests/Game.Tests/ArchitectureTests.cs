using System.Reflection;
using Game.Testing;

namespace Game.Tests;

public class ArchitectureTests
{
    [Fact]
    public void Only_the_raylib_folder_touches_the_native_layer()
    {
        var src = Path.Combine(Path.GetDirectoryName(GameProcess.ArtifactsDirectory())!, "src");
        var raylibFolder = Path.Combine(src, "Platform", "Raylib") + Path.DirectorySeparatorChar;
        var offenders = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => !f.StartsWith(raylibFolder, StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("Raylib_cs", StringComparison.Ordinal))
            .ToList();
        Assert.Empty(offenders);
    }

    [Fact]
    public void The_platform_knows_nothing_of_the_game()
    {
        var platform = typeof(Platform.Loop.IHost).Assembly;
        var game = typeof(GameSystem_Manager).Assembly.GetName().Name;
        Assert.DoesNotContain(platform.GetReferencedAssemblies(), a => a.Name == game);
        Assert.DoesNotContain(
            typeof(GameSystem_Manager).Assembly.GetReferencedAssemblies(),
            (AssemblyName a) => a.Name == "Raylib-cs");
    }
}
