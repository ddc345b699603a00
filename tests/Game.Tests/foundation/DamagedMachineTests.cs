/*
 * Runs the game as a child process against prepared damage and judges it by exit code, standard
 * error and the files left behind. Each entry of Cases pairs a Setup, which does the damage inside
 * a scratch folder and returns the install, environment and arguments, with the expected results.
 * The theory looks a case up by name, runs Setup, starts the process, checks its output, and only
 * then lets Left inspect the same scratch folder. A separate test signals a running game and reads
 * the saved record back from disk. Both delete their scratch folder whatever the outcome.
 */
using System.Diagnostics;
using Game.Testing;
using Game.Tests.Data;
using Game.Tests.Player;
using Platform.Storage;

namespace Game.Tests.Foundation;

/// <summary>
/// The game started as a real process on a damaged machine or install: it runs (saving when it
/// can, saying once when it cannot) or stops with one clear line; never a stack trace, never a
/// hang, never a write where the player did not ask.
/// </summary>
public sealed class DamagedMachineTests
{
    private const string Headless = "--headless";

    /// <summary>
    /// Exit 2 is a refused --data-dir, 1 a broken install or an unusable screenshot path, and 0 a
    /// game that ran in spite of the damage. The paths under /proc work as unwritable places even
    /// for root, which plain file permissions would not stop.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["--data-dir names a file"] = new(s => Args("--data-dir", Touch(s, "file")), 2, "is a file, not a folder", s => Only(s, "file")),
        ["--data-dir is /dev/null"] = new(_ => Args("--data-dir", "/dev/null"), 2, "/dev/null is a file", s => Only(s)),
        ["--data-dir below a file"] = new(s => Args("--data-dir", Path.Combine(Touch(s, "file"), "below")), 2, "cannot be used as the data folder", s => Only(s, "file")),
        ["--data-dir name over 255 bytes"] = new(s => Args("--data-dir", Path.Combine(s, new string('n', 256))), 2, "longer than 255 bytes", s => Only(s)),
        ["--data-dir on a read-only file system"] = new(_ => Args("--data-dir", "/proc/pemblin-data"), 2, "cannot be used as the data folder", s => Only(s)),
        ["--data-dir empty"] = new(_ => Args("--data-dir", string.Empty), 2, "--data-dir needs a folder name", s => Only(s)),
        ["--data-dir only spaces"] = new(_ => Args("--data-dir", "   "), 2, "--data-dir needs a folder name", s => Only(s)),
        ["--data-dir is the root"] = new(_ => Args("--data-dir", "/"), 2, "/ is a folder of the system", s => Assert.False(File.Exists("/player.prefs"))),
        ["--data-dir is /etc"] = new(_ => Args("--data-dir", "/etc/"), 2, "/etc is a folder of the system", s => Assert.False(File.Exists("/etc/player.prefs"))),

        ["default folder cannot be made"] = new(
            s => (null, new() { ["HOME"] = Path.Combine(s, "home"), ["XDG_DATA_HOME"] = Touch(s, "blocker") }, [Headless, "--frames", "5"]),
            0,
            "running without saving",
            s => Only(s, "blocker")),
        ["HOME names a missing folder"] = new(
            s => (null, new() { ["HOME"] = Path.Combine(s, "nohome"), ["XDG_DATA_HOME"] = null }, [Headless, "--frames", "5"]),
            0,
            null,
            s => Assert.True(File.Exists(Path.Combine(s, "nohome", ".local", "share", GameDataFolder.AppFolderName, "player.prefs")))),

