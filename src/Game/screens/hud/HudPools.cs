using Pemblin.FrameWork;
using Platform.Scene;

/// <summary>
/// Puts the HUD's pools ("UI_MonsterHp", "UI_DmgPrint", "UI_Combo", "UI_Match") into the game's
/// pooling manager with the HUD's templates. The manager makes those keys at start-up with no
/// template (the HUD's nodes do not exist yet); the HUD replaces each with its own when it is built.
/// </summary>
internal static class HudPools
{
    [ThreadStatic]
    private static Dictionary<string, object>? pools;

    public static HudPool<T> Register_Func<T>(string _poolingKey, Func<Node, T> _create, Node _group, int _preloadNum)
        where T : Behaviour
    {
        var manager = GetManager();
        var data = new BasePoolingData<T>(() => _create(_group).Owner, _preloadNum, true, _group);
        if (!manager.TryGeneratePool_Func(_poolingKey, data))
        {
            manager.innerPoolManager?.TryDestroyPool(_poolingKey);
            manager.TryGeneratePool_Func(_poolingKey, data);
        }

        var pool = new HudPool<T>(manager, _poolingKey, _group);
        pools ??= new Dictionary<string, object>(StringComparer.Ordinal);
        pools[_poolingKey] = pool;
        return pool;
    }

    /// <summary>The pool the HUD made last under the key.</summary>
    public static HudPool<T>? Get_Func<T>(string _poolingKey)
        where T : Behaviour =>
        pools is not null && pools.TryGetValue(_poolingKey, out var made) ? made as HudPool<T> : null;

    private static PoolingSystem_Manager GetManager()
    {
        if (PoolingSystem_Manager.Instance is { } running)
        {
            return running;
        }

        // A HUD outside a booted game (the gallery): the game's pools come up on their own.
        var made = new global::PoolingSystem_Manager();
        made.Init_Func(0);
        return made;
    }
}
