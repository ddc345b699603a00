/*
 * Tests how DataFolder picks the data folder and prepares it. Resolve is given an environment
 * lookup function, so the cases need not change the process's own variables. TryEnsure works on
 * real folders and returns null on success or a one-line problem text.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public class DataFolderTests
{
    private const string App = "SomeGame";

    [Fact]
    public void The_data_folder_option_wins_over_the_os_folder()
    {
        // The option is made absolute and used as it stands: the app name is not appended and the
        // environment has no say.
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Resolve(App, "some/dir", _ => "/ignored"));
    }

    /// <summary>
    /// An unset, empty or relative XDG_DATA_HOME falls back to .local/share under home; an absolute
    /// one is used with the app name appended. The home folder does not exist, so the path must be
    /// built without checking for it.
    /// </summary>
    [Theory]
    [InlineData("/no/such/home", null, "/no/such/home/.local/share/SomeGame")]
    [InlineData("/no/such/home", "", "/no/such/home/.local/share/SomeGame")]
    [InlineData("/no/such/home", "/elsewhere/data", "/elsewhere/data/SomeGame")]
    [InlineData("/no/such/home", "relative/data", "/no/such/home/.local/share/SomeGame")]
    public void The_os_folder_follows_the_linux_convention_even_when_home_is_missing(string home, string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg };
        Assert.Equal(expected, DataFolder.Resolve(App, null, name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/home")]
    public void Without_a_usable_home_the_folder_is_still_absolute_or_there_is_none(string? home)
    {
        var folder = DataFolder.Resolve(App, null, name => name == "HOME" ? home : null);
        // Null is an accepted answer, but a relative path is not, since it would depend on the
        // working directory.
        Assert.True(folder is null || Path.IsPathRooted(folder), folder);
    }

    /// <summary>
    /// "file" is a regular file the test creates, and 256 characters exceed the usual 255 limit for
    /// one name. The last two are rooted, so Path.Combine drops the temp folder and returns them
    /// unchanged.
    /// </summary>
    public static TheoryData<string> UnusableFolders() => new()
    {
        "file",
        "file/below",
        new string('n', 256),
        "/dev/null",
        "/proc/no-folder-here",
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_folder_that_cannot_be_made_or_written_gives_one_line(string name)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(Path.Combine(folder.Path, "file"), "x");

        var problem = DataFolder.TryEnsure(Path.Combine(folder.Path, name));

        Assert.NotNull(problem);
        Assert.DoesNotContain('\n', problem);
        // A failed attempt must leave no partly made folders or other entries behind.
        Assert.Equal(["file"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_usable_folder_is_made_private_and_left_empty()
    {
        using var folder = new TempFolder();
        var target = Path.Combine(folder.Path, "a", "b");

        Assert.Null(DataFolder.TryEnsure(target));
        Assert.Empty(Directory.GetFileSystemEntries(target));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(target));
        }
    }
}
