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
    private const string NodeName = "TimeSystem_Manager";

    [ThreadStatic]
    private static TimeSystem_Manager? instance;

    private IHost? owner;

    /// <summary>
    /// The running host's clock. A thread can hold more than one host (a restart beside the old
    /// game, a game left undisposed): each keeps its own clock, whose timers run on its own frames.
    /// </summary>
    public static TimeSystem_Manager Instance
    {
        get
        {
            var host = Runtime.Host;
            if (instance is null || instance.IsDestroyed || !ReferenceEquals(instance.owner, host))
            {
                instance = FindOn(host) ?? Create(host);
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

    private static TimeSystem_Manager? FindOn(IHost host)
    {
        foreach (var child in host.Scene.World.Children)
        {
            if (child.Name == NodeName && !child.IsDestroyed && child.GetComponent<TimeSystem_Manager>() is { IsDestroyed: false } found)
            {
                return found;
            }
        }

        return null;
    }

    private static TimeSystem_Manager Create(IHost host)
    {
        var node = new Node(NodeName) { IsPersistent = true };
        node.SetParent(host.Scene.World);
        var made = node.AddComponent<TimeSystem_Manager>();
        made.owner = host;
        made.Construct_Func();
        host.Services.NetworkTime.Start();
        return made;
    }
}
