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

    public FontTable(string defaultFile)
    {
        files[string.Empty] = [defaultFile];
    }

    /// <summary>The table the labels use when they are not given a font.</summary>
    public static FontTable? Current { get; set; }

    /// <summary>The language labels without a font of their own read in.</summary>
    public string Language { get; set; } = "en";

    public Font Default => For(Language);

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
