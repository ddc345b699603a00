using Pemblin.EventSystem;

/// <summary>Marks a step that waits on a lobby tab; it does nothing by itself.</summary>
public sealed class EventStep_Action_SelectLobbyBottomMenuTab : EventStep_Action
{
    public override ActionType GetActionType => ActionType.로비하단메뉴탭버튼선택;

    public override bool IsAdvancing => false;

    protected override void OnRun_Func()
    {
    }
}
