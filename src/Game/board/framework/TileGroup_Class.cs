namespace Pemblin.TileSystem;

/// <summary>One cell: at most one occupant per group type.</summary>
public sealed class TileGroup_Class
{
    private readonly int xAxis;
    private readonly int yAxis;
    private readonly Dictionary<string, Tile_Class> tileGroupDic = [];

    public TileGroup_Class(int _xAxis, int _yAxis)
    {
        xAxis = _xAxis;
        yAxis = _yAxis;
    }

    public int XAxis => xAxis;

    public int YAxis => yAxis;

    /// <summary>Stores the occupant unless the cell already holds one of its type; false when refused.</summary>
    public bool SetTile_Func(Tile_Class _tileClass) => tileGroupDic.TryAdd(_tileClass.GetTileGroupType, _tileClass);

    /// <summary>
    /// Forgets the occupant only when it is the one stored: a refused duplicate must not evict the
    /// tile that really sits here. False when the cell did not hold it.
    /// </summary>
    public bool RemoveTile_Func(Tile_Class _tileClass, bool _isDeactivateToTile)
    {
        var type = _tileClass.GetTileGroupType;
        if (!tileGroupDic.TryGetValue(type, out var held) || !ReferenceEquals(held, _tileClass))
        {
            return false;
        }

        tileGroupDic.Remove(type);
        if (_isDeactivateToTile)
        {
            _tileClass.Deactivate_Func(false, true);
        }

        return true;
    }

    public bool IsTileHave_Func() => tileGroupDic.Count > 0;

    public bool TryGetTile_Func<T>(string _type, out T? _tileClass)
        where T : Tile_Class
    {
        if (tileGroupDic.TryGetValue(_type, out var held) && held is T typed)
        {
            _tileClass = typed;
            return true;
        }

        _tileClass = null;
        return false;
    }

    /// <summary>Hands every occupant its clear notice, then empties the cell.</summary>
    public void OnClear_Func()
    {
        if (tileGroupDic.Count == 0)
        {
            return;
        }

        // Occupants may remove themselves while they clear, so walk a copy.
        foreach (var tile in tileGroupDic.Values.ToArray())
        {
            tile.OnClear_Func();
        }

        tileGroupDic.Clear();
    }
}
