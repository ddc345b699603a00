namespace Platform.Storage;

/// <summary>
/// Whole-file writes that a crash or a kill cannot tear: the new text goes to a temporary file in
/// the same folder, is forced to the disk, and only then renamed over the old file. The rename is
/// atomic, so the path holds either the old text or the new one, never a mixture.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Called after the old file became the backup and before the new one takes its name: the
    /// crash test parks its writer here to be killed at the worst moment.
    /// </summary>
    internal static Action? BetweenRenames { get; set; }

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="content"/>. When
    /// <paramref name="backupPath"/> is given, the file being replaced becomes the backup first, so
    /// between the two renames the backup still holds the last good text.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        var temp = path + TempSuffix;

        // Opening a FIFO for writing would wait for a reader for ever; the caller moves it aside.
        if (FileKind.Of(temp) == FileKind.Entry.Other)
        {
            throw new IOException($"{temp} is not a file");
        }

        using (var stream = OpenNew(temp))
        {
            stream.Write(content);

            // Rename alone orders nothing on the disk: without this the new name could point at
            // blocks that never got written.
            stream.Flush(flushToDisk: true);
        }

        if (backupPath is not null && File.Exists(path))
        {
            File.Move(path, backupPath, overwrite: true);
            BetweenRenames?.Invoke();
        }

        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Writes a file that must not exist yet, readable by its owner only.</summary>
    public static void WriteNew(string path, ReadOnlySpan<byte> content)
    {
        using var stream = OpenNew(path, FileMode.CreateNew);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Removes a temporary file left by a write that was cut short.</summary>
    public static void DeleteLeftover(string path)
    {
        var temp = path + TempSuffix;
        if (File.Exists(temp))
        {
            File.Delete(temp);
        }
    }

    private static FileStream OpenNew(string path, FileMode mode = FileMode.Create)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        return new FileStream(path, options);
    }
}
