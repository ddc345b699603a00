/// <summary>One cell of a hand-made board: a colour, or None for an empty cell.</summary>
public sealed class TileData
{
    public TileType dataKey;

    public TileData()
    {
    }

    public TileData(TileType _dataKey) => dataKey = _dataKey;
}
