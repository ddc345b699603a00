using Platform.Services;

namespace Game.Testing;

/// <summary>A device clock a test sets by hand: jump it forward, back, over midnight.</summary>
public sealed class FakeDeviceClock : IDeviceClock
{
    public FakeDeviceClock(DateTime localStart, TimeSpan? offset = null)
    {
        LocalOffset = offset ?? TimeSpan.FromHours(9);
        SetLocal(localStart);
    }

    public DateTime UtcNow { get; private set; }

    public TimeSpan LocalOffset { get; set; }

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Unspecified);

    public void SetLocal(DateTime local) => UtcNow = DateTime.SpecifyKind(local - LocalOffset, DateTimeKind.Utc);

    public void Advance(TimeSpan span) => UtcNow += span;
}
