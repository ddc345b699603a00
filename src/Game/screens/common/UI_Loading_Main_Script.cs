/*
 * Runs the cover as a cycle of four states: Hidden, Entering, InPlace, Leaving, then Hidden again.
 * OnLoading_Func starts an entry, in which the transition's callback and the clip's end event each
 * raise a flag and call TryArrive_Func. OffLoading_Func starts the exit, which ends in Left_Func
 * once the transition reports back. Waiting callbacks are taken out of their fields before they
 * run, so they may call back into this class.
 */
using Pemblin;
using Platform.Animation;

/// <summary>
/// The cover between the lobby and a run: the dissolve closes over a scrolling pattern while the enter
/// clip plays, and the screen counts as covered only once both have finished.
/// </summary>
public sealed class UI_Loading_Main_Script : UI_Loading_Script
{
    public const string EnterEndEventName = nameof(CallAni_EnterEnd_Func);

    public UI_Tiling_Script? tilingToUi;
    public UI_Transition_Script? transitionClass;
    public float deactivateDelay;
    public float animEnterSpeed = 1f;
    public float animExitSpeed = 1f;
    public AnimationClip? enterClip;
    public AnimationClip? exitClip;
    public Action? callbackDel;
    public CoroutineData delayCorData;

    private bool isTransitionEntered;
    private bool isClipEntered;
    /// <summary>
    /// Kept apart from pendingEnterDel because a request with a null callback still has to close
    /// the cover again.
    /// </summary>
    private bool isEnterPending;
    private Action? pendingEnterDel;
    private Action? leftDel;

    public LoadingState State { get; private set; }

    public override bool IsActivate => State != LoadingState.Hidden;

    public override void Init_Func()
    {
        base.Init_Func();
        State = LoadingState.Hidden;
    }

    public override bool OnLoading_Func(Action? _coveredDel)
    {
        switch (State)
        {
            case LoadingState.Hidden:
                Enter_Func(_coveredDel);
                return true;
            case LoadingState.Leaving:
                // The cover closes again as soon as it is gone, so a request made now still gets its screen.
                pendingEnterDel = isEnterPending ? pendingEnterDel + _coveredDel : _coveredDel;
                isEnterPending = true;
                return true;
            // While Entering or InPlace the request is refused and its callback dropped, so a
            // caller that gets false must not wait for it.
            default:
                return false;
        }
    }

    public override bool OffLoading_Func(Action? _hiddenDel)
    {
        if (State == LoadingState.Leaving)
        {
            // Already going: this caller hears of it with the first.
            leftDel += _hiddenDel;
            return true;
        }

        if (State != LoadingState.InPlace)
        {
            return false;
        }

        // Set before Leave_Func, which without a transition reaches Left_Func in the same call,
        // and that returns early in any other state.
        State = LoadingState.Leaving;
        leftDel = _hiddenDel;
        if (deactivateDelay > 0f)
        {
            delayCorData.Invoke_Func(Leave_Func, deactivateDelay, true);
        }
        else
        {
            Leave_Func();
        }

        return true;
    }

    /// <summary>The enter clip's end event.</summary>
    public void CallAni_EnterEnd_Func()
    {
        anim?.Stop();
        isClipEntered = true;
        TryArrive_Func();
    }

    private void Enter_Func(Action? _coveredDel)
    {
        State = LoadingState.Entering;
        callbackDel = _coveredDel;
        isTransitionEntered = false;
        // Without a clip or a player no end event would come, so this half counts as done from the
        // start; otherwise the cover would stay in Entering.
        isClipEntered = enterClip is null || anim is null;
        Owner.SetAsLastSibling();
        groupObj?.SetActive(true);
        tilingToUi?.Activate_Func();
        if (!isClipEntered)
        {
            anim!.Play(enterClip, animEnterSpeed);
        }

        if (transitionClass is null)
        {
            isTransitionEntered = true;
            TryArrive_Func();
        }
        else
        {
            transitionClass.Activate_Func(() =>
            {
                isTransitionEntered = true;
                TryArrive_Func();
            });
        }
    }

    private void TryArrive_Func()
    {
        // The first half to finish stops here and the second passes; the state check drops an end
        // event that comes again after arrival.
        if (State != LoadingState.Entering || !isTransitionEntered || !isClipEntered)
        {
            return;
        }

        // InPlace comes before the callback, which may call OffLoading_Func at once and would be
        // refused while Entering.
        State = LoadingState.InPlace;
        var coveredDel = callbackDel;
        callbackDel = null;
        if (coveredDel is null)
        {
            // Nobody waits behind this cover: it has nothing to hide, so it goes again.
            OffLoading_Func(null);
            return;
        }

        coveredDel();
    }

    /// <summary>
    /// Only the transition decides when the cover is gone: the exit clip is not waited for, and
    /// Left_Func stops it wherever it stands.
    /// </summary>
    private void Leave_Func()
    {
        if (anim is not null && exitClip is not null)
        {
            anim.Play(exitClip, animExitSpeed);
        }

        tilingToUi?.Deactivate_Func();
        if (transitionClass is null)
        {
            Left_Func();
        }
        else
        {
            transitionClass.Deactivate_Func(Left_Func);
        }
    }

    private void Left_Func()
    {
        if (State != LoadingState.Leaving)
        {
            return;
        }

        State = LoadingState.Hidden;
        anim?.Stop();
        groupObj?.SetActive(false);
        var hiddenDel = leftDel;
        leftDel = null;
        hiddenDel?.Invoke();
        // The hidden callback may itself have called OnLoading_Func; the cover is then Entering,
        // and the pending request waits until it is next hidden.
        if (isEnterPending && State == LoadingState.Hidden)
        {
            var coveredDel = pendingEnterDel;
            isEnterPending = false;
            pendingEnterDel = null;
            Enter_Func(coveredDel);
        }
    }
}
