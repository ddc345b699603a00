namespace Platform.Services;

/// <summary>
/// A source of network time. It reports UTC, or a date in the year 1900 while it has none; a
/// failed synchronisation is flagged so the reader can ask again.
/// </summary>
public interface INetworkTimeSource
{
    /// <summary>The date a source reports while it has no network time.</summary>
    static readonly DateTime NoTime = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    bool IsLastSyncFailed { get; }

    DateTime UtcNow { get; }

    /// <summary>Starts the source once for the life of the application.</summary>
    void Start();

    /// <summary>Asks for a new synchronisation in the background; never blocks.</summary>
    void RequestSync();
}
