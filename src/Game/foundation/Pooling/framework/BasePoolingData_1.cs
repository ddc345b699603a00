using Pemblin.PoolingSystem;
using Platform.Scene;

namespace Pemblin.FrameWork;

/// <summary>A pool of <typeparamref name="PoolerType"/> built by a template factory from art/.</summary>
public class BasePoolingData<PoolerType> : BasePoolingData
    where PoolerType : class
{
    /// <summary>Builds one instance: a node tree whose root carries the pooled component.</summary>
    public Func<Node>? basePooler;

    public BasePoolingData()
    {
    }

    public BasePoolingData(Func<Node>? _basePooler, int _loadCount = 0, bool _isSetParent = true, Node? _poolGroupTrf = null)
    {
        basePooler = _basePooler;
        loadCount = _loadCount;
        isSetParent = _isSetParent;
        poolGroupTrf = _poolGroupTrf;
    }

    public override bool TryGeneratePool_Func(PoolingSystemManager<string> _poolManager, string _poolingKey, int _loadCount, bool _isSetParent, Node? _poolGroupTrf)
    {
        ArgumentNullException.ThrowIfNull(_poolManager);
        return _poolManager.TryGeneratePool<PoolerType>(_poolingKey, basePooler, _loadCount, _isSetParent, _poolGroupTrf);
    }
}
