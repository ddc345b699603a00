using Pemblin.EventSystem;

/// <summary>The lobby has opened, after the title or after a run.</summary>
public sealed class E_B_LobbyEnterDone : Event_Begin
{
    public override BeginType GetBeginType => BeginType.로비_입장_완료;
}
