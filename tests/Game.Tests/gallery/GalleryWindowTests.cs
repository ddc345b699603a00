using System.Diagnostics;
using Platform.Raylib;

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
        var exe = Path.Combine(AppContext.BaseDirectory, "PemblinQuest.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { exe, "--gallery", page, "--screenshot", shot, "--frames", "45" })
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();

        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {errors.Result}");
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
