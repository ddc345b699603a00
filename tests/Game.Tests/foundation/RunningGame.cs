using System.Diagnostics;
using System.Globalization;
using Game.Testing;
using Game.Tests.Player;
using Platform.Storage;

namespace Game.Tests.Foundation;

/// <summary>A real game process running headless on a saved record for as long as a test lets it.</summary>
internal static class RunningGame
{
    /// <summary>
    /// Starts it on a record in <paramref name="_data"/> and returns once its store is open: by
    /// then it holds the data folder and listens for signals.
    /// </summary>
    public static async Task<Process> StartAsync(string _data)
    {
        new FilePreferenceStore(_data).SetString(SaveSystem_Manager.SaveKey, SaveText.Example);

        // The damaged backup makes the game say one line once its store is open: the test knows when that is.
        File.WriteAllText(Path.Combine(_data, "player.prefs.bak"), "{\"torn");
        var game = GameProcess.Start(null, null, "--headless", "--frames", int.MaxValue.ToString(CultureInfo.InvariantCulture), "--data-dir", _data);
        Assert.Contains("could not be read", await game.StandardError.ReadLineAsync(), StringComparison.Ordinal);
        return game;
    }

    /// <summary>Ends a game a test left running (one that failed before it quit), so nothing plays on after the test.</summary>
    public static void Stop(Process? _game)
    {
        if (_game is null)
        {
            return;
        }

        if (!_game.HasExited)
        {
            _game.Kill();
            _game.WaitForExit();
        }

        _game.Dispose();
    }
}
