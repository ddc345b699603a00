using Pemblin.EventSystem;

/// <summary>Starts a run from the stage select, with no heart check or cost.</summary>
public sealed class EventStep_Action_IngameEnterInLobby : EventStep_Action
{
    public override ActionType GetActionType => ActionType.메인로비에서_인게임진입버튼;

    protected override void OnRun_Func()
    {
        TutorialScreens.TryGameStart_Func();
        Next_Func();
    }
}
