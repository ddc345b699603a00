using Game.Testing;
using Platform.Raylib;
using TestSupport;

namespace Game.Tests.Gallery;

/// <summary>Runs the real program on each gallery page under the display and checks the screenshot shows something.</summary>
public sealed class GalleryWindowTests
{
    public static TheoryData<string> Pages => GalleryPagesData.Pages();

    [DisplayTheory]
    [MemberData(nameof(Pages))]
    public void Every_page_renders_a_screenshot_that_is_not_blank(string page)
    {
        var shot = Path.Combine(Artifacts(), $"{page}.png");
        File.Delete(shot);
        var (exit, errors) = RunGallery(page, shot, null);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        var (w, h, px) = ImageFile.ReadRgba(shot);
        Assert.Equal((1080, 1920), (w, h));
        var colours = new HashSet<int>();
        var dark = 0;
        for (var i = 0; i < px.Length; i += 4 * 7)
        {
            colours.Add((px[i] >> 3) | ((px[i + 1] >> 3) << 5) | ((px[i + 2] >> 3) << 10));
            if (px[i] + px[i + 1] + px[i + 2] < 24)
            {
                dark++;
            }
        }

        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the page looks blank");
        Assert.True(dark < px.Length / 4 / 7 / 2, "more than half the canvas is black");
    }

    [DisplayFact]
    public void The_audio_page_plays_through_a_real_mixer_when_one_starts()
    {
        // An empty libasound makes the mixer fall back to its paced null backend: the real
        // loading, aliasing and playing code runs without a sound card.
        var fake = Path.Combine(Artifacts(), "fakealsa");
        Directory.CreateDirectory(fake);
        File.WriteAllBytes(Path.Combine(fake, "libasound.so.2"), []);

        var (exit, errors) = RunGallery("audio", Path.Combine(Artifacts(), "audio-mixer.png"), fake);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.DoesNotContain("runs silently", errors, StringComparison.Ordinal);
    }

    private static (int Exit, string Errors) RunGallery(string page, string shot, string? libraryPath)
    {
        var environment = new Dictionary<string, string?>();
        if (libraryPath is not null)
        {
            environment["LD_LIBRARY_PATH"] = libraryPath;

            // Without a sound card the host would not ask the mixer at all.
            environment[Platform.Audio.SoundOutputProbe.SwitchVariable] = "off";
        }

        var (exit, _, errors) = GameProcess.Run(environment, "--gallery", page, "--screenshot", shot, "--frames", "45");
        return (exit, errors);
    }

    private static string Artifacts()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "PemblinQuest.slnx")))
        {
            dir = dir.Parent;
        }

        var path = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts", "gallery");
        Directory.CreateDirectory(path);
        return path;
    }
}
