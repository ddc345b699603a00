using Platform.Animation;

namespace Pemblin.Effect;

/// <summary>A clip part: plays its player's default clip; the clip's end event finishes it.</summary>
public sealed class Effect_Element_Animation_Script : Effect_Element_Sprite_Script
{
    public ClipPlayer? anim;

    public override void Activate_Func()
    {
        base.Activate_Func();
        anim?.Play();
    }

    public override void Deactivate_Func()
    {
        base.Deactivate_Func();
        anim?.Stop();
    }

    protected override void CatchPlayer_Func(Platform.Scene.Node _node) => anim ??= _node.GetComponentInChildren<ClipPlayer>(true);
}
