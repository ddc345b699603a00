using Pemblin.EventSystem;

/// <summary>Marks a step that waits on an upgrade button; it does nothing by itself.</summary>
public sealed class EventStep_Action_SelectUpgradeBtn : EventStep_Action
{
    public override ActionType GetActionType => ActionType.로비의_업그레이드버튼선택;

    public override bool IsAdvancing => false;

    protected override void OnRun_Func()
    {
    }
}
