using Platform.Services;

namespace Game.Testing;

/// <summary>What a window test's game runs on: its own data folder, a save in memory, the fake clock and the local ads.</summary>
public static class WindowServices
{
    public static HostServices For(string _dataFolder) => new()
    {
        DataDirectory = _dataFolder,
        Preferences = new Platform.Storage.MemoryPreferenceStore(),
        Clock = new FakeDeviceClock(TestGame.DefaultStart),
        Analytics = new LocalAnalyticsService(null),
        RewardedAds = new LocalRewardedAdsService(),
    };
}
