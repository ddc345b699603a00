using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Testing;

namespace Bench;

/// <summary>
/// A tap with everything it sets off on a live board of the last stage: markers, falls, the
/// matchable check, sounds (budget 100 µs, no allocation once the pools are warm).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 30, invocationCount: 1)]
public class BoardTapBenchmarks
{
    private const int TapsPerRun = 8;

    private TestGame? game;
    private TileSystem_Manager? board;

    [GlobalSetup]
    public void SetupBoard()
    {
        game = TestGame.Boot();
        board = BoardStandalone.Open_Func(game.Host.Scene.Canvas, DataBase_Manager.Instance.GetStage.GetDataNum - 1);
    }

    // Each run taps a freshly filled board; the fill is not part of the measure.
    [IterationSetup]
    public void Refill()
    {
        board!.Deactivate_Func(false);
        board.Activate_Func(DataBase_Manager.Instance.GetStage.GetDataNum - 1);
        board.ActivateDone_Func();
        game!.RunUntil(() => board.GetTileCount > 0 && !board.IsTileReseting, 1200, "the fill");
    }

    [Benchmark(OperationsPerInvoke = TapsPerRun)]
    public void Tap_with_views()
    {
        for (var i = 0; i < TapsPerRun; i++)
        {
            var pos = board!.GetMatchablePosData;
            board.OnTouch_Func(pos.x, pos.y, false);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();
}
