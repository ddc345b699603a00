using BenchmarkDotNet.Attributes;
using Game.Testing;

namespace Bench;

/// <summary>The cost of one game frame (logic and scene update, no drawing) once warmed up.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private TestGame? game;

    [GlobalSetup]
    public void Setup()
    {
        game = TestGame.Boot();
        game.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();

    [Benchmark]
    public void One_frame() => game!.Step();
}
