using Game.Testing;
using Platform.Storage;

namespace Game.Tests.Services;

public class DataFolderProcessTests
{
    [Fact]
    public void The_game_keeps_its_save_log_and_analytics_id_in_the_data_folder_and_restarts_on_them()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pemblin-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var (exit, _, error) = GameProcess.Run("--headless", "--frames", "30", "--data-dir", folder);
            Assert.True(exit == 0, error);
            var store = new FilePreferenceStore(folder);
            Assert.True(RecordJson.TryDeserialize<UserData>(store.GetString(SaveSystem_Manager.SaveKey), out var first, out var problem), problem);
            var id = File.ReadAllText(Path.Combine(folder, Platform.Services.LocalAnalyticsService.UserIdFileName));
            var log = File.ReadAllText(Path.Combine(folder, Platform.Diagnostics.RotatingFileLogSink.DefaultFileName));
            Assert.Contains("Pemblin Log) _userID " + id, log, StringComparison.Ordinal);
            Assert.DoesNotContain(log, c => c is >= '\uAC00' and <= '\uD7A3');

            // The privacy page names every file the game writes (the backup comes with a later
            // save), in each of its languages.
            string[] named = ["analytics-user-id", "analytics.jsonl", "game.log", "player.prefs", "player.prefs.bak"];
            Assert.Subset(named.ToHashSet(), Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).ToHashSet());
            foreach (var page in Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "assets", "terms")))
            {
                var privacy = File.ReadAllText(Path.Combine(page, "privacy.txt"));
                Assert.All(named, f => Assert.Contains(f, privacy, StringComparison.Ordinal));
            }

            (exit, _, error) = GameProcess.Run("--headless", "--frames", "30", "--data-dir", folder);
            Assert.True(exit == 0, error);
            Assert.True(RecordJson.TryDeserialize<UserData>(new FilePreferenceStore(folder).GetString(SaveSystem_Manager.SaveKey), out var second, out _));
            Assert.Equal(first.userCommonData.dailyGemRewardCooltimeTick, second.userCommonData.dailyGemRewardCooltimeTick);
            Assert.True(second.lastOffTime.tick >= first.lastOffTime.tick);
            Assert.Equal(id, File.ReadAllText(Path.Combine(folder, Platform.Services.LocalAnalyticsService.UserIdFileName)));
            Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
