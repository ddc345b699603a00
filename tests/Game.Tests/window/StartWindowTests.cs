using Game.Testing;
using TestSupport;

namespace Game.Tests.Window;

public class StartWindowTests
{
    [DisplayFact]
    public void Screenshot_of_the_first_screen_is_portrait_and_not_blank()
    {
        var path = Path.Combine(GameProcess.ArtifactsDirectory(), "start-screen.png");
        File.Delete(path);

        var (exit, _, error) = GameProcess.Run("--screenshot", path, "--frames", "30");

        Assert.True(exit == 0, error);
        var image = PngImage.Load(path);
        Assert.Equal((1080, 1920), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 4, "the screenshot is (nearly) one flat colour");
    }
}
