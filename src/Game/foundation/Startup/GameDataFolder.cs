using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

/// <summary>
/// Readies the folder the game writes into before anything is written. A folder the player named
/// that cannot be used stops the game with one line; when the usual folder cannot be made the
/// game runs without saving and says so once.
/// </summary>
public static class GameDataFolder
{
    /// <summary>The game's own folder inside the OS data folder.</summary>
    public const string AppFolderName = "PemblinQuest";

    /// <summary>What the player reads on screen when nothing can be saved.</summary>
    public const string NoSaveNotice = "Progress cannot be saved on this computer.";

    /// <summary>The exit code of a copy started while another copy holds the data folder.</summary>
    public const int AlreadyRunningExit = 3;

    // Folders of the system itself: a save, logs and a lock file have no place in them.
    private static readonly string[] SystemFolders =
        ["/bin", "/boot", "/dev", "/etc", "/lib", "/lib64", "/proc", "/root", "/run", "/sbin", "/sys", "/usr", "/var"];

    /// <summary>The line a second copy of the game prints (and shows, when it has a window).</summary>
    public static string AlreadyRunningMessage(string _folder) =>
        $"Pemblin Quest is already running with the data folder {_folder}; close it before starting another copy.";

    /// <summary>
    /// Fills in where the services keep their files. Returns null to go on, with
    /// <paramref name="_notice"/> set when the game runs without saving; else the exit code,
    /// with the line written to <paramref name="_error"/>.
    /// </summary>
    /// <summary>
    /// Also takes the folder's lock, which <paramref name="_folderLock"/> holds for as
    /// long as the game runs. A second copy on the same folder touches nothing: it gets
    /// <see cref="AlreadyRunningExit"/>, with the line written and also given as the notice.
    /// </summary>
    public static int? Prepare_Func(HostServices _services, TextWriter _error, out string? _notice, out IDisposable? _folderLock)
    {
        _services.AppFolderName = AppFolderName;
        _notice = null;
        _folderLock = null;
        var folder = _services.GetDataDirectory();
        var problem = folder is null ? "this machine gives no home folder to keep the data folder in"
            : IsSystemFolder_Func(folder) ? $"{Path.TrimEndingDirectorySeparator(folder)} is a folder of the system, not one for a save"
            : DataFolder.TryEnsure(folder);
        if (problem is null)
        {
            _folderLock = DataFolderLock.TryAcquire(folder!, out var isHeldElsewhere, out var lockProblem);
            if (isHeldElsewhere)
            {
                _notice = AlreadyRunningMessage(folder!);
                _error.WriteLine(_notice);
                return AlreadyRunningExit;
            }

            if (lockProblem is not null)
            {
                Log.Warning("the data folder cannot be locked against a second copy: " + lockProblem);
            }

            if (RotatingFileLogSink.TryCreate(LogFolder_Func(_services, folder!)) is { } fileLog)
            {
                Log.AddSink(fileLog);
            }

            return null;
        }

        if (_services.DataDirectory is not null)
        {
            _error.WriteLine("--data-dir: " + problem);
            return 2;
        }

        _services.Preferences = new MemoryPreferenceStore();
        _services.Analytics = new LocalAnalyticsService(null);
        _notice = NoSaveNotice;
        Log.Warning("running without saving: " + problem);
        return null;
    }

    /// <summary>A root of the file system, or one of the system's own folders at its top.</summary>
    public static bool IsSystemFolder_Func(string _folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(_folder));
        var root = Path.TrimEndingDirectorySeparator(Path.GetPathRoot(full) ?? string.Empty);
        if (full.Length <= root.Length || full == Path.GetPathRoot(full))
        {
            return true;
        }

        return !OperatingSystem.IsWindows() && Array.IndexOf(SystemFolders, full) >= 0;
    }

    /// <summary>
    /// Where the log goes: on Windows the machine-local data folder (logs must not roam with the
    /// profile the save lives in), elsewhere, or with a folder given, beside the save.
    /// </summary>
    public static string LogFolder_Func(HostServices _services, string _dataFolder)
    {
        if (!OperatingSystem.IsWindows() || _services.DataDirectory is not null)
        {
            return _dataFolder;
        }

        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.IsPathRooted(local) && DataFolder.TryEnsure(Path.Combine(local, AppFolderName)) is null ? Path.Combine(local, AppFolderName) : _dataFolder;
    }
}
