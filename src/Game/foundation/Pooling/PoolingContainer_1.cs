using Platform.Scene;

namespace Pemblin.PoolingSystem;

/// <summary>
/// One pool: the template's factory, the idle instances in first-in-first-out order and the group
/// node they wait under. Instances handed out are not tracked; a pool never shrinks and has no cap.
/// </summary>
public sealed class PoolingContainer<PoolerComponent> : PoolingContainer
    where PoolerComponent : class
{
    public Node? groupTrf;
    public Func<Node>? basePoolerObj;
    public bool isSetParent;
    public bool isDisposed;

    private readonly Queue<PoolerComponent> poolQueue = new();

    // Each instance's first look, put back at every spawn. Keyed by the instance, so the check
    // on return also knows what this pool made.
    private readonly Dictionary<PoolerComponent, PoolerSnapshot> snapshotDic = new(ReferenceEqualityComparer.Instance);

    private readonly string poolName;

    public PoolingContainer(Node? _groupTrf, Func<Node>? _basePoolerObj, int _loadCount, bool _isSetParent, string? _poolName = null)
    {
        poolName = _poolName ?? typeof(PoolerComponent).Name;
        groupTrf = _groupTrf;
        basePoolerObj = _basePoolerObj;
        isSetParent = _isSetParent;
        for (var i = 0; i < _loadCount; i++)
        {
            if (CreateInstance() is not { } made)
            {
                break;
            }

            poolQueue.Enqueue(made);
        }
    }

    public override bool HasObject => poolQueue.Count > 0;

    public override int LoadedPoolerNum => poolQueue.Count;

    public override Type GetPoolerType => typeof(PoolerComponent);

    public override bool GetIsSetParent => isSetParent;

    public override object? SpawnObject() => Spawn();

    public override bool TryDespawnObject(object _component, bool _isSetParentTrf)
    {
        if (_component is not PoolerComponent typed)
        {
            return false;
        }

        Despawn(typed, _isSetParentTrf);
        return true;
    }

    /// <summary>The oldest idle instance, or a new one when none waits (handed out directly, never queued).</summary>
    public PoolerComponent? Spawn()
    {
        if (isDisposed)
        {
            return null;
        }

        while (poolQueue.Count > 0)
        {
            var pooler = poolQueue.Dequeue();
            if (NodeOf(pooler) is not { IsDestroyed: false })
            {
                // Returned without being taken back under the group, then destroyed with its
                // last parent: handing it out would give the caller a dead object.
                Debug_C.Warning_Func("Idle item destroyed while left under another parent, dropped : " + Describe(pooler));
                snapshotDic.Remove(pooler);
                continue;
            }

            var node = NodeOf(pooler)!;
            if (node.ActiveSelf)
            {
                // Each kind hides itself right after handing itself back; one that did not stayed
                // on screen while idle. Handed out hidden, as a spawn promises.
                Debug_C.Warning_Func("Idle item was still shown, hidden now : " + Describe(pooler));
                node.SetActive(false);
            }

            snapshotDic[pooler].Restore_Func();
            return pooler;
        }

        return CreateInstance();
    }

    public void Despawn(PoolerComponent _component) => Despawn(_component, isSetParent);

    /// <summary>
    /// Queues the instance again. Refuses, with a warning, one that is already idle, one this pool
    /// did not make and one whose node is gone; nothing in the queue is ever there twice.
    /// </summary>
    public void Despawn(PoolerComponent _component, bool _isSetParentTrf)
    {
        ArgumentNullException.ThrowIfNull(_component);
        if (isDisposed)
        {
            return;
        }

        if (Contains(_component))
        {
            Debug_C.Warning_Func("an item already in the pool was returned to it again: " + Describe(_component));
            return;
        }

        if (!snapshotDic.ContainsKey(_component))
        {
            Debug_C.Warning_Func("Item not made by this pool, not stored : " + Describe(_component));
            return;
        }

        var node = NodeOf(_component);
        if (node is null || node.IsDestroyed)
        {
            Debug_C.Warning_Func("Destroyed item returned to the pool, dropped : " + Describe(_component));
            snapshotDic.Remove(_component);
            return;
        }

        poolQueue.Enqueue(_component);
        if (_isSetParentTrf && groupTrf is not null && !groupTrf.IsDestroyed)
        {
            node.SetParent(groupTrf);
        }
    }

    /// <summary>Once only: destroys the idle instances (those handed out are left alone) and forgets the rest.</summary>
    public override void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        while (poolQueue.Count > 0)
        {
            NodeOf(poolQueue.Dequeue())?.Destroy();
        }

        snapshotDic.Clear();
        groupTrf = null;
        basePoolerObj = null;
    }

    private static Node? NodeOf(PoolerComponent component) => (component as Component)?.Node;

    private static string Describe(PoolerComponent component) => NodeOf(component)?.Name ?? component.ToString() ?? typeof(PoolerComponent).Name;

    private bool Contains(PoolerComponent component)
    {
        // Scans the idle queue; pools are small and returns are rare next to frames.
        foreach (var idle in poolQueue)
        {
            if (ReferenceEquals(idle, component))
            {
                return true;
            }
        }

        return false;
    }

    private PoolerComponent? CreateInstance()
    {
        if (basePoolerObj is null)
        {
            Debug_C.Error_Func("Null : " + typeof(PoolerComponent).Name + " (pool '" + poolName + "' has no template)");
            return null;
        }

        var copy = basePoolerObj();
        if (isSetParent && groupTrf is not null)
        {
            copy.SetParent(groupTrf);
        }

        if (copy.GetComponent<PoolerComponent>() is not { } pooler)
        {
            Debug_C.Error_Func("Null : " + typeof(PoolerComponent).Name);
            copy.Destroy();
            return null;
        }

        (pooler as IPooler)?.InitializedByPoolingSystem();
        snapshotDic[pooler] = new PoolerSnapshot(copy);
        return pooler;
    }
}
