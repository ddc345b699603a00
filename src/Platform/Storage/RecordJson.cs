using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Storage;

/// <summary>
/// JSON for plain records: public fields only, base-record fields first and each type's fields in
/// declaration order, nested records as objects, lists as arrays, enumerations as integers, no
/// whitespace. Reading ignores members the record does not have and leaves absent ones at their
/// construction defaults; anything else that does not fit the record is refused as a whole.
/// A shipped game hands over the source-generated description of its records (a trimmed
/// package keeps no reflection metadata to find their fields); the overloads without one read
/// the types by reflection, for tools and tests.
/// </summary>
public static class RecordJson
{
    private const string ReflectionNote = "reads the record's fields by reflection: pass the records' generated type information instead";

    private static readonly ConcurrentDictionary<IJsonTypeInfoResolver, JsonSerializerOptions> OptionsByTypes = new();

    /// <summary>Writes the record as the type it is, so a derived record keeps its own fields.</summary>
    [RequiresUnreferencedCode(ReflectionNote)]
    [RequiresDynamicCode(ReflectionNote)]
    public static string Serialize(object record) => Serialize(record, ReflectionTypes.Instance);

    /// <summary>Writes the record as the type it is, described by <paramref name="types"/> (which must know that type).</summary>
    public static string Serialize(object record, IJsonTypeInfoResolver types) =>
        JsonSerializer.Serialize(record, OptionsFor(types).GetTypeInfo(record.GetType()));

    /// <summary>Reads a record; on refusal gives the reason instead and no record.</summary>
    [RequiresUnreferencedCode(ReflectionNote)]
    [RequiresDynamicCode(ReflectionNote)]
    public static bool TryDeserialize<T>(string text, [NotNullWhen(true)] out T? record, [NotNullWhen(false)] out string? error)
        where T : class => TryDeserialize(text, ReflectionTypes.Instance, out record, out error);

    /// <summary>Reads a record described by <paramref name="types"/>; on refusal gives the reason instead and no record.</summary>
    public static bool TryDeserialize<T>(string text, IJsonTypeInfoResolver types, [NotNullWhen(true)] out T? record, [NotNullWhen(false)] out string? error)
        where T : class
    {
        try
        {
            record = JsonSerializer.Deserialize(text, (JsonTypeInfo<T>)OptionsFor(types).GetTypeInfo(typeof(T)));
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

    /// <summary>The converter an enumeration of a record is written and read with: its integer value, undefined values refused.</summary>
    public static JsonConverter EnumConverter<T>()
        where T : struct, Enum => new RecordEnumConverterFactory.Converter<T>();

    private static JsonSerializerOptions OptionsFor(IJsonTypeInfoResolver types) => OptionsByTypes.GetOrAdd(types, CreateOptions);

    private static JsonSerializerOptions CreateOptions(IJsonTypeInfoResolver types)
    {
        var resolver = types.WithAddedModifier(PublicFieldsInDeclarationOrder);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            WriteIndented = false,
            RespectNullableAnnotations = true,
            TypeInfoResolver = resolver,
        };
        options.Converters.Add(new RecordFloatConverter());
        if (types is IRecordEnumConverters listed)
        {
            foreach (var converter in listed.EnumConverters)
            {
                options.Converters.Add(converter);
            }
        }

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

        // Within a type the generated description lists fields in source order; only base-record
        // fields are moved ahead. (Metadata tokens would say the same, but a package compiled
        // ahead of time has none to read.)
        var kept = info.Properties
            .Select((p, index) => (Property: p, Index: index))
            .Where(p => p.Property.AttributeProvider is FieldInfo { IsPublic: true, IsStatic: false })
            .OrderBy(p => Depth((FieldInfo)p.Property.AttributeProvider!))
            .ThenBy(p => p.Index)
            .Select(p => p.Property)
            .ToList();
        info.Properties.Clear();
        for (var i = 0; i < kept.Count; i++)
        {
            kept[i].Order = i;
            info.Properties.Add(kept[i]);
        }
    }

    private static int Depth(FieldInfo field)
    {
        var depth = 0;
        for (var t = field.DeclaringType?.BaseType; t is not null; t = t.BaseType)
        {
            depth++;
        }

        return depth;
    }

    [RequiresUnreferencedCode(ReflectionNote)]
    [RequiresDynamicCode(ReflectionNote)]
    private static class ReflectionTypes
    {
        public static readonly IJsonTypeInfoResolver Instance = new DefaultJsonTypeInfoResolver();
    }
}
