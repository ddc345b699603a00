/*
 * Keeps two views of the same occupants: cells indexed by column and row, and one list per group
 * type. SetTile_Func and RemoveTile_Func update both, while Move_Func changes only the cells,
 * because a moved occupant stays on the board and so stays listed. Placing, removing and leaving a
 * cell go by the coordinates the occupant itself holds, so these must name its current cell until
 * the grid call returns. Activate_Func sets the size first; until then the grid is 0 by 0 and each
 * range check fails. TileMatchRule builds its tap rule on the directed search.
 */
using System.Numerics;

namespace Pemblin.TileSystem;

/// <summary>
/// A rectangle of cells holding occupants by group type, with the range checks and the
/// nearest-occupant search the board's rule is built on. It knows nothing of colours.
/// </summary>
public class TileSystem
{
    /// <summary>
    /// Indexed [x][y]: the outer list holds columns, and Activate_Func gives them equal height,
    /// which is why FieldSizeY_Max can read the first one.
    /// </summary>
    protected List<List<TileGroup_Class>> tileGroupListList = [];
    /// <summary>
    /// A key appears with the first occupant of its type and outlives it: clearing empties the list
    /// but keeps the entry.
    /// </summary>
    protected Dictionary<string, List<Tile_Class>> tileKeyByTileClassListDic = [];

    public virtual Vector2 TilePos_InitData => Vector2.Zero;

    public virtual Vector2 TileSpace => Vector2.One;

    public int FieldSizeX_Max => tileGroupListList.Count;

    public int FieldSizeY_Max => tileGroupListList.Count == 0 ? 0 : tileGroupListList[0].Count;

    /// <summary>
    /// These are counts, not a cell: a 7 by 8 grid gives (7, 8), while its top-right cell is (6,
    /// 7).
    /// </summary>
    public TilePosData FieldSize_Max => new(FieldSizeX_Max, FieldSizeY_Max);

    public Vector2 GetWorldPos_Func(int _x, int _y) =>
        new((TileSpace.X * _x) + TilePos_InitData.X, (TileSpace.Y * _y) + TilePos_InitData.Y);

    public void Init_Func()
    {
        tileGroupListList = [];
        tileKeyByTileClassListDic = [];
        // Runs after the containers are replaced, so an override sees an empty grid.
        Deactivate_Func(true);
    }

    /// <summary>Builds an empty grid of the size; callers clear the old one first.</summary>
    public void Activate_Func(int _x, int _y)
    {
        // Drops the old cells without telling their occupants; only OnClear_Func gives them
        // notice, hence the need to clear first.
        tileGroupListList.Clear();
        foreach (var list in tileKeyByTileClassListDic.Values)
        {
            list.Clear();
        }

        for (var i = 0; i < _x; i++)
        {
            var column = new List<TileGroup_Class>(_y);
            for (var j = 0; j < _y; j++)
            {
                column.Add(new TileGroup_Class(i, j));
            }

            tileGroupListList.Add(column);
        }
    }

    /// <summary>
    /// Empties the type lists before the cells, so occupants clearing themselves find nothing left
    /// to unlist.
    /// </summary>
    public void OnClear_Func()
    {
        foreach (var list in tileKeyByTileClassListDic.Values)
        {
            list.Clear();
        }

        foreach (var column in tileGroupListList)
        {
            foreach (var cell in column)
            {
                cell.OnClear_Func();
            }
        }
    }

    public virtual void Deactivate_Func(bool _isInit)
    {
    }

    public bool CheckInOfRange_Func(int _x, int _y) => _x >= 0 && _x < FieldSizeX_Max && _y >= 0 && _y < FieldSizeY_Max;

    public bool CheckInOfRange_Func(TilePosData _pos) => CheckInOfRange_Func(_pos.x, _pos.y);

    /// <summary>
    /// Clamps into the grid and returns true only when the value was already inside;
    /// GetVaildFieldX_Func gives the clamped value alone.
    /// </summary>
    public bool TryGetVaildFieldX_Func(int _x, out int _validX) => TryGetVaild(_x, FieldSizeX_Max, out _validX);

    public bool TryGetVaildFieldY_Func(int _y, out int _validY) => TryGetVaild(_y, FieldSizeY_Max, out _validY);

    public int GetVaildFieldX_Func(int _x)
    {
        TryGetVaildFieldX_Func(_x, out var valid);
        return valid;
    }

    public int GetVaildFieldY_Func(int _y)
    {
        TryGetVaildFieldY_Func(_y, out var valid);
        return valid;
    }

