/*
 * Puts broken or foreign things where FilePreferenceStore keeps its main, backup and temp files,
 * then checks which value loads and what is kept. Most tests start from SavedTwice, damage one or
 * more paths and open a second store on the same folder, because recovery happens on opening.
 * Since "2" is in the main file and "1" in the backup, the loaded value tells which copy was used.
 * Things that cannot be read are expected under a name containing ".unreadable-", and later saves
 * must still work.
 */
using System.Diagnostics;
using System.Text;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>What a store does with a folder left damaged by a kill, an editor or a mistaken hand.</summary>
public class DamagedStoreTests
{
    /// <summary>
    /// Things other than regular files that can occupy a path; Place creates them.
    /// </summary>
    public enum Obstacle
    {
        Folder,
        Fifo,
        LinkToDevice,
        DanglingLink,
    }

    /// <summary>
    /// Which of the store's three paths is occupied; PathOf turns it into a path.
    /// </summary>
    public enum Spot
    {
        Main,
        Backup,
        Temp,
    }

    /// <summary>
    /// Losing the main file costs the newest value, so "1" comes from the backup. With the backup
    /// or temp path blocked, the main file still gives "2".
    /// </summary>
    [Theory]
    [InlineData(Obstacle.Folder, Spot.Main, "1")]
    [InlineData(Obstacle.Folder, Spot.Backup, "2")]
    [InlineData(Obstacle.Folder, Spot.Temp, "2")]
    [InlineData(Obstacle.Fifo, Spot.Main, "1")]
    [InlineData(Obstacle.Fifo, Spot.Backup, "2")]
    [InlineData(Obstacle.Fifo, Spot.Temp, "2")]
    [InlineData(Obstacle.LinkToDevice, Spot.Main, "1")]
    [InlineData(Obstacle.DanglingLink, Spot.Main, "1")]
    [InlineData(Obstacle.DanglingLink, Spot.Backup, "2")]
    public void Something_that_is_not_a_file_is_moved_aside_and_saving_goes_on(Obstacle obstacle, Spot spot, string loaded)
    {
        // The obstacles depend on the mkfifo tool and on /dev/zero, which Windows does not offer.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TempFolder();
        var store = SavedTwice(folder);
        var path = PathOf(store, spot);
        // After a finished save there may be no temp file; File.Delete accepts a missing file, so
        // one call serves all three spots.
        File.Delete(path);
        Place(obstacle, path);

        // Opening must neither block on a FIFO nor read a device forever.
        var reopened = new FilePreferenceStore(folder.Path);
        Assert.Equal(loaded, reopened.GetString("k"));
        // The entry listing also matches folders, links and FIFOs that were moved aside, and
        // exactly one such entry may exist.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "*.unreadable-*"));

        reopened.SetString("k", "3");
        Assert.Equal("3", new FilePreferenceStore(folder.Path).GetString("k"));
    }

    [Theory]
    [InlineData(Obstacle.Folder, Spot.Main)]
    [InlineData(Obstacle.Folder, Spot.Temp)]
    [InlineData(Obstacle.Fifo, Spot.Temp)]
    public void An_obstacle_that_appears_while_the_game_runs_costs_no_save(Obstacle obstacle, Spot spot)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetString("k", "1");
        var path = PathOf(store, spot);
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        // The store is already open here, so its check on opening cannot help; the save itself has
        // to clear the path.
        Place(obstacle, path);
        store.SetString("k", "2");

