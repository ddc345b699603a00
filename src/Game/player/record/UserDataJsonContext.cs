using System.Text.Json.Serialization;

/// <summary>The save record's fields, described at build time so a trimmed package can still read and write it.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserData))]
internal sealed partial class UserDataJsonContext : JsonSerializerContext
{
}
