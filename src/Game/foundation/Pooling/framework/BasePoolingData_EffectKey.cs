using Pemblin.Effect;
using Platform.Scene;

namespace Pemblin.FrameWork;

/// <summary>An effect pool: the key is the effect's own key ("EffectKey" and its id).</summary>
public class BasePoolingData_EffectKey<PoolerType> : BasePoolingData<PoolerType>
    where PoolerType : Effect_Script
{
    public EffectKey effectType = EffectKey.None;

    public BasePoolingData_EffectKey(EffectKey _effectType, Func<Node> _basePooler, int _loadCount = 0, bool _isSetParent = true, Node? _poolGroupTrf = null)
        : base(_basePooler, _loadCount, _isSetParent, _poolGroupTrf)
    {
        effectType = _effectType;
    }

    public string GetPoolingKey => effectType.ToString_Func();
}
