using System.Diagnostics;
using System.Text.Json.Serialization;
using Pemblin;
using Pemblin.Dialogue;
using Pemblin.FrameWork;
using Pemblin.SDK.InApp;

/// <summary>
/// The game's data manager: the sixteen tables, the four parameter assets and the log channels.
/// It is the first manager on the initializer list; at layer 0 it initialises every table, checks
/// what we ship and becomes the log filter.
/// </summary>
public sealed class DataBase_Manager : Pemblin.FrameWork.DataBase_Manager
{
    /// <summary>The log channels written; the rest are filtered out.</summary>
    public PrintLogType printLogType = PrintLogType.Common;

    [JsonIgnore]
    public DB_Battle battle = new();

    [JsonIgnore]
    public DB_UI ui = new();

    [JsonIgnore]
    public DB_Tile tile = new();

    [JsonIgnore]
    public DB_Hero hero = new();

    [JsonIgnore]
    public DB_DefineDataGroup? define;

    [JsonIgnore]
    public DB_LocalizeDataGroup? localize;

    [JsonIgnore]
    public DB_AtkRateDataGroup? atkRate;

    [JsonIgnore]
    public DB_StageDataGroup? stage;

    [JsonIgnore]
    public DB_WorldDataGroup? world;

    [JsonIgnore]
    public DB_MonsterDataGroup? monster;

    [JsonIgnore]
    public DB_StageBoxDataGroup? stageBox;

    [JsonIgnore]
    public DB_WealthDataGroup? wealth;

    [JsonIgnore]
    public DB_OnceDataGroup? once;

    [JsonIgnore]
    public DB_ShopDataGroup? shop;

    [JsonIgnore]
    public DB_InappDataGroup? inapp;

    [JsonIgnore]
    public DB_UpgradeDataGroup? upgrade;

    [JsonIgnore]
    public DB_UpgradeGroupDataGroup? upgradeGroup;

    [JsonIgnore]
    public DB_StatDataGroup? stat;

    [JsonIgnore]
    public DB_LogEventDataGroup? logEvent;

    [JsonIgnore]
    public DB_DialogueDataGroup? dialogue;

    /// <summary>
    /// Every table, in initialisation order. Loading, initialising, counting rows and checking
    /// that the shipped rows are present all go through this list.
    /// </summary>
    internal static readonly DataTable[] Tables =
    [
        DataTable.Json<DB_DefineDataGroup, DefineData>(m => m.define, (m, g) => m.define = g),
        DataTable.Custom<DB_LocalizeDataGroup>(m => m.localize, (m, g) => m.localize = g, m => m.LoadLocalize_Func(), LocalizeCsv.FileName),
        DataTable.Json<DB_AtkRateDataGroup, AtkRateData>(m => m.atkRate, (m, g) => m.atkRate = g),
        DataTable.Json<DB_StageDataGroup, StageData>(m => m.stage, (m, g) => m.stage = g),
        DataTable.Json<DB_WorldDataGroup, WorldData>(m => m.world, (m, g) => m.world = g),
        DataTable.Json<DB_MonsterDataGroup, MonsterData>(m => m.monster, (m, g) => m.monster = g),
        DataTable.Json<DB_StageBoxDataGroup, StageBoxData>(m => m.stageBox, (m, g) => m.stageBox = g),
        DataTable.Json<DB_WealthDataGroup, WealthData>(m => m.wealth, (m, g) => m.wealth = g),
        DataTable.Json<DB_OnceDataGroup, OnceData>(m => m.once, (m, g) => m.once = g),
        DataTable.Json<DB_ShopDataGroup, ShopData>(m => m.shop, (m, g) => m.shop = g),
        DataTable.Json<DB_InappDataGroup, InappData>(m => m.inapp, (m, g) => m.inapp = g),
        DataTable.Json<DB_UpgradeDataGroup, UpgradeData>(m => m.upgrade, (m, g) => m.upgrade = g),
        DataTable.Json<DB_UpgradeGroupDataGroup, UpgradeGroupData>(m => m.upgradeGroup, (m, g) => m.upgradeGroup = g),
        DataTable.Json<DB_StatDataGroup, StatData>(m => m.stat, (m, g) => m.stat = g),
        DataTable.Json<DB_LogEventDataGroup, LogEventData>(m => m.logEvent, (m, g) => m.logEvent = g),
        DataTable.Json<DB_DialogueDataGroup, DialogueData>(m => m.dialogue, (m, g) => m.dialogue = g),
    ];

    /// <summary>The assets folder the manager was read from.</summary>
    [JsonIgnore]
    internal string assetsFolder = DataAssets.ShippedFolder;