    /// <summary>
    /// Lists and stores an occupant in its cell. A second occupant of the same type is refused (and
    /// logged) rather than listed: a listed tile that is not in its cell would be matched by nothing
    /// yet counted by everything.
    /// </summary>
    public void SetTile_Func(Tile_Class _tileClass)
    {
        // An occupant outside the grid is ignored without a log, neither stored nor listed.
        if (!CheckInOfRange_Func(_tileClass.GetTilePosX, _tileClass.GetTilePosY))
        {
            return;
        }

        var cell = tileGroupListList[_tileClass.GetTilePosX][_tileClass.GetTilePosY];
        if (!cell.SetTile_Func(_tileClass))
        {
            Debug_C.Warning_Func("Set : " + _tileClass.GetTilePosX + "_" + _tileClass.GetTilePosY, PrintLogType.TileSystem_C);
            Debug_C.Warning_Func("Type : " + _tileClass.GetTileGroupType, PrintLogType.TileSystem_C);
            return;
        }

        if (!tileKeyByTileClassListDic.TryGetValue(_tileClass.GetTileGroupType, out var list))
        {
            list = [];
            tileKeyByTileClassListDic.Add(_tileClass.GetTileGroupType, list);
        }

        list.Add(_tileClass);
    }

    /// <summary>
    /// Unlists the occupant, then lets its cell drop it, finding that cell by the occupant's own
    /// coordinates; call it before they change. With _isDeactivateToTile the cell calls the
    /// occupant's Deactivate_Func, which by default comes back here with false. The cell has
    /// already forgotten it by then, so the second call changes nothing and the chain ends.
    /// </summary>
    public void RemoveTile_Func(Tile_Class _tileClass, bool _isDeactivateToTile)
    {
        if (!CheckInOfRange_Func(_tileClass.GetTilePosX, _tileClass.GetTilePosY))
        {
            return;
        }

        if (tileKeyByTileClassListDic.TryGetValue(_tileClass.GetTileGroupType, out var list))
        {
            list.Remove(_tileClass);
        }

        tileGroupListList[_tileClass.GetTilePosX][_tileClass.GetTilePosY].RemoveTile_Func(_tileClass, _isDeactivateToTile);
    }

    /// <summary>
    /// Hands out the live list, not a copy: placing or removing an occupant of the type while
    /// enumerating it breaks the enumeration. True can come with an empty list, as after a clear; a
    /// type not yet placed gives false and null.
    /// </summary>
    public bool TryGetTile_Func(string _type, out List<Tile_Class>? _tileClassList) =>
        tileKeyByTileClassListDic.TryGetValue(_type, out _tileClassList);

    public bool TryGetTile_Func<T>(int _x, int _y, string _type, out T? _tileClass)
        where T : Tile_Class
    {
        if (!CheckInOfRange_Func(_x, _y))
        {
            _tileClass = null;
            return false;
        }

        return tileGroupListList[_x][_y].TryGetTile_Func(_type, out _tileClass);
    }

    public bool TryGetTile_Func<T>(TilePosData _pos, string _type, out T? _tileClass)
        where T : Tile_Class => TryGetTile_Func(_pos.x, _pos.y, _type, out _tileClass);

    /// <summary>
    /// The first occupant met walking from (x, y) in the direction, the start cell excluded; empty
    /// cells and occupants the condition refuses are walked over. A start outside the grid finds
    /// nothing.
    /// </summary>
    public bool TryGetTile_Func<T>(int _x, int _y, DirectionType _dirType, string _type, out T? _tileClass, Func<T, bool>? _conditionFunc = null)
        where T : Tile_Class
    {
        _tileClass = null;
        if (!CheckInOfRange_Func(_x, _y))
        {
            return false;
        }

        var x = _x;
        var y = _y;
        // Checking before each step keeps the index in range. From (2, 3) going Left it looks at
        // (1, 3), then (0, 3), and stops there; a start on the edge facing outwards looks at
        // nothing.
        while (CanStep(x, y, _dirType))
        {
            var next = TilePosData.GetPos_Func(x, y, _dirType);
            x = next.x;
            y = next.y;
            if (tileGroupListList[x][y].TryGetTile_Func<T>(_type, out var found)
                && found is not null
                && (_conditionFunc is null || _conditionFunc(found)))
            {
                _tileClass = found;
                return true;
            }
        }

        return false;
    }

    public bool TryGetTile_Func<T>(TilePosData _pos, DirectionType _dirType, string _type, out T? _tileClass, Func<T, bool>? _conditionFunc = null)
        where T : Tile_Class => TryGetTile_Func(_pos.x, _pos.y, _dirType, _type, out _tileClass, _conditionFunc);

    /// <summary>
    /// Both arrays run parallel to _types, so index i answers for _types[i]; a cell outside the
    /// grid gives false and null throughout.
    /// </summary>
    public void GetTileArr_Func(int _x, int _y, out bool[] _isHaveArr, out Tile_Class?[] _tileClassArr, params string[] _types)
    {
        _isHaveArr = new bool[_types.Length];
        _tileClassArr = new Tile_Class?[_types.Length];
        for (var i = 0; i < _types.Length; i++)
        {
            _isHaveArr[i] = TryGetTile_Func<Tile_Class>(_x, _y, _types[i], out var tile);
            _tileClassArr[i] = tile;
        }
    }

    public void GetTileArr_Func(TilePosData _pos, out bool[] _isHaveArr, out Tile_Class?[] _tileClassArr, params string[] _types) =>
        GetTileArr_Func(_pos.x, _pos.y, out _isHaveArr, out _tileClassArr, _types);

