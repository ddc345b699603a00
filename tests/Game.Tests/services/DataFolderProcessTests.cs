/*
 * Starts the game as a separate process on a temporary data folder and checks what it leaves on
 * disk. One test runs it twice in a row, one runs a second copy beside a frozen first one, and one
 * takes away read access to the analytics id. Saves are read back through the game's own
 * preference store and JSON reader, so a file the game could not load fails here too. Each test
 * uses a folder of its own and deletes it in a finally block, after any process still using it has
 * been stopped.
 */
using System.Diagnostics;
using System.Globalization;
using Game.Testing;
using Platform.Storage;

namespace Game.Tests.Services;

public class DataFolderProcessTests
{
    [Fact]
    public void The_game_keeps_its_save_log_and_analytics_id_in_the_data_folder_and_restarts_on_them()
    {
        // Only a name at this point: the game has to create the folder itself, which is why the
        // cleanup first asks whether it exists.
        var folder = Path.Combine(Path.GetTempPath(), "pemblin-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var (exit, _, error) = GameProcess.Run("--headless", "--frames", "30", "--data-dir", folder);
            Assert.True(exit == 0, error);
            var store = new FilePreferenceStore(folder);
            Assert.True(RecordJson.TryDeserialize<UserData>(store.GetString(SaveSystem_Manager.SaveKey), out var first, out var problem), problem);
            var id = File.ReadAllText(Path.Combine(folder, Platform.Services.LocalAnalyticsService.UserIdFileName));
            var log = File.ReadAllText(Path.Combine(folder, Platform.Diagnostics.RotatingFileLogSink.DefaultFileName));
            Assert.Contains("Pemblin Log) _userID " + id, log, StringComparison.Ordinal);
            // The range is the Unicode block of Hangul syllables; none may appear in the log.
            Assert.DoesNotContain(log, c => c is >= '\uAC00' and <= '\uD7A3');

            // The privacy page names every file the game writes (the backup comes with a later
            // save), in each of its languages.
            string[] named = ["analytics-user-id", "analytics.jsonl", "game.lock", "game.log", "player.prefs", "player.prefs.bak"];
            // The first argument is the allowed set, so each file found must be in it, while a
            // listed file may be missing. A new file written by the game must be added to this
            // list and to each privacy text.
            Assert.Subset(named.ToHashSet(), Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).ToHashSet());
            foreach (var page in Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "assets", "terms")))
            {
                var privacy = File.ReadAllText(Path.Combine(page, "privacy.txt"));
                Assert.All(named, f => Assert.Contains(f, privacy, StringComparison.Ordinal));
            }

            (exit, _, error) = GameProcess.Run("--headless", "--frames", "30", "--data-dir", folder);
            Assert.True(exit == 0, error);
            Assert.True(RecordJson.TryDeserialize<UserData>(new FilePreferenceStore(folder).GetString(SaveSystem_Manager.SaveKey), out var second, out _));
            // An unchanged reward tick shows that the second start carried on from the save and
            // did not begin a new one. The last-off time may stay equal or move forward, but not
            // back.
            Assert.Equal(first.userCommonData.dailyGemRewardCooltimeTick, second.userCommonData.dailyGemRewardCooltimeTick);
            Assert.True(second.lastOffTime.tick >= first.lastOffTime.tick);
            Assert.Equal(id, File.ReadAllText(Path.Combine(folder, Platform.Services.LocalAnalyticsService.UserIdFileName)));
            Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    [Fact]
    public async Task A_second_copy_on_the_same_data_folder_says_so_in_one_line_and_touches_nothing()
    {
        // The test relies on the Unix kill command to freeze and end the first copy.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var scratch = Directory.CreateTempSubdirectory("pq-two-copies-").FullName;
        // Declared outside the try so that the finally block can reach it.
        Process? first = null;
        try
        {
            var data = Path.Combine(scratch, "data");
            first = await Foundation.RunningGame.StartAsync(data);
            // Both streams are read from the start, because a full pipe would block the first
            // copy. The reads end when the process does and are awaited after the kill.
            var firstOutput = first.StandardOutput.ReadToEndAsync();
            var firstErrors = first.StandardError.ReadToEndAsync();

            // Frozen, the first copy writes nothing while the second runs: any change is the second's.
            Signal(first, "-STOP");
            // Must come after the stop signal; a snapshot of a copy still running could differ
            // through that copy's own writes.
            var before = Snapshot(data);
            var (exit, output, error) = GameProcess.Run("--headless", "--frames", "30", "--data-dir", data);
            Assert.Equal(before, Snapshot(data));
            Assert.True(exit == GameDataFolder.AlreadyRunningExit, $"exit {exit}: {error}");
            // Only the ends are trimmed, so any extra line or stack trace on the error stream
            // fails the comparison.
            Assert.Equal(GameDataFolder.AlreadyRunningMessage(data), error.Trim());
            Assert.Empty(output);

            // A killed copy lets go of the folder: the next start plays on the save as usual.
            Signal(first, "-KILL");
            // Waits until the process is really gone, since the next start needs the folder
            // released. The kill signal also ends a process that is stopped.
            await first.WaitForExitAsync();
            await firstOutput;
            await firstErrors;
            (exit, _, error) = GameProcess.Run("--headless", "--frames", "30", "--data-dir", data);
            Assert.True(exit == 0, error);
            Assert.True(RecordJson.TryDeserialize<UserData>(new FilePreferenceStore(data).GetString(SaveSystem_Manager.SaveKey), out _, out var problem), problem);
        }
        finally
        {
            // The first copy is stopped before the delete, so it cannot write into the folder
            // while it is being removed.
            Foundation.RunningGame.Stop(first);
            Directory.Delete(scratch, true);
        }
    }

    // Root reads a file of mode 000, so as root the game runs as the unprivileged "nobody" for
    // the file to be really unreadable; as anyone else the mode alone does it.
    [Fact]
    public async Task An_analytics_id_that_cannot_be_read_leaves_the_game_running_on_an_id_of_its_own()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var scratch = Directory.CreateTempSubdirectory("pq-no-id-").FullName;
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(scratch, "data")).FullName;
            var idFile = Path.Combine(data, Platform.Services.LocalAnalyticsService.UserIdFileName);
            // The content is a well-formed id, so the file's mode is the only thing that can make
            // reading it fail.
            File.WriteAllText(idFile, Guid.NewGuid().ToString("N"));
            File.SetUnixFileMode(idFile, UnixFileMode.None);
            var asRoot = Environment.UserName == "root";
            if (asRoot)
            {
                // A new temporary directory is open to its owner only. Others get read and enter
                // rights here so that the unprivileged user can reach the data folder inside.
                File.SetUnixFileMode(scratch, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                // The game must be able to write its save and log, so the whole folder changes
                // owner. The id file keeps its empty mode, which shuts out even its new owner.
                Run("chown", "-R", "65534:65534", data);
            }

            // As root the command becomes "setpriv --reuid=65534 --regid=65534 --clear-groups
            // dotnet PemblinQuest.dll ..."; for anyone else it starts at dotnet. The arguments
            // must be added in that order, because setpriv runs whatever follows its own options.
            var info = new ProcessStartInfo(asRoot ? "setpriv" : "dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = scratch };
            foreach (var a in asRoot ? new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet" } : [])
            {
                info.ArgumentList.Add(a);
            }

            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "PemblinQuest.dll"), "--headless", "--frames", "30", "--data-dir", data })
            {
                info.ArgumentList.Add(a);
            }

            // Without this the child would inherit root's home, which the unprivileged user may
            // not be able to enter.
            info.Environment["HOME"] = scratch;
            info.Environment["DOTNET_CLI_HOME"] = scratch;
            using var game = Process.Start(info)!;
            // Standard output is read in the background while the error stream is awaited; reading
            // one after the other could hang once the unread pipe filled up.
            var output = game.StandardOutput.ReadToEndAsync();
            var error = await game.StandardError.ReadToEndAsync();
            await game.WaitForExitAsync();
            await output;

            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {error}");
            Assert.DoesNotContain("Exception", error, StringComparison.Ordinal);
            // The failure has to be reported in the log and not as an exception, and the game must
            // still write a save that loads.
            Assert.Contains("analytics: the user id cannot be read", File.ReadAllText(Path.Combine(data, Platform.Diagnostics.RotatingFileLogSink.DefaultFileName)), StringComparison.Ordinal);
            Assert.True(RecordJson.TryDeserialize<UserData>(new FilePreferenceStore(data).GetString(SaveSystem_Manager.SaveKey), out _, out var problem), problem);
        }
        finally
        {
            // The unreadable file is no obstacle: deleting needs rights on its directory, not on
            // the file.
            Directory.Delete(scratch, true);
        }
    }

    /// <summary>
    /// Describes each top-level entry by length, write time and SHA-256, so a rewrite with the same
    /// bytes still shows in the time. The lock file is compared by length and time only, without
    /// opening it, and a directory gets length -1 and an empty hash.
    /// </summary>
    private static Dictionary<string, (long Length, DateTime Written, string Hash)> Snapshot(string folder) =>
        Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal).ToDictionary(
            p => Path.GetFileName(p),
            p => File.Exists(p) && Path.GetFileName(p) != DataFolderLock.FileName
                ? (new FileInfo(p).Length, File.GetLastWriteTimeUtc(p), Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p))))
                : (new FileInfo(p).Exists ? new FileInfo(p).Length : -1L, File.GetLastWriteTimeUtc(p), string.Empty));

    private static void Signal(Process process, string signal) => Run("kill", signal, process.Id.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Passes each argument separately, with no shell in between, and fails the test if the command
    /// does, so a signal or owner change that did not happen cannot go unnoticed.
    /// </summary>
    private static void Run(string program, params string[] args)
    {
        using var child = Process.Start(program, args);
        child.WaitForExit();
        Assert.Equal(0, child.ExitCode);
    }
}
