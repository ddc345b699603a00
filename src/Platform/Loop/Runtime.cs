using Platform.Input;

namespace Platform.Loop;

/// <summary>
/// The host the current thread runs. Each host binds itself to the thread that created it, so
/// tests on different threads may each own one.
/// </summary>
public static class Runtime
{
    [ThreadStatic]
    private static IHost? current;

    public static IHost Host => current ?? throw new InvalidOperationException("No host is running on this thread.");

    public static bool HasHost => current is not null;

    public static FrameTime Time => Host.Time;

    public static RoutineHost Routines => Host.Routines;

    public static Pointer Pointer => Host.Pointer;

    internal static UpdateList Updates => Host.Updates;

    internal static void Bind(IHost? host) => current = host;
}
