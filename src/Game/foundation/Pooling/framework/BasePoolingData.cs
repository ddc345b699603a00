using Pemblin.PoolingSystem;
using Platform.Scene;

namespace Pemblin.FrameWork;

/// <summary>
/// The description of one pool, whatever kind it holds: how many instances to make in advance,
/// whether idle ones go back under the group node, and that node (empty: one is made).
/// </summary>
public abstract class BasePoolingData
{
    public int loadCount;
    public bool isSetParent = true;
    public Node? poolGroupTrf;

    /// <summary>Makes the described pool under <paramref name="_poolingKey"/>; false when the key has one.</summary>
    public bool TryGeneratePool_Func(PoolingSystemManager<string> _poolManager, string _poolingKey) =>
        TryGeneratePool_Func(_poolManager, _poolingKey, loadCount, isSetParent, poolGroupTrf);

    /// <summary>The same template with the caller's own count, switch and group.</summary>
    public abstract bool TryGeneratePool_Func(PoolingSystemManager<string> _poolManager, string _poolingKey, int _loadCount, bool _isSetParent, Node? _poolGroupTrf);
}
