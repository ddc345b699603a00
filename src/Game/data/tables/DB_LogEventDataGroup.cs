/// <summary>The analytics events.</summary>
public sealed class DB_LogEventDataGroup : GameDataGroup<LogEventData>
{
}
