using Platform.Scene;

/// <summary>
/// One of the HUD's pools in the game's pooling manager, under its key. Idle pieces wait hidden under
/// the HUD's own group node, so they never leave the canvas. It also counts what is out, so a
/// piece handed back twice is refused here before it reaches the pool.
/// </summary>
internal sealed class HudPool<T>
    where T : Behaviour
{
    private readonly HashSet<T> lent = new(ReferenceEqualityComparer.Instance);
    private readonly PoolingSystem_Manager pools;

    public HudPool(PoolingSystem_Manager _pools, string _poolingKey, Node _group)
    {
        pools = _pools;
        Key = _poolingKey;
        Group = _group;
    }

    public string Key { get; }

    public Node Group { get; }

    public int LentCount => lent.Count;

    /// <summary>A piece under the parent (where it waited when none) at the scale, not yet shown; null when the pool is gone.</summary>
    public T? Spawn_Func(Node? _parentTrf, float _scale)
    {
        var item = pools.Spawn_Func<T>(Key, _parentTrf, _scale);
        if (item is not null)
        {
            lent.Add(item);
        }

        return item;
    }

    /// <summary>Takes a piece back hidden; false (and nothing done) for a piece that is not out.</summary>
    public bool Despawn_Func(T _item, bool _isSetParent)
    {
        if (!lent.Remove(_item))
        {
            Pemblin.Debug_C.Warning_Func("Pool " + Key + ": a piece came back that was not lent out");
            return false;
        }

        _item.Owner.SetActive(false);
        pools.Despawn_Func(Key, _item, _isSetParent);
        return true;
    }
}
