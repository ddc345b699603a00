using System.Globalization;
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
        Whole(_afterHp).ToString("N0", CultureInfo.CurrentCulture) + " / " + Whole(_maxHp).ToString("N0", CultureInfo.CurrentCulture);

    private static double Whole(float _value) => float.IsFinite(_value) ? Math.Round(Math.Max(0f, _value)) : 0d;
}
