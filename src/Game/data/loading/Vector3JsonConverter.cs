/*
 * Reads and writes a Vector3 as a JSON array of exactly three numbers for System.Text.Json,
 * throwing JsonException for another shape.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>A 3-vector in a file: [x, y, z].</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("a vector is written [x, y, z]");
        }

        Span<float> values = stackalloc float[3];
        var count = 0;
        // The loop ends with the reader on the closing bracket, where the serializer expects a
        // converter to stop.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Testing the count before storing rejects a fourth number before it could index past
            // the span.
            if (count == 3 || reader.TokenType != JsonTokenType.Number)
            {
                throw new JsonException("a vector is written [x, y, z]");
            }

            values[count++] = reader.GetSingle();
        }

        // Catches short arrays: [1, 2] leaves the count at 2.
        if (count != 3)
        {
            throw new JsonException("a vector is written [x, y, z]");
        }

        return new Vector3(values[0], values[1], values[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
