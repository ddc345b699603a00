/*
 * Checks that preferences on disk survive the death of the process writing them. Each test starts
 * the probe as a child process on a temporary folder, follows the progress lines on its standard
 * output, kills it, and then opens the same folder with FilePreferenceStore. The first test kills
 * at varying moments, the second at the point between two renames. Runs within a test share the
 * folder, so each child starts from what the previous one left.
 */
using System.Diagnostics;
using Platform.Storage;
using SaveCrashProbe;

namespace Platform.Tests.Storage;

public class SaveCrashSafetyTests
{
    private const string Key = "probe";

    [Fact]
    public void A_killed_writer_always_leaves_one_of_its_last_two_saves()
    {
        using var folder = new TempFolder();
        // The fixed seed repeats the same sequence of waits, though where the kill lands still
        // depends on process timing.
        var random = new Random(20261223);
        for (var run = 0; run < 30; run++)
        {
            using var child = StartProbe(folder.Path);
            var committed = ReadLoaded(child);

            // The kill lands wherever the writer is after a random number of saves.
            var wait = random.Next(1, 25);
            // Only "saved " lines count towards the wait; "saving " lines are read and passed
            // over. A null line means the output has ended, so the probe's error text is put in
            // the exception.
            for (var seen = 0; seen < wait;)
            {
                var line = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the probe stopped: " + child.StandardError.ReadToEnd());
                if (line.StartsWith("saved ", StringComparison.Ordinal))
                {
                    seen++;
                }
            }

            child.Kill(entireProcessTree: true);
            // The child must be gone before the folder is opened, or it could still be changing
            // files during the checks.
            child.WaitForExit();

            // Everything it printed before dying tells which save was under way.
            var inProgress = committed;
            foreach (var line in child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Prepend("saved " + committed))
            {
                var number = int.Parse(line.AsSpan(line.IndexOf(' ', StringComparison.Ordinal) + 1), System.Globalization.CultureInfo.InvariantCulture);
                // A save that was announced but not confirmed moves only inProgress. After "saved
                // 6" and "saving 7", committed is 6 and inProgress is 7, and either is accepted
                // below.
                if (line.StartsWith("saving ", StringComparison.Ordinal))
                {
                    inProgress = number;
                }
                else if (line.StartsWith("saved ", StringComparison.Ordinal))
                {
                    committed = number;
                    inProgress = number;
                }
            }

            var store = new FilePreferenceStore(folder.Path);
            Assert.True(store.HasKey(Key), $"run {run}: the store lost its record");
            Assert.True(RecordJson.TryDeserialize<ProbeRecord>(store.GetString(Key), out var record, out var error), $"run {run}: {error}");
            Assert.Contains(record.seq, new[] { committed, inProgress });
            // The padding is rebuilt from the sequence number, so a record mixing parts of two
            // saves would fail here even if it parsed.
            Assert.Equal(ProbeRecord.Create(record.seq).padding, record.padding);
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable-*"));
    }

    [Fact]
    public void A_writer_killed_between_its_two_renames_leaves_the_save_it_was_making()
    {
        using var folder = new TempFolder();
        var expected = 0;
        for (var run = 0; run < 3; run++)
        {
            using var child = StartProbe(folder.Path, "--stop-between-renames");
            // The number loaded must be the one the previous run was killed on, which shows that
            // the probe itself recovers from the interrupted rename.
            Assert.Equal(expected, ReadLoaded(child));

            // The first save of an empty folder has no old file to turn into the backup.
            string line;
            while (!(line = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the probe stopped: " + child.StandardError.ReadToEnd())).StartsWith("between ", StringComparison.Ordinal))
            {
            }

            // Skips the eight characters of "between " to reach the save number.
            expected = int.Parse(line.AsSpan(8), System.Globalization.CultureInfo.InvariantCulture);
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            // The missing main file confirms that the kill hit the intended gap; without this
            // check the test could pass on an ordinary finished save.
            Assert.False(File.Exists(Path.Combine(folder.Path, "player.prefs")), "the kill should have come before the second rename");
        }

        var store = new FilePreferenceStore(folder.Path);
        Assert.True(RecordJson.TryDeserialize<ProbeRecord>(store.GetString(Key), out var record, out var error), error);
        Assert.Equal(expected, record.seq);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable-*"));
    }

    private static Process StartProbe(string folder, string? mode = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each entry as one argument, so a folder path with spaces needs no
        // quoting.
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveCrashProbe.dll"));
        info.ArgumentList.Add(folder);
        if (mode is not null)
        {
            info.ArgumentList.Add(mode);
        }

        return Process.Start(info) ?? throw new InvalidOperationException("could not start the probe");
    }

    /// <summary>
    /// Call this before any other read of the child's output, because it takes the first line and
    /// requires it to be "loaded " and a number.
    /// </summary>
    private static int ReadLoaded(Process child)
    {
        var line = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the probe stopped: " + child.StandardError.ReadToEnd());
        Assert.StartsWith("loaded ", line, StringComparison.Ordinal);
        return int.Parse(line.AsSpan(7), System.Globalization.CultureInfo.InvariantCulture);
    }
}
