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
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    public const string DefaultProfile = "player";

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, string> values;
    private Dictionary<string, string>? backupValues;
    private readonly LatestWinsWriter? writer;

    /// <summary>
    /// Opens the store of a profile in a folder. With <paramref name="writeInBackground"/>,
    /// <see cref="SetString"/> only encodes the values and a background writer puts them on the
    /// disk (<see cref="Flush"/> waits for it), so the game's frame never waits on the disk.
    /// </summary>
    public FilePreferenceStore(string directory, string profile = DefaultProfile, bool writeInBackground = false)
    {
        Directory = DataFolder.Ensure(Path.GetFullPath(directory));
        Profile = profile;
        FilePath = Path.Combine(Directory, profile + ".prefs");
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + AtomicFile.TempSuffix;
        values = Load();
        if (writeInBackground)
        {
            writer = new LatestWinsWriter(Write);
        }
    }

    public string Directory { get; }

    public string Profile { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    public string GetString(string key) => values.TryGetValue(key, out var value) ? value : string.Empty;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
        var content = Encode(values);
        if (writer is null)
        {
            Write(content);
        }
        else
        {
            writer.Post(content);
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string? GetBackupString(string key) => backupValues is { } backup && backup.TryGetValue(key, out var value) ? value : null;

    public void Flush() => writer?.Flush();

    public void Dispose() => writer?.Dispose();

    public string KeepAside(string key, string text)
    {
        var path = FreeAsidePath(SafeName(key));
        AtomicFile.WriteNew(path, Encoding.UTF8.GetBytes(text));
        return path;
    }

    private void Write(byte[] content)
    {
        try
        {
            AtomicFile.Replace(FilePath, content, BackupPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder or a FIFO that appeared where a file belongs would fail every save for
            // the rest of the session; moved aside, the write goes through.
            if (!ClearObstacles())
            {
                throw;
            }

            AtomicFile.Replace(FilePath, content, BackupPath);
        }
    }

    /// <summary>Moves anything that is not a regular file away from the store's three names; true when one was moved.</summary>
    private bool ClearObstacles()
    {
        var moved = false;
        foreach (var (path, what) in new[] { (FilePath, "file"), (BackupPath, "bak"), (TempPath, "tmp") })
        {
            if (FileKind.Of(path) == FileKind.Entry.Other)
            {
                var aside = MoveAside(path, what);
                Log.Warning($"Preferences: {path} was not a file; moved it to {aside}");
                moved = true;
            }
        }

        return moved;
    }

    private string MoveAside(string entry, string what)
    {
        var path = FreeAsidePath(what);
        if (System.IO.Directory.Exists(entry) && new FileInfo(entry).LinkTarget is null)
        {
            System.IO.Directory.Move(entry, path);
        }
        else
        {
            File.Move(entry, path);
        }

        return path;
    }

    private string FreeAsidePath(string what)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var baseName = $"{Profile}.{what}.unreadable-{stamp}";
        for (var n = 0; ; n++)
        {
            var path = Path.Combine(Directory, n == 0 ? baseName + ".txt" : $"{baseName}-{n}.txt");
            if (!Path.Exists(path))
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

    /// <summary>The values of a regular file at the path; null when there is none or it cannot be read.</summary>
    private static Dictionary<string, string>? TryRead(string path)
    {
        if (FileKind.Of(path) != FileKind.Entry.Regular)
        {
            return null;
        }

        try
        {
            ReadOnlySpan<byte> bytes = File.ReadAllBytes(path);

            // Some editors put a byte-order mark in front of a file saved by hand; it is not damage.
            if (bytes.StartsWith(Utf8Bom))
            {
                bytes = bytes[Utf8Bom.Length..];
            }

            var map = JsonSerializer.Deserialize(bytes, PreferenceJson.Default.DictionaryStringString);
            if (map is null || map.Values.Any(v => v is null))
            {
                return null;
            }

            // A key written twice keeps its last value, as the reader gives it, but not silently.
            if (CountTopLevelMembers(bytes) > map.Count)
            {
                Log.Warning($"Preferences: {path} holds a key more than once; kept the last of each");
            }

            return new Dictionary<string, string>(map, StringComparer.Ordinal);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static int CountTopLevelMembers(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        var count = 0;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth == 1)
            {
                count++;
            }
        }

        return count;
    }

    private Dictionary<string, string> Load()
    {
        ClearObstacles();
        var main = TryRead(FilePath);
        if (main is null && File.Exists(FilePath))
        {
            // The damaged file must not become the backup on the next write, or the good backup
            // would be lost; it is moved aside instead, never deleted.
            var aside = MoveAside(FilePath, "file");
            Log.Warning($"Preferences: {FilePath} could not be read; kept it as {aside}");
        }

        // A complete temporary file with no main file beside it is a write killed between its two
        // renames: it is newer than the backup, so it is what the player last saved.
        var temp = main is null ? TryRead(TempPath) : null;
        if (temp is not null)
        {
            File.Move(TempPath, FilePath);
            Log.Warning($"Preferences: finished the interrupted save {TempPath}");
        }
        else if (File.Exists(TempPath))
        {
            // Torn by a kill mid-write; the file it was meant to replace still holds the text.
            File.Delete(TempPath);
        }

        // A damaged backup is set aside now, before the next save puts the main file in its place.
        var backup = TryRead(BackupPath);
        if (backup is null && File.Exists(BackupPath))
        {
            var aside = MoveAside(BackupPath, "bak");
            Log.Warning($"Preferences: the backup {BackupPath} could not be read; kept it as {aside}");
        }

        if ((main ?? temp) is { } newest)
        {
            backupValues = backup;
            return newest;
        }

        if (backup is not null)
        {
            Log.Warning($"Preferences: loaded the backup {BackupPath}");
            return backup;
        }

        return new Dictionary<string, string>(StringComparer.Ordinal);
    }
}
