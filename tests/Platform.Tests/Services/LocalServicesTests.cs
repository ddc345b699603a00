using System.Text.Json;
using Platform.Services;
using Platform.Tests.Storage;

namespace Platform.Tests.Services;

public class LocalServicesTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sponsor_card_ends_once_by_its_countdown_or_its_close_control(bool waitItOut)
    {
        var listener = new RecordingListener();
        var presenter = new HoldingPresenter();
        var ads = new LocalRewardedAdsService { Presenter = presenter, CardSeconds = 3f };
        ads.Initialize("game", true, listener);
        ads.Load("unit");
        ads.Show("unit");

        var card = Assert.Single(presenter.Cards);
        Assert.Equal(3, card.RemainingWholeSeconds);
        card.Tick(2.5f);
        Assert.False(card.IsEnded);
        // Half a second is left of 3, and the whole-second display rounds up to 1, so it does not
        // show zero while the card still runs.
        Assert.Equal(1, card.RemainingWholeSeconds);
        if (waitItOut)
        {
            // 2.5 + 0.5 reaches the 3 seconds exactly, which must already count as finished.
            card.Tick(0.5f);
        }
        else
        {
            card.Close();
        }

        // A late close and a late tick reach an ended card. They must add no event and must not
        // turn an early close into a completed showing.
        card.Close();
        card.Tick(10f);
        Assert.Null(ads.CurrentCard);
        // IsFinished tells the two endings apart: it is true for a full countdown and false for a
        // card closed early, although both are ended.
        Assert.Equal(waitItOut, card.IsFinished);
        var expected = waitItOut ? "complete unit COMPLETED" : "failure unit CLOSED_EARLY";
        Assert.Equal(["init", "loaded unit", "start unit", expected], listener.Events);
    }

    [Fact]
    public void A_unit_is_used_up_by_showing_and_an_unloaded_one_fails()
    {
        var listener = new RecordingListener();
        var presenter = new HoldingPresenter();
        var ads = new LocalRewardedAdsService { Presenter = presenter };
        ads.Initialize("game", false, listener);
        // Showing before loading reports a failure and leaves the service usable, since the load
        // and showing that follow succeed.
        ads.Show("unit");
        ads.Load("unit");
        ads.Show("unit");
        presenter.Cards[0].Tick(LocalRewardedAdsService.DefaultCardSeconds);
        // The earlier load was spent by the showing just completed, so the unit needs a new Load
        // before it can be shown again.
        ads.Show("unit");

        Assert.Equal(
            ["init", "failure unit NOT_READY", "loaded unit", "start unit", "complete unit COMPLETED", "failure unit NOT_READY"],
            listener.Events);
    }

    [Fact]
    public void Without_a_presenter_a_showing_fails()
    {
        var listener = new RecordingListener();
        var ads = new LocalRewardedAdsService();
        ads.Initialize("game", false, listener);
        ads.Load("unit");
        ads.Show("unit");
        // Loading needs no presenter; the lack of one is reported when the unit is shown.
        Assert.Equal("failure unit NO_PRESENTER", listener.Events[^1]);
    }

    [Fact]
    public void Analytics_events_that_cannot_be_written_wait_for_the_next_flush_instead_of_failing_the_game()
    {
        using var folder = new TempFolder();
        var service = new LocalAnalyticsService(folder.Path);
        service.Initialize(_ => { });
        // A folder at the path of the events file makes appending fail, whatever user runs the
        // test.
        Directory.CreateDirectory(service.EventsPath!);

        service.RecordEvent("first", new Dictionary<string, object>());
        service.Flush();
        // A failed flush must not count its events as sent, and it must not throw.
        Assert.Empty(service.SentLines);

        Directory.Delete(service.EventsPath!);
        service.RecordEvent("second", new Dictionary<string, object>());
        service.Flush();
        // Two lines show that "first" stayed queued through the failed flush and was written
        // together with "second".
        Assert.Equal(2, File.ReadAllLines(service.EventsPath!).Length);
    }

    [Fact]
    public void Analytics_appends_json_lines_under_a_user_id_kept_across_runs()
    {
        using var folder = new TempFolder();
        // The injected clock fixes the timestamp, so the written time can be compared as exact
        // text.
        var first = new LocalAnalyticsService(folder.Path, () => new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        // Starting from a non-null text makes the null check prove that the callback ran and
        // reported no failure; a null start would pass even if it was never called.
        string? failure = "not called";
        first.Initialize(f => failure = f);
        Assert.Null(failure);
        first.RecordEvent("ad_try", new Dictionary<string, object> { ["type"] = "revival", ["count"] = 3, ["ok"] = true, ["rate"] = 1.5f });
        first.Flush();

        var second = new LocalAnalyticsService(folder.Path);
        second.Initialize(_ => { });
        Assert.Equal(first.UserId, second.UserId);
        Assert.Matches("^[0-9a-f]{32}$", second.UserId);
        second.RecordEvent("again", new Dictionary<string, object>());
        second.Flush();
        // The second flush has nothing left to write; if sent events stayed queued, the file would
        // hold more than two lines.
        second.Flush();

        var lines = File.ReadAllLines(second.EventsPath!);
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[0]);
        var root = doc.RootElement;
        Assert.Equal("2026-01-02T03:04:05.0000000Z", root.GetProperty("time").GetString());
        Assert.Equal(first.UserId, root.GetProperty("user").GetString());
        Assert.Equal("ad_try", root.GetProperty("event").GetString());
        Assert.Equal("revival", root.GetProperty("params").GetProperty("type").GetString());
        Assert.Equal(3, root.GetProperty("params").GetProperty("count").GetInt32());
        Assert.True(root.GetProperty("params").GetProperty("ok").GetBoolean());
        // The value 1.5 has an exact binary form, so writing a float and reading a double compare
        // equal without a tolerance.
        Assert.Equal(1.5, root.GetProperty("params").GetProperty("rate").GetDouble());
    }

    /// <summary>
    /// Keeps cards without advancing them, so a countdown moves just when a test calls Tick.
    /// </summary>
    private sealed class HoldingPresenter : ISponsorCardPresenter
    {
        public List<SponsorCard> Cards { get; } = [];

        public void Present(SponsorCard card) => Cards.Add(card);
    }

    private sealed class RecordingListener : IRewardedAdsListener
    {
        public List<string> Events { get; } = [];

        public void OnInitializationComplete() => Events.Add("init");

        public void OnInitializationFailed(string error, string message) => Events.Add("init failed " + error);

        public void OnUnitLoaded(string unitId) => Events.Add("loaded " + unitId);

        public void OnUnitFailedToLoad(string unitId, string error, string message) => Events.Add($"load failed {unitId} {error}");

        public void OnShowStart(string unitId) => Events.Add("start " + unitId);

        public void OnShowClick(string unitId) => Events.Add("click " + unitId);

        public void OnShowComplete(string unitId, string completionState) => Events.Add($"complete {unitId} {completionState}");

        public void OnShowFailure(string unitId, string error, string message) => Events.Add($"failure {unitId} {error}");
    }
}
