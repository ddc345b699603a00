using Platform.Loop;
using Platform.Scene;
using Platform.Services;

namespace Pemblin;

/// <summary>
/// The game's clock: network time when the source has it, the device's UTC otherwise, plus the
/// local offset. Created on first use and kept for the life of the application.
/// </summary>
public sealed class TimeSystem_Manager : TimeSystem.TimeSystem_Manager
{
    [ThreadStatic]
    private static TimeSystem_Manager? instance;

    public static TimeSystem_Manager Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                var node = new Node("TimeSystem_Manager") { IsPersistent = true };
                node.SetParent(Runtime.Host.Scene.World);
                instance = node.AddComponent<TimeSystem_Manager>();
                instance.Construct_Func();
                Runtime.Host.Services.NetworkTime.Start();
            }

            return instance;
        }
    }

    public override DateTime Now
    {
        get
        {
            var services = Runtime.Host.Services;
            var source = services.NetworkTime;
            if (source.IsLastSyncFailed)
            {
                source.RequestSync();
            }

            var utc = source.UtcNow;
            if (utc.Year == INetworkTimeSource.NoTime.Year)
            {
                utc = services.Clock.UtcNow;
            }

            return DateTime.SpecifyKind(utc + services.Clock.LocalOffset, DateTimeKind.Unspecified);
        }
    }

    /// <summary>Called once at start-up so the instance exists before the initialization layers run.</summary>
    public void Init_Func()
    {
    }
}
