using System.Runtime.CompilerServices;

namespace Platform.Loop;

/// <summary>
/// One frame system of a kind per host, created and registered the first time something asks
/// for it (the tween runner when the first tween starts), so the host knows nothing of them.
/// </summary>
public static class HostSystem<T>
    where T : class, IFrameSystem, new()
{
    private static readonly ConditionalWeakTable<IHost, T> Table = new();

    [ThreadStatic]
    private static IHost? lastHost;

    [ThreadStatic]
    private static T? lastSystem;

    /// <summary>The system of the current thread's host.</summary>
    public static T Current => For(Runtime.Host);

    public static T For(IHost host)
    {
        if (ReferenceEquals(host, lastHost) && lastSystem is not null)
        {
            return lastSystem;
        }

        var system = Table.GetValue(host, static h =>
        {
            var s = new T();
            h.AddSystem(s);
            return s;
        });
        lastHost = host;
        lastSystem = system;
        return system;
    }
}
