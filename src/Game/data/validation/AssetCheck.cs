/*
 * Runs a fixed series of checks over an assets folder and returns what they found as one list.
 * Collect_Func creates that list and hands it to each check, which only appends, so problems come
 * out in the order the checks run. A check typically lists files with Files, loads them with Read,
 * and passes the bytes to ParseJson or an AssetFormats test. Read and ParseJson record their own
 * failure and return null, so a caller that gets null moves on without reporting again. The class
 * keeps no state between runs.
 */
using System.Text.Json;

/// <summary>
/// Checks every file the game ships beside its tables — the text files, the fonts and their
/// table, the sprite pages and their indexes, the sounds — so a broken install is named file by
/// file before anything tries to use it. Problems name the file relative to the assets folder.
/// </summary>
public static class AssetCheck
{
    public const string FontsFolderName = "fonts";
    public const string SpritesFolderName = "sprites";
    public const string SoundsFolderName = "sounds";
    public const string LocFolderName = "loc";

    /// <summary>
    /// The dot belongs in these entries because Files compares them with Path.GetExtension, which
    /// returns it too.
    /// </summary>
    private static readonly string[] FontExtensions = [".ttf", ".otf"];
    private static readonly string[] SoundExtensions = [".wav", ".ogg"];

    /// <summary>
    /// Every problem found; <paramref name="_isTextBroken"/> tells that a data or text file cannot
    /// be read at all, so loading the tables would only stop at the first of them.
    /// </summary>
    public static List<DataProblem> Collect_Func(string _assetsFolder, out bool _isTextBroken)
    {
        var problems = new List<DataProblem>();
        CheckTexts(_assetsFolder, DataAssets.DataFolderName, ".json", problems);
        CheckTexts(_assetsFolder, LocFolderName, ".csv", problems);
        // This must stay directly after the two text checks: the list holds only their problems
        // here, and a later count would let a bad font or sound mark the texts as broken.
        _isTextBroken = problems.Count > 0;
        CheckFonts(_assetsFolder, problems);
        CheckSprites(_assetsFolder, problems);
        CheckSounds(_assetsFolder, problems);
        CheckTermsPages(_assetsFolder, problems);
        return problems;
    }

    /// <summary>
    /// Adds at most one problem per file, because each step runs only if the one before it passed:
    /// readable, then UTF-8, then, for ".json" only, valid JSON. A missing folder is one problem in
    /// itself, and its name ends in "/" to tell it from a file.
    /// </summary>
    private static void CheckTexts(string root, string folder, string extension, List<DataProblem> problems)
    {
        var dir = Path.Combine(root, folder);
        if (!Directory.Exists(dir))
        {
            problems.Add(new DataProblem(folder + "/", null, null, "the folder is missing"));
            return;
        }

        foreach (var path in Files(dir, extension))
        {
            var name = Relative(root, path);
            if (Read(path, name, problems) is not { } bytes)
            {
                continue;
            }

            if (AssetFormats.TryDecodeUtf8(bytes, out var problem) is null)
            {
                problems.Add(new DataProblem(name, null, null, problem!));
                continue;
            }

            if (extension == ".json" && ParseJson(bytes, name, problems) is { } document)
            {
                // The parse only proves the syntax, so the document is released at once.
                document.Dispose();
            }
        }
    }

    /// <summary>
    /// Checks the font table first, then the font files found on disk, whether or not the table
    /// names them. If the fonts folder is absent, the scan has nothing to list and the unreadable
    /// manifest is what gets reported.
    /// </summary>
    private static void CheckFonts(string root, List<DataProblem> problems)
    {
        var fonts = Path.Combine(root, FontsFolderName);
        var manifest = Path.Combine(fonts, Pemblin.FrameWork.LczFonts.ManifestFile);
        var manifestName = Relative(root, manifest);
        if (Read(manifest, manifestName, problems) is { } bytes && ParseJson(bytes, manifestName, problems) is { } document)
        {
            using (document)
            {
                CheckFontTable(document.RootElement, Path.GetDirectoryName(manifest)!, root, manifestName, problems);
            }
        }

        foreach (var path in Directory.Exists(fonts) ? Files(fonts, FontExtensions) : [])
        {
            var name = Relative(root, path);
            if (Read(path, name, problems) is { } font && AssetFormats.CheckFont(font) is { } problem)
            {
                problems.Add(new DataProblem(name, null, null, problem));
            }
        }
    }

