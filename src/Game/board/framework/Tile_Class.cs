/*
 * Holds an occupant's cell coordinates and grid, and keeps them in step with the cell that stores
 * it. Activate_Func ties it to a grid and can place it there; Move_Func asks the grid first, then
 * updates the coordinates and the drawn place. Deactivate_Func takes it out again when asked to.
 * Subclasses supply the group type and the reactions to a failed move or a push.
 */
using System.Numerics;
using Platform.Scene;

namespace Pemblin.TileSystem;

/// <summary>
/// Anything that sits in a cell of a <see cref="TileSystem"/>: a component of a pooled node that only
/// knows its cell and its grid;
/// whatever draws it follows <see cref="MoveDone_Func"/>.
/// </summary>
public abstract class Tile_Class : Behaviour
{
    protected int tilePosX;
    protected int tilePosY;
    protected TileSystem? tileSystemClass;

    public abstract string GetTileGroupType { get; }

    public int GetTilePosX => tilePosX;

    public int GetTilePosY => tilePosY;

    public TilePosData GetTilePosData => new(tilePosX, tilePosY);

    public TileSystem? GetTileSystem => tileSystemClass;

    public static implicit operator TilePosData(Tile_Class _tileClass) => _tileClass.GetTilePosData;

    public virtual void Init_Func() => Deactivate_Func(true, true);

    public virtual void Activate_Func(int _x, int _y, TileSystem _tileSystem, bool _isSetTile, bool _isSetMove)
    {
        // Coordinates and grid come first because SetTile_Func looks up the cell through them and
        // MoveDone_Func needs the grid.
        tilePosX = _x;
        tilePosY = _y;
        tileSystemClass = _tileSystem;
        if (_isSetTile)
        {
            _tileSystem.SetTile_Func(this);
        }

        if (_isSetMove)
        {
            MoveDone_Func(_x, _y);
        }

        Activate_Func();
    }

    public void Activate_Func(TilePosData _pos, TileSystem _tileSystem, bool _isSetTile, bool _isSetMove) =>
        Activate_Func(_pos.x, _pos.y, _tileSystem, _isSetTile, _isSetMove);

    /// <summary>
    /// The vector holds cell coordinates, not a world position; fractions are cut off.
    /// </summary>
    public void Activate_Func(Vector2 _pos, TileSystem _tileSystem, bool _isSetTile, bool _isSetMove) =>
        Activate_Func((int)_pos.X, (int)_pos.Y, _tileSystem, _isSetTile, _isSetMove);

    /// <summary>
    /// Changes the coordinates alone; the cell that stores the occupant is left to the grid.
    /// </summary>
    public virtual void SetPosData_Func(int _x, int _y)
    {
        tilePosX = _x;
        tilePosY = _y;
    }

    /// <summary>
    /// Refusing by default makes an occupied cell block movers that check this type.
    /// </summary>
    public virtual bool CheckMovable_Func(Tile_Class _mover, DirectionType _dirType) => false;

    public bool Move_Func(DirectionType _dirType, bool _isJustCheck = false, params string[] _checkTypes)
    {
        var target = TilePosData.GetPos_Func(this, _dirType);
        return Move_Func(target.x, target.y, _dirType, true, true, _isJustCheck, _checkTypes);
    }

    public bool Move_Func(
        int _x,
        int _y,
        DirectionType _dirType,
        bool _isMove,
        bool _isSetPosData,
        bool _isJustCheck = false,
        params string[] _checkTypes)
    {
        if (tileSystemClass is null)
        {
            return false;
        }

        // With no types given, only occupants of the mover's own type can block it.
        var types = _checkTypes.Length == 0 ? [GetTileGroupType] : _checkTypes;
        var moved = tileSystemClass.Move_Func(this, _x, _y, _dirType, _isJustCheck, types);
        // A check changes nothing and skips MoveFail_Func, so callers can probe a move without a
        // reaction.
        if (_isJustCheck)
        {
            return moved;
        }

        if (!moved)
        {
            MoveFail_Func();
            return false;
        }

        // Must follow the grid's move, which finds the cell to leave by the old coordinates.
        if (_isSetPosData)
        {
            SetPosData_Func(_x, _y);
        }

        if (_isMove)
        {
            MoveDone_Func(_x, _y);
        }

        return true;
    }

    /// <summary>Places the occupant where its cell is drawn; the base only knows the cell.</summary>
    public virtual void MoveDone_Func(int _x, int _y)
    {
        if (tileSystemClass is not null)
        {
            OnPlace_Func(tileSystemClass.GetWorldPos_Func(_x, _y));
        }
    }

    public abstract void MoveFail_Func();

    public abstract void Pushed_Func(Tile_Class _pusher, DirectionType _dirType);

    /// <summary>
    /// Steps without stopping at the edge and reports where it ends even when that is outside: from
    /// (1, 4), two steps Left give (−1, 4) and false. Without a grid the answer is false.
    /// </summary>
    public bool CheckTileRange_Func(DirectionType _dirType, out TilePosData _pos, int _times = 1)
    {
        var x = tilePosX;
        var y = tilePosY;
        for (var i = 0; i < _times; i++)
        {
            var next = TilePosData.GetPos_Func(x, y, _dirType);
            x = next.x;
            y = next.y;
        }

        _pos = new TilePosData(x, y);
        return tileSystemClass?.CheckInOfRange_Func(_pos) == true;
    }

    /// <summary>
    /// Skips removal because the clearing grid empties its own lists and cells.
    /// </summary>
    public virtual void OnClear_Func() => Deactivate_Func(false, false);

    public virtual void Deactivate_Func(bool _isInit, bool _isRemoveInTileSystem)
    {
        if (_isRemoveInTileSystem && !_isInit)
        {
            // Passing false keeps the cell from calling Deactivate_Func again.
            tileSystemClass?.RemoveTile_Func(this, false);
        }
    }

    /// <summary>Hook after activation.</summary>
    protected virtual void Activate_Func()
    {
    }

    /// <summary>Where the occupant's cell lies in the grid's space (z = 0).</summary>
    protected virtual void OnPlace_Func(Vector2 _pos)
    {
    }
}
