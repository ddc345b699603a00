using Platform.Scene;

/// <summary>
/// One pool of a HUD piece under its key: idle pieces wait hidden (under the group node when the
/// pool reparents), a piece returned twice is refused and said once, nothing is destroyed in play.
/// </summary>
internal sealed class HudPool<T>
    where T : Behaviour
{
    private readonly Stack<T> idle = new();
    private readonly HashSet<T> lent = new(ReferenceEqualityComparer.Instance);
    private readonly Func<Node, T> create;
    private readonly Node group;

    public HudPool(string _poolingKey, Func<Node, T> _create, Node _group, int _preloadNum)
    {
        Key = _poolingKey;
        create = _create;
        group = _group;
        for (var i = 0; i < _preloadNum; i++)
        {
            var made = create(group);
            made.Owner.SetActive(false);
            idle.Push(made);
        }
    }

    public string Key { get; }

    public int LentCount => lent.Count;

    public int IdleCount => idle.Count;

    public Node Group => group;

    /// <summary>A piece under the parent (the group when none) at the scale, not yet shown.</summary>
    public T Spawn_Func(Node? _parentTrf, float _scale)
    {
        var item = idle.Count > 0 ? idle.Pop() : create(group);
        if (_parentTrf is not null && item.Owner.Parent != _parentTrf)
        {
            item.Owner.SetParent(_parentTrf);
        }

        item.Owner.LocalScale = new System.Numerics.Vector2(_scale);
        lent.Add(item);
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
        if (_isSetParent && _item.Owner.Parent != group)
        {
            _item.Owner.SetParent(group);
        }

        idle.Push(_item);
        return true;
    }
}