    /// <summary>
    /// File names in the table are resolved against dir, the manifest's own folder, while root only
    /// shortens paths for the messages.
    /// </summary>
    private static void CheckFontTable(JsonElement table, string dir, string root, string name, List<DataProblem> problems)
    {
        if (table.ValueKind != JsonValueKind.Object || !table.TryGetProperty("languages", out var languages) || languages.ValueKind != JsonValueKind.Object)
        {
            problems.Add(new DataProblem(name, null, "languages", "the font table has no languages"));
            return;
        }

        // A missing "en" does not end the check; the languages that are listed are still examined.
        if (!languages.TryGetProperty("en", out _))
        {
            problems.Add(new DataProblem(name, "en", null, "the default language has no fonts"));
        }

        // Several languages share a face; a missing one is one problem, naming who needs it.
        var missing = new OrderedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var language in languages.EnumerateObject())
        {
            foreach (var weight in new[] { "regular", "bold" })
            {
                // The order of these tests matters: TryGetProperty throws on anything but an
                // object, and GetString throws on a number or a list.
                if (language.Value.ValueKind != JsonValueKind.Object
                    || !language.Value.TryGetProperty(weight, out var file)
                    || file.ValueKind != JsonValueKind.String
                    || string.IsNullOrWhiteSpace(file.GetString()))
                {
                    problems.Add(new DataProblem(name, language.Name, weight, "names no font file"));
                }
                else if (!File.Exists(Path.Combine(dir, file.GetString()!)))
                {
                    // The relative path is the key because it is normalised, so "a.ttf" and
                    // "./a.ttf" count as the same missing file.
                    var path = Relative(root, Path.Combine(dir, file.GetString()!));
                    if (!missing.TryGetValue(path, out var users))
                    {
                        missing[path] = users = [];
                    }

                    // A language whose regular and bold name the same missing file is listed once.
                    if (!users.Contains(language.Name))
                    {
                        users.Add(language.Name);
                    }
                }
            }
        }

