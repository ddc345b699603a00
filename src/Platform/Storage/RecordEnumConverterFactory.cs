/*
 * Stores enums as JSON integers in the options RecordJson builds. The factory accepts an enum type
 * and builds, by reflection, a nested converter closed over it, which then does the reading and
 * writing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Storage;

/// <summary>Enumerations as their integer values; a value the enumeration does not define is refused.</summary>
internal sealed class RecordEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<T> : JsonConverter<T>
        where T : Enum
    {
        /// <summary>
        /// Combined flags such as 1 | 2 = 3 usually have no name of their own, so Read skips the
        /// IsDefined check for these types.
        /// </summary>
        private static readonly bool IsFlags = typeof(T).IsDefined(typeof(FlagsAttribute), false);

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out var number))
            {
                throw new JsonException($"expected an integer for {typeof(T).Name}");
            }

            var value = (T)Enum.ToObject(typeof(T), number);
            // ToObject truncates to the underlying type, so converting back exposes a number that
            // did not fit: 300 for a byte enum becomes 44 and is refused.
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
