/*
 * Forges and writes one atlas folder at a time, so a failure part-way leaves the atlases before it
 * already written. The icon follows the atlases, and only when its SVG exists. The exit code is 0
 * after a full run or a help request, 1 for a missing art folder or a caught error, and 2 for too
 * many arguments.
 */
using System.Diagnostics;
using ArtForge;

// Rasterises every art/<atlas>/*.svg and writes <atlas>.png (+ <atlas>_1.png …) and <atlas>.json
// into the sprite folder. Run from the repository root, or give the two folders:
//   dotnet run --project tools/ArtForge [-- ART_DIR SPRITE_DIR]
var art = args.Length > 0 ? args[0] : "art";
var output = args.Length > 1 ? args[1] : Path.Combine("src", "Game", "assets", "sprites");
if (args.Length > 2 || args.Any(a => a is "-h" or "--help"))
{
    Console.WriteLine("usage: ArtForge [ART_DIR [SPRITE_DIR]]   (defaults: art, src/Game/assets/sprites)");
    return args.Length > 2 ? 2 : 0;
}

if (!Directory.Exists(art))
{
    Console.Error.WriteLine($"ArtForge: no art folder at {Path.GetFullPath(art)} (run from the repository root)");
    return 1;
}

try
{
    var clock = Stopwatch.StartNew();
    Directory.CreateDirectory(output);
    foreach (var folder in AtlasForge.AtlasFolders(art))
    {
        var atlas = AtlasForge.Forge(folder);
        AtlasForge.Write(atlas, output);
        // Splitting at the quoted key gives one piece more than there are keys, so three pieces
        // mean two sprites.
        var count = atlas.IndexJson.Split("\"name\"").Length - 1;
        Console.WriteLine($"{atlas.Name}: {count} sprites on {atlas.Pages.Count} page(s)");
    }

    var icon = Path.Combine(art, IconForge.FolderName, "icon.svg");
    if (File.Exists(icon))
    {
        // The full path gives even a bare folder name a parent; the default output puts the icon
        // in src/Game/assets/icon.
        IconForge.Forge(icon, Path.Combine(Path.GetDirectoryName(Path.GetFullPath(output))!, "icon"));
        Console.WriteLine($"icon: {IconForge.PngSizes.Length} sizes, .ico and .icns");
    }

    Console.WriteLine($"done in {clock.ElapsedMilliseconds} ms");
    return 0;
}
catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"ArtForge: {e.Message}");
    return 1;
}
