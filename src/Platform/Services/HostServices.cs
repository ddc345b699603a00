using Platform.Storage;

namespace Platform.Services;

/// <summary>The platform services a host offers the game; tests replace any of them.</summary>
public sealed class HostServices
{
    public IDeviceClock Clock { get; set; } = new SystemDeviceClock();

    public INetworkTimeSource NetworkTime { get; set; } = new NoNetworkTimeSource();

    /// <summary>Folder for the save, logs and analytics; null means the OS data folder.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>The game's own folder inside the OS data folder; the game names it, the platform does not.</summary>
    public string? AppFolderName { get; set; }

    /// <summary>The device's language when a host or test fixes it; null lets the game read the OS locale.</summary>
    public IDeviceLocale? Locale { get; set; }

    /// <summary>The preference store; null until first needed, then the file store of the data folder.</summary>
    public IPreferenceStore? Preferences { get; set; }

    /// <summary>The rewarded-ads service; null until first needed, then the local sponsor-card service.</summary>
    public IRewardedAdsService? RewardedAds { get; set; }

    /// <summary>
    /// The in-app purchase service; null until first needed, then the one this edition sells
    /// through: no store (nothing sold for money), or the local test store when asked for.
    /// </summary>
    public IPurchaseService? Purchases { get; set; }

    /// <summary>True picks the local test store (its sheet grants without payment) instead of selling nothing; for development and tests.</summary>
    public bool UseTestStore { get; set; }

    /// <summary>The analytics service; null until first needed, then the JSON-lines file of the data folder.</summary>
    public IAnalyticsService? Analytics { get; set; }

    /// <summary>The system's browser and mail opener; null until first needed, then the desktop's own.</summary>
    public IUriOpener? UriOpener { get; set; }

    /// <summary>
    /// The data folder with the command line's choice applied; null when this machine gives no
    /// place for it (then nothing is kept on disk).
    /// </summary>
    public string? GetDataDirectory() => DataDirectory is not null
        ? DataFolder.Resolve(AppFolderName ?? "unnamed", DataDirectory)
        : DataFolder.Resolve(AppFolderName ?? throw new InvalidOperationException("the host needs an AppFolderName or a DataDirectory"), null);

    /// <summary>The file store of the data folder, written in the background; a memory store when there is no folder.</summary>
    public IPreferenceStore GetPreferences() =>
        Preferences ??= GetDataDirectory() is { } directory ? new FilePreferenceStore(directory, writeInBackground: true) : new MemoryPreferenceStore();

    public IRewardedAdsService GetRewardedAds() => RewardedAds ??= new LocalRewardedAdsService();

    public IPurchaseService GetPurchases() =>
        Purchases ??= UseTestStore ? new LocalPurchaseService(GetPreferences()) : new NotSoldPurchaseService();

    public IUriOpener GetUriOpener() => UriOpener ??= new SystemUriOpener();

    public IAnalyticsService GetAnalytics() => Analytics ??= new LocalAnalyticsService(GetDataDirectory());
}
