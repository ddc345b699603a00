/*
 * Runs the real game twice as a separate process on one fresh data folder and checks that the
 * second run carries on from what the first left there. The save is read back through the
 * preference store, the analytics id and the log as plain files, so the folder is what links the
 * two runs.
 */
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
            Assert.Contains("Pemblin Log) _userID " + id, File.ReadAllText(Path.Combine(folder, Platform.Diagnostics.RotatingFileLogSink.DefaultFileName)), StringComparison.Ordinal);

            (exit, _, error) = GameProcess.Run("--headless", "--frames", "30", "--data-dir", folder);
            Assert.True(exit == 0, error);
            Assert.True(RecordJson.TryDeserialize<UserData>(new FilePreferenceStore(folder).GetString(SaveSystem_Manager.SaveKey), out var second, out _));
            Assert.Equal(first.userCommonData.dailyGemRewardCooltimeTick, second.userCommonData.dailyGemRewardCooltimeTick);
            // The off time may move on between the runs, so it is only checked for not going
            // backwards, while the cooldown above must match exactly.
            Assert.True(second.lastOffTime.tick >= first.lastOffTime.tick);
            Assert.Equal(id, File.ReadAllText(Path.Combine(folder, Platform.Services.LocalAnalyticsService.UserIdFileName)));
            Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
        }
        finally
        {
            // A run that fails before it creates the folder must not have its error hidden by a
            // delete that throws.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
