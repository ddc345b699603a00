using BenchmarkDotNet.Attributes;
using Game.Testing;

namespace Bench;

/// <summary>From nothing to the first stepped frame of the whole game, headless.</summary>
[MemoryDiagnoser]
public class StartupBenchmarks
{
    [Benchmark]
    public long Boot_and_first_frame()
    {
        using var game = TestGame.Boot();
        game.Step();
        return game.Host.Time.FrameCount;
    }
}
