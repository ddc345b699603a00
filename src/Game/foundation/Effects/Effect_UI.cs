using System.Numerics;
using Pemblin.Effect;
using Pemblin.PoolingSystem;
using Platform.Loop;
using Platform.Particles;
using Platform.Scene;

/// <summary>
/// An interface-layer effect: particle emitters under a canvas node, shown for a set time and then
/// returned to its pool, whether or not its parent is still shown by then. The time is kept by
/// the effect itself, so a return that happened early (its owner went away) leaves no call
/// pending that could end the effect's next use.
/// </summary>
public sealed class Effect_UI : Behaviour, IPooler, IEffectTick
{
    // Frame-time sums must count sixty frames of 1/60 s as one second.
    private const double TimeEpsilon = 1e-6;

    public EffectType effectType;
    public ParticleEmitter[] psArr = [];

    /// <summary>The emitters draw in the interface layer themselves; nothing needs adding.</summary>
    public ParticleEmitter? uIParticleClass;

    private double deactivateTime = double.NaN;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!double.IsNaN(deactivateTime) && Runtime.HasHost)
        {
            EffectFollowSystem.Current.Remove_Func(this);
            deactivateTime = double.NaN;
        }
    }

    public string GetPoolingKey => PoolingSystem_Manager.GetPoolingKey_Func(effectType);

    /// <summary>Spawns the effect under the parent at (x, y) and plays it for one second.</summary>
    public static Effect_UI? Activate_Func(EffectType _effectType, Node? _parentTrf, Vector2 _pos)
    {
        if (PoolingSystem_Manager.Instance?.Spawn_Func(_effectType, _parentTrf, 1f) is not { } effect)
        {
            return null;
        }

        effect.Owner.LocalPosition = _pos;
        effect.Activate_Func(1f);
        return effect;
    }

    public void InitializedByPoolingSystem() => Init_Func();

    public void Init_Func()
    {
        uIParticleClass ??= psArr.Length > 0 ? psArr[0] : null;
        Deactivate_Func(true);
    }

    public void Activate_Func(float _time)
    {
        Owner.SetActive(true);
        foreach (var ps in psArr)
        {
            ps.Play();
        }

        deactivateTime = Runtime.Time.Time + _time - TimeEpsilon;
        EffectFollowSystem.Current.Add_Func(this);
    }

    public void Deactivate_Func(bool _isInit)
    {
        if (!double.IsNaN(deactivateTime) && Runtime.HasHost)
        {
            EffectFollowSystem.Current.Remove_Func(this);
        }

        deactivateTime = double.NaN;
        if (!_isInit)
        {
            PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, true);
        }

        Owner.SetActive(false);
    }

    public void Tick_Func()
    {
        if (!double.IsNaN(deactivateTime) && Runtime.Time.Time >= deactivateTime)
        {
            Deactivate_Func(false);
        }
    }
}
