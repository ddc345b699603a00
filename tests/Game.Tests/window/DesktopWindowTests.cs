using System.Diagnostics;
using System.Globalization;
using Game.Testing;
using Platform.Loop;
using Platform.Raylib;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The real window under the X server: a stage played to its end on the keyboard alone, fullscreen and back on
/// F11, a minimum size that holds, and the game's icon on the window. In the game collection, so no
/// other test's window takes the keys.
/// </summary>
[Collection("Game")]
public sealed class DesktopWindowTests
{
    private const int MaxFrames = 60 * 60 * 4;

    // Frames a key may take to reach the game through the X server before the test calls it lost.
    private const int KeyFrames = 60;

    [DisplayFact]
    public void A_stage_is_played_to_its_result_in_the_window_with_real_key_presses_only()
    {
        var dataFolder = Directory.CreateTempSubdirectory("pq-keys-window-").FullName;
        try
        {
            var services = WindowServices.For(dataFolder);
            using var host = new RaylibHost(new RaylibHostOptions { Title = "Pemblin Quest keyboard test", MaxFrames = MaxFrames }, services);
            Assert.True(host.Open());
            GameBoot.Start(host);
            var bot = new StageBot(StageRun.Play_Func(host, 0));
            var cursor = bot.Board.tileBgRtrf!.GetComponent<BoardCursor_Script>()!;
            var window = Xdotool("search", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
            Xdotool("windowfocus", "--sync", window);

            var frame = 0;
            (int X, int Y)? target = null;
            var sentAt = -1;
            var before = (0, 0, 0);
            var tapsBefore = 0;
            host.PhaseStarting += phase =>
            {
                if (phase != FramePhase.Updates)
                {
                    return;
                }

                frame++;
                if (bot.IsResult)
                {
                    host.RequestQuit();
                    return;
                }

                // The last key must have done something (moved the cursor, shown it, or tapped)
                // before the next one goes.
                var now = (cursor.GetCursorX, cursor.GetCursorY, host.Focus.IsRingVisible ? 1 : 0);
                if (sentAt >= 0)
                {
                    if (now == before && bot.Board.GetMatchCount == tapsBefore && frame - sentAt < KeyFrames)
                    {
                        return;
                    }

                    Assert.True(frame - sentAt < KeyFrames, $"a key sent at frame {sentAt} changed nothing");
                    sentAt = -1;
                }

                if (target is null && bot.TryChooseTap(true, out var cell))
                {
                    target = (cell.x, cell.y);
                }

                if (target is not { } t)
                {
                    return;
                }

                string key;
                if (!host.Focus.IsRingVisible || !ReferenceEquals(host.Focus.Focused, cursor))
                {
                    key = "Down";
                }
                else if ((cursor.GetCursorX, cursor.GetCursorY) != t)
                {
                    key = t.X > cursor.GetCursorX ? "Right" : t.X < cursor.GetCursorX ? "Left" : t.Y > cursor.GetCursorY ? "Up" : "Down";
                }
                else
                {
                    key = "Return";
                    target = null;
                }

                before = now;
                tapsBefore = bot.Board.GetMatchCount;
                sentAt = key == "Return" ? -1 : frame;
                Xdotool("key", "--window", window, key);
            };
            host.Run();

            // Played at the speed keys allow on a busy machine the run may be won or lost; either
            // way it got to its end on keys alone.
            Assert.True(bot.IsResult, $"no result within {MaxFrames} frames ({bot.Taps} taps)");
            Assert.True(bot.Taps >= 10, $"only {bot.Taps} taps reached the board");
        }
        finally
        {
            Directory.Delete(dataFolder, true);
        }
    }

    [DisplayFact]
    public void F11_fills_the_screen_and_back_the_window_keeps_its_minimum_and_carries_the_icon()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PemblinQuest.dll");
        var dataFolder = Directory.CreateTempSubdirectory("pq-desktop-window-").FullName;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { dll, "--data-dir", dataFolder, "--frames", "1800" })
        {
            info.ArgumentList.Add(a);
        }

        using var game = Process.Start(info)!;
        _ = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            var window = string.Empty;
            WaitFor(game, () => (window = Xdotool("search", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? string.Empty) != string.Empty, "the window");
            var screen = Xdotool("getdisplaygeometry").Trim();
            WaitFor(game, () => Size(window) is { Width: > 100 }, "the first size");
            var first = Size(window)!.Value;

            var icon = Run("xprop", "-id", window, "-notype", "32c", "_NET_WM_ICON");
            Assert.StartsWith("_NET_WM_ICON = 256, 256,", icon, StringComparison.Ordinal);

            Xdotool("windowsize", window, "100", "100");
            var (minWidth, minHeight) = WindowPlacement.ReadableMinimum;
            WaitFor(game, () => Size(window) == (minWidth, minHeight), $"the window held at {minWidth}×{minHeight}");

            Xdotool("windowsize", window, first.Width.ToString(CultureInfo.InvariantCulture), first.Height.ToString(CultureInfo.InvariantCulture));
            WaitFor(game, () => Size(window) == first, "the first size again");
            Xdotool("windowfocus", "--sync", window);
            Xdotool("key", "--window", window, "F11");
            WaitFor(game, () => $"{Size(window)?.Width} {Size(window)?.Height}" == screen, $"the window filling the screen ({screen})");
            Xdotool("key", "--window", window, "F11");
            WaitFor(game, () => Size(window) == first, "the window back at its size");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            Directory.Delete(dataFolder, true);
        }
    }

    // Asks again until the answer comes (each question is a round trip to the X server); the game's
    // own frame budget bounds the wait, as it quits by itself after it, so a window that never
    // gets there fails rather than hangs.
    private static void WaitFor(Process game, Func<bool> holds, string what)
    {
        while (!game.HasExited)
        {
            if (holds())
            {
                return;
            }
        }

        throw new InvalidOperationException($"the game ended before {what}");
    }

    private static (int Width, int Height)? Size(string window)
    {
        var shell = Xdotool("getwindowgeometry", "--shell", window);
        var lines = shell.Split('\n');
        var w = lines.FirstOrDefault(l => l.StartsWith("WIDTH=", StringComparison.Ordinal));
        var h = lines.FirstOrDefault(l => l.StartsWith("HEIGHT=", StringComparison.Ordinal));
        return w is null || h is null ? null : (int.Parse(w[6..], CultureInfo.InvariantCulture), int.Parse(h[7..], CultureInfo.InvariantCulture));
    }

    private static string Xdotool(params string[] args) => Run("xdotool", args);

    private static string Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        _ = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
