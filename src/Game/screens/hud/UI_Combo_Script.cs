/*
 * Holds a finished combo label's clip and returns the label to the pool that UI_ComboSystem_Script
 * gave it at spawn.
 */
using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>A pooled "combo N" label.</summary>
public sealed class UI_Combo_Script : Behaviour
{
    public ClipPlayer? anim;
    public Label? label;

    internal HudPool<UI_Combo_Script>? pool;

    public void CallAni_Done_Func()
    {
        anim?.Hold(anim.Current ?? anim.DefaultClip, true);
        // With no pool, or when the pool refuses the label, it is hidden here so that it does not
        // stay on screen.
        if (pool is null || !pool.Despawn_Func(this, false))
        {
            Owner.SetActive(false);
        }
    }
}
