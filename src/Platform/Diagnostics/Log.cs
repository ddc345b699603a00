/*
 * Hands each line to the attached sinks, one after another, on the caller's thread. AddSink and
 * RemoveSink build a new array under Gate and never change the old one, so Write can loop without
 * taking the lock.
 */
namespace Platform.Diagnostics;

/// <summary>The platform log. Lines go to every sink; with none attached they go to standard error.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static ILogSink[] sinks = [];

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = Array.FindAll(sinks, s => s != sink);
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        // Reading the field once fixes the list for this call; a sink removed meanwhile may still
        // get this line.
        var current = sinks;
        if (current.Length == 0)
        {
            // With no sink attached, Info lines are dropped.
            if (level != LogLevel.Info)
            {
                Console.Error.WriteLine($"[{level}] {message}");
            }

            return;
        }

        foreach (var sink in current)
        {
            sink.Write(level, message);
        }
    }
}
