/*
 * Loads the optional per-sprite settings of an atlas into a dictionary keyed by sprite name,
 * case-sensitive. Load fills in defaults for keys an entry leaves out, and Numbers checks the
 * shape of each array. Values are not range-checked here: AtlasForge.Forge tests borders against
 * the rasterised size and rejects names without an SVG.
 */
using System.Numerics;
using System.Text.Json;

namespace ArtForge;

/// <summary>A sprite's pivot (fractions, y up) and 9-slice border (left, bottom, right, top in pixels) from an atlas's meta.json.</summary>
public readonly record struct SpriteMeta(Vector2 Pivot, Vector4 Border)
{
    /// <summary>
    /// Lookups must pass this as the fallback, because the struct's own default value would put the
    /// pivot at (0, 0).
    /// </summary>
    public static readonly SpriteMeta Default = new(new Vector2(0.5f, 0.5f), Vector4.Zero);

    /// <summary>Reads meta.json; a missing file means every sprite takes the defaults.</summary>
    public static Dictionary<string, SpriteMeta> Load(string path)
    {
        var result = new Dictionary<string, SpriteMeta>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return result;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                var pivot = Default.Pivot;
                var border = Default.Border;
                if (entry.Value.TryGetProperty("pivot", out var p))
                {
                    var v = Numbers(p, 2, path, entry.Name, "pivot");
                    pivot = new Vector2(v[0], v[1]);
                }

                if (entry.Value.TryGetProperty("border", out var b))
                {
                    var v = Numbers(b, 4, path, entry.Name, "border");
                    border = new Vector4(v[0], v[1], v[2], v[3]);
                }

                // If a name appears twice, the later entry replaces the earlier one.
                result[entry.Name] = new SpriteMeta(pivot, border);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // Malformed JSON, a root or entry that isn't an object, and non-numeric array items
            // end up here and gain the path. Errors from Numbers already carry it and pass by the
            // filter.
            throw new InvalidDataException($"{path}: {e.Message}");
        }

        return result;
    }

    private static float[] Numbers(JsonElement e, int count, string path, string sprite, string key)
    {
        // The exact length matters because the caller indexes the result without checking.
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count)
        {
            throw new InvalidDataException($"{path}: '{sprite}' {key} must be an array of {count} numbers");
        }

        return [.. e.EnumerateArray().Select(n => n.GetSingle())];
    }
}
