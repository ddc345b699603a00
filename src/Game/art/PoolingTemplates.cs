using Pemblin.FrameWork;

/// <summary>
/// The templates of the game's pools, by pool key (or, for monster views, by the view name the
/// monster table gives). The art of each subsystem registers its factory here, typed with the
/// component its root carries: <c>Register_Func(PoolingKey.Tile, new BasePoolingData&lt;Tile_Script&gt;(TileTemplate.Build, 60))</c>.
/// The pooling manager reads them at start-up, so registrations must come before the game boots.
/// </summary>
public static class PoolingTemplates
{
    private static readonly Dictionary<string, BasePoolingData> DataDic = new(StringComparer.Ordinal);

    /// <summary>Registers or replaces the template of a key.</summary>
    public static void Register_Func(string _key, BasePoolingData _data)
    {
        ArgumentNullException.ThrowIfNull(_key);
        ArgumentNullException.ThrowIfNull(_data);
        lock (DataDic)
        {
            DataDic[_key] = _data;
        }
    }

    public static bool Unregister_Func(string _key)
    {
        lock (DataDic)
        {
            return DataDic.Remove(_key);
        }
    }

    /// <summary>The registered template, or null when the key has none.</summary>
    public static BasePoolingData? GetData_Func(string _key)
    {
        lock (DataDic)
        {
            return DataDic.GetValueOrDefault(_key);
        }
    }
}
