/*
 * Ties an Animator to the life of an effect: it is enabled and given a state to play on
 * activation, disabled on deactivation, and an animation event reports the part finished to the
 * effect. Animator and sprites are looked up on attachment, unless already set.
 */
using Platform.Animation;
using Platform.Graphics;

namespace Pemblin.Effect;

/// <summary>A state-machine part: runs while shown; an animation event finishes it.</summary>
public sealed class Effect_Element_Animator_Script : Effect_Element_Script
{
    public Animator? anim;
    public SpriteRenderer[] spriteRendererArr = [];

    public override void Init_Func(Action<Effect_Element_Script> _playDoneDel)
    {
        base.Init_Func(_playDoneDel);
        if (anim is not null)
        {
            // Does not last: the effect's own Init_Func deactivates its parts right after
            // initialising them, which disables the animator again.
            anim.Enabled = true;
        }
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        if (anim is not null)
        {
            anim.Enabled = true;
            // A reused part plays the state it was last in; with no current state the controller's
            // default is taken, and with neither nothing is played.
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

    public override void SetSortingOrderElem_Func(int _layer)
    {
        foreach (var renderer in spriteRendererArr)
        {
            renderer.SortingOrder = _layer;
        }
    }

    public override void CallEditor_Catching_Func()
    {
        if (Node is not { } node)
        {
            return;
        }

        anim ??= node.GetComponentInChildren<Animator>(true);
        if (spriteRendererArr.Length == 0)
        {
            var found = new List<SpriteRenderer>();
            node.GetComponentsInChildren(found, true);
            spriteRendererArr = [.. found];
        }
    }

    public void CallAni_Done_Func()
    {
        // Ignores further end events while the effect still waits for its other parts.
        if (!isDone)
        {
            PlayDone_Func();
        }
    }

    public void CallAni_Func(string _key)
    {
    }
}
