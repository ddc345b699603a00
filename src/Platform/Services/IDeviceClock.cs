namespace Platform.Services;

/// <summary>The device's clock and its local offset from coordinated universal time.</summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }

    /// <summary>The local offset from UTC at this moment.</summary>
    TimeSpan LocalOffset { get; }
}
