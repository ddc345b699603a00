using Platform.Scene;

/// <summary>
/// The HUD's pools by key ("UI_MonsterHp", "UI_DmgPrint", "UI_Combo", "UI_Match"). A key asked for
/// again with the same group gives the pool made first; a HUD built anew gets pools of its own.
/// </summary>
internal static class HudPools
{
    [ThreadStatic]
    private static Dictionary<string, object>? pools;

    public static HudPool<T> Register_Func<T>(string _poolingKey, Func<Node, T> _create, Node _group, int _preloadNum)
        where T : Behaviour
    {
        pools ??= new Dictionary<string, object>(StringComparer.Ordinal);
        if (pools.TryGetValue(_poolingKey, out var made) && made is HudPool<T> existing && existing.Group == _group && !_group.IsDestroyed)
        {
            return existing;
        }

        var pool = new HudPool<T>(_poolingKey, _create, _group, _preloadNum);
        pools[_poolingKey] = pool;
        return pool;
    }

    public static HudPool<T>? Get_Func<T>(string _poolingKey)
        where T : Behaviour =>
        pools is not null && pools.TryGetValue(_poolingKey, out var made) ? made as HudPool<T> : null;
}
