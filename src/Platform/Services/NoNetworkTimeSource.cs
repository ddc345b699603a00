namespace Platform.Services;

/// <summary>
/// The desktop build ships without a time server: this source never has network time, so the
/// clock always serves the device's time. It never fails either, so nobody keeps asking it.
/// </summary>
public sealed class NoNetworkTimeSource : INetworkTimeSource
{
    public bool IsLastSyncFailed => false;

    public DateTime UtcNow => INetworkTimeSource.NoTime;

    public int StartCount { get; private set; }

    public void Start() => StartCount++;

    public void RequestSync()
    {
    }
}
