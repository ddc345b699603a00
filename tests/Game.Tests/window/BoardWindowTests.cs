/*
 * Starts the game as a separate process on its board gallery page, then clicks its window through
 * xdotool. The board prints its state to standard output, and each report carries the point to
 * click next. The test turns that point into window pixels, clicks, and reads on until the match
 * count rises, then checks the new report against the one before. Output is read strictly forward,
 * so a report skipped by one wait is gone for the next.
 */
using System.Diagnostics;
using System.Globalization;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The board played in the real window with real clicks from the X server, as a person plays it.
/// In the game collection, so no other test's window sits over this one while it clicks.
/// </summary>
[Collection("Game")]
public sealed class BoardWindowTests
{
    private const int Taps = 20;

    [DisplayFact]
    public void Twenty_clicks_on_matchable_cells_take_tiles_off_as_the_rule_says()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PemblinQuest.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // A new temporary data folder keeps earlier saves out of the run, and the frame budget
        // bounds how long the game can live.
        foreach (var a in new[] { dll, "--data-dir", Directory.CreateTempSubdirectory("pq-board-").FullName, "--gallery", "board", "--frames", "3600" })
        {
            info.ArgumentList.Add(a);
        }

        using var game = Process.Start(info)!;
        // Standard error is redirected, so it must be drained: a full pipe would block the game
        // while the test waits for its output.
        _ = game.StandardError.ReadToEndAsync();
        try
        {
            var state = NextReady(game);
            // The search can print several window ids, one a line; the last is used.
            var window = Xdotool("search", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
            var geometry = Xdotool("getwindowgeometry", "--shell", window);
            var width = int.Parse(Value(geometry, "WIDTH"), CultureInfo.InvariantCulture);
            var height = int.Parse(Value(geometry, "HEIGHT"), CultureInfo.InvariantCulture);
            // The 1080 by 1920 canvas is scaled to fit and centred, leaving bars on one axis. A
            // 540 by 1200 window gives scale 0.5, offsetX 0 and offsetY (1200 - 960) / 2 = 120.
            var scale = Math.Min(width / 1080f, height / 1920f);
            var offsetX = (width - (1080f * scale)) / 2f;
            var offsetY = (height - (1920f * scale)) / 2f;

            for (var tap = 0; tap < Taps; tap++)
            {
                var px = (int)MathF.Round(offsetX + (state.X * scale));
                // The board reports Y upwards from the bottom, while window pixels run downwards,
                // hence the flip. In that same window, Y 960 lands at 120 + 960 * 0.5 = 600.
                var py = (int)MathF.Round(offsetY + ((1920f - state.Y) * scale));
                Xdotool("windowraise", window);
                Xdotool("mousemove", "--window", window, px.ToString(CultureInfo.InvariantCulture), py.ToString(CultureInfo.InvariantCulture), "click", "1");
                var after = NextAfterTap(game, state.Matches);
                Assert.Equal(state.Matches + 1, after.Matches);
                Assert.InRange(after.Removed, 2, 4);
                // A resetting board is being refilled, so its tile count no longer follows from
                // the tiles just removed.
                if (!after.Resetting)
                {
                    Assert.Equal(state.Tiles - after.Removed, after.Tiles);
                }

                // A cell of -1,-1 means there is no match to click, so the loop waits for a report
                // that offers one.
                state = after.Resetting || after.Cell == "-1,-1" ? NextReady(game) : after;
            }
        }
        finally
        {
            // Reached on failure too, so the game never outlives the test.
            game.Kill();
        }
    }

    private static BoardState NextReady(Process game) => Next(game, static s => !s.Resetting && s.Cell != "-1,-1" && s.Tiles > 0);

    /// <summary>
    /// Reports still showing the old match count are skipped, as they may have been written before
    /// the click took effect.
    /// </summary>
    private static BoardState NextAfterTap(Process game, int matches) => Next(game, s => s.Matches > matches);

    // Reads the board's reports until one fits; the game quits by itself after its frame budget,
    // which ends the stream, so a board that never gets there fails rather than hangs.
    private static BoardState Next(Process game, Func<BoardState, bool> wanted)
    {
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (BoardState.TryParse(line, out var state) && wanted(state))
            {
                return state;
            }
        }

        throw new InvalidOperationException("the board stopped reporting before it was ready");
    }

    private static string Value(string shell, string name) =>
        shell.Split('\n').First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..].Trim();

    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    private sealed record BoardState(int Tiles, int Matches, int Removed, bool Resetting, string Cell, float X, float Y)
    {
        public static bool TryParse(string line, out BoardState state)
        {
            state = new BoardState(0, 0, 0, false, string.Empty, 0, 0);
            if (!line.StartsWith("board ", StringComparison.Ordinal))
            {
                return false;
            }

            // Fields are name=value pairs parted by spaces, such as "tiles=40 cell=4,5
            // point=540,900", so values may hold commas but no spaces. Their order is free, but a
            // missing name throws.
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1)
                .Select(static p => p.Split('=')).ToDictionary(static p => p[0], static p => p[1]);
            var point = parts["point"].Split(',');
            state = new BoardState(
                int.Parse(parts["tiles"], CultureInfo.InvariantCulture),
                int.Parse(parts["matches"], CultureInfo.InvariantCulture),
                int.Parse(parts["removed"], CultureInfo.InvariantCulture),
                parts["resetting"] == "1",
                parts["cell"],
                float.Parse(point[0], CultureInfo.InvariantCulture),
                float.Parse(point[1], CultureInfo.InvariantCulture));
            return true;
        }
    }
}
