/*
 * Reveals a row of shield marks one after another and passes each shield's refill, full and use
 * events to the mark with the same index. Activation hides the row and starts a routine that shows
 * the marks from index 0 upward. The event methods share one bounds-checked lookup, so an index
 * without a mark is ignored. Hiding also stops the routine, so a restart or shutdown leaves no
 * late marks appearing.
 */
using System.Collections;
using Pemblin;
using Platform.Scene;

/// <summary>One mark per hero shield, refilling as the shield recharges.</summary>
public sealed class UI_Ingame_Shield_Script : Behaviour
{
    private const float AppearInterval = 0.2f;

    public Node? groupObj;
    public Node[] pivotTrfArr = [];
    public UI_Ingame_ShieldElem_Script[] elemClassArr = [];

    public void Init_Func() => HideAll_Func();

    public void Activate_Func(int _shieldNum)
    {
        (groupObj ?? Owner).SetActive(true);
        HideAll_Func();
        if (Owner.ActiveInHierarchy)
        {
            // The routine indexes the array directly, so the count is clamped first: with 3 marks,
            // 5 shields reveal 3 and −1 reveals none.
            StartRoutine(Appear_Cor(Math.Clamp(_shieldNum, 0, elemClassArr.Length)));
        }
    }

    public void OnFillDone_Func(int _shieldID)
    {
        if (Get(_shieldID) is { } elem)
        {
            elem.OnFillDone_Func();
        }
    }

    public void OnInterval_Func(int _shieldID, float _current, float _max)
    {
        if (Get(_shieldID) is { } elem)
        {
            elem.OnInterval_Func(_current, _max);
        }
    }

    public void OnShieldUse_Func(int _shieldID, bool _isAni)
    {
        if (Get(_shieldID) is { } elem)
        {
            elem.OnUse_Func(_isAni);
        }
    }

    public void Deactivate_Func(bool _isInit)
    {
        HideAll_Func();
        (groupObj ?? Owner).SetActive(false);
    }

    /// <summary>
    /// The unsigned cast turns −1 into 4294967295, so one comparison rejects negative and too-large
    /// indexes alike.
    /// </summary>
    private UI_Ingame_ShieldElem_Script? Get(int _shieldID) =>
        (uint)_shieldID < (uint)elemClassArr.Length ? elemClassArr[_shieldID] : null;

    private void HideAll_Func()
    {
        StopAllRoutines();
        foreach (var elem in elemClassArr)
        {
            elem.Owner.SetActive(false);
        }
    }

    private IEnumerator Appear_Cor(int _count)
    {
        for (var i = 0; i < _count; i++)
        {
            if (i > 0)
            {
                yield return Coroutine_C.GetWaitForSeconds_Cor(AppearInterval);
            }

            elemClassArr[i].Appear_Func();
        }
    }
}