        Assert.Equal("2", new FilePreferenceStore(folder.Path).GetString("k"));
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "*.unreadable-*"));
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read_as_it_is()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        // A UTF-8 byte order mark before valid JSON must be skipped, not taken for damage that
        // would move the file aside.
        File.WriteAllBytes(store.FilePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"k\":\"ü\"}")]);

        Assert.Equal("ü", new FilePreferenceStore(folder.Path).GetString("k"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable-*"));
    }

    [Fact]
    public void A_damaged_backup_is_kept_aside_before_a_save_can_overwrite_it()
    {
        using var folder = new TempFolder();
        var store = SavedTwice(folder);
        // JSON cut off after the colon. The main file is intact, so the fault has to be noticed
        // although the backup's content is not needed for loading.
        File.WriteAllText(store.BackupPath, "{\"k\":");

        var reopened = new FilePreferenceStore(folder.Path);
        reopened.SetString("k", "3");

        Assert.Equal("{\"k\":", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "*.bak.unreadable-*"))));
        // The save turned the previous main file, holding "2", into the new backup, with the
        // damaged one already out of the way.
        Assert.Contains("\"2\"", File.ReadAllText(reopened.BackupPath), StringComparison.Ordinal);
    }

    [Fact]
    public void When_main_and_backup_are_both_damaged_both_are_kept_aside()
    {
        using var folder = new TempFolder();
        var store = SavedTwice(folder);
        File.WriteAllText(store.FilePath, "main damage");
        File.WriteAllText(store.BackupPath, "backup damage");

        var reopened = new FilePreferenceStore(folder.Path);
        Assert.False(reopened.HasKey("k"));
        reopened.SetString("k", "new");
        // The second save also replaces the backup, so both paths have been rewritten by the time
        // the kept copies are checked.
        reopened.SetString("k", "newer");

        var kept = Directory.GetFiles(folder.Path, "*.unreadable-*").Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["backup damage", "main damage"], kept);
    }

    [Fact]
    public void A_complete_write_killed_between_its_renames_is_the_one_loaded()
    {
        using var folder = new TempFolder();
        var store = SavedTwice(folder);

        // The old file already became the backup; the new one, flushed whole, never got its name.
        File.Move(store.FilePath, store.BackupPath, overwrite: true);
        // This temp text is complete JSON, so it counts as the newest save: "3" must load and take
        // the main name, while "2" stays as backup. A temp file cut short is discarded instead.
        File.WriteAllText(store.TempPath, "{\"k\":\"3\"}");

        var reopened = new FilePreferenceStore(folder.Path);
        Assert.Equal("3", reopened.GetString("k"));
        Assert.False(File.Exists(reopened.TempPath));
        Assert.Contains("\"3\"", File.ReadAllText(reopened.FilePath), StringComparison.Ordinal);
        Assert.Contains("\"2\"", File.ReadAllText(reopened.BackupPath), StringComparison.Ordinal);
    }

    [Fact]
    public void Background_writes_keep_their_order_and_the_last_one_is_on_disk_after_flush()
    {
        using var folder = new TempFolder();
        using var store = new FilePreferenceStore(folder.Path, writeInBackground: true);
        for (var i = 1; i <= 200; i++)
        {
            var text = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            store.SetString("k", text);
            // Reads must return the value just set, even while its write is still waiting in the
            // background.
            Assert.Equal(text, store.GetString("k"));
        }

        // Flush has to wait for outstanding writes, because the next line reads the folder through
        // a separate store.
        store.Flush();

        Assert.Equal("200", new FilePreferenceStore(folder.Path).GetString("k"));

        // Writes waiting behind a newer one are dropped, never reordered: the backup is older.
        if (File.Exists(store.BackupPath))
        {
            var backup = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(store.BackupPath))!;
            // The main file holds 200, so a backup must come from an earlier save, anywhere from 1
            // to 199.
            Assert.InRange(int.Parse(backup["k"], System.Globalization.CultureInfo.InvariantCulture), 1, 199);
        }
    }

    /// <summary>A store whose file holds "2" and whose backup holds "1".</summary>
    private static FilePreferenceStore SavedTwice(TempFolder folder)
    {
        var store = new FilePreferenceStore(folder.Path);
        store.SetString("k", "1");
        store.SetString("k", "2");
        return store;
    }

    private static string PathOf(FilePreferenceStore store, Spot spot) => spot switch
    {
        Spot.Main => store.FilePath,
        Spot.Backup => store.BackupPath,
        _ => store.TempPath,
    };

    private static void Place(Obstacle obstacle, string path)
    {
        switch (obstacle)
        {
            case Obstacle.Folder:
                // The folder gets a child so that it is not empty, and a plain non-recursive
                // delete could not remove it.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Obstacle.Fifo:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    // A failed mkfifo would leave the path empty and let the test pass without an
                    // obstacle.
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case Obstacle.LinkToDevice:
                // Reading /dev/zero never reaches an end, so a store that simply read the file
                // would hang or run out of memory.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // The parent of the link's target is missing too, so writing through the link
                // cannot create the file.
                File.CreateSymbolicLink(path, System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path)!, "gone", "nowhere"));
                break;
        }
    }
}
