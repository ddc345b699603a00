namespace Platform.Storage;

/// <summary>
/// Holds the data folder for one running copy of the game. Two copies on one folder would each
/// write their own record over the other's, and the later quit would silently erase what the
/// other earned and bought; the lock is the operating system's, so a killed copy lets go of it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // What the runtime reports when another process holds the file: Windows's sharing
    // violation, or the lock call's EWOULDBLOCK elsewhere.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlock = 11;

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>
    /// Takes the folder's lock. Null with <paramref name="isHeldElsewhere"/> set when another
    /// process holds it; null with a <paramref name="problem"/> when the lock file itself cannot
    /// be made (a read-only medium, a folder in its place), which is no reason to refuse play.
    /// </summary>
    public static DataFolderLock? TryAcquire(string directory, out bool isHeldElsewhere, out string? problem)
    {
        isHeldElsewhere = false;
        problem = null;
        var path = Path.Combine(directory, FileName);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            var stream = new FileStream(path, options);
            try
            {
                // Who holds it, for a player wondering which copy is still running.
                stream.SetLength(0);
                var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
                stream.Write(text);
                stream.Flush();
            }
            catch (IOException)
            {
                // The id is only a courtesy; the lock is what counts.
            }

            return new DataFolderLock(stream);
        }
        catch (IOException ex) when (ex.HResult == SharingViolation || (!OperatingSystem.IsWindows() && ex.HResult == WouldBlock))
        {
            isHeldElsewhere = true;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} cannot be made: {ex.Message}";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
