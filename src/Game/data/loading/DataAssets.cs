using System.Text.Json;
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
        // The text sheet is the longest read; it needs only the folder, so it starts first.
        var localize = Task.Run(() => DataBase_Manager.LoadLocalize_Func(_assetsFolder, null));
        var dataFolder = Path.Combine(_assetsFolder, DataFolderName);
        DataBase_Manager manager;
        try
        {
            manager = Read_Func<DataBase_Manager>(dataFolder, ManagerFileName);
        }
        catch (DataLoadException)
        {
            localize.ContinueWith(t => t.Exception, TaskScheduler.Default);
            throw;
        }

        manager.assetsFolder = _assetsFolder;
        manager.LoadAll_Func(localize);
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
            manager.InitTables_Func();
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

        return _name switch
        {
            "Define" => Read_Func<Pemblin.FrameWork.Define_C>(folder, file),
            "UI" => Read_Func<Pemblin.FrameWork.UI_C>(folder, file),
            "Sound" => Read_Func<Pemblin.FrameWork.Sound_C>(folder, file),
            "Log" => Read_Func<Pemblin.FrameWork.Log_C>(folder, file),
            _ => null,
        };
    }

    /// <summary>The path of a table, relative to the data folder, as messages name it.</summary>
    public static string GroupFile_Func(DataBase_Manager _manager, string _groupName) => _manager.dataGroupSobjPath + _groupName + ".json";

    /// <summary>Reads one JSON table and indexes its rows by key.</summary>
    public static T ReadGroup_Func<T, TData>(DataBase_Manager _manager, string _groupName)
        where T : GameDataGroup<TData>
        where TData : Data_C
    {
        var file = GroupFile_Func(_manager, _groupName);
        var group = Read_Func<T>(Path.Combine(_manager.assetsFolder, DataFolderName), file);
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

    /// <summary>Reads one JSON file into its record; a missing file, bad JSON or a wrong value stops the load.</summary>
    public static T Read_Func<T>(string _dataFolder, string _file)
        where T : class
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

        JsonDocument document;
        try
        {
            document = DataJsonReader.Parse(bytes);
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } at ? $" (line {at + 1})" : string.Empty;
            throw new DataLoadException(new DataProblem(_file, null, null, "is not valid JSON" + line), e);
        }

        using (document)
        {
            try
            {
                return DataJsonReader.Bind<T>(document.RootElement);
            }
            catch (DataJsonReader.BindException e)
            {
                throw new DataLoadException(Describe_Func(_file, document.RootElement, e.PathText, e.Message), e);
            }
        }
    }

    /// <summary>Turns a JSON path into the row's key and the field inside it.</summary>
    private static DataProblem Describe_Func(string file, JsonElement root, string path, string message)
    {
        var row = RowPath().Match(path);
        if (!row.Success)
        {
            return new DataProblem(file, null, path == "$" ? null : path.TrimStart('$', '.'), message);
        }

        var index = int.Parse(row.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        var field = row.Groups[2].Value.TrimStart('.');
        return new DataProblem(file, RowKey_Func(root, index) ?? $"#{index}", field.Length == 0 ? null : field, message);
    }

    private static string? RowKey_Func(JsonElement root, int index) =>
        root.ValueKind == JsonValueKind.Object
        && root.TryGetProperty("dataArr", out var rows)
        && rows.ValueKind == JsonValueKind.Array
        && index < rows.GetArrayLength()
        && rows[index].ValueKind == JsonValueKind.Object
        && rows[index].TryGetProperty("Key", out var key)
        && key.ValueKind == JsonValueKind.String
            ? key.GetString()
            : null;

    [GeneratedRegex(@"^\$\.dataArr\[(\d+)\](.*)$")]
    private static partial Regex RowPath();
}
