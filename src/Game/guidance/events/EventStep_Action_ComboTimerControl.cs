using Pemblin.EventSystem;

/// <summary>
/// Holds or releases the combo timer while the tutorial explains. It writes the tutorial's own
/// pause, apart from the options popup's, so closing the options never releases it.
/// </summary>
public sealed class EventStep_Action_ComboTimerControl : EventStep_Action
{
    public bool isPause = true;

    public override ActionType GetActionType => ActionType.콤보타이머일시정지;

    public override bool IsAdvancing => false;

    protected override void OnRun_Func() => ComboSystem_Manager.Instance?.OnTutorialPause_Func(isPause);
}
