using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Testing;

namespace Bench;

/// <summary>
/// A whole run of the first stage played headless by the bot that taps matchable cells, from the
/// cover to the result. The budget is 100 times faster than the run's own game time: the run's
/// frames at 60 per second are printed after the last iteration, to read against the Mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 10, invocationCount: 1)]
public class StageRunBenchmarks
{
    private const int MaxFrames = 60 * 60 * 10;

    private TestGame? game;
    private long framesPlayed;
    private int runs;

    [IterationSetup]
    public void Boot() => game = TestGame.Boot();

    [Benchmark]
    public void Whole_first_stage_run()
    {
        var start = game!.Host.Time.FrameCount;
        var bot = new StageBot(game, 0);
        bot.PlayToResult(MaxFrames);
        framesPlayed += game.Host.Time.FrameCount - start;
        runs++;
    }

    [IterationCleanup]
    public void Dispose() => game?.Dispose();

    [GlobalCleanup]
    public void Report()
    {
        if (runs > 0)
        {
            var seconds = framesPlayed / (double)runs / 60.0;
            Console.WriteLine($"// a run lasts {seconds:F1} s of game time; at 100 times real time the Mean must stay under {seconds * 10:F0} ms");
        }
    }
}
