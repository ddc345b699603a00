using Pemblin.UI;
using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>One shield mark: its refill and its clips for a full and a spent shield.</summary>
public sealed class UI_Ingame_ShieldElem_Script : Behaviour
{
    public Image? img;
    public ClipPlayer? anim;
    public AnimationClip? fillDoneClip;
    public AnimationClip? useClip;

    public void Appear_Func()
    {
        Owner.SetActive(true);
        OnFillDone_Func();
    }

    public void OnFillDone_Func()
    {
        if (img is not null)
        {
            img.FillAmount = 1f;
        }

        anim?.Play(fillDoneClip);
    }

    /// <summary>The refill so far; a shield with no refill time reads as empty.</summary>
    public void OnInterval_Func(float _current, float _max)
    {
        if (anim is { IsPlaying: true } || img is null)
        {
            return;
        }

        img.FillAmount = GaugeControl.GetPer_Func(_max - _current, _max);
    }

    public void OnUse_Func(bool _isAni)
    {
        if (img is not null)
        {
            img.FillAmount = 0f;
        }

        if (anim is not null)
        {
            if (_isAni)
            {
                anim.Play(useClip);
            }
            else
            {
                anim.Hold(useClip, true);
            }
        }

        Effect_UI.Activate_Func(EffectType.TileMatch, Owner, System.Numerics.Vector2.Zero);
    }
}
