using Game.Testing;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>The HUD page drawn by the real window: the hero bar and the shields where a player sees them.</summary>
public class HudWindowTests
{
    // The page's canvas starts above the gallery's footer; the HUD's strip edge is 1150 up from there.
    private const int StripEdge = 180 + 1150;

    [DisplayFact]
    public void The_hero_bar_is_a_fifth_full_and_three_of_five_shields_show()
    {
        var path = Path.Combine(GameProcess.ArtifactsDirectory(), "gallery-hud.png");
        File.Delete(path);

        var (exit, _, error) = GameProcess.Run("--gallery", "hud", "--screenshot", path, "--frames", "100");

        Assert.True(exit == 0, error);
        var image = PngImage.Load(path);
        Assert.Equal((1080, 1920), (image.Width, image.Height));

        // The bar runs from x 88 to 540 with the hero at 200 of 1000 hit points.
        var barY = 1920 - (StripEdge + 16 + 4 + 24);
        Assert.True(IsRed(image.Pixel(130, barY)), $"no red fill at the bar's start: {image.Pixel(130, barY)}");
        Assert.False(IsRed(image.Pixel(420, barY)), $"the bar is filled past a fifth: {image.Pixel(420, barY)}");

        // Below the middle of each mark, where its body is solid colour.
        var shieldY = 1920 - (StripEdge + 80 + 14);
        var shown = Enumerable.Range(0, 5).Select(i => IsShield(image.Pixel(88 + 30 + (i * 66), shieldY))).ToArray();
        Assert.Equal([true, true, true, false, false], shown);
    }

    private static bool IsRed((byte R, byte G, byte B, byte A) p) => p.R > 150 && p.R > p.G + 70 && p.R > p.B + 70;

    private static bool IsShield((byte R, byte G, byte B, byte A) p) => p.B > p.G + 40 && p.R > p.G + 20;
}
