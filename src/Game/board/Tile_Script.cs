using System.Numerics;
using Pemblin.TileSystem;
using Platform.Scene;

/// <summary>
/// A tile on the board: its colour and cell. Pooled under "Tile"; its picture is the
/// <see cref="Tile_View"/> on the same node.
/// </summary>
public sealed class Tile_Script : Tile_Class, Pemblin.PoolingSystem.IPooler
{
    public TileType tileType;
    public Tile_View? viewClass;

    public override string GetTileGroupType => TileGroupKey.Tile;

    public void InitializedByPoolingSystem() => Deactivate_Func(true, false, false);

    /// <summary>
    /// Takes a tile from the pool and attaches it to the grid without placing it in a cell: the board
    /// places it, so a refused cell never leaves a listed tile behind.
    /// </summary>
    public static Tile_Script Activate_Func(TileType _tileType, TilePosData _pos, Node _parentTrf, float _scale, TileSystem _tileSystem)
    {
        var tile = BoardPools.SpawnTile_Func(_parentTrf, _scale);
        tile.Node!.SetActive(true);
        tile.tileType = _tileType;
        tile.SetPosData_Func(_pos.x, _pos.y);
        tile.viewClass?.Activate_Func(_tileType, _pos);
        tile.Activate_Func(_pos.x, _pos.y, _tileSystem, false, false);
        return tile;
    }

    /// <summary>A tile that exists only in the grid, for rule tests and tools that never draw.</summary>
    public static Tile_Script CreateModel_Func(TileType _tileType, int _x, int _y, TileSystem _tileSystem)
    {
        var tile = new Tile_Script { tileType = _tileType };
        tile.Activate_Func(_x, _y, _tileSystem, false, false);
        return tile;
    }

    /// <summary>Plays "Hit"; with the flag the tile leaves the board at once and only its fall is left to see.</summary>
    public void OnMatch_Func(bool _isRemoveTileSystem)
    {
        viewClass?.OnMatch_Func();
        if (tileSystemClass is TileSystem_Manager manager)
        {
            manager.fallingTileList.Add(this);
            if (_isRemoveTileSystem)
            {
                manager.OnRemoveTile_Func(this);
            }
        }
    }

    public void OnMatchFail_Func() => viewClass?.OnMatchFail_Func();

    public void OnReset_Func() => Deactivate_Func(false, true, true);

    public override void OnClear_Func() => Deactivate_Func(false, false, false);

    public void OnDropDone_Func() => Deactivate_Func(false, false, false);

    public override void Deactivate_Func(bool _isInit, bool _isRemoveInTileSystem) => Deactivate_Func(_isInit, true, _isRemoveInTileSystem);

    public void Deactivate_Func(bool _isInit, bool _isRemoveInTileManager, bool _isRemoveInTileSystem)
    {
        if (!_isInit)
        {
            (tileSystemClass as TileSystem_Manager)?.fallingTileList.Remove(this);
            if (_isRemoveInTileManager && tileSystemClass is TileSystem_Manager manager)
            {
                manager.OnRemoveTile_Func(this);
            }

            viewClass?.Deactivate_Func();
        }

        base.Deactivate_Func(_isInit, _isRemoveInTileSystem);
        if (!_isInit && Node is not null && Node.ActiveSelf)
        {
            Node.SetActive(false);
            BoardPools.DespawnTile_Func(this);
        }
        else if (_isInit)
        {
            Node?.SetActive(false);
        }
    }

    public override void MoveFail_Func()
    {
    }

    public override void Pushed_Func(Tile_Class _pusher, DirectionType _dirType)
    {
    }

    protected override void OnPlace_Func(Vector2 _pos)
    {
        if (Node is not null)
        {
            Node.LocalPosition = _pos;
        }
    }
}
