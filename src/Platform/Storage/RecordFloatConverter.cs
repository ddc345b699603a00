/*
 * Reads and writes float values for the options RecordJson builds, throwing JsonException in both
 * directions for NaN and infinities.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Storage;

/// <summary>Single-precision numbers in their shortest exact form, whole ones with ".0" as records show them.</summary>
internal sealed class RecordFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The token check comes first because TryGetSingle throws on a non-number token; a literal
        // too large for a float can parse as infinity, hence the IsFinite test.
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var value) || !float.IsFinite(value))
        {
            throw new JsonException("expected a finite 32-bit number");
        }

        return value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (!float.IsFinite(value))
        {
            throw new JsonException("a record cannot hold a number that is not finite");
        }

        var text = value.ToString("R", CultureInfo.InvariantCulture);
        // 3f formats as "3" and becomes "3.0", while "0.5" and "1E+20" already show they are not
        // integers.
        if (text.AsSpan().IndexOfAny('.', 'E', 'e') < 0)
        {
            text += ".0";
        }

        writer.WriteRawValue(text, skipInputValidation: true);
    }
}
