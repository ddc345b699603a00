using System.Globalization;
using System.Text;
using System.Text.Json;
using Platform.Storage;

namespace Platform.Services;

/// <summary>
/// Analytics kept on this machine: events are appended as JSON lines to a file in the data folder,
/// under a user id generated once and kept beside it. Without a folder everything stays in memory.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string EventsFileName = "analytics.jsonl";
    public const string UserIdFileName = "analytics-user-id";

    private readonly string? directory;
    private readonly Func<DateTime> utcNow;
    private readonly List<string> pendingList = [];
    private readonly List<string> sentList = [];
    private string? userId;
    private bool hasWarned;

    public LocalAnalyticsService(string? directory, Func<DateTime>? utcNow = null)
    {
        this.directory = directory;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Lines already sent, oldest first (kept in memory as well as in the file).</summary>
    public IReadOnlyList<string> SentLines => sentList;

    public string? EventsPath => directory is null ? null : Path.Combine(directory, EventsFileName);

    /// <summary>
    /// Cached only once it has been obtained: if loading throws, the field stays null and the next
    /// read tries again.
    /// </summary>
    public string UserId => userId ??= LoadOrCreateUserId();

    public void Initialize(Action<string?> done)
    {
        try
        {
            // Read for its side effect: it touches the disk, so a folder that cannot be used is
            // reported through done and the service stays uninitialised.
            _ = UserId;
            IsInitialized = true;
            done(null);
        }
        catch (IOException ex)
        {
            done(ex.Message);
        }
        catch (UnauthorizedAccessException ex)
        {
            done(ex.Message);
        }
    }

    // Nothing leaves the machine, so no consent is required.
    public void CheckRequiredConsents(Action<IReadOnlyList<string>?, string?> done) => done([], null);

    public void RecordEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        using var buffer = new MemoryStream();
        // The writer has its own buffer and must be disposed before the stream is read, or the
        // line would be cut short. Its default output is unindented and escapes line breaks inside
        // strings, so an event stays on one line.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", utcNow().ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("user", UserId);
            writer.WriteString("event", name);
            writer.WriteStartObject("params");
            foreach (var (key, value) in parameters)
            {
                WriteValue(writer, key, value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        pendingList.Add(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    public void Flush()
    {
        if (!IsInitialized || pendingList.Count == 0)
        {
            return;
        }

        if (EventsPath is { } path)
        {
            var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
            // The create mode matters only when Append has to create the file, which then is
            // readable and writable by its owner alone. Setting it on Windows throws, hence the
            // check.
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            try
            {
                DataFolder.Ensure(directory!);
                // The exception is caught just below, so this case is treated like a failed write:
                // one warning, and the lines stay pending.
                if (FileKind.Of(path) == FileKind.Entry.Other)
                {
                    throw new IOException($"{path} is not a file");
                }

                using var stream = new FileStream(path, options);
                // Every line ends with its own newline, so the next append starts on a fresh line:
                // events a and b become "a\nb\n". The stream is closed inside the try, so an error
                // on closing also keeps the lines pending.
                var bytes = Encoding.UTF8.GetBytes(string.Concat(pendingList.Select(l => l + "\n")));
                stream.Write(bytes);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Events are worth less than the session: they wait for the next flush, and the
                // game is told once, not on every event.
                if (!hasWarned)
                {
                    hasWarned = true;
                    Diagnostics.Log.Warning($"analytics events cannot be written to {path}: {ex.Message}");
                }

                return;
            }
        }

        sentList.AddRange(pendingList);
        pendingList.Clear();
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, object value)
    {
        switch (value)
        {
            case bool b:
                writer.WriteBoolean(key, b);
                break;
            case string s:
                writer.WriteString(key, s);
                break;
            case int or long or short or byte or uint or ulong or ushort or sbyte:
                // Decimal holds the full range of these integer types exactly, up to the largest
                // ulong.
                writer.WriteNumber(key, Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                break;
            case float or double or decimal:
                // Float and decimal pass through double, so the float 0.1 is written as
                // 0.10000000149011612.
                var d = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                // JSON has no number for NaN or the infinities and the writer rejects them, so
                // they are written as text.
                if (double.IsFinite(d))
                {
                    writer.WriteNumber(key, d);
                }
                else
                {
                    writer.WriteString(key, d.ToString(CultureInfo.InvariantCulture));
                }

                break;
            // Other types become invariant text; an enum lands here too and is written by its
            // name, not its number.
            default:
                writer.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    // Analytics can never stop the game: an id that cannot be read or kept lives for this session only.
    private string LoadOrCreateUserId()
    {
        try
        {
            return LoadOrCreateStoredUserId();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Log.Warning($"analytics: the user id cannot be read or kept ({ex.Message}); this session uses one of its own");
            return Guid.NewGuid().ToString("N");
        }
    }

    private string LoadOrCreateStoredUserId()
    {
        if (directory is null)
        {
            return Guid.NewGuid().ToString("N");
        }

        var path = Path.Combine(DataFolder.Ensure(directory), UserIdFileName);
        if (FileKind.Of(path) == FileKind.Entry.Other)
        {
            // Not a file the id could be read from or written to: this session's id stays in memory.
            return Guid.NewGuid().ToString("N");
        }

        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (Guid.TryParseExact(stored, "N", out _))
            {
                return stored;
            }
        }

        var id = Guid.NewGuid().ToString("N");
        AtomicFile.Replace(path, Encoding.ASCII.GetBytes(id));
        return id;
    }
}