    [ThreadStatic]
    private static DataBase_Manager? shipped;

    private bool isTablesReady;

    /// <summary>Set when initialisation begins: from then on the tables may be read, siblings by siblings' hooks too.</summary>
    private bool isInitStarted;

    /// <summary>
    /// The manager the running game started with, from the framework's one store. Before start-up
    /// there is none, and asking is a mistake worth a loud one: a silent load here once hid which
    /// data a test was really using.
    /// </summary>
    public static new DataBase_Manager Instance => (DataBase_Manager)Pemblin.FrameWork.DataBase_Manager.Instance;

    /// <summary>
    /// The data shipped beside the executable, read, initialised and checked once per thread; a
    /// boot starts on it unless told otherwise. Nothing may change its rows: a test that wants
    /// other rows reads its own copy.
    /// </summary>
    /// <summary>Makes data read and prepared on another thread this thread's shipped copy.</summary>
    internal static void AdoptShipped_Func(DataBase_Manager _data) => shipped ??= _data;

    public static DataBase_Manager Shipped
    {
        get
        {
            if (shipped is null)
            {
                var data = DataAssets.Load_Func(DataAssets.ShippedFolder);
                data.Prepare_Func(null);
                shipped = data;
            }

            return shipped;
        }
    }

    /// <summary>Milliseconds the last table initialisation and check took.</summary>
    [JsonIgnore]
    public double InitMilliseconds { get; private set; }

    public DB_DefineDataGroup GetDefine => Ready_Func(define, nameof(DB_DefineDataGroup));
    public DB_LocalizeDataGroup GetLocalize => Ready_Func(localize, nameof(DB_LocalizeDataGroup));
    public DB_AtkRateDataGroup GetAtkRate => Ready_Func(atkRate, nameof(DB_AtkRateDataGroup));
    public DB_StageDataGroup GetStage => Ready_Func(stage, nameof(DB_StageDataGroup));
    public DB_WorldDataGroup GetWorld => Ready_Func(world, nameof(DB_WorldDataGroup));
    public DB_MonsterDataGroup GetMonster => Ready_Func(monster, nameof(DB_MonsterDataGroup));
    public DB_StageBoxDataGroup GetStageBox => Ready_Func(stageBox, nameof(DB_StageBoxDataGroup));
    public DB_WealthDataGroup GetWealth => Ready_Func(wealth, nameof(DB_WealthDataGroup));
    public DB_OnceDataGroup GetOnce => Ready_Func(once, nameof(DB_OnceDataGroup));
    public DB_ShopDataGroup GetShop => Ready_Func(shop, nameof(DB_ShopDataGroup));
    public DB_InappDataGroup GetInapp => Ready_Func(inapp, nameof(DB_InappDataGroup));
    public DB_UpgradeDataGroup GetUpgrade => Ready_Func(upgrade, nameof(DB_UpgradeDataGroup));
    public DB_UpgradeGroupDataGroup GetUpgradeGroup => Ready_Func(upgradeGroup, nameof(DB_UpgradeGroupDataGroup));
    public DB_StatDataGroup GetStat => Ready_Func(stat, nameof(DB_StatDataGroup));
    public DB_LogEventDataGroup GetLogEvent => Ready_Func(logEvent, nameof(DB_LogEventDataGroup));
    public DB_DialogueDataGroup GetDialogue => Ready_Func(dialogue, nameof(DB_DialogueDataGroup));

    public override IDB_Localize GetLocalize_C => localize!;

    public override IDB_Dialogue GetDialogue_C => dialogue!;

    public override IDB_Inapp GetInapp_C => inapp!;

    public override PrintLogType GetPrintLogType => printLogType;

    /// <summary>Every table with its row count, in initialisation order.</summary>
    public IReadOnlyList<(string name, int rows)> GetTableRowCounts_Func() =>
        [.. Tables.Select(t => (t.Name, Ready_Func(t.Get(this), t.Name).GetDataNum))];

    public override void Init_Func(int _layer)
    {
        if (_layer != 0)
        {
            return;
        }

        Pemblin.FrameWork.DataBase_Manager.Instance = this;

        // A later boot on the same thread finds the tables immutable and already checked.
        if (!isTablesReady)
        {
            Prepare_Func(null);
        }

        Debug_C.SetFilter_Func(this);
    }

