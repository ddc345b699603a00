namespace Pemblin.EventSystem;

/// <summary>Something that must hold before its event may start.</summary>
public abstract class Event_Condition
{
    public abstract ConditionType GetConditionType { get; }

    public abstract bool IsConditionDone_Func();
}
