/// <summary>The colours in declaration order: every walk over the board's colour lists follows it.</summary>
public static class TileColorOrder
{
    private static readonly TileType[] Order = [.. Enum.GetValues<TileType>().Where(static t => t != TileType.None)];

    public static ReadOnlySpan<TileType> Colors => Order;

    public static int Count => Order.Length;

    /// <summary>The colour at a place in the order, for loops that cannot hold a span (routines).</summary>
    public static TileType At(int _index) => Order[_index];

    public static Dictionary<TileType, List<Tile_Script>> NewListDic_Func()
    {
        var dic = new Dictionary<TileType, List<Tile_Script>>(Order.Length);
        foreach (var type in Order)
        {
            dic.Add(type, []);
        }

        return dic;
    }
}
