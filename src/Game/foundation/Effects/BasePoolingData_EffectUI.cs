using Pemblin.FrameWork;
using Platform.Scene;

/// <summary>An interface-effect pool: the key comes from the effect's type ("PoolingKey_TileMatch").</summary>
public sealed class BasePoolingData_EffectUI : BasePoolingData<Effect_UI>
{
    public EffectType effectType;

    public BasePoolingData_EffectUI(EffectType _effectType, Func<Node> _basePooler, int _loadCount = 0)
        : base(_basePooler, _loadCount, true, null)
    {
        effectType = _effectType;
    }
}
