using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Testing;

namespace Bench;

/// <summary>
/// One frame of a boss fight with a full stack: the hero spends 25 attacks, the boss answers, the
/// stack is filled again as the board would (budget 1 ms at p99, no allocation once the pools are warm).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 30, invocationCount: 600)]
[Config(typeof(PercentileConfig))]
public class BossWaveBenchmarks
{
    private TestGame? game;
    private BossWaveFight? fight;

    [GlobalSetup]
    public void Setup()
    {
        game = TestGame.Boot();
        fight = new BossWaveFight(game);

        // Warm every pool, clip and routine the fight uses before anything is measured.
        for (var i = 0; i < 1200; i++)
        {
            fight.Frame();
        }

        // A save writes a fresh text by design, at most every few seconds; the frame is what is measured.
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();
    }

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();

    [Benchmark]
    public void One_boss_wave_frame() => fight!.Frame();
}
