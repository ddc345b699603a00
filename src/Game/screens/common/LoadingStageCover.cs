/// <summary>
/// The main loading cover as the run asks for it. The run may ask to cover while the cover is still
/// coming up, or to uncover before it has arrived; each request is held until the cover can take it,
/// so no callback (and none of the run's taking down or starting) is ever lost.
/// </summary>
public sealed class LoadingStageCover : IStageCover
{
    private readonly UI_Loading_Main_Script cover;
    private Action? waitingCoveredDel;
    private Action? waitingHiddenDel;
    private bool isHideWaiting;

    public LoadingStageCover(UI_Loading_Main_Script _cover)
    {
        ArgumentNullException.ThrowIfNull(_cover);
        cover = _cover;
    }

    public UI_Loading_Main_Script Cover => cover;

    public void Show_Func(Action? _coveredDel)
    {
        switch (cover.State)
        {
            case LoadingState.InPlace:
                _coveredDel?.Invoke();
                break;
            case LoadingState.Entering:
                waitingCoveredDel += _coveredDel;
                break;
            default:
                // A callback is always given, so the cover stays up until the run takes it down.
                cover.OnLoading_Func(() => Covered_Func(_coveredDel));
                break;
        }
    }

    public void Hide_Func(Action? _hiddenDel)
    {
        switch (cover.State)
        {
            case LoadingState.Hidden:
                _hiddenDel?.Invoke();
                break;
            case LoadingState.Entering:
                isHideWaiting = true;
                waitingHiddenDel += _hiddenDel;
                break;
            default:
                // Whatever was put up while covered stays under the cover until it has gone.
                cover.Owner.SetAsLastSibling();
                cover.OffLoading_Func(_hiddenDel);
                break;
        }
    }

    private void Covered_Func(Action? _coveredDel)
    {
        var waiting = waitingCoveredDel;
        waitingCoveredDel = null;
        _coveredDel?.Invoke();
        waiting?.Invoke();
        if (isHideWaiting && cover.State == LoadingState.InPlace)
        {
            isHideWaiting = false;
            var hiddenDel = waitingHiddenDel;
            waitingHiddenDel = null;
            Hide_Func(hiddenDel);
        }
    }
}
