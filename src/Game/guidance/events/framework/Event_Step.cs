namespace Pemblin.EventSystem;

/// <summary>One step of an event: its actions run together, and one of them moves the event on.</summary>
public class Event_Step
{
    public EventStep_Action[] actionClassArr = [];

    /// <summary>Whether any action of the step ever moves the event on by itself.</summary>
    public bool IsAdvancing => Array.Exists(actionClassArr, a => a.IsAdvancing);

    public void OnAction_Func()
    {
        foreach (var action in actionClassArr)
        {
            action.OnAction_Func();
        }
    }
}
