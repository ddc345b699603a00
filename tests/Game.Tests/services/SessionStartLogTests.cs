/*
 * Checks the session start event that a booted game hands to its local analytics service, read
 * from the events file or from the service's sent lines. The event must be written once with the
 * player's progress, stay away when its data row is off, and not stop the start when the file
 * cannot be written. xUnit makes a new instance for each test, so each gets its own folder name,
 * and Dispose removes the folder afterwards.
 */
using Game.Testing;
using Platform.Services;

namespace Game.Tests.Services;

[Collection("Game")]
public sealed class SessionStartLogTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pemblin-analytics-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Starting_the_game_writes_one_session_start_with_the_players_progress_to_the_events_file()
    {
        using (var game = Boot(folder))
        {
            game.Step();
        }

        var lines = File.ReadAllLines(Path.Combine(folder, LocalAnalyticsService.EventsFileName));
        var line = Assert.Single(lines);
        Assert.Contains("\"event\":\"" + LogSystem_Manager.SessionStartEvent + "\"", line, StringComparison.Ordinal);
        Assert.Contains("\"bestStageID\":0", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_user_inflow_row_switched_off_sends_nothing()
    {
        // The row is switched off in the data handed to Boot, because a change made after the
        // start would come too late.
        var data = TestData.With(d => d.GetLogEvent.GetDataDic[TableDataKey_C.LogEvent_LOG_USERINFLOW].isEnabled = false);
        var analytics = new LocalAnalyticsService(null);
        using var game = TestGame.Boot(services: new HostServices { Analytics = analytics }, data: data);
        game.Step();
        Assert.Empty(analytics.SentLines);
    }

    [Fact]
    public void An_events_file_that_cannot_be_written_does_not_stop_the_start()
    {
        // A folder where the events file should be: the service starts, the append fails.
        var events = Path.Combine(folder, LocalAnalyticsService.EventsFileName);
        Directory.CreateDirectory(events);
        using var game = Boot(folder);
        game.Step();
        Assert.True(UserSystem_Manager.HasInstance);
        Assert.True(Directory.Exists(events));
    }

    public void Dispose()
    {
        // The test that gives the service no directory never creates the folder, and deleting a
        // missing one would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    private static TestGame Boot(string directory) =>
        TestGame.Boot(services: new HostServices { Analytics = new LocalAnalyticsService(directory) });
}
