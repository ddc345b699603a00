/*
 * Ties a clip player to the life of an effect: activation shows the node and then plays the clip,
 * and the clip's end event reports the part finished through the callback the effect gave it.
 * Player and sprites are looked up when the part is attached, unless already set.
 */
using Platform.Animation;
using Platform.Graphics;

namespace Pemblin.Effect;

/// <summary>A clip part: plays its player's default clip; the clip's end event finishes it.</summary>
public sealed class Effect_Element_Animation_Script : Effect_Element_Script
{
    public ClipPlayer? anim;
    public SpriteRenderer[] spriteRendererArr = [];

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

        anim ??= node.GetComponentInChildren<ClipPlayer>(true);
        // Only an empty list is filled, so sprites assigned beforehand are kept.
        if (spriteRendererArr.Length == 0)
        {
            var found = new List<SpriteRenderer>();
            node.GetComponentsInChildren(found, true);
            spriteRendererArr = [.. found];
        }
    }

    /// <summary>The clip's end event.</summary>
    public void CallAni_Done_Func()
    {
        // isDone stays set while the effect waits for its other parts, so a repeated end event in
        // that time does not notify it again.
        if (!isDone)
        {
            PlayDone_Func();
        }
    }

    public void CallAni_Func(string _key)
    {
    }
}
