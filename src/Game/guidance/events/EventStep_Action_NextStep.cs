using Pemblin;
using Pemblin.EventSystem;

/// <summary>Moves on after a pause of game time.</summary>
public sealed class EventStep_Action_NextStep : EventStep_Action
{
    public float delayTime = 3f;

    public override ActionType GetActionType => ActionType.다음스텝;

    protected override void OnRun_Func() => Coroutine_C.Invoke_Func(Next_Func, delayTime);
}
