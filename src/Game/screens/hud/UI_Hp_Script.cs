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
    }

    public virtual void SetContinue_Func(float _afterPer)
    {
    }

    public virtual void Die_Func()
    {
    }

    public virtual void Deactivate_Func(bool _isInit)
    {
    }
}
