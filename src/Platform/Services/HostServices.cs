namespace Platform.Services;

/// <summary>The platform services a host offers the game; tests replace any of them.</summary>
public sealed class HostServices
{
    public IDeviceClock Clock { get; set; } = new SystemDeviceClock();

    public INetworkTimeSource NetworkTime { get; set; } = new NoNetworkTimeSource();

    /// <summary>Folder for the save, logs and analytics; null means the OS data folder.</summary>
    public string? DataDirectory { get; set; }
}
