/*
 * Runs the game through GameProcess for a few frames with a screenshot path, then judges it by
 * exit code, error text and pixels. One test covers a normal start, the other a start whose data
 * folder cannot be used.
 */
using Game.Testing;
using TestSupport;

namespace Game.Tests.Window;

public class StartWindowTests
{
    [DisplayFact]
    public void Screenshot_of_the_first_screen_is_portrait_and_not_blank()
    {
        var path = Path.Combine(GameProcess.ArtifactsDirectory(), "start-screen.png");
        // A picture left from an earlier run could satisfy the checks below, so it goes first;
        // File.Delete accepts a file that is not there.
        File.Delete(path);

        var (exit, _, error) = GameProcess.Run("--screenshot", path, "--frames", "30");

        Assert.True(exit == 0, error);
        var image = PngImage.Load(path);
        Assert.Equal((1080, 1920), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 4, "the screenshot is (nearly) one flat colour");
    }

    [DisplayFact]
    public void Without_a_data_folder_the_first_screen_says_progress_cannot_be_saved()
    {
        var scratch = Directory.CreateTempSubdirectory("pq-nosave-").FullName;
        try
        {
            var blocker = Path.Combine(scratch, "blocker");
            // An ordinary file stands where XDG_DATA_HOME expects a folder, so no directory can be
            // created beneath it.
            File.WriteAllText(blocker, "mine");
            var shot = Path.Combine(GameProcess.ArtifactsDirectory(), "start-screen-no-save.png");
            File.Delete(shot);
            var environment = new Dictionary<string, string?> { ["HOME"] = Path.Combine(scratch, "home"), ["XDG_DATA_HOME"] = blocker };

            var (exit, _, error) = GameProcess.Run(environment, "--screenshot", shot, "--frames", "10");

            Assert.True(exit == 0, error);
            Assert.Contains("running without saving", error, StringComparison.Ordinal);

            // The notice sits on a dark band along the foot of the screen, with text in it.
            var image = PngImage.Load(shot);
            var band = Enumerable.Range(0, 1080).Select(x => image.Pixel(x, 1900)).ToList();
            Assert.All(band, p => Assert.True(p.R < 40 && p.B < 50, $"not the notice band: {p}"));
            // Row 1858 crosses the letters: more than 20 of its 1080 pixels must be bright, while
            // row 1900 must be dark throughout.
            var text = Enumerable.Range(0, 1080).Count(x => image.Pixel(x, 1858).R > 180);
            Assert.True(text > 20, "no text on the notice band");
            // The "home" folder was never created, so its absence shows that the game did not save
            // there instead.
            Assert.Equal(["blocker"], Directory.GetFileSystemEntries(scratch).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(scratch, true);
        }
    }
}
