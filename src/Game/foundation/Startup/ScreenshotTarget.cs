/// <summary>
/// Checks a screenshot path before the window opens, so a name that can never be written stops
/// the run with one line instead of a silent success after all its frames.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>The absolute path to write, or null with the reason in <paramref name="_problem"/>.</summary>
    public static string? TryPrepare_Func(string _path, out string? _problem)
    {
        _problem = null;
        if (string.IsNullOrWhiteSpace(_path))
        {
            _problem = "--screenshot needs a file name";
            return null;
        }

        if (!_path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            _problem = $"--screenshot {_path}: the file name must end in .png";
            return null;
        }

        try
        {
            var full = Path.GetFullPath(_path);
            if (Directory.Exists(full))
            {
                _problem = $"--screenshot {full}: that is a folder";
                return null;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            if (!existed)
            {
                File.Delete(full);
            }

            return full;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _problem = $"--screenshot {_path}: cannot be written ({ex.Message})";
            return null;
        }
    }

    /// <summary>Whether the run really left a picture there (written after <paramref name="_since"/>).</summary>
    public static bool WasWritten_Func(string _fullPath, DateTime _since) =>
        File.Exists(_fullPath) && new FileInfo(_fullPath).Length > 0 && File.GetLastWriteTimeUtc(_fullPath) >= _since.AddSeconds(-2);
}
