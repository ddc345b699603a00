/// <summary>The reward boxes of the stage map.</summary>
public sealed class DB_StageBoxDataGroup : GameDataGroup<StageBoxData>
{
}
