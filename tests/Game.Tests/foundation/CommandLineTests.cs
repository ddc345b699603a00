/*
 * Checks the game's command line in two ways. Most tests pass an argument array to
 * GameCommandLine.Parse, whose outcome holds either Options or an Error, with the other left null.
 * The last two start the game through GameProcess and read its exit code and standard error, where
 * an unknown option gives 2 and a missing display gives 1.
 */
using Game.Testing;

namespace Game.Tests.Foundation;

public class CommandLineTests
{
    /// <summary>
    /// Columns are the arguments, then the expected headless, frames, screenshot and data folder.
    /// Without --frames the count depends on the mode: 0 for no arguments, 60 for a lone
    /// --screenshot.
    /// </summary>
    public static TheoryData<string[], bool, int, string?, string?> Valid => new()
    {
        { [], false, 0, null, null },
        { ["--headless", "--frames", "600"], true, 600, null, null },
        { ["--headless", "--frames", "0"], true, 0, null, null },
        { ["--screenshot", "/tmp/a.png", "--frames", "10"], false, 10, "/tmp/a.png", null },
        { ["--screenshot", "/tmp/a.png"], false, 60, "/tmp/a.png", null },
        { ["--data-dir", "/tmp/pq", "--frames", "5"], false, 5, null, "/tmp/pq" },
    };

    [Theory]
    [MemberData(nameof(Valid))]
    public void Known_options_parse(string[] args, bool headless, int frames, string? screenshot, string? dataDir)
    {
        var outcome = GameCommandLine.Parse(args);
        Assert.Null(outcome.Error);
        // TestStore is not set in the expected value, so it has to stay at its default here.
        Assert.Equal(new GameOptions { Headless = headless, Frames = frames, ScreenshotPath = screenshot, DataDirectory = dataDir }, outcome.Options);
    }

    [Fact]
    public void The_test_store_is_off_unless_asked_for_and_the_usage_names_it()
    {
        Assert.False(GameCommandLine.Parse([]).Options!.TestStore);
        Assert.True(GameCommandLine.Parse(["--test-store", "--frames", "5"]).Options!.TestStore);
        Assert.Contains("--test-store", GameCommandLine.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// --headless alone is refused although --headless --frames 0 passes, and a valid --screenshot
    /// is refused once --headless stands beside it.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "many")]
    [InlineData("--frames", "-3")]
    [InlineData("--headless")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--headless", "--frames", "5", "--screenshot", "x.png")]
    [InlineData("stray")]
    public void Anything_else_is_an_error(params string[] args)
    {
        var outcome = GameCommandLine.Parse(args);
        Assert.NotNull(outcome.Error);
        Assert.Null(outcome.Options);
    }

    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--stage", "abc")]
    public void A_number_option_names_itself_and_the_value_not_a_type(string option, string value)
    {
        var outcome = GameCommandLine.Parse([option, value]);

        Assert.Equal($"{option} needs a whole number, not '{value}'", outcome.Error);
    }

    [Fact]
    public void The_executable_exits_2_with_usage_on_an_unknown_option_and_0_after_headless_frames()
    {
        var (bad, _, badError) = GameProcess.Run("--bogus");
        Assert.Equal(2, bad);
        Assert.Contains("Usage: PemblinQuest", badError);

        var (ok, _, okError) = GameProcess.Run("--headless", "--frames", "600");
        Assert.True(ok == 0, okError);
    }

    [Fact]
    public void Without_a_display_the_window_build_says_why_and_exits_non_zero()
    {
        // Both variables are overridden, since either an X11 or a Wayland display could let the
        // window open.
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var (exit, _, error) = GameProcess.Run(noDisplay, "--frames", "5");
        Assert.Equal(1, exit);
        Assert.Contains("no display", error);
    }
}
