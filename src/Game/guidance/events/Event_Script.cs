/// <summary>An event group of the game, keyed by its name (the name of its data file).</summary>
public sealed class Event_Script : Pemblin.EventSystem.Event_Group
{
    public string eventKey = string.Empty;

    /// <summary>The event that teaches the hint: while it is unfinished the board shows its hint.</summary>
    public bool isHintEvent;

    public override string GetEventKey => eventKey;
}
