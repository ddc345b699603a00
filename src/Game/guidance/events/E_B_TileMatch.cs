using Pemblin.EventSystem;

/// <summary>A tap matched tiles.</summary>
public sealed class E_B_TileMatch : Event_Begin
{
    public override BeginType GetBeginType => BeginType.타일매칭성공;
}
