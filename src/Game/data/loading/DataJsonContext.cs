using System.Text.Json;
using System.Text.Json.Serialization;
using Pemblin.FrameWork;

/// <summary>
/// The readers of every data file, generated at build time so start-up spends no time on
/// reflection. Unknown members are refused: a misspelt field is an error, not a silent default.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    IgnoreReadOnlyFields = true,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    WriteIndented = true,
    Converters = [typeof(ColorJsonConverter), typeof(Vector3JsonConverter)])]
[JsonSerializable(typeof(DataBase_Manager))]
[JsonSerializable(typeof(Define_C))]
[JsonSerializable(typeof(UI_C))]
[JsonSerializable(typeof(Sound_C))]
[JsonSerializable(typeof(Log_C))]
[JsonSerializable(typeof(DB_Battle))]
[JsonSerializable(typeof(DB_Hero))]
[JsonSerializable(typeof(DB_Tile))]
[JsonSerializable(typeof(DB_UI))]
[JsonSerializable(typeof(DB_DefineDataGroup))]
[JsonSerializable(typeof(DB_AtkRateDataGroup))]
[JsonSerializable(typeof(DB_StageDataGroup))]
[JsonSerializable(typeof(DB_WorldDataGroup))]
[JsonSerializable(typeof(DB_MonsterDataGroup))]
[JsonSerializable(typeof(DB_StageBoxDataGroup))]
[JsonSerializable(typeof(DB_WealthDataGroup))]
[JsonSerializable(typeof(DB_OnceDataGroup))]
[JsonSerializable(typeof(DB_ShopDataGroup))]
[JsonSerializable(typeof(DB_InappDataGroup))]
[JsonSerializable(typeof(DB_UpgradeDataGroup))]
[JsonSerializable(typeof(DB_UpgradeGroupDataGroup))]
[JsonSerializable(typeof(DB_StatDataGroup))]
[JsonSerializable(typeof(DB_LogEventDataGroup))]
[JsonSerializable(typeof(DB_DialogueDataGroup))]
internal sealed partial class DataJsonContext : JsonSerializerContext
{
}