    /// <summary>
    /// Measures one axis only: from (1, 4) to (5, 2) is 4 along Side and 2 along Exid.
    /// </summary>
    public static int GetDistance_Func(TilePosData _a, TilePosData _b, WayType _wayType) => _wayType switch
    {
        WayType.Side => Math.Abs(_a.x - _b.x),
        WayType.Exid => Math.Abs(_a.y - _b.y),
        _ => 0,
    };

    /// <summary>
    /// The direction leads from _a to _b on one axis, with y growing upwards. From (1, 4) to (5,
    /// 2), Side gives Right and Exid gives Down; equal coordinates give None and false.
    /// </summary>
    public static bool TryGetDirType_Func(TilePosData _a, TilePosData _b, WayType _wayType, out DirectionType _dirType)
    {
        switch (_wayType)
        {
            case WayType.Side:
                _dirType = _a.x < _b.x ? DirectionType.Right : _a.x > _b.x ? DirectionType.Left : DirectionType.None;
                return _a.x != _b.x;
            case WayType.Exid:
                _dirType = _a.y < _b.y ? DirectionType.Up : _a.y > _b.y ? DirectionType.Down : DirectionType.None;
                return _a.y != _b.y;
            default:
                _dirType = DirectionType.None;
                return false;
        }
    }

    public static void GetDirType_Func(TilePosData _a, TilePosData _b, out DirectionType _sideDirType, out DirectionType _exidDirType)
    {
        TryGetDirType_Func(_a, _b, WayType.Side, out _sideDirType);
        TryGetDirType_Func(_a, _b, WayType.Exid, out _exidDirType);
    }

    /// <summary>
    /// The offset is added before the cast, which drops the fraction towards zero: a sum of 2.7
    /// becomes 2. The result is not checked against the grid.
    /// </summary>
    public static TilePosData GetTilePosData_Func(Vector2 _pos, Vector2 _offset) =>
        new((int)(_pos.X + _offset.X), (int)(_pos.Y + _offset.Y));

    /// <summary>
    /// Moves an occupant into a cell when every checked occupant there agrees. The mover's own
    /// coordinates are its caller's business.
    /// </summary>
    public bool Move_Func(Tile_Class _mover, int _x, int _y, DirectionType _dirType, bool _isJustCheck, params string[] _checkTypes)
    {
        if (!CheckInOfRange_Func(_x, _y))
        {
            return false;
        }

        var target = tileGroupListList[_x][_y];
        // Everyone is asked before anything changes, so one refusal leaves the grid as it was.
        // Types missing from the cell don't object.
        foreach (var type in _checkTypes)
        {
            if (target.TryGetTile_Func<Tile_Class>(type, out var present) && present is not null && !present.CheckMovable_Func(_mover, _dirType))
            {
                return false;
            }
        }

        if (_isJustCheck)
        {
            return true;
        }

        // Uses the mover's old coordinates and passes false, since it is changing cells and must
        // not be deactivated. A mover whose coordinates lie outside the grid has no cell to leave.
        if (CheckInOfRange_Func(_mover.GetTilePosX, _mover.GetTilePosY))
        {
            tileGroupListList[_mover.GetTilePosX][_mover.GetTilePosY].RemoveTile_Func(_mover, false);
        }

        // Pushes come after the mover has left, so a pushed occupant finds the old cell free of
        // it. One of the mover's own type has to leave the target here, because a cell holds one
        // per type.
        foreach (var type in _checkTypes)
        {
            if (target.TryGetTile_Func<Tile_Class>(type, out var present) && present is not null)
            {
                present.Pushed_Func(_mover, _dirType);
            }
        }

        // Stored straight into the target cell: going through SetTile_Func would read the mover's old cell.
        target.SetTile_Func(_mover);
        return true;
    }

    public bool Move_Func(Tile_Class _mover, TilePosData _pos, DirectionType _dirType, bool _isJustCheck, params string[] _checkTypes) =>
        Move_Func(_mover, _pos.x, _pos.y, _dirType, _isJustCheck, _checkTypes);

    /// <summary>
    /// Any other direction must answer false: GetPos_Func returns the same cell for None, so a
    /// search allowed to step that way would never end.
    /// </summary>
    private bool CanStep(int x, int y, DirectionType dirType) => dirType switch
    {
        DirectionType.Up => y < FieldSizeY_Max - 1,
        DirectionType.Right => x < FieldSizeX_Max - 1,
        DirectionType.Left => x > 0,
        DirectionType.Down => y > 0,
        _ => false,
    };

    /// <summary>
    /// With size 7, 3 gives 3 and true, −2 gives 0 and false, and 9 gives 6 and false.
    /// </summary>
    private static bool TryGetVaild(int value, int size, out int valid)
    {
        if (value < size)
        {
            valid = Math.Max(value, 0);
            return value >= 0;
        }

        valid = size - 1;
        return false;
    }
}
