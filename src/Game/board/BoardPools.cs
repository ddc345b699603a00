using Platform.Scene;

/// <summary>
/// The board's two pools, "Tile" and "TileGuide", in the game's pooling manager: idle nodes wait
/// hidden in their pool's group, so a refill after the first one builds nothing.
/// </summary>
public static class BoardPools
{
    private static PoolingSystem_Manager Pools => PoolingSystem_Manager.Instance
        ?? throw new InvalidOperationException("The board needs the pooling manager: it has not started.");

    public static Tile_Script SpawnTile_Func(Node _parentTrf, float _scale) =>
        Pools.Spawn_Func<Tile_Script>(PoolingKey.Tile, _parentTrf, _scale)
        ?? throw new InvalidOperationException("The \"Tile\" pool has no template.");

    public static void DespawnTile_Func(Tile_Script _tile) => Pools.Despawn_Func(PoolingKey.Tile, _tile, true);

    public static Tile_Guide_Script SpawnGuide_Func(Node _parentTrf, float _scale) =>
        Pools.Spawn_Func<Tile_Guide_Script>(PoolingKey.TileGuide, _parentTrf, _scale)
        ?? throw new InvalidOperationException("The \"TileGuide\" pool has no template.");

    public static void DespawnGuide_Func(Tile_Guide_Script _guide) => Pools.Despawn_Func(PoolingKey.TileGuide, _guide, true);
}
