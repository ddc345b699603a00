/*
 * Filters by the numeric order of LogLevel, so a line exactly at MinimumLevel is still written.
 */
namespace Platform.Diagnostics;

public sealed class StandardErrorSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level >= MinimumLevel)
        {
            Console.Error.WriteLine($"[{level}] {message}");
        }
    }
}
