/*
 * Converts a TileMatrixData to and from rows of letters for System.Text.Json. Both directions go
 * through the Letters string, where a letter's position times ten is its TileType value. Read
 * gathers the rows first and builds the board afterwards, since the size is known only then.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Reads and writes a tutorial board as a picture: <c>"rows": ["R.R", ".G."]</c>, top row first,
/// one letter per colour (R O Y G B P N K) and '.' for an empty cell.
/// </summary>
public sealed class TileMatrixJsonConverter : JsonConverter<TileMatrixData>
{
    /// <summary>
    /// Positions carry meaning: G stands at index 4, so it maps to value 40 and back. Reordering
    /// the string would change the tiles read from existing files.
    /// </summary>
    private const string Letters = ".ROYGBPNK";

    public static char ToLetter(TileType _type) => Letters[(int)_type / 10];

    /// <summary>
    /// An unknown letter gives TileType.None and false, so the caller must go by the result and not
    /// by the tile.
    /// </summary>
    public static bool TryFromLetter(char _letter, out TileType _type)
    {
        var index = Letters.IndexOf(_letter, StringComparison.Ordinal);
        _type = index < 0 ? TileType.None : (TileType)(index * 10);
        return index >= 0;
    }

    public override TileMatrixData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("a board is an object with \"rows\"");
        }

        var rows = new List<string>();
        // Each pass takes one member, its name and then its value; the inner loop stops on
        // EndArray, so the next Read meets another name or the closing brace.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            if (name != "rows" || reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("a board has only \"rows\", an array of strings");
            }

            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                rows.Add(reader.GetString() ?? throw new JsonException("a board row is a string"));
            }
        }

        var maxY = rows.Count;
        var maxX = maxY == 0 ? 0 : rows[0].Length;
        var board = new TileMatrixData { maxX = maxX, maxY = maxY, dataArrArr = new TileData[maxX, maxY] };
        for (var row = 0; row < maxY; row++)
        {
            if (rows[row].Length != maxX)
            {
                throw new JsonException($"board row {row} has {rows[row].Length} cells, the first row {maxX}");
            }

            for (var x = 0; x < maxX; x++)
            {
                if (!TryFromLetter(rows[row][x], out var type))
                {
                    throw new JsonException($"board row {row} has '{rows[row][x]}', not one of {Letters}");
                }

                // The column comes first in the array: the third letter of the top row goes to [2,
                // 0].
                board.dataArrArr[x, row] = new TileData(type);
            }
        }

        return board;
    }

    public override void Write(Utf8JsonWriter writer, TileMatrixData value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("rows");
        // maxX and maxY set the size of the picture, so they must agree with the dimensions of
        // dataArrArr.
        for (var row = 0; row < value.maxY; row++)
        {
            var chars = new char[value.maxX];
            for (var x = 0; x < value.maxX; x++)
            {
                chars[x] = ToLetter(value.dataArrArr[x, row].dataKey);
            }

            writer.WriteStringValue(new string(chars));
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
