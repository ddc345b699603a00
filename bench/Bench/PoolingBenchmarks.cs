using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Testing;
using Pemblin.Effect;
using Platform.Scene;

namespace Bench;

/// <summary>Taking from and giving back to warm pools, and one effect played to its end; no allocation expected.</summary>
[MemoryDiagnoser]
public class PoolingBenchmarks
{
    private TestGame? game;
    private Node? board;

    [GlobalSetup]
    public void Setup()
    {
        game = TestGame.Boot();
        board = new Platform.Ui.RectNode("Board");
        board.SetParent(game.Host.Scene.Canvas);
        for (var i = 0; i < 120; i++)
        {
            Spawn_and_despawn_an_interface_effect();
            game.Step();
        }

        // The save writes a fresh text by design; what is measured here is the pools.
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();
    }

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();

    [Benchmark]
    public void Spawn_and_despawn_an_interface_effect()
    {
        var effect = PoolingSystem_Manager.Instance!.Spawn_Func(EffectType.TileMatch, board, 1f)!;
        effect.Deactivate_Func(false);
    }

    [Benchmark]
    public void A_tile_pop_played_until_it_ends()
    {
        var effect = Effect_Script.Activate_Func(EffectKey.TileMatch, new Vector2(1, 1), true)!;
        while (effect.Owner.ActiveSelf)
        {
            game!.Step();
        }
    }
}
