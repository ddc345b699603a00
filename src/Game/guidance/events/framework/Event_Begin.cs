namespace Pemblin.EventSystem;

/// <summary>A game moment that may start its event.</summary>
public abstract class Event_Begin
{
    public abstract BeginType GetBeginType { get; }
}
