using Platform.Animation;

namespace Pemblin.Effect;

/// <summary>A state-machine part: runs while shown; an animation event finishes it.</summary>
public sealed class Effect_Element_Animator_Script : Effect_Element_Sprite_Script
{
    public Animator? anim;

    public override void Init_Func(Action<Effect_Element_Script> _playDoneDel)
    {
        base.Init_Func(_playDoneDel);
        if (anim is not null)
        {
            anim.Enabled = true;
        }
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        if (anim is not null)
        {
            anim.Enabled = true;
            if ((anim.CurrentState ?? anim.Controller?.DefaultState) is { } state)
            {
                anim.Play(state.Name);
            }
        }
    }

    public override void Deactivate_Func()
    {
        base.Deactivate_Func();
        if (anim is not null)
        {
            anim.Enabled = false;
        }
    }

    protected override void CatchPlayer_Func(Platform.Scene.Node _node) => anim ??= _node.GetComponentInChildren<Animator>(true);
}
