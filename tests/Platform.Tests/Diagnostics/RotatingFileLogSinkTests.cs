/*
 * Pushes far more text through a size-limited log sink than its files may hold, then inspects what
 * is left in a temporary folder.
 */
using Platform.Diagnostics;
using Platform.Tests.Storage;

namespace Platform.Tests.Diagnostics;

public class RotatingFileLogSinkTests
{
    [Fact]
    public void The_log_rotates_past_its_limit_and_keeps_a_bounded_number_of_old_files()
    {
        using var folder = new TempFolder();
        using (var sink = new RotatingFileLogSink(folder.Path, maxBytes: 1000, keptFiles: 2) { MinimumLevel = LogLevel.Info })
        {
            for (var i = 0; i < 100; i++)
            {
                // Each message is 59 characters, so a hundred come to at least 5,900 bytes. Three
                // files of 1,000 bytes cannot hold that, which forces the oldest lines to be
                // dropped.
                sink.Write(LogLevel.Warning, $"line {i:D3} " + new string('x', 50));
            }
        }

        var files = Directory.GetFiles(folder.Path).Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["game.log", "game.log.1", "game.log.2"], files);
        var current = File.ReadAllText(Path.Combine(folder.Path, "game.log"));
        Assert.Contains("[Warning] line 099", current, StringComparison.Ordinal);
        Assert.All(files, f => Assert.InRange(new FileInfo(Path.Combine(folder.Path, f)).Length, 1, 1000));
        Assert.Contains("line 0", File.ReadAllText(Path.Combine(folder.Path, "game.log.2")), StringComparison.Ordinal);
    }
}
