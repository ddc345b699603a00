using Pemblin;
using Platform.Graphics;
using Platform.Loop;
using Platform.Services;
using Platform.Storage;

namespace Game.Testing;

/// <summary>
/// The whole game booted headless: real start sequence, a fake device clock, a seeded random
/// source. Tests step frames or advance time; the wall clock is never read.
/// </summary>
public sealed class TestGame : IDisposable
{
    public static readonly DateTime DefaultStart = new(2026, 3, 14, 10, 0, 0);

    private TestGame(HeadlessHost host, FakeDeviceClock clock, GameSystem_Manager manager)
    {
        Host = host;
        Clock = clock;
        Manager = manager;
    }

    public HeadlessHost Host { get; }

    public FakeDeviceClock Clock { get; }

    public GameSystem_Manager Manager { get; }

    /// <summary>The preference store this game saves into; pass it to the next boot to restart on the same save.</summary>
    public IPreferenceStore Store => Host.Services.GetPreferences();

    public RecordingRenderer Screen => Host.Recorder ??= new RecordingRenderer();

    /// <summary>
    /// Boots a new game; the statics of any earlier game are left behind with its host. The game
    /// runs on the shipped data unless given its own (<see cref="TestData.With"/>).
    /// </summary>
    public static TestGame Boot(DateTime? localStart = null, int seed = 1234, HostServices? services = null, IPreferenceStore? store = null, DataBase_Manager? data = null)
    {
        var clock = new FakeDeviceClock(localStart ?? DefaultStart);
        services ??= new HostServices();
        services.Clock = clock;

        // Nothing a test boots may touch the player's real data folder.
        services.Preferences = store ?? services.Preferences ?? new MemoryPreferenceStore();
        services.Analytics ??= new LocalAnalyticsService(null);
        services.RewardedAds ??= new LocalRewardedAdsService();
        services.Locale ??= new FixedDeviceLocale(10);
        Random_C.Reseed(seed);
        var host = new HeadlessHost(services);
        var manager = GameBoot.Start(host, data);
        return new TestGame(host, clock, manager);
    }

    /// <summary>Runs frames of 1/60 s; the device clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Host.FrameSeconds));
            Host.Step();
        }
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/>.</summary>
    public void Advance(float seconds) => Step((int)MathF.Ceiling((seconds / Host.FrameSeconds) - 1e-4f));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxFrames"/> frames.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        if (!condition())
        {
            throw new TimeoutException($"'{what}' did not happen within {maxFrames} frames");
        }
    }

    public void Dispose() => Host.Dispose();
}
