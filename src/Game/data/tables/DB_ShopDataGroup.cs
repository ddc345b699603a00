/// <summary>The rows the shop sells.</summary>
public sealed class DB_ShopDataGroup : GameDataGroup<ShopData>
{
}
