namespace Platform.Text;

/// <summary>
/// Which font each language reads in: a language code maps to font files (primary first, then
/// fallbacks), loaded once and shared. Unknown languages use the default entry.
/// </summary>
public sealed class FontTable
{
    private readonly Dictionary<string, string[]> files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Font> loaded = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, FontFace> faces = new(StringComparer.Ordinal);

    // One per thread, like the host: a test running its own game beside another must not switch
    // the other's labels to its fonts halfway through a frame.
    [ThreadStatic]
    private static FontTable? current;

    public FontTable(string defaultFile)
    {
        files[string.Empty] = [defaultFile];
    }

    /// <summary>The table the labels use when they are not given a font (one per thread, as the host is).</summary>
    public static FontTable? Current
    {
        get => current;
        set => current = value;
    }

    /// <summary>The language labels without a font of their own read in.</summary>
    public string Language { get; set; } = "en";

    public Font Default => For(Language);

    /// <summary>
    /// Reads a font manifest, <c>{"languages": {"ko": {"regular": "a.otf", "bold": "b.otf"}}}</c>, with
    /// file names relative to the manifest; the style picks which file each language uses.
    /// </summary>
    public static FontTable FromManifest(string manifestPath, string defaultFile, string style = "regular")
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(manifestPath))!;
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(manifestPath));
        var table = new FontTable(defaultFile);
        if (!doc.RootElement.TryGetProperty("languages", out var languages))
        {
            throw new InvalidDataException($"{manifestPath}: missing 'languages'");
        }

        foreach (var language in languages.EnumerateObject())
        {
            if (!language.Value.TryGetProperty(style, out var file) || file.GetString() is not { Length: > 0 } name)
            {
                throw new InvalidDataException($"{manifestPath}: language '{language.Name}' has no '{style}' font");
            }

            table.Map(language.Name, Path.Combine(dir, name));
        }

        return table;
    }

    public FontTable Map(string languageCode, params string[] fontFiles)
    {
        files[languageCode] = fontFiles;
        loaded.Remove(languageCode);
        return this;
    }

    /// <summary>The font of a language; files that do not exist are skipped (the language falls back to the default font).</summary>
    public Font For(string languageCode)
    {
        var key = files.ContainsKey(languageCode) ? languageCode : string.Empty;
        if (loaded.TryGetValue(key, out var font))
        {
            return font;
        }

        var list = new List<FontFace>();
        foreach (var path in files[key].Concat(files[string.Empty]))
        {
            if (!File.Exists(path))
            {
                continue;
            }

            var full = Path.GetFullPath(path);
            if (!faces.TryGetValue(full, out var face))
            {
                face = new FontFace(full);
                faces[full] = face;
            }

            if (!list.Contains(face))
            {
                list.Add(face);
            }
        }

        if (list.Count == 0)
        {
            throw new FileNotFoundException($"no font file of language '{languageCode}' exists: {string.Join(", ", files[key])}");
        }

        font = new Font(list.ToArray());
        loaded[key] = font;
        return font;
    }
}
