/*
 * Guards the layering of the code base with three independent checks: a text search of the sources
 * for the native binding, a look at the references of the built assemblies, and a match of
 * reflected class names against source file locations. The source checks need the repository on
 * disk, not just the build output.
 */
using System.Reflection;
using Game.Testing;
using Game.Tests.Loc;

namespace Game.Tests;

public class ArchitectureTests
{
    [Fact]
    public void Only_the_raylib_folder_touches_the_native_layer()
    {
        // ArtifactsDirectory returns a folder directly under the repository root, so its parent is
        // the root.
        var src = Path.Combine(Path.GetDirectoryName(GameProcess.ArtifactsDirectory())!, "src");
        // The closing separator keeps a sibling folder whose name merely begins with Raylib from
        // being exempted.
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
        // The compiler records only references the code uses, so this catches real use and not an
        // idle project reference.
        Assert.DoesNotContain(platform.GetReferencedAssemblies(), a => a.Name == game);
        Assert.DoesNotContain(
            typeof(GameSystem_Manager).Assembly.GetReferencedAssemblies(),
            (AssemblyName a) => a.Name == "Raylib-cs");
    }

    [Fact]
    public void A_game_class_and_the_framework_class_of_its_name_sit_as_Name_and_framework_Name()
    {
        var src = RepoFiles.PathOf("src", "Game");
        var sep = Path.DirectorySeparatorChar;
        var files = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{sep}obj{sep}", StringComparison.Ordinal) && !f.Contains($"{sep}bin{sep}", StringComparison.Ordinal))
            .ToList();
        Assert.DoesNotContain(files, f => f.EndsWith("_Framework.cs", StringComparison.Ordinal));

        // Names are compared without namespace and up the whole base chain, so a class in between
        // does not hide a pair.
        var pairs = typeof(GameSystem_Manager).Assembly.GetTypes()
            .Where(t => t.DeclaringType is null && Bases(t).Any(b => b.Name == t.Name))
            .Select(t => t.Name)
            .ToList();
        // Assert.All passes on an empty list; one known pair proves that the search found
        // something.
        Assert.Contains(nameof(UserSystem_Manager), pairs);
        Assert.All(pairs, name =>
        {
            var game = Assert.Single(files, f => Path.GetFileName(f) == name + ".cs" && Path.GetFileName(Path.GetDirectoryName(f)) != "framework");
            Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(game)!, "framework", name + ".cs")), $"{name}: no framework/{name}.cs beside {game}");
        });

        static IEnumerable<Type> Bases(Type type)
        {
            for (var b = type.BaseType; b is not null; b = b.BaseType)
            {
                yield return b;
            }
        }
    }
}
