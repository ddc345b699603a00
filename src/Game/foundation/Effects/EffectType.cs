/// <summary>The interface-layer effects, pooled under "PoolingKey_" and the member's name.</summary>
public enum EffectType
{
    None = 0,
    TileMatch = 10,
    Heal = 20,
}
