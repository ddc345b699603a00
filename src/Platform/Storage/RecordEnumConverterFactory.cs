/*
 * Converts enumerations to and from JSON integers for RecordJson, which registers the factory
 * after any listed converters, so those win for their own types. The factory builds one nested
 * converter per enumeration, and RecordJson.EnumConverter constructs that same class directly, so
 * both routes share one format. A refusal is a JsonException, which RecordJson.TryDeserialize
 * turns into its error text.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Storage;

/// <summary>Enumerations as their integer values; a value the enumeration does not define is refused.</summary>
internal sealed class RecordEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    // Only reached for an enumeration nobody listed (tools and tests, run with a JIT); a
    // package compiled ahead of time is handed its records' converters instead.
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("AOT", "IL3050", Justification = "shipped records list their enumerations' converters (IRecordEnumConverters); a test checks that none is missing")]
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2071", Justification = "an enumeration is a value type: it always has its parameterless constructor")]
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    internal sealed class Converter<T> : JsonConverter<T>
        where T : struct, Enum
    {
        private static readonly bool IsFlags = typeof(T).IsDefined(typeof(FlagsAttribute), false);

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // The token check comes first because TryGetInt64 throws on a non-number; it returns
            // false for 1.5 or a number beyond 64 bits.
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out var number))
            {
                throw new JsonException($"expected an integer for {typeof(T).Name}");
            }

            var value = (T)Enum.ToObject(typeof(T), number);
            // ToObject cuts the number to the underlying type, so 257 in a byte enumeration
            // becomes 1, and converting back exposes the mismatch. Flags skip IsDefined, which
            // would refuse an unnamed combination such as 1|2 = 3.
            if (Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) != number || (!IsFlags && !Enum.IsDefined(typeof(T), value)))
            {
                throw new JsonException($"{number} is not a {typeof(T).Name}");
            }

            return value;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
    }
}
