using Platform.Scene;

/// <summary>
/// The board's two pools, "Tile" and "TileGuide": idle nodes wait hidden under the board, so a
/// refill after the first one builds nothing.
/// </summary>
public static class BoardPools
{
    private static readonly Queue<Tile_Script> IdleTiles = new();
    private static readonly Queue<Tile_Guide_Script> IdleGuides = new();
    private static Node? groupTrf;

    public static void Init_Func(Node _groupTrf)
    {
        IdleTiles.Clear();
        IdleGuides.Clear();
        groupTrf = new Node("(PoolerGroup) Board");
        groupTrf.SetParent(_groupTrf);
        groupTrf.SetActive(false);
    }

    public static Tile_Script SpawnTile_Func(Node _parentTrf, float _scale)
    {
        var tile = IdleTiles.Count > 0 ? IdleTiles.Dequeue() : NewTile();
        Attach(tile.Node!, _parentTrf, _scale);
        return tile;
    }

    public static void DespawnTile_Func(Tile_Script _tile)
    {
        if (IdleTiles.Contains(_tile))
        {
            Pemblin.Debug_C.Warning_Func("Tile returned twice");
            return;
        }

        _tile.Node?.SetParent(groupTrf);
        IdleTiles.Enqueue(_tile);
    }

    public static Tile_Guide_Script SpawnGuide_Func(Node _parentTrf, float _scale)
    {
        var guide = IdleGuides.Count > 0 ? IdleGuides.Dequeue() : NewGuide();
        Attach(guide.Node!, _parentTrf, _scale);
        return guide;
    }

    public static void DespawnGuide_Func(Tile_Guide_Script _guide)
    {
        if (IdleGuides.Contains(_guide))
        {
            Pemblin.Debug_C.Warning_Func("TileGuide returned twice");
            return;
        }

        _guide.Node?.SetParent(groupTrf);
        IdleGuides.Enqueue(_guide);
    }

    public static int IdleTileCount => IdleTiles.Count;

    private static Tile_Script NewTile()
    {
        var tile = BoardTemplates.BuildTile_Func();
        tile.Node!.SetActive(false);
        tile.Deactivate_Func(true, false, false);
        return tile;
    }

    private static Tile_Guide_Script NewGuide()
    {
        var guide = BoardTemplates.BuildGuide_Func();
        guide.Deactivate_Func(true);
        return guide;
    }

    private static void Attach(Node node, Node parent, float scale)
    {
        node.SetParent(parent);
        node.LocalPosition = System.Numerics.Vector2.Zero;
        node.LocalRotation = 0f;
        node.LocalScale = new System.Numerics.Vector2(scale);
    }
}