        ["game.log is a folder"] = new(s => InData(s, d => Directory.CreateDirectory(Path.Combine(d, "game.log"))), 0, "no log file in", s => HasSave(s)),
        ["game.log is a FIFO"] = new(s => InData(s, d => MakeFifo(Path.Combine(d, "game.log"))), 0, "no log file in", s => HasSave(s)),
        ["the analytics id is a folder"] = new(s => InData(s, d => Directory.CreateDirectory(Path.Combine(d, "analytics-user-id", "x"))), 0, null, s => HasSave(s)),
        ["the clock on the last day of the calendar"] = new(s => AtClock(s, "9999-12-31 23:59:00"), 0, null, s => HasSave(s)),
        ["the analytics id is a FIFO"] = new(s => InData(s, d => MakeFifo(Path.Combine(d, "analytics-user-id"))), 0, null, s => HasSave(s)),
        ["player.prefs is a FIFO"] = new(s => InData(s, d => MakeFifo(Path.Combine(d, "player.prefs"))), 0, "was not a file; moved it", s => HasSave(s, aside: 1)),
        ["player.prefs is a folder"] = new(s => InData(s, d => Directory.CreateDirectory(Path.Combine(d, "player.prefs", "x"))), 0, "was not a file; moved it", s => HasSave(s, aside: 1)),
        ["player.prefs.tmp is a folder"] = new(s => InData(s, d => Directory.CreateDirectory(Path.Combine(d, "player.prefs.tmp"))), 0, "was not a file; moved it", s => HasSave(s, aside: 1)),
        ["the backup is damaged"] = new(
            s => InData(s, d =>
            {
                // A readable record goes in first through the game's own store, so the torn backup
                // written next is the only damage.
                new FilePreferenceStore(d).SetString(SaveSystem_Manager.SaveKey, SaveText.Example);
                File.WriteAllText(Path.Combine(d, "player.prefs.bak"), "{\"torn");
            }),
            0,
            "could not be read; kept it as",
            s =>
            {
                // HasSave counts one entry set aside; the next line proves that it is the backup
                // and that its torn text was kept byte for byte.
                HasSave(s, aside: 1);
                Assert.Equal("{\"torn", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(s, "data"), "*.bak.unreadable-*"))));
            }),

        ["the save repeats a member"] = new(s => SavedAs(s, SaveText.Example.Replace("\"playtime\":0", "\"playtime\":0,\"playtime\":5", StringComparison.Ordinal)), 0, "playtime was given more than once", s => HasSave(s, aside: 1)),
        ["the save repeats a part"] = new(
            s => SavedAs(s, SaveText.Example.Replace("\"userWealthDataGroup\":", "\"userWealthDataGroup\":{\"userWealthDataList\":[]},\"userWealthDataGroup\":", StringComparison.Ordinal)),
            0,
            "userWealthDataGroup was given more than once",
            s => HasSave(s, aside: 1)),

        ["a truncated font"] = new(s => Broken(s, "truncated font"), 1, "fonts/latin/DejaVuSans-Bold.ttf: is cut short", s => NoData(s)),
        ["a bad byte in a table"] = new(s => Broken(s, "bad byte in a table"), 1, "data/tables/DB_StageDataGroup.json: is not valid UTF-8", s => NoData(s)),
        ["a missing sprite page"] = new(s => Broken(s, "missing sprite page"), 1, "sprites/gallery.png: is missing", s => NoData(s)),

        ["--screenshot empty"] = new(_ => Shot(string.Empty), 1, "--screenshot needs a file name", s => Only(s)),
        ["--screenshot names a folder"] = new(s => Shot(Directory.CreateDirectory(Path.Combine(s, "shots.png")).FullName), 1, "that is a folder", s => Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(s, "shots.png")))),
        ["--screenshot without .png"] = new(s => Shot(Path.Combine(s, "shot.txt")), 1, "must end in .png", s => Only(s)),
        ["--screenshot below a file"] = new(s => Shot(Path.Combine(Touch(s, "file"), "shot.png")), 1, "cannot be written", s => Only(s, "file")),
        ["--screenshot on a read-only file system"] = new(_ => Shot("/proc/pemblin-shot.png"), 1, "cannot be written", s => Only(s)),
    };

    /// <summary>
    /// The theory passes names, not cases, because a Case holds delegates, which xUnit cannot
    /// serialize to list each row as its own test.
    /// </summary>
    public static TheoryData<string> Names() => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void The_game_runs_or_stops_with_one_line(string name)
    {
        var scratch = Directory.CreateTempSubdirectory("pq-damaged-").FullName;
        try
        {
            // Setup has to finish before the process starts, as it creates the damaged files that
            // the arguments and environment point to.
            var test = Cases[name];
            var (install, environment, args) = test.Setup(scratch);
            var (exit, _, error) = GameProcess.RunInstalled(install, environment, args);

            Assert.True(exit == test.Exit, $"exit {exit}, expected {test.Exit}: {error}");
            // Three spaces and "at" begin a .NET stack trace line. The raw text is searched
            // because the split below trims that indentation away.
            Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
            Assert.DoesNotContain("Exception", error, StringComparison.Ordinal);
            var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // A null Line means the game must cope in silence: with HOME naming a missing folder,
            // for instance, it makes the folder and prints nothing on standard error.
            if (test.Line is null)
            {
                Assert.Empty(lines);
            }
            else
            {
                // A refused option is followed by the usage text; anything else says its one line.
                Assert.Contains(test.Line, lines[0], StringComparison.Ordinal);
                Assert.True(lines.Length == 1 || lines[1].StartsWith("Usage:", StringComparison.Ordinal), error);
            }

            // The copied install was put there by Setup, not left by the game, so it goes before
            // Left looks at the folder.
            if (Directory.Exists(Path.Combine(scratch, "install")))
            {
                Directory.Delete(Path.Combine(scratch, "install"), true);
            }

            test.Left(scratch);
        }
        finally
        {
            Directory.Delete(scratch, true);
        }
    }

    [Theory]
    [InlineData("-TERM")]
    [InlineData("-INT")]
    [InlineData("-HUP")]
    public async Task A_logout_ctrl_c_or_a_closed_terminal_quits_like_the_close_button_with_the_final_stamp_and_save(string signal)
    {
        // There is no kill command or hangup signal to send on Windows, so the test passes there
        // without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var scratch = Directory.CreateTempSubdirectory("pq-signal-").FullName;
        Process? game = null;
        try
        {
            var data = Path.Combine(scratch, "data");
            game = await RunningGame.StartAsync(data);
            // Reading starts before the signal and is awaited only at the end; a standard output
            // pipe that nobody drained could fill up and block the game before it quits.
            var output = game.StandardOutput.ReadToEndAsync();

            // Taken before kill starts, so a stamp made while quitting is at or after it, while
            // one left by an earlier save is smaller and fails the last assertion.
            var signalled = DateTime.Now.Ticks;
            using (var kill = Process.Start("kill", [signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }

            // Standard error ends when the game closes it, so this both waits for the quit and
            // collects the text for the failure message.
            var rest = await game.StandardError.ReadToEndAsync();
            await game.WaitForExitAsync();
            await output;

            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {rest}");
            // A new store reads the record from the folder, so the check covers what reached the
            // disk, not what the game held in memory.
            Assert.True(RecordJson.TryDeserialize<UserData>(new FilePreferenceStore(data).GetString(SaveSystem_Manager.SaveKey), out var saved, out var problem), problem);
            Assert.True(saved.lastOffTime.tick >= signalled, "the quit did not stamp and save the record");
        }
        finally
        {
            // Stopping comes before deleting: after a failed assertion the game may still be
            // running and writing into this folder.
            RunningGame.Stop(game);
            Directory.Delete(scratch, true);
        }
    }

    /// <summary>
    /// The shared options come first and the tested ones last: Args("--data-dir", "/") runs
    /// --headless --frames 5 --data-dir /. The null install means that no damaged copy is used.
    /// </summary>
    private static (string?, Dictionary<string, string?>, string[]) Args(params string[] args) => (null, [], [Headless, "--frames", "5", .. args]);

    // The real clock of the game process, moved by the preloaded time library that CI installs.
    private static (string?, Dictionary<string, string?>, string[]) AtClock(string scratch, string time)
    {
        const string Library = "/usr/lib/x86_64-linux-gnu/faketime/libfaketime.so.1";
        Assert.True(File.Exists(Library), "the faketime package is needed (.ci/run installs it)");
        // The @ sets a starting time from which the clock keeps running, so at 23:59:00 the
        // calendar has one minute left. The monotonic clock stays real, which keeps timers and
        // waits working.
        var environment = new Dictionary<string, string?> { ["LD_PRELOAD"] = Library, ["FAKETIME"] = "@" + time, ["FAKETIME_DONT_FAKE_MONOTONIC"] = "1" };
        return (null, environment, [Headless, "--frames", "30", "--data-dir", Path.Combine(scratch, "data")]);
    }

    /// <summary>
    /// Leaves out --headless, because the command line refuses it together with --screenshot.
    /// </summary>
    private static (string?, Dictionary<string, string?>, string[]) Shot(string path) => (null, [], ["--screenshot", path, "--frames", "1"]);

    /// <summary>
    /// The folder is created before damage runs, since the callbacks put their files and folders
    /// directly into it. It is the same "data" folder that HasSave reads afterwards.
    /// </summary>
    private static (string?, Dictionary<string, string?>, string[]) InData(string scratch, Action<string> damage)
    {
        var data = Path.Combine(scratch, "data");
        Directory.CreateDirectory(data);
        damage(data);
        return Args("--data-dir", data);
    }

    /// <summary>
    /// Writing through the store keeps the file itself well formed, so only the record text inside
    /// is wrong. Callers build that text with Replace, which returns its input unchanged if the
    /// searched member is not in SaveText.Example; the expected line would then be missing and the
    /// case would fail.
    /// </summary>
    private static (string?, Dictionary<string, string?>, string[]) SavedAs(string scratch, string record) =>
        InData(scratch, d => new FilePreferenceStore(d).SetString(SaveSystem_Manager.SaveKey, record));

    /// <summary>
    /// Damages a private copy, so the install used by other tests stays whole. The data folder is
    /// named but not created, which lets NoData tell whether the game made it.
    /// </summary>
    private static (string?, Dictionary<string, string?>, string[]) Broken(string scratch, string damage)
    {
        var install = GameProcess.CopyInstall(Path.Combine(scratch, "install"));
        BrokenAssetTests.Damage(Path.Combine(install, "assets"), damage);
        return (install, [], [Headless, "--frames", "5", "--data-dir", Path.Combine(scratch, "data")]);
    }

    /// <summary>
    /// The text "mine" is what Only reads back to prove that the game left the file alone. The path
    /// is returned so that callers can use it in an argument.
    /// </summary>
    private static string Touch(string scratch, string name)
    {
        var path = Path.Combine(scratch, name);
        File.WriteAllText(path, "mine");
        return path;
    }

    /// <summary>
    /// Opening a FIFO for reading blocks until somebody opens it for writing, so a game that
    /// treated it as an ordinary file would hang.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>The scratch folder holds exactly these entries, untouched.</summary>
    private static void Only(string scratch, params string[] names)
    {
        // Both sides are sorted because the file system lists entries in no fixed order. Folders
        // count as well, so a stray data folder fails the check.
        Assert.Equal(names.Order(StringComparer.Ordinal), Directory.GetFileSystemEntries(scratch).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        foreach (var name in names)
        {
            Assert.Equal("mine", File.ReadAllText(Path.Combine(scratch, name)));
        }
    }

    private static void NoData(string scratch) => Assert.False(Path.Exists(Path.Combine(scratch, "data")), "a broken install still wrote its data folder");

    /// <summary>
    /// Passes if the stored record can be read as UserData and exactly aside entries, files or
    /// folders, carry the .unreadable- mark. The default of 0 therefore also asserts that nothing
    /// was moved away.
    /// </summary>
    private static void HasSave(string scratch, int aside = 0)
    {
        var data = Path.Combine(scratch, "data");
        Assert.True(RecordJson.TryDeserialize<UserData>(new FilePreferenceStore(data).GetString(SaveSystem_Manager.SaveKey), out _, out var problem), problem);
        Assert.Equal(aside, Directory.GetFileSystemEntries(data, "*.unreadable-*").Length);
    }

    /// <summary>
    /// Setup and Left receive the same scratch path, before and after the run. Line is a fragment
    /// looked for in the first line of standard error, or null when there must be none.
    /// </summary>
    private sealed record Case(
        Func<string, (string? Install, Dictionary<string, string?> Environment, string[] Args)> Setup,
        int Exit,
        string? Line,
        Action<string> Left);
}
