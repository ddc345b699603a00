/*
 * Asks the event manager whether each key in evtGroupArr is finished; an empty array passes, and
 * without a manager the condition fails.
 */
using Pemblin.EventSystem;

/// <summary>Every named event is finished.</summary>
public sealed class Event_Condition_EventClear : Event_Condition
{
    public string[] evtGroupArr = [];

    public override ConditionType GetConditionType => ConditionType.이벤트클리어_여부;

    public override bool IsConditionDone_Func() =>
        EventSystem_Manager.Instance is { } manager && Array.TrueForAll(evtGroupArr, manager.IsExpireEvent_Func);
}
