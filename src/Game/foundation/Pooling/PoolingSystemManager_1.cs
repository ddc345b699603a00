using Platform.Scene;

namespace Pemblin.PoolingSystem;

/// <summary>Pools by key. Group nodes made for pools that name none hang under the main group node.</summary>
public sealed class PoolingSystemManager<PoolingKey>
    where PoolingKey : notnull
{
    /// <summary>The name of a group node made for a pool that brought none.</summary>
    public const string PrefixWord = "(PoolerGroup) ";

    public Node mainPoolGroupTrf;

    private readonly Dictionary<PoolingKey, PoolingContainer> poolingContainerDic;

    public PoolingSystemManager(Node _mainPoolGroupTrf, IEqualityComparer<PoolingKey>? _comparer = null)
    {
        ArgumentNullException.ThrowIfNull(_mainPoolGroupTrf);
        mainPoolGroupTrf = _mainPoolGroupTrf;
        poolingContainerDic = new Dictionary<PoolingKey, PoolingContainer>(_comparer);
    }

    /// <summary>False, changing nothing, when the key has a pool already.</summary>
    public bool TryGeneratePool<PoolerComponent>(PoolingKey _key, Func<Node>? _basePoolerObj, int _loadCount, bool _isSetParent, Node? _poolGroupTrf)
        where PoolerComponent : class
    {
        if (poolingContainerDic.ContainsKey(_key))
        {
            return false;
        }

        if (_poolGroupTrf is null)
        {
            _poolGroupTrf = new Node(PrefixWord);
            _poolGroupTrf.SetParent(mainPoolGroupTrf);
        }

        poolingContainerDic.Add(_key, new PoolingContainer<PoolerComponent>(_poolGroupTrf, _basePoolerObj, _loadCount, _isSetParent, _key.ToString()));
        return true;
    }

    public void GeneratePool<PoolerComponent>(PoolingKey _key, Func<Node>? _basePoolerObj, int _loadCount, bool _isSetParent, Node? _poolGroupTrf)
        where PoolerComponent : class =>
        TryGeneratePool<PoolerComponent>(_key, _basePoolerObj, _loadCount, _isSetParent, _poolGroupTrf);

    /// <summary>An instance, or null when the key has no pool or its kind is not a <typeparamref name="PoolerComponent"/>.</summary>
    public PoolerComponent? Spawn<PoolerComponent>(PoolingKey _key)
        where PoolerComponent : class
    {
        if (!poolingContainerDic.TryGetValue(_key, out var container))
        {
            return null;
        }

        var spawned = container.SpawnObject();
        if (spawned is null or PoolerComponent)
        {
            return (PoolerComponent?)spawned;
        }

        // Asked for a kind the pool does not hold: the instance goes straight back, unused.
        Debug_C.Error_Func("Pool '" + _key + "' holds " + container.GetPoolerType.Name + ", not " + typeof(PoolerComponent).Name);
        container.TryDespawnObject(spawned, true);
        return null;
    }

    /// <summary>Returns an instance with the pool's own reparent switch; an unknown key is ignored.</summary>
    public void Despawn(PoolingKey _key, object _component)
    {
        if (poolingContainerDic.TryGetValue(_key, out var container))
        {
            Despawn(_key, _component, container.GetIsSetParent);
        }
    }

    public void Despawn(PoolingKey _key, object _component, bool _isSetParent)
    {
        ArgumentNullException.ThrowIfNull(_component);
        if (poolingContainerDic.TryGetValue(_key, out var container) && !container.TryDespawnObject(_component, _isSetParent))
        {
            Debug_C.Warning_Func("Pool '" + _key + "' holds " + container.GetPoolerType.Name + ", not stored : " + _component);
        }
    }

    public bool IsGeneratedPool(PoolingKey _key) => poolingContainerDic.ContainsKey(_key);

    /// <summary>The idle count, or -1 for an unknown key.</summary>
    public int GetLoadedCount(PoolingKey _key) => poolingContainerDic.TryGetValue(_key, out var container) ? container.LoadedPoolerNum : -1;

    public bool TryDestroyPool(PoolingKey _key)
    {
        if (!poolingContainerDic.Remove(_key, out var container))
        {
            return false;
        }

        container.Dispose();
        return true;
    }

    public void DestroyPool(PoolingKey _key) => TryDestroyPool(_key);
}
