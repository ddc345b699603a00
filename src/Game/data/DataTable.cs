using Pemblin.DB.TableImporter;

/// <summary>
/// One design table as the manager knows it: its name (the file and the prefix of its row-key
/// constants), where the manager keeps it and how it is read. The list of them is
/// <see cref="DataBase_Manager.Tables"/>; adding a table is adding one entry there.
/// </summary>
internal sealed class DataTable
{
    private readonly Func<DataBase_Manager, IDataGroup?> get;
    private readonly Action<DataBase_Manager, IDataGroup> set;
    private readonly Func<DataBase_Manager, IDataGroup> read;
    private readonly string? file;

    private DataTable(string name, Func<DataBase_Manager, IDataGroup?> get, Action<DataBase_Manager, IDataGroup> set, Func<DataBase_Manager, IDataGroup> read, string? file = null)
    {
        Name = name;
        this.file = file;
        this.get = get;
        this.set = set;
        this.read = read;
        KeyPrefix = name["DB_".Length..^"DataGroup".Length] + "_";
        ShippedKeys = TableKeys.Of(KeyPrefix);
    }

    /// <summary>The table's type name, which is also its file name without ".json".</summary>
    public string Name { get; }

    /// <summary>The prefix of the table's constants in <see cref="TableDataKey_C"/>: "Define_" for DB_DefineDataGroup.</summary>
    public string KeyPrefix { get; }

    /// <summary>Every row key the shipped table must hold: the values of its constants.</summary>
    public IReadOnlyList<string> ShippedKeys { get; }

    /// <summary>A table read from its JSON file and indexed by key.</summary>
    public static DataTable Json<TGroup, TData>(Func<DataBase_Manager, TGroup?> _get, Action<DataBase_Manager, TGroup> _set)
        where TGroup : GameDataGroup<TData>
        where TData : Data_C =>
        new(typeof(TGroup).Name, _get, (m, g) => _set(m, (TGroup)g), m => DataAssets.ReadGroup_Func<TGroup, TData>(m, typeof(TGroup).Name));

    /// <summary>A table with a reader of its own (the text sheet is CSV).</summary>
    public static DataTable Custom<TGroup>(Func<DataBase_Manager, TGroup?> _get, Action<DataBase_Manager, TGroup> _set, Func<DataBase_Manager, TGroup> _read, string _file)
        where TGroup : class, IDataGroup =>
        new(typeof(TGroup).Name, _get, (m, g) => _set(m, (TGroup)g), _read, _file);

    /// <summary>The file messages name for this table.</summary>
    public string File(DataBase_Manager _manager) => file ?? DataAssets.GroupFile_Func(_manager, Name);

    /// <summary>The manager's copy; none before the manager has read it.</summary>
    public IDataGroup? Get(DataBase_Manager _manager) => get(_manager);

    public void Read(DataBase_Manager _manager) => set(_manager, read(_manager));

    public void Set(DataBase_Manager _manager, IDataGroup _group) => set(_manager, _group);
}
