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

    /// <summary>
    /// Fills in where the services keep their files. Returns null to go on, with
    /// <paramref name="_notice"/> set when the game runs without saving; else the exit code,
    /// with the line written to <paramref name="_error"/>.
    /// </summary>
    public static int? Prepare_Func(HostServices _services, TextWriter _error, out string? _notice)
    {
        _services.AppFolderName = AppFolderName;
        _notice = null;
        var folder = _services.GetDataDirectory();
        var problem = folder is null ? "this machine gives no home folder to keep the data folder in" : DataFolder.TryEnsure(folder);
        if (problem is null)
        {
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
