/*
 * Runs rewarded ad requests through the ads manager in a booted game and checks the answers, the
 * overlay, the toasts and the sponsor card. Each ad test boots first and then calls Wire, which
 * puts recorders in place of the manager's overlay and toast presenter and fetches the host's
 * local ad service. A request hands its result to a callback that adds to a list, so a second
 * answer shows up as an extra entry. Time moves only when the test steps or advances the game. The
 * last test covers the analytics front instead and uses none of this wiring.
 */
using Game.Testing;
using Platform.Diagnostics;
using Platform.Services;

namespace Game.Tests.Services;

/// <summary>
/// The tests work on static instances such as the ads manager and the user system; sharing one
/// collection keeps xUnit from running them in parallel.
/// </summary>
[Collection("Game")]
public class AdsSystemTests
{
    [Fact]
    public void With_no_ads_every_request_is_granted_at_once_without_card_or_overlay()
    {
        using var game = TestGame.Boot();
        var (ads, service, overlay, toasts) = Wire();
        UserSystem_Manager.Instance.common.BuyNoAds();
        var results = new List<bool>();

        // The callback runs inside the call: the result is checked below without a single frame
        // being stepped.
        ads.OnAds_Func(results.Add, out var isRemoved);
        Assert.True(isRemoved);
        Assert.Equal([true], results);
        Assert.Equal(0, service.ShowCount);
        Assert.Empty(overlay.Log);
        Assert.Empty(toasts.Keys);

        // A forced request ignores the purchase: it reports not removed, and the show count goes
        // from 0 to 1.
        ads.OnAds_Func(results.Add, out isRemoved, _isForced: true);
        Assert.False(isRemoved);
        Assert.Equal(1, service.ShowCount);
    }

    [Fact]
    public void A_card_closed_early_fails_once_grants_nothing_and_shows_the_failure_toast()
    {
        using var game = TestGame.Boot();
        var (ads, service, overlay, toasts) = Wire();
        var results = new List<bool>();
        ads.OnAds_Func(results.Add);
        Assert.Equal(["show"], overlay.Log);
        // Taken while the card is up, so that its finished flag can still be read after it has
        // been closed.
        var card = service.CurrentCard!;
        game.Advance(2f);
        Assert.Empty(results);

        Assert.Contains("Sponsored", game.VisibleTexts());
        // Taps by node name; the text drawn on the button is longer.
        game.Tap("Close");
        Assert.DoesNotContain("Sponsored", game.VisibleTexts());
        // Runs well past the moment the card would have ended by itself, so a late success or a
        // repeated failure would add a second entry to the results.
        game.Advance(10f);

        Assert.Equal([false], results);
        Assert.False(card.IsFinished);
        Assert.Equal([Pemblin.SDK.Ads.AdsSystem_Manager.AdsFail], toasts.Keys);
        Assert.Equal(["show", "hide"], overlay.Log);

        // The next request can still be watched.
        ads.OnAds_Func(results.Add);
        game.Advance(LocalRewardedAdsService.DefaultCardSeconds + 0.5f);
        Assert.Equal([false, true], results);
    }

    [Fact]
    public void A_card_watched_to_the_end_succeeds_once_and_reloads_both_units()
    {
        using var game = TestGame.Boot();
        var (ads, service, overlay, toasts) = Wire();
        var results = new List<bool>();
        ads.OnAds_Func(results.Add);
        Assert.False(service.IsLoaded(ads.currentAdUnitID_Reward));

        game.RunUntil(() => results.Count > 0, 60 * 6, "the sponsor card to finish");
        // The clock is read as the card's duration. That holds only because the request is made
        // straight after boot, before any frame is stepped.
        Assert.InRange(game.Host.Time.UnscaledTime, LocalRewardedAdsService.DefaultCardSeconds - 0.1, LocalRewardedAdsService.DefaultCardSeconds + 0.2);
        // Leaves time for a repeated callback to appear and for both units to load again; the
        // reward unit was not loaded just after the request.
        game.Advance(2f);

        Assert.Equal([true], results);
        Assert.Empty(toasts.Keys);
        Assert.Equal(["show", "hide"], overlay.Log);
        Assert.True(service.IsLoaded(ads.currentAdUnitID_Reward));
        Assert.True(service.IsLoaded(ads.currentAdUnitID_Interstitial));
    }

    [Fact]
    public void The_sponsor_card_shows_its_countdown_on_top_and_goes_away_when_done()
    {
        using var game = TestGame.Boot();
        var (ads, _, _, _) = Wire();
        var screen = game.Screen;
        // Draws one frame first, so the absence check below looks at a real screen.
        game.Step();
        Assert.DoesNotContain("Sponsored", screen.Texts);

        ads.OnAds_Func(_ => { });
        game.Step();
        Assert.Contains("Sponsored", screen.Texts);
        Assert.Contains("5", screen.Texts);
        Assert.Contains("Watch to the end to get your reward.", screen.Texts);

        // The close is drawn last, on top, and says what closing costs.
        Assert.Equal("Close: no reward", screen.Texts.Last());
        game.Advance(2f);
        // The count was 5 on the card's first frame, and two seconds later it is 3.
        Assert.Contains("3", screen.Texts);

        // Two seconds have already passed, so another full card length is sure to run over the
        // end.
        game.Advance(LocalRewardedAdsService.DefaultCardSeconds);
        Assert.DoesNotContain("Sponsored", screen.Texts);
    }

