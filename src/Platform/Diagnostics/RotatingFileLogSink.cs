using System.Globalization;
using System.Text;

namespace Platform.Diagnostics;

/// <summary>
/// Log lines appended to a file in the data folder. When the file passes its size limit it is
/// renamed to ".1" (older copies shift up, the oldest is dropped), so a long session never fills
/// the disk and the latest lines are always in the file of the plain name.
/// </summary>
public sealed class RotatingFileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "game.log";

    private readonly Lock gate = new();
    private readonly long maxBytes;
    private readonly int keptFiles;
    private FileStream? stream;
    private bool isBroken;

    public RotatingFileLogSink(string directory, string fileName = DefaultFileName, long maxBytes = 1 << 20, int keptFiles = 3)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 256);
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        FilePath = Path.Combine(directory, fileName);
        this.maxBytes = maxBytes;
        this.keptFiles = keptFiles;
    }

    public string FilePath { get; }

    /// <summary>
    /// A sink for the folder whose file could be opened, or null (with a line on standard error)
    /// when it cannot: a folder named like the log, a folder the user cannot write.
    /// </summary>
    public static RotatingFileLogSink? TryCreate(string directory)
    {
        var sink = new RotatingFileLogSink(directory);
        if (sink.TryOpen() is { } problem)
        {
            Console.Error.WriteLine($"[Warning] no log file in {directory}: {problem}");
            return null;
        }

        return sink;
    }

    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var line = Encoding.UTF8.GetBytes(
            $"{DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {message}\n");
        lock (gate)
        {
            if (isBroken)
            {
                return;
            }

            try
            {
                stream ??= Open();
                if (stream.Length > 0 && stream.Length + line.Length > maxBytes)
                {
                    Rotate();
                }

                stream.Write(line);
                stream.Flush();
            }
            catch (Exception ex) when (IsFileFault(ex))
            {
                // A log that cannot be written must not take the game down with it.
                isBroken = true;
                Console.Error.WriteLine($"[Warning] the log file {FilePath} stopped: {ex.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    private static bool IsFileFault(Exception ex) => ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    private string? TryOpen()
    {
        lock (gate)
        {
            try
            {
                stream ??= Open();
                return null;
            }
            catch (Exception ex) when (IsFileFault(ex))
            {
                isBroken = true;
                return ex.Message;
            }
        }
    }

    private FileStream Open()
    {
        System.IO.Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);

        // Opening a FIFO for writing waits for a reader that may never come.
        if (Storage.FileKind.Of(FilePath) == Storage.FileKind.Entry.Other)
        {
            throw new IOException($"{FilePath} is not a file");
        }
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return new FileStream(FilePath, options);
    }

    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        if (keptFiles == 0)
        {
            File.Delete(FilePath);
        }
        else
        {
            for (var i = keptFiles - 1; i >= 1; i--)
            {
                var older = $"{FilePath}.{i}";
                if (File.Exists(older))
                {
                    File.Move(older, $"{FilePath}.{i + 1}", overwrite: true);
                }
            }

            File.Move(FilePath, FilePath + ".1", overwrite: true);
        }

        stream = Open();
    }
}
