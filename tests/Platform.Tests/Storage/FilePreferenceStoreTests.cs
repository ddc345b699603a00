/*
 * Checks a key and value store kept in a JSON file, using real files in a temporary folder. Each
 * SetString is on disk when it returns, so the tests can read or damage the files right after it
 * and open a second store on the same folder to act as a restart. A write goes through a temporary
 * file and turns the former main file into the backup. Loading takes the main file if it is
 * readable and the backup otherwise.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public class FilePreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_new_store_on_the_same_folder()
    {
        using var folder = new TempFolder();
        var first = new FilePreferenceStore(folder.Path);
        Assert.False(first.HasKey("a"));
        Assert.Equal(string.Empty, first.GetString("a"));
        first.SetString("a", "one");
        // The value is itself JSON with quotes, a backslash and a non-ASCII letter, so it only
        // survives if the store escapes it properly.
        first.SetString("b", "{\"x\":\"ü\\n\"}");
        first.SetString("a", "two");

        var second = new FilePreferenceStore(folder.Path);
        Assert.True(second.HasKey("a"));
        Assert.Equal("two", second.GetString("a"));
        Assert.Equal("{\"x\":\"ü\\n\"}", second.GetString("b"));
        // A finished write leaves no temporary file behind.
        Assert.False(File.Exists(second.FilePath + AtomicFile.TempSuffix));
    }

    [Fact]
    public void Folder_and_files_are_private_to_their_owner()
    {
        // Unix file modes cannot be read on Windows, where File.GetUnixFileMode throws, so the
        // test ends early and counts as passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TempFolder();
        // The subfolder is left for the store to create, so the mode checked below is the store's
        // doing and not TempFolder's.
        var store = new FilePreferenceStore(Path.Combine(folder.Path, "nested"));
        store.SetString("k", "v");
        // The second write is what brings the backup file into being.
        store.SetString("k", "w");
        var aside = store.KeepAside("k", "text");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(store.Directory));
        foreach (var file in new[] { store.FilePath, store.BackupPath, aside })
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Fact]
    public void A_key_written_twice_in_the_file_keeps_its_last_value_and_says_so_once()
    {
        using var folder = new TempFolder();
        // This store is opened only to learn the file's path; the text is then written by hand to
        // get the same key in twice.
        var path = new FilePreferenceStore(folder.Path).FilePath;
        File.WriteAllText(path, "{\"save\":\"first\",\"other\":\"x\",\"save\":\"second\"}");
        var log = new Platform.Diagnostics.MemoryLogSink();
        // Log sinks are shared by the whole process, hence the removal in finally and the filter
        // on this test's own path below.
        Platform.Diagnostics.Log.AddSink(log);
        try
        {
            var store = new FilePreferenceStore(folder.Path);
            Assert.Equal("second", store.GetString("save"));
            Assert.Equal("x", store.GetString("other"));
            Assert.Single(log.Lines, l => l.Message.Contains(path, StringComparison.Ordinal) && l.Message.Contains("more than once", StringComparison.Ordinal));
        }
        finally
        {
            Platform.Diagnostics.Log.RemoveSink(log);
        }
    }

    [Fact]
    public void The_backup_holds_the_previous_good_copy()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetString("k", "1");
        store.SetString("k", "2");
        store.SetString("k", "3");

        // After three writes the main file holds 3 and the backup 2; the backup is only ever one
        // write behind.
        Assert.Contains("\"3\"", File.ReadAllText(store.FilePath), StringComparison.Ordinal);
        Assert.Contains("\"2\"", File.ReadAllText(store.BackupPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Cut-off JSON, zero characters, an empty file, an array where an object is needed, and a null
    /// value: even JSON that parses is unreadable if its shape is wrong.
    /// </summary>
    [Theory]
    [InlineData("{\"k\":\"3")]
    [InlineData("\0\0\0\0")]
    [InlineData("")]
    [InlineData("[\"k\"]")]
    [InlineData("{\"k\":null}")]
    public void An_unreadable_main_file_falls_back_to_the_backup_and_is_kept_aside(string damage)
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetString("k", "1");
        store.SetString("k", "2");
        File.WriteAllText(store.FilePath, damage);

        var reopened = new FilePreferenceStore(folder.Path);
        // The backup is one write old, so the latest value 2 is lost and 1 comes back.
        Assert.Equal("1", reopened.GetString("k"));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "*.unreadable-*"));
        Assert.Equal(damage, File.ReadAllText(aside));

        // The next write must not turn the damaged file into the backup.
        reopened.SetString("k", "4");
        Assert.Contains("\"1\"", File.ReadAllText(reopened.BackupPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_write_cut_between_its_renames_leaves_the_backup_to_load()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetString("k", "1");
        store.SetString("k", "2");

        // The state a kill leaves after the old file became the backup and before the new one got its name.
        File.Move(store.FilePath, store.BackupPath, overwrite: true);
        // The temporary file lacks its closing brace, as if the write had been cut short; its 3
        // must not be loaded.
        File.WriteAllText(store.FilePath + AtomicFile.TempSuffix, "{\"k\":\"3\"");

        var reopened = new FilePreferenceStore(folder.Path);
        Assert.Equal("2", reopened.GetString("k"));
        // The leftover is cleared away, not just ignored.
        Assert.False(File.Exists(reopened.FilePath + AtomicFile.TempSuffix));
    }

    [Fact]
    public void Text_kept_aside_is_never_overwritten()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        // The key holds characters such as * that Windows forbids in file names, so it cannot
        // serve as a name unchanged there.
        var first = store.KeepAside("!P@e#m$b%l^i&n*", "first");
        var second = store.KeepAside("!P@e#m$b%l^i&n*", "second");

        // The same key twice in quick succession needs two names, or the second text would replace
        // the first.
        Assert.NotEqual(first, second);
        Assert.Equal(folder.Path, Path.GetDirectoryName(first));
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
    }
}