    /// <summary>
    /// Initialises and checks the tables, after <paramref name="_edit"/> (a test's own data) has
    /// changed rows as they were read; a bad table stops here with its one line.
    /// </summary>
    internal void Prepare_Func(Action<DataBase_Manager>? _edit)
    {
        if (isTablesReady)
        {
            throw new InvalidOperationException("DataBase_Manager) rows are edited before initialisation, and this manager is already initialised");
        }

        var watch = Stopwatch.StartNew();

        // The rows are loaded and may be read to be changed; initialising comes after.
        isInitStarted = true;
        _edit?.Invoke(this);
        InitTables_Func();
        DataValidator.ThrowIfInvalid_Func(this);
        isTablesReady = true;
        InitMilliseconds = watch.Elapsed.TotalMilliseconds;
        if (Debug_C.IsLogType_Func(PrintLogType.Common))
        {
            Debug_C.Log_Func("DataBase_Manager) tables ready in " + InitMilliseconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " ms");
        }
    }

    /// <summary>The initialisation sequence: templates, parameter assets, then the tables in order.</summary>
    internal void InitTables_Func()
    {
        isInitStarted = true;
        Init_Templates_Func();

        foreach (var table in Tables)
        {
            Ready_Func(table.Get(this), table.Name).Init_Func();
        }
    }

    /// <summary>Splits the attack rates for the battle asset, then fills the sprite-font caches.</summary>
    public override void Init_Project_Func()
    {
        battle.Init_Func(GetAtkRate);
        ui.Init_Func();
    }

    /// <summary>
    /// Reads the parameter assets, the templates and every table the manager references, all at
    /// once on the worker threads (most of a cold start is the first run of each reader); a missing
    /// or broken file stops the load, and the first one in table order is the one reported.
    /// </summary>
    internal void LoadAll_Func(Task<DB_LocalizeDataGroup>? _localize = null)
    {
        var data = Path.Combine(assetsFolder, DataAssets.DataFolderName);
        Task[] jobs =
        [
            Task.Run(() => { battle = DataAssets.Read_Func<DB_Battle>(data, "DB_Battle.json"); }),
            Task.Run(() => { ui = DataAssets.Read_Func<DB_UI>(data, "DB_UI.json"); }),
            Task.Run(() => { tile = DataAssets.Read_Func<DB_Tile>(data, "DB_Tile.json"); }),
            Task.Run(() => { hero = DataAssets.Read_Func<DB_Hero>(data, "DB_Hero.json"); }),
            Task.Run(() => { define_C = DataAssets.ReadTemplate_Func(this, "Define") as Define_C; }),
            Task.Run(() => { ui_C = DataAssets.ReadTemplate_Func(this, "UI") as UI_C; }),
            Task.Run(() => { sound_C = DataAssets.ReadTemplate_Func(this, "Sound") as Sound_C; }),
            Task.Run(() => { log_C = DataAssets.ReadTemplate_Func(this, "Log") as Log_C; }),
            .. Tables.Select(table => _localize is not null && table.Name == nameof(DB_LocalizeDataGroup)
                ? _localize.ContinueWith(t => table.Set(this, t.GetAwaiter().GetResult()), TaskScheduler.Default)
                : Task.Run(() => table.Read(this))),
        ];

        foreach (var job in jobs)
        {
            job.GetAwaiter().GetResult();
        }

        localize!.dataBase = this;
        stat!.BuildStatDictionary_Func();
        if (Debug_C.IsLogType_Func(PrintLogType.Common))
        {
            foreach (var template in new DataGroupTemplate?[] { define_C, ui_C, sound_C, log_C })
            {
                if (template is not null)
                {
                    Debug_C.Log_Func("DB template loaded: " + template.GetTypeNameStr);
                }
            }
        }
    }

    protected override DataGroupTemplate? LoadTemplate_Func(string _name) => DataAssets.ReadTemplate_Func(this, _name);

    private T Ready_Func<T>(T? _table, string _name)
        where T : class =>
        isInitStarted && _table is not null
            ? _table
            : throw new InvalidOperationException(_name + " was read before the design data was initialised (the game's start-up, or InitTables_Func, does that)");

    private DB_LocalizeDataGroup LoadLocalize_Func() => LoadLocalize_Func(assetsFolder, this);

    /// <summary>Reads the text sheet of an assets folder and indexes it for a manager (none yet while loading).</summary>
    internal static DB_LocalizeDataGroup LoadLocalize_Func(string _assetsFolder, DataBase_Manager? _manager)
    {
        var group = LocalizeCsv.Read_Func(_assetsFolder);
        DataAssets.Index_Func<DB_LocalizeDataGroup, LocalizeData>(group, LocalizeCsv.FileName, _manager);
        return group;
    }
}
