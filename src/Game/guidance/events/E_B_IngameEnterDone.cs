using Pemblin.EventSystem;

/// <summary>A run's entrance has ended and play opens.</summary>
public sealed class E_B_IngameEnterDone : Event_Begin
{
    public override BeginType GetBeginType => BeginType.인게임_입장_완료;
}
