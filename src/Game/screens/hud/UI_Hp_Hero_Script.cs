using Platform.Animation;
using Platform.Ui;

/// <summary>The hero's bar with its "after / max" numbers and its entrance animation.</summary>
public sealed class UI_Hp_Hero_Script : UI_Hp_Script
{
    public ClipPlayer? anim;
    public Label? hpLabel;

    private bool isShowStarted;

    public override void Activate_Func(UI_Hp_Manager.IHealthPoint _iHP, float _maxHp, float _originHp, float _afterHp, bool _isDie)
    {
        base.Activate_Func(_iHP, _maxHp, _originHp, _afterHp, _isDie);
        if (hpLabel is not null)
        {
            hpLabel.Text = GetHpText_Func(_afterHp, _maxHp);
        }
    }

    /// <summary>A new run: the bar waits in its hidden pose until the entrance plays it.</summary>
    public void Hold_Func()
    {
        isShowStarted = false;
        Owner.SetActive(true);
        anim?.Hold(anim.DefaultClip, false);
    }

    public void PlayShow_Func()
    {
        isShowStarted = true;
        anim?.Play();
    }

    /// <summary>The entrance animation has been played to its end.</summary>
    public bool IsActivateDone_Func() => isShowStarted && anim is not { IsPlaying: true };
}
