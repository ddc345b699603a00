namespace Pemblin.EventSystem;

/// <summary>One tutorial event: the moments that may start it, what must hold first, and its steps.</summary>
public abstract class Event_Group
{
    public bool isRepeat;
    public Event_Begin[] beginClassArr = [];
    public Event_Condition[] conditionClassArr = [];
    public Event_Step[] stepClassArr = [];

    /// <summary>The key the finished event is stored under.</summary>
    public abstract string GetEventKey { get; }

    /// <summary>True with no conditions; otherwise every condition in order must hold.</summary>
    public bool IsConditionDone_Func()
    {
        foreach (var condition in conditionClassArr)
        {
            if (!condition.IsConditionDone_Func())
            {
                return false;
            }
        }

        return true;
    }
}
