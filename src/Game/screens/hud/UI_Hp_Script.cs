using Pemblin.UI;
using Platform.Scene;
using Platform.Ui;

/// <summary>What the hero, boss and floating monster bars share: a gauge, its opacity and the combatant shown.</summary>
public abstract class UI_Hp_Script : Behaviour
{
    public Node? groupObj;
    public GaugeControl? gaugeControl;
    public CanvasGroup? canvasGroup;
    public UI_Hp_Manager.IHealthPoint? iHP;

    public virtual void Activate_Func(UI_Hp_Manager.IHealthPoint _iHP, float _maxHp, float _originHp, float _afterHp, bool _isDie)
    {
        (groupObj ?? Owner).SetActive(true);
        gaugeControl?.OnFillAmount_Func(GaugeControl.GetPer_Func(_originHp, _maxHp), false, 0f, GaugeControl.TwnType.Immediately);
        iHP = _iHP;
        if (_isDie)
        {
            Die_Func();
        }
        else
        {
            SetContinue_Func(GaugeControl.GetPer_Func(_afterHp, _maxHp));
        }
    }

    public virtual void SetContinue_Func(float _afterPer) =>
        gaugeControl?.OnFillAmount_Func(_afterPer, false, 0f, GaugeControl.TwnType.Twn);

    public virtual void Die_Func() =>
        gaugeControl?.OnFillAmount_Func(0f, false, 0f, GaugeControl.TwnType.Twn);

    public virtual void Deactivate_Func(bool _isInit)
    {
        iHP = null;
        gaugeControl?.OnFillAmount_Func(0f, false, 0f, GaugeControl.TwnType.Immediately);
        (groupObj ?? Owner).SetActive(false);
    }

    /// <summary>"after / max", each a whole number with group separators.</summary>
    protected static string GetHpText_Func(float _afterHp, float _maxHp) =>
        HudTextCache.GetHp_Func(Whole(_afterHp), Whole(_maxHp));

    // Hit points past what an int holds are shown at its top; no stat grows that far.
    private static int Whole(float _value) =>
        float.IsFinite(_value) ? (int)Math.Clamp(Math.Round((double)_value), 0d, int.MaxValue) : 0;
}
