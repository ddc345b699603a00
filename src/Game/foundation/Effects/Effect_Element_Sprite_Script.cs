using Platform.Graphics;
using Platform.Scene;

namespace Pemblin.Effect;

/// <summary>
/// What the clip and state-machine parts share: the sprites below them that take the effect's
/// sorting order, and the animation event that finishes them.
/// </summary>
public abstract class Effect_Element_Sprite_Script : Effect_Element_Script
{
    public SpriteRenderer[] spriteRendererArr = [];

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

        CatchPlayer_Func(node);
        if (spriteRendererArr.Length == 0)
        {
            var found = new List<SpriteRenderer>();
            node.GetComponentsInChildren(found, true);
            spriteRendererArr = [.. found];
        }
    }

    /// <summary>The animation's end event.</summary>
    public void CallAni_Done_Func()
    {
        if (!isDone)
        {
            PlayDone_Func();
        }
    }

    public void CallAni_Func(string _key)
    {
    }

    /// <summary>Finds the part's own player below it when none was set.</summary>
    protected abstract void CatchPlayer_Func(Node _node);
}