        // Reported after the loop, when the users of each file are known: if "en" and "de" both
        // name an absent a.ttf, the result is one problem ending in for "en", "de". The ordered
        // dictionary keeps the files in the order they were first met.
        foreach (var (path, users) in missing)
        {
            problems.Add(new DataProblem(path, null, null, $"is missing (named by {name} for {string.Join(", ", users.Select(u => "\"" + u + "\""))})"));
        }
    }

    private static void CheckSprites(string root, List<DataProblem> problems)
    {
        var dir = Path.Combine(root, SpritesFolderName);
        if (!Directory.Exists(dir))
        {
            return;
        }

        foreach (var index in Files(dir, ".json"))
        {
            var name = Relative(root, index);
            if (Read(index, name, problems) is { } bytes && ParseJson(bytes, name, problems) is { } document)
            {
                using (document)
                {
                    CheckSpriteIndex(document.RootElement, dir, root, name, problems);
                }
            }
        }
    }

    /// <summary>
    /// Page files are resolved against the sprites folder itself, even for an index lying in a
    /// subfolder. Pages are measured before the sprites are looked at, since each rectangle is
    /// tested against the size of its page.
    /// </summary>
    private static void CheckSpriteIndex(JsonElement index, string dir, string root, string name, List<DataProblem> problems)
    {
        if (index.ValueKind != JsonValueKind.Object
            || !index.TryGetProperty("pages", out var pages) || pages.ValueKind != JsonValueKind.Array
            || !index.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array)
        {
            problems.Add(new DataProblem(name, null, null, "needs a \"pages\" list and a \"sprites\" list"));
            return;
        }

        // A page that cannot be used still takes its place, so later pages keep their numbers.
        var sizes = new List<(int Width, int Height)?>();
        foreach (var page in pages.EnumerateArray())
        {
            var file = page.ValueKind == JsonValueKind.String ? page.GetString() : null;
            var path = string.IsNullOrWhiteSpace(file) ? null : Path.Combine(dir, file);
            var pageName = path is null ? name : Relative(root, path);
            if (path is null)
            {
                problems.Add(new DataProblem(name, null, "pages", "a page names no file"));
                sizes.Add(null);
            }
            else if (!File.Exists(path))
            {
                // Tested before Read so that the message can say which index needs the page.
                problems.Add(new DataProblem(pageName, null, null, $"is missing (a page of {name})"));
                sizes.Add(null);
            }
            else if (Read(path, pageName, problems) is not { } png)
            {
                sizes.Add(null);
            }
            else if (AssetFormats.CheckPng(png, out var width, out var height) is { } problem)
            {
                problems.Add(new DataProblem(pageName, null, null, problem));
                sizes.Add(null);
            }
            else
            {
                sizes.Add((width, height));
            }
        }

        // The set is new for each index, so a name counts as used twice only within one index.
        var names = new HashSet<string>(StringComparer.Ordinal);
        var position = 0;
        foreach (var sprite in sprites.EnumerateArray())
        {
            CheckSprite(sprite, position++, sizes, names, name, problems);
        }
    }

    private static void CheckSprite(JsonElement sprite, int position, List<(int Width, int Height)?> sizes, HashSet<string> names, string file, List<DataProblem> problems)
    {
        var key = sprite.ValueKind == JsonValueKind.Object && sprite.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
        if (string.IsNullOrWhiteSpace(key))
        {
            // Without a name, the sprite is identified by its place in the list, counted from 0,
            // so the first is "#0".
            problems.Add(new DataProblem(file, "#" + position, "name", "the sprite has no name"));
            return;
        }

        // A repeated name does not stop the check; the page and rectangle of the repeat are still
        // tested.
        if (!names.Add(key))
        {
            problems.Add(new DataProblem(file, key, "name", "is used twice"));
        }

        // A sprite without a numeric page belongs to page 0. The number stays a double so that a
        // fraction is caught: with two pages, 0 and 1 pass, while -1, 1.5 and 2 are reported.
        var page = Number(sprite, "page") ?? 0;
        if (page < 0 || page >= sizes.Count || page != Math.Floor(page))
        {
            problems.Add(new DataProblem(file, key, "page", $"names page {page}, which does not exist"));
            return;
        }

        if (Number(sprite, "x") is not { } x || Number(sprite, "y") is not { } y || Number(sprite, "w") is not { } w || Number(sprite, "h") is not { } h)
        {
            problems.Add(new DataProblem(file, key, null, "needs the numbers x, y, w and h"));
            return;
        }

        // A null size means the page was already reported, so its sprites are not measured.
        // Touching the edge is allowed: on a page 64 wide, x 48 with w 16 ends at 64 and fits,
        // while w 17 ends at 65 and is reported.
        if (sizes[(int)page] is { } size && (w <= 0 || h <= 0 || x < 0 || y < 0 || x + w > size.Width || y + h > size.Height))
        {
            problems.Add(new DataProblem(file, key, null, $"the rectangle {x},{y} {w}x{h} is not inside its {size.Width}x{size.Height} page"));
        }
    }

    private static void CheckSounds(string root, List<DataProblem> problems)
    {
        var dir = Path.Combine(root, SoundsFolderName);
        foreach (var path in Directory.Exists(dir) ? Files(dir, SoundExtensions) : [])
        {
            var name = Relative(root, path);
            if (Read(path, name, problems) is { } bytes && AssetFormats.CheckSound(Path.GetExtension(path), bytes) is { } problem)
            {
                problems.Add(new DataProblem(name, null, null, problem));
            }
        }
    }

    /// <summary>
    /// Null means absent or not a number, which keeps a real 0 distinct. The element must be an
    /// object, or TryGetProperty throws; CheckSprite has already turned other kinds away.
    /// </summary>
    private static double? Number(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetDouble() : null;

    /// <summary>
    /// The caller owns the returned document and must dispose it.
    /// </summary>
    private static JsonDocument? ParseJson(byte[] bytes, string name, List<DataProblem> problems)
    {
        try
        {
            return DataJsonReader.Parse(bytes);
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } at ? $" (line {at + 1})" : string.Empty;
            problems.Add(new DataProblem(name, null, null, "is not valid JSON" + line));
            return null;
        }
    }

    /// <summary>Every terms page in every language: present, UTF-8, not empty and not over the page size, since the first launch shows them.</summary>
    private static void CheckTermsPages(string root, List<DataProblem> problems)
    {
        foreach (var page in TermsPages.GetShippedFiles_Func())
        {
            var path = Path.Combine(root, TermsPages.FolderName, page);
            var name = Relative(root, path);
            // The size is tested before reading so that an oversized page is never loaded; exactly
            // MaxBytes still passes. A missing page falls through to Read, which reports it.
            if (File.Exists(path) && new FileInfo(path).Length is var length && length > TermsPages.MaxBytes)
            {
                problems.Add(new DataProblem(name, null, null, $"holds {length} bytes, more than the {TermsPages.MaxBytes} a page may hold"));
                continue;
            }

            if (Read(path, name, problems) is not { } bytes)
            {
                continue;
            }

            if (AssetFormats.TryDecodeUtf8(bytes, out var problem) is not { } text)
            {
                problems.Add(new DataProblem(name, null, null, problem!));
            }
            else if (string.IsNullOrWhiteSpace(text))
            {
                problems.Add(new DataProblem(name, null, null, "is empty"));
            }
        }
    }

    /// <summary>
    /// Null means the problem is already in the list. An empty file gives an empty array, not null,
    /// so it goes on to the caller's own tests. Exceptions other than the two kinds caught here
    /// reach the caller.
    /// </summary>
    private static byte[]? Read(string path, string name, List<DataProblem> problems)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new DataProblem(name, null, null, File.Exists(path) ? "cannot be read (" + e.Message + ")" : "is missing"));
            return null;
        }
    }

    /// <summary>
    /// Searches subfolders too and ignores the case of extensions. The ordinal sort gives the
    /// report the same order on each run, whatever order the file system uses. The folder must
    /// exist, so callers test for it first.
    /// </summary>
    private static IEnumerable<string> Files(string dir, params string[] extensions) =>
        Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
            .Where(f => extensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// Uses forward slashes on each platform, so a problem reads the same on Windows and Linux.
    /// </summary>
    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
