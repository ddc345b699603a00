using Platform.Loop;

/// <summary>The device's local time for record defaults, also when a record is built with no host running.</summary>
internal static class UserRecordClock
{
    public static DateTime GetDeviceLocalNow()
    {
        if (!Runtime.HasHost)
        {
            return DateTime.Now;
        }

        var clock = Runtime.Host.Services.Clock;
        return DateTime.SpecifyKind(clock.UtcNow + clock.LocalOffset, DateTimeKind.Unspecified);
    }
}
