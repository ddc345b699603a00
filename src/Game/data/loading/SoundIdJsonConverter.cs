/*
 * Converts a sound id type to and from JSON through the type's own static members, Named for text
 * and FromId for numbers, so the class holds no ids itself.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Pemblin.FrameWork;

/// <summary>A sound id in a file: its name ("Lobby", "HeroAtk_3") or its number.</summary>
public sealed class SoundIdJsonConverter<T> : JsonConverter<T>
    where T : struct, ISoundId<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            return T.FromId(reader.GetInt32());
        }

        var name = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (name is not null && T.Named.TryGetValue(name, out var id))
        {
            return id;
        }

        throw new JsonException($"'{name}' is not a {typeof(T).Name} name");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        // The first name with the same ID wins, so where names share an ID the order of Named
        // decides.
        foreach (var pair in T.Named)
        {
            if (pair.Value.ID == value.ID)
            {
                writer.WriteStringValue(pair.Key);
                return;
            }
        }

        // An id without a name is written as a number, which Read turns back through FromId.
        writer.WriteNumberValue(value.ID);
    }
}
