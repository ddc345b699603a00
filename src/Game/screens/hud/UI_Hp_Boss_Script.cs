/*
 * Adds hit-point text and a name to the shared bar. Every hit-point report comes through
 * Activate_Func, while OnShow_Func sets the name and plays the clip when the boss arrives.
 */
using Platform.Animation;
using Platform.Ui;

/// <summary>The boss's bar with its numbers and its name.</summary>
public sealed class UI_Hp_Boss_Script : UI_Hp_Script
{
    public ClipPlayer? anim;
    public Label? hpLabel;
    public Label? nameLabel;

    public override void Activate_Func(UI_Hp_Manager.IHealthPoint _iHP, float _maxHp, float _originHp, float _afterHp, bool _isDie)
    {
        // The base call also stores iHP, by which UI_Hp_Manager recognises later reports about
        // this boss.
        base.Activate_Func(_iHP, _maxHp, _originHp, _afterHp, _isDie);
        if (hpLabel is not null)
        {
            hpLabel.Text = GetHpText_Func(_afterHp, _maxHp);
        }
    }

    public void OnShow_Func(string _nameStr)
    {
        if (nameLabel is not null)
        {
            nameLabel.Text = _nameStr;
        }

        anim?.Play();
    }
}
