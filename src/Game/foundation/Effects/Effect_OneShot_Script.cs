/*
 * Keeps a pooled effect alive until its slowest part is done. Activation sets isPlaying, which
 * makes IsWaiting true and so enters the effect in the frame's effects phase; each step then polls
 * the parts, and each part that finishes calls back to see whether it was the last.
 */
namespace Pemblin.Effect;

/// <summary>An effect that ends when every one of its parts has finished.</summary>
public class Effect_OneShot_Script : Effect_Script
{
    private bool isPlaying;

    public override EffectActivateType GetEffectActivateType => EffectActivateType.OneShot;

    protected override bool IsWaiting => isPlaying;

    public override void Deactivate_Func(bool _isInit, bool _isOutList)
    {
        // Must come before the base call, which refreshes the frame registration from IsWaiting; a
        // flag still set would keep the ended effect registered.
        isPlaying = false;
        base.Deactivate_Func(_isInit, _isOutList);
    }

    protected override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        isPlaying = true;
        RefreshUpdate_Func();
    }

    protected override void UpdateWait_Func()
    {
        foreach (var element in elementClassArr)
        {
            // CheckDone_Func can finish the last part and so end the effect in mid-loop; the
            // remaining parts then already belong to a pooled effect.
            if (!isPlaying)
            {
                return;
            }

            element.CheckDone_Func();
        }
    }

    protected override void ElementPlayDone_Func(Effect_Element_Script _elementClass)
    {
        foreach (var element in elementClassArr)
        {
            if (!element.IsDone)
            {
                return;
            }
        }

        // Not the initial call, so the effect returns to its pool, and it also leaves the list of
        // playing effects.
        Deactivate_Func(false, true);
    }
}
