using System.Collections;
using Pemblin;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The dissolve that closes over the screen and opens again. Its factor runs from 0 (nothing covered)
/// to 1 (fully covered); leaving turns the picture half round so the dissolve opens mirrored.
/// </summary>
public sealed class UI_Transition_Script : Behaviour
{
    public Node? groupObj;
    public Image? targetImg;
    public float enterTime = 0.5f;
    public float exitTime = 0.5f;
    public Node? targetRtft;
    public Material? targetTransitionClass;
    public CoroutineData activateCorData;
    public CoroutineData deactivateCorData;
    public float factor;

    public bool IsActivate => activateCorData.catchedCor is { IsRunning: true };

    public float GetEnterTime => enterTime;

    public float GetExitTime => exitTime;

    public void Activate_Func(Action? _enteredDel)
    {
        deactivateCorData.StopCorountine_Func();
        groupObj?.SetActive(true);
        SetRotation_Func(0f);
        SetFactor_Func(0f);
        activateCorData.StartCoroutine_Func(Enter_Cor(_enteredDel));
    }

    public void Deactivate_Func(Action? _leftDel)
    {
        activateCorData.StopCorountine_Func();
        groupObj?.SetActive(true);
        SetRotation_Func(180f);
        SetFactor_Func(1f);
        deactivateCorData.StartCoroutine_Func(Exit_Cor(_leftDel));
    }

    private IEnumerator Enter_Cor(Action? _enteredDel)
    {
        // A time of 0 or less covers at once; dividing by it would leave the factor NaN for good.
        while (enterTime > 0f && factor + (Runtime.Time.UnscaledDeltaTime / enterTime) < 1f)
        {
            SetFactor_Func(factor + (Runtime.Time.UnscaledDeltaTime / enterTime));
            yield return null;
        }

        SetFactor_Func(1f);
        _enteredDel?.Invoke();
    }

    private IEnumerator Exit_Cor(Action? _leftDel)
    {
        while (exitTime > 0f && factor - (Runtime.Time.UnscaledDeltaTime / exitTime) > 0f)
        {
            SetFactor_Func(factor - (Runtime.Time.UnscaledDeltaTime / exitTime));
            yield return null;
        }

        SetFactor_Func(0f);
        groupObj?.SetActive(false);
        _leftDel?.Invoke();
    }

    private void SetFactor_Func(float _factor)
    {
        factor = _factor;
        if (targetTransitionClass is not null)
        {
            // The material dissolves what it draws, so a full cover is a picture not dissolved at all.
            targetTransitionClass.DissolveProgress = 1f - _factor;
        }
    }

    private void SetRotation_Func(float _degrees)
    {
        if (targetRtft is not null)
        {
            targetRtft.LocalRotation = _degrees;
        }
    }
}
