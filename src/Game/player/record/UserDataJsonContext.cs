using System.Text.Json.Serialization;
using Platform.Storage;

/// <summary>
/// The save record's fields, described at build time so a trimmed package can still read and
/// write it, with the converter of every enumeration the record holds.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserData))]
internal sealed partial class UserDataJsonContext : JsonSerializerContext, IRecordEnumConverters
{
    public IEnumerable<JsonConverter> EnumConverters =>
    [
        RecordJson.EnumConverter<StatType>(),
        RecordJson.EnumConverter<UpgradeCategory>(),
        RecordJson.EnumConverter<WealthType>(),
    ];
}
