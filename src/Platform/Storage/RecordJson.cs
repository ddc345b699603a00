using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Storage;

/// <summary>
/// JSON for plain records: public fields only, base-record fields first and each type's fields in
/// declaration order, nested records as objects, lists as arrays, enumerations as integers, no
/// whitespace. Reading ignores members the record does not have and leaves absent ones at their
/// construction defaults; anything else that does not fit the record is refused as a whole.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>Writes the record as the type it is, so a derived record keeps its own fields.</summary>
    public static string Serialize(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Reads a record; on refusal gives the reason instead and no record.</summary>
    public static bool TryDeserialize<T>(string text, [NotNullWhen(true)] out T? record, [NotNullWhen(false)] out string? error)
        where T : class
    {
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
            if (record is null)
            {
                error = "the text holds null, not a record";
                return false;
            }

            error = null;
            return true;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or OverflowException or NotSupportedException)
        {
            record = null;
            error = ex.Message;
            return false;
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(PublicFieldsInDeclarationOrder);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            WriteIndented = false,
            RespectNullableAnnotations = true,
            TypeInfoResolver = resolver,
        };
        options.Converters.Add(new RecordFloatConverter());
        options.Converters.Add(new RecordEnumConverterFactory());
        options.MakeReadOnly();
        return options;
    }

    private static void PublicFieldsInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        var kept = info.Properties
            .Where(p => p.AttributeProvider is FieldInfo { IsPublic: true, IsStatic: false })
            .Select(p => (Property: p, Rank: Rank((FieldInfo)p.AttributeProvider!)))
            .OrderBy(p => p.Rank.Depth)
            .ThenBy(p => p.Rank.Token)
            .Select(p => p.Property)
            .ToList();
        info.Properties.Clear();
        for (var i = 0; i < kept.Count; i++)
        {
            kept[i].Order = i;
            info.Properties.Add(kept[i]);
        }
    }

    // Metadata tokens of a type's fields follow their order in the source.
    private static (int Depth, int Token) Rank(FieldInfo field)
    {
        var depth = 0;
        for (var t = field.DeclaringType?.BaseType; t is not null; t = t.BaseType)
        {
            depth++;
        }

        return (depth, field.MetadataToken);
    }
}
