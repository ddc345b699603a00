/*
 * Names the log channels as bits, so that a filter can switch on several at once and Debug_C can
 * test them with a mask.
 */
namespace Pemblin;

/// <summary>The channels of the diagnostic log, as a bit set.</summary>
[Flags]
public enum PrintLogType
{
    None = 0,
    Design_Upgrade = 2,
    Design_StageClearGold = 4,
    HeroAni = 8,
    MonsterSpawn = 16,
    Rush = 32,
    Matchable = 64,
    TouchPos = 128,
    Tile = 256,
    Combo = 512,
    Event = 1024,
    Dialogue = 2048,
    DB_GoogleAccess = 8388608,
    DB_ExcelToString_IgnoreCol = 16777216,
    DB_Generate = 33554432,
    DB_StringToJson = 67108864,
    DB_ExcelToString = 134217728,
    /// <summary>
    /// The sum of DB_ExcelToString, DB_StringToJson and DB_ExcelToString_IgnoreCol, so it counts as
    /// enabled only when all three are.
    /// </summary>
    DB_Json = 218103808,
    TileSystem_C = 268435456,
    Save = 536870912,
    Common = 1073741824,
    All = -1,
}
