using Platform.Loop;

namespace Pemblin.Effect;

/// <summary>
/// An effect that ends after <see cref="baseTime"/> seconds of game time. The wait belongs to one
/// play: every deactivation forgets it, so a reused effect times out afresh.
/// </summary>
public class Effect_Timer_Script : Effect_Script
{
    // Frame-time sums must count sixty frames of 1/60 s as one second.
    private const double TimeEpsilon = 1e-6;

    public float baseTime = 1f;

    /// <summary>The game time at which the running wait ends; NaN while none runs.</summary>
    private double timeCor = double.NaN;

    public override EffectActivateType GetEffectActivateType => EffectActivateType.Timer;

    protected override bool IsWaiting => !double.IsNaN(timeCor);

    public void SetData_Func(float _time) => baseTime = _time;

    public override void Init_Func()
    {
        timeCor = double.NaN;
        base.Init_Func();
    }

    public override void Deactivate_Func(bool _isInit, bool _isOutList)
    {
        timeCor = double.NaN;
        base.Deactivate_Func(_isInit, _isOutList);
    }

    protected override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        if (!IsWaiting)
        {
            timeCor = Runtime.Time.Time + baseTime - TimeEpsilon;
            RefreshUpdate_Func();
        }
    }

    protected override void UpdateWait_Func()
    {
        if (IsWaiting && Runtime.Time.Time >= timeCor)
        {
            timeCor = double.NaN;
            Deactivate_Func(false, true);
        }
    }
}
