using Pemblin.EventSystem;

/// <summary>
/// Plays the board's matchable cell for the player. The tap is forced: the board refuses taps
/// while an event runs, and this event is the one running. With no matchable cell it does nothing.
/// </summary>
public sealed class EventStep_Action_TileMatch : EventStep_Action
{
    public override ActionType GetActionType => ActionType.인게임_자동타일매칭;

    protected override void OnRun_Func()
    {
        if (TileSystem_Manager.HasInstance && !TileSystem_Manager.Instance.GetMatchablePosData.IsEmpty)
        {
            TileSystem_Manager.Instance.OnTouchAuto_Func(false, true);
        }

        Next_Func();
    }
}
