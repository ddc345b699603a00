/*
 * Converts colours to and from hex text for System.Text.Json, leaving the parsing to
 * Color.TryParseHex and rejecting other tokens with a JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Graphics;

/// <summary>A colour in a file: "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (text is not null && Color.TryParseHex(text, out var color))
        {
            return color;
        }

        throw new JsonException("a colour is written \"#RRGGBB\" or \"#RRGGBBAA\"");
    }

    /// <summary>
    /// Alpha is written even when it is 255, so red comes out as "#FF0000FF" rather than in the
    /// six-digit form.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"#{value.R:X2}{value.G:X2}{value.B:X2}{value.A:X2}");
}
