using System.Text.Json.Serialization;

namespace Platform.Storage;

/// <summary>The compiled serializer of the preference file's key-value map.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferenceJson : JsonSerializerContext
{
}
