namespace Pemblin.PoolingSystem;

/// <summary>
/// What every pool is, whatever kind it holds, so pools of different kinds share one map and a
/// caller may ask for or return an instance by a base or derived type of the pooled kind.
/// </summary>
public abstract class PoolingContainer : IDisposable
{
    public abstract bool HasObject { get; }

    public abstract int LoadedPoolerNum { get; }

    /// <summary>The pooled kind's component type.</summary>
    public abstract Type GetPoolerType { get; }

    public abstract object? SpawnObject();

    /// <summary>False, changing nothing, when the object is not of the pooled kind.</summary>
    public abstract bool TryDespawnObject(object _component, bool _isSetParentTrf);

    public abstract bool GetIsSetParent { get; }

    public abstract void Dispose();
}
