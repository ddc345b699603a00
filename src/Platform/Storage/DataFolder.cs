namespace Platform.Storage;

/// <summary>Where a game keeps its save, logs and analytics on this machine.</summary>
public static class DataFolder
{
    // Linux caps one name at 255 bytes; a longer one would fail deep inside the first write.
    private const int MaxNameBytes = 255;

    /// <summary>
    /// The folder given on the command line, else the OS data folder of the current user under
    /// <paramref name="appFolderName"/>; always an absolute path, or null when this machine
    /// gives no home to put it in. <paramref name="environment"/> reads a variable (tests pass
    /// their own; the process environment otherwise).
    /// </summary>
    public static string? Resolve(string appFolderName, string? overrideDirectory, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        ArgumentException.ThrowIfNullOrWhiteSpace(appFolderName);
        if (overrideDirectory is not null)
        {
            return Path.GetFullPath(overrideDirectory);
        }

        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            return Path.IsPathRooted(appData) ? Path.Combine(appData, appFolderName) : null;
        }

        // HOME is taken as it stands even when the folder is missing (it is created below);
        // asking the runtime instead would quietly answer "" and put the save in the working directory.
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.IsPathRooted(home) ? Path.Combine(home, "Library", "Application Support", appFolderName) : null;
        }

        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, appFolderName);
        }

        return Path.IsPathRooted(home) ? Path.Combine(home, ".local", "share", appFolderName) : null;
    }

    /// <summary>Creates the folder if needed, readable by its owner only where the OS has modes.</summary>
    public static string Ensure(string directory)
    {
        if (TryEnsure(directory) is { } problem)
        {
            throw new IOException(problem);
        }

        return directory;
    }

    /// <summary>
    /// Creates the folder if needed and makes sure a file can be written in it; null when it is
    /// usable, else one line saying why not.
    /// </summary>
    public static string? TryEnsure(string directory)
    {
        try
        {
            if (Path.GetFileName(Path.TrimEndingDirectorySeparator(directory)) is { } last
                && System.Text.Encoding.UTF8.GetByteCount(last) > MaxNameBytes)
            {
                return $"the folder name {Shorten(last)} is longer than {MaxNameBytes} bytes";
            }

            if (File.Exists(directory) || (!Directory.Exists(directory) && Path.Exists(directory)))
            {
                return $"{directory} is a file, not a folder";
            }

            if (!Directory.Exists(directory))
            {
                if (OperatingSystem.IsWindows())
                {
                    Directory.CreateDirectory(directory);
                }
                else
                {
                    Directory.CreateDirectory(directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                }
            }

            // A folder that exists but takes no files would fail every save later, one by one.
            var probe = Path.Combine(directory, $".write-probe-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{directory} cannot be used as the data folder: {ex.Message}";
        }
    }

    private static string Shorten(string name) => name.Length <= 40 ? name : name[..20] + "…" + name[^12..];
}
