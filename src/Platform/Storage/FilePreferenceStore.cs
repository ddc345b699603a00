using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// The preference store on disk: one file per profile holding every key, rewritten whole and
/// atomically on each change, with the previous good copy kept as a backup that loading falls
/// back to when the main file cannot be read.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string DefaultProfile = "player";

    private readonly Dictionary<string, string> values;

    public FilePreferenceStore(string directory, string profile = DefaultProfile)
    {
        Directory = DataFolder.Ensure(Path.GetFullPath(directory));
        Profile = profile;
        FilePath = Path.Combine(Directory, profile + ".prefs");
        BackupPath = FilePath + ".bak";
        AtomicFile.DeleteLeftover(FilePath);
        values = Load();
    }

    public string Directory { get; }

    public string Profile { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    public string GetString(string key) => values.TryGetValue(key, out var value) ? value : string.Empty;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
        AtomicFile.Replace(FilePath, Encode(values), BackupPath);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string KeepAside(string key, string text)
    {
        var path = FreeAsidePath(SafeName(key));
        AtomicFile.WriteNew(path, Encoding.UTF8.GetBytes(text));
        return path;
    }

    private string MoveAside(string file)
    {
        var path = FreeAsidePath("file");
        File.Move(file, path);
        return path;
    }

    private string FreeAsidePath(string what)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var baseName = $"{Profile}.{what}.unreadable-{stamp}";
        for (var n = 0; ; n++)
        {
            var path = Path.Combine(Directory, n == 0 ? baseName + ".txt" : $"{baseName}-{n}.txt");
            if (!File.Exists(path))
            {
                return path;
            }
        }
    }

    // Written plainly (no \u escapes for quotes or letters), so the file reads as what it holds.
    private static byte[] Encode(Dictionary<string, string> map)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in map)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static string SafeName(string key)
    {
        var builder = new StringBuilder(key.Length);
        foreach (var c in key)
        {
            builder.Append(char.IsAsciiLetterOrDigit(c) ? c : '_');
        }

        return builder.Length == 0 ? "_" : builder.ToString();
    }

    private static Dictionary<string, string>? TryRead(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var map = JsonSerializer.Deserialize(File.ReadAllBytes(path), PreferenceJson.Default.DictionaryStringString);
            return map is null || map.Values.Any(v => v is null) ? null : new Dictionary<string, string>(map, StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private Dictionary<string, string> Load()
    {
        if (TryRead(FilePath) is { } main)
        {
            return main;
        }

        if (File.Exists(FilePath))
        {
            // The damaged file must not become the backup on the next write, or the good backup
            // would be lost; it is moved aside instead, never deleted.
            var aside = MoveAside(FilePath);
            Log.Warning($"Preferences: {FilePath} could not be read; kept it as {aside}");
        }

        if (TryRead(BackupPath) is { } backup)
        {
            Log.Warning($"Preferences: loaded the backup {BackupPath}");
            return backup;
        }

        return new Dictionary<string, string>(StringComparer.Ordinal);
    }
}
