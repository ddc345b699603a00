/*
 * Turns parsed JSON into the game's data objects by walking the element tree and the target type
 * side by side. Parse makes the document, Bind<T> starts at an element with the path "$", and the
 * private Bind picks a reader from the target type. The record, array and dictionary readers call
 * that Bind again for their children, lengthening the path at each step. The first value that does
 * not fit throws a BindException carrying its path, so a caller never receives a half-filled
 * object. The field maps kept per type are the one piece of state that changes, and a lock guards
 * them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pemblin.FrameWork;
using Platform.Graphics;

/// <summary>
/// Binds a data file onto its record classes: public fields by their exact names, nested
/// records as objects, arrays, enum-keyed dictionaries, enums by member name. Unknown members
/// are refused, so a misspelt field is an error rather than a silent default.
/// </summary>
/// <remarks>
/// Deliberately built on the parsed document and plain field reflection, both already compiled
/// into the framework: a generated serializer spends most of a cold start compiling one reader
/// per type, and start-up has a budget of 100 ms for all the data.
/// </remarks>
[System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "the game's assembly is kept whole in a trimmed package, record classes and their constructors included")]
[System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "the game's assembly is kept whole in a trimmed package, record fields included")]
[System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("AOT", "IL3050", Justification = "each array type is a field type of a kept record, so the package holds its code; the package's --check-data binds every table")]
internal static class DataJsonReader
{
    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    /// <summary>
    /// Settable fields by exact name for each record type, filled by FieldsOf on first use so that
    /// reflection runs once per type rather than once per row.
    /// </summary>
    private static readonly Dictionary<Type, Dictionary<string, FieldInfo>> FieldCache = [];
    private static readonly Lock CacheGate = new();

    /// <summary>A value of the wrong shape, at a JSON path such as <c>$.dataArr[3].hp</c>.</summary>
    internal sealed class BindException(string path, string message) : Exception(message)
    {
        /// <summary>
        /// Kept apart from the message so that a catcher can work out the row and field from it.
        /// </summary>
        public string PathText { get; } = path;
    }

    /// <summary>
    /// Broken JSON syntax throws JsonException here, before any binding. The document reads from
    /// the given bytes, so leave them unchanged, and do not dispose it until Bind has returned.
    /// </summary>
    public static JsonDocument Parse(byte[] _bytes) => JsonDocument.Parse(_bytes, DocumentOptions);

    public static T Bind<T>(JsonElement _root)
        where T : class => (T)Bind(_root, typeof(T), "$");

    /// <summary>
    /// JSON null satisfies none of the branches and is refused: a field keeps its default by being
    /// left out, not by being null. The special types must be tested before the last line, which
    /// treats whatever remains as a record and demands an object.
    /// </summary>
    private static object Bind(JsonElement e, Type type, string path)
    {
        if (type == typeof(string))
        {
            return e.ValueKind == JsonValueKind.String ? e.GetString()! : throw new BindException(path, "must be text");
        }

        if (type == typeof(int))
        {
            // The kind is tested first because TryGetInt32 throws on an element that is not a
            // number. It returns false for 2.5, for 3.0 and for values beyond 32 bits, so these
            // get the same message.
            return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? i : throw new BindException(path, "must be a whole number");
        }

        if (type == typeof(float))
        {
            // A number too large for a float, such as 1e39, can parse as infinity, which IsFinite
            // turns into an error.
            return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw new BindException(path, "must be a number");
        }

        if (type == typeof(double))
        {
            return e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d) ? d : throw new BindException(path, "must be a number");
        }

        if (type == typeof(bool))
        {
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new BindException(path, "must be true or false"),
            };
        }

        if (type.IsEnum)
        {
            return BindEnum(e, type, path);
        }

        if (type == typeof(Color))
        {
            return e.ValueKind == JsonValueKind.String && Color.TryParseHex(e.GetString(), out var color)
                ? color
                : throw new BindException(path, "must be a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
        }

        if (type == typeof(Vector3))
        {
            return BindVector3(e, path);
        }

        if (type == typeof(BgmType))
        {
            return BindSound(e, BgmType.Named, BgmType.FromId, path);
        }

        if (type == typeof(SfxType))
        {
            return BindSound(e, SfxType.Named, SfxType.FromId, path);
        }

        if (type == typeof(TileMatrixData))
        {
            return BindBoard(e, path);
        }

        if (type.IsArray)
        {
            return BindArray(e, type.GetElementType()!, path);
        }

        if (IsDictionary(type))
        {
            return BindDictionary(e, type, path, null);
        }

        return BindRecord(e, type, path);
    }

    private static object BindRecord(JsonElement e, Type type, string path)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw new BindException(path, "must be an object of " + type.Name);
        }

        var fields = FieldsOf(type);
        // The constructor runs the field initialisers, so members absent from the file keep those
        // defaults. A struct is held boxed here, which lets SetValue fill this one instance
        // instead of a copy.
        var record = Activator.CreateInstance(type)!;
        foreach (var member in e.EnumerateObject())
        {
            var at = path + "." + member.Name;
            if (!fields.TryGetValue(member.Name, out var field))
            {
                throw new BindException(at, $"'{member.Name}' is not a field of {type.Name}");
            }

            // A dictionary is filled into the empty one the record's constructor made: a package
            // compiled ahead of time has no code to construct a generic type found only at run time.
            var value = IsDictionary(field.FieldType) && field.GetValue(record) is IDictionary { Count: 0 } made
                ? BindDictionary(member.Value, field.FieldType, at, made)
                : Bind(member.Value, field.FieldType, at);
            // For a dictionary filled in place this stores the same instance back.
            field.SetValue(record, value);
        }

        return record;
    }

    private static Array BindArray(JsonElement e, Type element, string path)
    {
        if (e.ValueKind != JsonValueKind.Array)
        {
            throw new BindException(path, "must be a list");
        }

        // The array gets the real element type, so the result can be cast to string[] or assigned
        // to a typed field. An empty list gives an array of length zero.
        var array = Array.CreateInstance(element, e.GetArrayLength());
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            // The index counts from zero: the third item of $.dataArr is reported as $.dataArr[2].
            array.SetValue(Bind(item, element, path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]"), i);
            i++;
        }

        return array;
    }

    private static bool IsDictionary(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    private static object BindDictionary(JsonElement e, Type type, string path, IDictionary? into)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw new BindException(path, "must be an object");
        }

        var args = type.GetGenericArguments();
        var dictionary = into ?? (IDictionary)Activator.CreateInstance(type)!;
        foreach (var member in e.EnumerateObject())
        {
            var at = path + "." + member.Name;
            // JSON member names are text, so a key is either that text or an enum member parsed
            // from it. Another key type fails at the first entry.
            var key = args[0] == typeof(string) ? member.Name : args[0].IsEnum ? ParseEnum(member.Name, args[0], at) : throw new BindException(at, "unsupported key");
            // Checked before Add so that a repeat is reported with its path. Two different texts
            // can also collide when they parse to the same enum value.
            if (dictionary.Contains(key))
            {
                throw new BindException(at, $"'{member.Name}' is listed twice");
            }

            dictionary.Add(key, Bind(member.Value, args[1], at));
        }

        return dictionary;
    }

    private static object BindEnum(JsonElement e, Type type, string path)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            return ParseEnum(e.GetString()!, type, path);
        }

        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var number))
        {
            // A number is taken as the underlying value, with no lookup of a member name.
            return Enum.ToObject(type, number);
        }

        throw new BindException(path, $"must be a {type.Name} name");
    }

    private static object ParseEnum(string text, Type type, string path)
    {
        var isFlags = type.IsDefined(typeof(FlagsAttribute), false);
        // Enum.TryParse also reads text such as "3" or "-1" as a value, so a leading digit or
        // minus is turned away first. Case must match. IsDefined is skipped for flags, because a
        // combination such as "A, B" need not be a defined member itself.
        if (text.Length > 0 && !char.IsAsciiDigit(text[0]) && text[0] != '-'
            && Enum.TryParse(type, text, false, out var value)
            && (isFlags || Enum.IsDefined(type, value!)))
        {
            return value!;
        }

        throw new BindException(path, $"'{text}' is not a {type.Name}");
    }

    private static Vector3 BindVector3(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 3)
        {
            throw new BindException(path, "must be [x, y, z]");
        }

        Span<float> v = stackalloc float[3];
        for (var i = 0; i < 3; i++)
        {
            // Going through Bind applies the float checks and names the component at fault, such
            // as [1] for y.
            v[i] = (float)Bind(e[i], typeof(float), path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]");
        }

        return new Vector3(v[0], v[1], v[2]);
    }

    private static T BindSound<T>(JsonElement e, IReadOnlyDictionary<string, T> named, Func<int, T> fromId, string path)
    {
        // A number that is not a 32-bit integer, such as 1.5, fails both tests and ends in the
        // error below.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var id))
        {
            return fromId(id);
        }

        if (e.ValueKind == JsonValueKind.String && named.TryGetValue(e.GetString()!, out var value))
        {
            return value;
        }

        throw new BindException(path, $"'{e}' is not a {typeof(T).Name} name");
    }

    /// <summary>A board is painted as rows of letters, top row first: R O Y G B P N K, '.' for empty.</summary>
    private static TileMatrixData BindBoard(JsonElement e, string path)
    {
        // The object test comes first because TryGetProperty throws on other kinds. The count of
        // one refuses extra members and a repeated "rows".
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("rows", out var rowsElement) || e.EnumerateObject().Count() != 1)
        {
            throw new BindException(path, "a board is an object with only \"rows\"");
        }

        var rows = (string[])BindArray(rowsElement, typeof(string), path + ".rows");
        var maxY = rows.Length;
        // The first row sets the width that the others must match; no rows at all gives a 0 by 0
        // board.
        var maxX = maxY == 0 ? 0 : rows[0].Length;
        var board = new TileMatrixData { maxX = maxX, maxY = maxY, dataArrArr = new TileData[maxX, maxY] };
        for (var row = 0; row < maxY; row++)
        {
            var at = path + ".rows[" + row.ToString(CultureInfo.InvariantCulture) + "]";
            if (rows[row].Length != maxX)
            {
                throw new BindException(at, $"has {rows[row].Length} cells, the first row {maxX}");
            }

            for (var x = 0; x < maxX; x++)
            {
                if (!TileMatrixData.TryFromLetter_Func(rows[row][x], out var type))
                {
                    throw new BindException(at, $"'{rows[row][x]}' is not one of {TileMatrixData.Letters}");
                }

                // The column is the first index and the row the second: the third letter of the
                // top row lands in [2, 0].
                board.dataArrArr[x, row] = new TileData(type);
            }
        }

        return board;
    }

    private static Dictionary<string, FieldInfo> FieldsOf(Type type)
    {
        // Held across both lookup and Add, so two threads cannot build and add the same type,
        // which would make Add throw.
        lock (CacheGate)
        {
            if (FieldCache.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Fields left out here count as unknown, so a file that names a read-only or
                // JsonIgnore field, such as comboDataArr of DB_Battle, is refused.
                if (!field.IsInitOnly && !field.IsDefined(typeof(JsonIgnoreAttribute), true))
                {
                    // TryAdd keeps the first entry if a class hides an inherited field of the same
                    // name, where Add would throw.
                    fields.TryAdd(field.Name, field);
                }
            }

            FieldCache.Add(type, fields);
            return fields;
        }
    }
}
