using System.Text.Json.Serialization;

namespace Platform.Storage;

/// <summary>
/// Implemented by a records' generated type information that also lists a converter for each
/// enumeration its records hold (<see cref="RecordJson.EnumConverter{T}"/>). A package compiled
/// ahead of time cannot make the converter for an enumeration it only meets at run time, so the
/// shipped records name theirs at build time.
/// </summary>
public interface IRecordEnumConverters
{
    IEnumerable<JsonConverter> EnumConverters { get; }
}
