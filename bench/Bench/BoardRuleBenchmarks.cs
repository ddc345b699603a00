using BenchmarkDotNet.Attributes;
using Pemblin.TileSystem;

namespace Bench;

/// <summary>The matchable check over a 10 × 14 board of eight colours (budget 50 µs).</summary>
[MemoryDiagnoser]
public class BoardRuleBenchmarks
{
    private TileSystem? grid;
    private Dictionary<TileType, List<Tile_Script>>? lists;

    /// <summary>The share of empty cells: a played board, and one with no empty cell (every pair is tried, nothing found).</summary>
    [Params(0.3, 0.0)]
    public double EmptyShare { get; set; }

    [GlobalSetup]
    public void SetupGrid()
    {
        var random = new Random(14);
        grid = new TileSystem();
        grid.Init_Func();
        grid.Activate_Func(10, 14);
        lists = TileColorOrder.NewListDic_Func();
        for (var y = 0; y < 14; y++)
        {
            for (var x = 0; x < 10; x++)
            {
                if (random.NextDouble() < EmptyShare)
                {
                    continue;
                }

                var type = TileColorOrder.At(random.Next(TileColorOrder.Count));
                var tile = Tile_Script.CreateModel_Func(type, x, y, grid);
                grid.SetTile_Func(tile);
                lists[type].Add(tile);
            }
        }
    }

    [Benchmark]
    public TilePosData Matchable_check_full_board() => TileMatchRule.FindMatchable_Func(grid!, lists!);
}
