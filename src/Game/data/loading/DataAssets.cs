using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Pemblin.DB.TableImporter;

/// <summary>
/// Reads the data files of one assets folder: <c>data/</c> (the manager, templates, parameter
/// assets and tables, JSON) and <c>loc/</c> (the texts, CSV). Every failure becomes one
/// <see cref="DataLoadException"/> line naming the file, the row and the field.
/// </summary>
public static partial class DataAssets
{
    public const string DataFolderName = "data";
    public const string ManagerFileName = "DataBase_Manager.json";

    /// <summary>The assets folder shipped beside the executable (never the working directory).</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Loads the manager and everything it references from an assets folder; nothing global changes.</summary>
    public static DataBase_Manager Load_Func(string _assetsFolder)
    {
        var dataFolder = Path.Combine(_assetsFolder, DataFolderName);
        var manager = Read_Func(dataFolder, ManagerFileName, DataJsonContext.Default.DataBase_Manager);
        manager.assetsFolder = _assetsFolder;
        manager.battle = Read_Func(dataFolder, "DB_Battle.json", DataJsonContext.Default.DB_Battle);
        manager.ui = Read_Func(dataFolder, "DB_UI.json", DataJsonContext.Default.DB_UI);
        manager.tile = Read_Func(dataFolder, "DB_Tile.json", DataJsonContext.Default.DB_Tile);
        manager.hero = Read_Func(dataFolder, "DB_Hero.json", DataJsonContext.Default.DB_Hero);
        manager.LoadGroups_Func();
        return manager;
    }

    /// <summary>
    /// Loads, initialises and checks the data of an assets folder without touching the running
    /// game; the problems found, none when the data is sound.
    /// </summary>
    public static IReadOnlyList<DataProblem> Check_Func(string _assetsFolder, out DataBase_Manager? _manager)
    {
        _manager = null;
        try
        {
            var manager = Load_Func(_assetsFolder);
            manager.InitTables_Func(false);
            _manager = manager;
            return DataValidator.Collect_Func(manager);
        }
        catch (DataLoadException e)
        {
            return [e.Problem ?? new DataProblem(ManagerFileName, null, null, e.Message)];
        }
    }

    /// <summary>Reads a template by its type name; none when the folder has no such file.</summary>
    public static Pemblin.FrameWork.DataGroupTemplate? ReadTemplate_Func(DataBase_Manager _manager, string _name)
    {
        var folder = Path.Combine(_manager.assetsFolder, DataFolderName);
        var file = _name + ".json";
        if (!File.Exists(Path.Combine(folder, file)))
        {
            return null;
        }

        var context = DataJsonContext.Default;
        return _name switch
        {
            "Define" => Read_Func(folder, file, context.Define_C),
            "UI" => Read_Func(folder, file, context.UI_C),
            "Sound" => Read_Func(folder, file, context.Sound_C),
            "Log" => Read_Func(folder, file, context.Log_C),
            _ => null,
        };
    }

    /// <summary>The path of a table, relative to the data folder, as messages name it.</summary>
    public static string GroupFile_Func(DataBase_Manager _manager, string _groupName) => _manager.dataGroupSobjPath + _groupName + ".json";

    /// <summary>Reads one JSON table and indexes its rows by key.</summary>
    public static T ReadGroup_Func<T, TData>(DataBase_Manager _manager, string _groupName, JsonTypeInfo<T> _typeInfo)
        where T : GameDataGroup<TData>
        where TData : Data_C
    {
        var file = GroupFile_Func(_manager, _groupName);
        var group = Read_Func(Path.Combine(_manager.assetsFolder, DataFolderName), file, _typeInfo);
        Index_Func<T, TData>(group, file, _manager);
        return group;
    }

    /// <summary>Builds the dictionary from the rows as read; an empty or repeated key stops the load.</summary>
    public static void Index_Func<T, TData>(T _group, string _file, DataBase_Manager? _manager)
        where T : GameDataGroup<TData>
        where TData : Data_C
    {
        _group.dataBase = _manager;
        _group.dataDic = new OrderedDictionary<string, TData>(_group.dataArr.Length, StringComparer.Ordinal);
        for (var i = 0; i < _group.dataArr.Length; i++)
        {
            var data = _group.dataArr[i] ?? throw new DataLoadException(new DataProblem(_file, null, $"dataArr[{i}]", "the row is null"));
            var key = data.GetKey;
            if (string.IsNullOrWhiteSpace(key))
            {
                throw new DataLoadException(new DataProblem(_file, null, $"dataArr[{i}].Key", "the row has no key"));
            }

            if (!_group.dataDic.TryAdd(key, data))
            {
                throw new DataLoadException(new DataProblem(_file, key, "Key", $"the key is used twice (rows {_group.dataDic.IndexOf(key)} and {i})"));
            }
        }

        if (_group.dataArr.Length == 0)
        {
            throw new DataLoadException(new DataProblem(_file, null, "dataArr", "the table has no rows"));
        }
    }

    /// <summary>Reads one JSON file into its record; a missing file, bad JSON or a wrong type stops the load.</summary>
    public static T Read_Func<T>(string _dataFolder, string _file, JsonTypeInfo<T> _typeInfo)
    {
        var path = Path.Combine(_dataFolder, _file);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataLoadException(new DataProblem(_file, null, null, "cannot be read (" + e.Message + ")"), e);
        }

        try
        {
            return JsonSerializer.Deserialize(bytes, _typeInfo) ?? throw new DataLoadException(new DataProblem(_file, null, null, "holds null"));
        }
        catch (JsonException e)
        {
            throw new DataLoadException(Describe_Func(_file, bytes, e), e);
        }
    }

    /// <summary>Turns a reader error into file, row key and field, looking the row's key up only now.</summary>
    private static DataProblem Describe_Func(string file, byte[] bytes, JsonException e)
    {
        var path = e.Path ?? "$";
        var message = CleanMessage_Func(e.Message);
        var row = RowPath().Match(path);
        if (!row.Success)
        {
            var field = path == "$" ? null : path.TrimStart('$', '.');
            return new DataProblem(file, null, field, message + LineOf(e));
        }

        var index = int.Parse(row.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        var rowField = row.Groups[2].Value.TrimStart('.');
        return new DataProblem(file, RowKey_Func(bytes, index) ?? $"#{index}", rowField.Length == 0 ? null : rowField, message + LineOf(e));
    }

    private static string LineOf(JsonException e) => e.LineNumber is { } line ? $" (line {line + 1})" : string.Empty;

    private static string CleanMessage_Func(string message)
    {
        // The reader appends its own position; we name the place ourselves.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut].TrimEnd('.', ' ') : message.TrimEnd('.', ' ');
    }

    private static string? RowKey_Func(byte[] bytes, int index)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.TryGetProperty("dataArr", out var rows)
                && rows.ValueKind == JsonValueKind.Array
                && index < rows.GetArrayLength()
                && rows[index].ValueKind == JsonValueKind.Object
                && rows[index].TryGetProperty("Key", out var key)
                && key.ValueKind == JsonValueKind.String)
            {
                return key.GetString();
            }
        }
        catch (JsonException)
        {
            // The file is not even well-formed; the position in the message is all we have.
        }

        return null;
    }

    [GeneratedRegex(@"^\$\.dataArr\[(\d+)\](.*)$")]
    private static partial Regex RowPath();
}