    [Fact]
    public void Touches_on_the_card_never_reach_the_buttons_beneath_it()
    {
        using var game = TestGame.Boot();
        var (ads, _, _, _) = Wire();
        // A 400 by 200 button centred on (540, 960), put on the popup layer so that the card has
        // to cover popups as well.
        var below = new Platform.Ui.RectNode("Below").Place(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400f, 200f), new System.Numerics.Vector2(540f, 960f), new System.Numerics.Vector2(0.5f, 0.5f));
        below.SetParent(ScreenLayers.Get_Func(game.Host.Scene.Canvas, ScreenLayer.Popups));
        below.AddComponent<Platform.Ui.Image>();
        var clicks = 0;
        var button = below.AddComponent<Platform.Ui.Button>();
        button.Clicked += () => clicks++;

        ads.OnAds_Func(_ => { });
        // Only feeds the failure message, and is taken before the tap so that it names what lay on
        // top at that moment.
        var top = Platform.Ui.UiRaycaster.Raycast(game.Host.Scene.Canvas, below.WorldBounds.Center);
        Assert.False(game.TryTap(button), $"the tap reached the button beneath; the top of the canvas there was '{top?.Name}'");
        Assert.Contains("did not click", Assert.Throws<InvalidOperationException>(() => game.Tap("Below")).Message, StringComparison.Ordinal);
        Assert.Equal(0, clicks);

        // The same button must work once the card is gone, which shows that the card was what
        // stopped the earlier taps.
        game.Advance(LocalRewardedAdsService.DefaultCardSeconds + 0.5f);
        game.Tap("Below");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_request_made_while_a_card_is_up_refuses_the_old_one_and_runs_the_new_one()
    {
        using var game = TestGame.Boot();
        var (ads, service, _, _) = Wire();
        var first = new List<bool>();
        var second = new List<bool>();
        ads.OnAds_Func(first.Add);
        game.Advance(1f);
        ads.OnAds_Func(second.Add);
        // The first caller is refused during the second call, before any frame passes, and the
        // check after the wait shows it gets no later answer.
        Assert.Equal([false], first);
        Assert.Empty(second);

        game.Advance(LocalRewardedAdsService.DefaultCardSeconds + 0.5f);
        Assert.Equal([false], first);
        Assert.Equal([true], second);
        Assert.Equal(2, service.ShowCount);
    }

    [Fact]
    public void The_analytics_front_starts_the_service_and_logs_the_user_id()
    {
        var log = new MemoryLogSink();
        // Added before boot so that lines logged during startup are caught. The log is static, so
        // the sink is removed in the finally block or it would go on collecting from later tests.
        Log.AddSink(log);
        try
        {
            var analytics = new LocalAnalyticsService(null);
            using var game = TestGame.Boot(services: new HostServices { Analytics = analytics });
            game.Step();
            Assert.True(LogSystem_Manager.Instance.IsStarted);
            Assert.Contains(log.Lines, l => l.Message.EndsWith("Pemblin Log) _userID " + analytics.UserId, StringComparison.Ordinal));

            // Startup sends lines of its own; skipping that many leaves just the two sent by the
            // calls below.
            var started = analytics.SentLines.Count;
            LogSystem_Manager.Instance.OnLog_AD_Result_Func(false, "revival");
            LogSystem_Manager.Instance.OnLog_InApp_Success_Func(1.99f, "Inapp_Con_Gem_2", 3);
            var sent = analytics.SentLines.Skip(started).ToList();
            Assert.Equal(2, sent.Count);
            Assert.Contains("\"event\":\"ad_fail\"", sent[0], StringComparison.Ordinal);
            Assert.Contains("\"param_0\":\"revival\"", sent[0], StringComparison.Ordinal);
            Assert.Contains("\"param_1\":\"3\"", sent[1], StringComparison.Ordinal);
            // The count 3 is sent as a string parameter, while the price passed in must not appear
            // in the line.
            Assert.DoesNotContain("1.99", sent[1], StringComparison.Ordinal);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// Call it after boot, since it reads the running host. The cast throws if the host supplies
    /// another kind of ad service, which stops the test at once.
    /// </summary>
    private static (AdsSystem_Manager Ads, LocalRewardedAdsService Service, RecordingOverlay Overlay, RecordingToasts Toasts) Wire()
    {
        var ads = AdsSystem_Manager.Instance;
        var overlay = new RecordingOverlay();
        var toasts = new RecordingToasts();
        ads.loadingOverlay = overlay;
        ads.toastPresenter = toasts;
        return (ads, (LocalRewardedAdsService)Platform.Loop.Runtime.Host.Services.GetRewardedAds(), overlay, toasts);
    }

    private sealed class RecordingOverlay : ILoadingOverlay
    {
        public List<string> Log { get; } = [];

        public void Show_Func() => Log.Add("show");

        public void Hide_Func() => Log.Add("hide");
    }

    /// <summary>
    /// Records text keys, not translated texts, so the checks don't depend on the language.
    /// </summary>
    private sealed class RecordingToasts : IToastPresenter
    {
        public List<string> Keys { get; } = [];

        public void Show_Func(string _textKey) => Keys.Add(_textKey);
    }
}
