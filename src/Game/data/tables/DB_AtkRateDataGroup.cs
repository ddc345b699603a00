/// <summary>The attack multipliers; the battle asset splits them into its combo and match lists.</summary>
public sealed class DB_AtkRateDataGroup : GameDataGroup<AtkRateData>
{
}
