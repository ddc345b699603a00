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
public sealed partial class DataBase_Manager : Pemblin.FrameWork.DataBase_Manager
{
    [ThreadStatic]
    private static DataBase_Manager? instance;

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

    /// <summary>The assets folder the manager was read from; lazy loads read from it too.</summary>
    [JsonIgnore]
    internal string assetsFolder = DataAssets.ShippedFolder;

    private bool isTablesReady;

    /// <summary>The single instance; the first access reads the shipped data beside the executable.</summary>
    public static new DataBase_Manager Instance
    {
        get => instance ??= DataAssets.Load_Func(DataAssets.ShippedFolder);
        private set => instance = value;
    }

    /// <summary>Milliseconds the last table initialisation and check took.</summary>
    [JsonIgnore]
    public double InitMilliseconds { get; private set; }

    public DB_DefineDataGroup GetDefine => define ??= DataAssets.ReadGroup_Func<DB_DefineDataGroup, DefineData>(this, nameof(DB_DefineDataGroup));
    public DB_LocalizeDataGroup GetLocalize => localize ??= LoadLocalize_Func();
    public DB_AtkRateDataGroup GetAtkRate => atkRate ??= DataAssets.ReadGroup_Func<DB_AtkRateDataGroup, AtkRateData>(this, nameof(DB_AtkRateDataGroup));
    public DB_StageDataGroup GetStage => stage ??= DataAssets.ReadGroup_Func<DB_StageDataGroup, StageData>(this, nameof(DB_StageDataGroup));
    public DB_WorldDataGroup GetWorld => world ??= DataAssets.ReadGroup_Func<DB_WorldDataGroup, WorldData>(this, nameof(DB_WorldDataGroup));
    public DB_MonsterDataGroup GetMonster => monster ??= DataAssets.ReadGroup_Func<DB_MonsterDataGroup, MonsterData>(this, nameof(DB_MonsterDataGroup));
    public DB_StageBoxDataGroup GetStageBox => stageBox ??= DataAssets.ReadGroup_Func<DB_StageBoxDataGroup, StageBoxData>(this, nameof(DB_StageBoxDataGroup));
    public DB_WealthDataGroup GetWealth => wealth ??= DataAssets.ReadGroup_Func<DB_WealthDataGroup, WealthData>(this, nameof(DB_WealthDataGroup));
    public DB_OnceDataGroup GetOnce => once ??= DataAssets.ReadGroup_Func<DB_OnceDataGroup, OnceData>(this, nameof(DB_OnceDataGroup));
    public DB_ShopDataGroup GetShop => shop ??= DataAssets.ReadGroup_Func<DB_ShopDataGroup, ShopData>(this, nameof(DB_ShopDataGroup));
    public DB_InappDataGroup GetInapp => inapp ??= DataAssets.ReadGroup_Func<DB_InappDataGroup, InappData>(this, nameof(DB_InappDataGroup));
    public DB_UpgradeDataGroup GetUpgrade => upgrade ??= DataAssets.ReadGroup_Func<DB_UpgradeDataGroup, UpgradeData>(this, nameof(DB_UpgradeDataGroup));
    public DB_UpgradeGroupDataGroup GetUpgradeGroup => upgradeGroup ??= DataAssets.ReadGroup_Func<DB_UpgradeGroupDataGroup, UpgradeGroupData>(this, nameof(DB_UpgradeGroupDataGroup));
    public DB_StatDataGroup GetStat => stat ??= DataAssets.ReadGroup_Func<DB_StatDataGroup, StatData>(this, nameof(DB_StatDataGroup));
    public DB_LogEventDataGroup GetLogEvent => logEvent ??= DataAssets.ReadGroup_Func<DB_LogEventDataGroup, LogEventData>(this, nameof(DB_LogEventDataGroup));
    public DB_DialogueDataGroup GetDialogue => dialogue ??= DataAssets.ReadGroup_Func<DB_DialogueDataGroup, DialogueData>(this, nameof(DB_DialogueDataGroup));

    public override IDB_Localize GetLocalize_C => localize!;

    public override IDB_Dialogue GetDialogue_C => dialogue!;

    public override IDB_Inapp GetInapp_C => inapp!;

    public override PrintLogType GetPrintLogType => printLogType;

    /// <summary>Every table with its row count, in initialisation order.</summary>
    public IReadOnlyList<(string name, int rows)> GetTableRowCounts_Func() =>
        [
            ("DB_DefineDataGroup", GetDefine.GetDataNum),
            ("DB_LocalizeDataGroup", GetLocalize.GetDataNum),
            ("DB_AtkRateDataGroup", GetAtkRate.GetDataNum),
            ("DB_StageDataGroup", GetStage.GetDataNum),
            ("DB_WorldDataGroup", GetWorld.GetDataNum),
            ("DB_MonsterDataGroup", GetMonster.GetDataNum),
            ("DB_StageBoxDataGroup", GetStageBox.GetDataNum),
            ("DB_WealthDataGroup", GetWealth.GetDataNum),
            ("DB_OnceDataGroup", GetOnce.GetDataNum),
            ("DB_ShopDataGroup", GetShop.GetDataNum),
            ("DB_InappDataGroup", GetInapp.GetDataNum),
            ("DB_UpgradeDataGroup", GetUpgrade.GetDataNum),
            ("DB_UpgradeGroupDataGroup", GetUpgradeGroup.GetDataNum),
            ("DB_StatDataGroup", GetStat.GetDataNum),
            ("DB_LogEventDataGroup", GetLogEvent.GetDataNum),
            ("DB_DialogueDataGroup", GetDialogue.GetDataNum),
        ];

    public override void Init_Func(int _layer)
    {
        if (_layer != 0)
        {
            return;
        }

        Instance = this;
        Pemblin.FrameWork.DataBase_Manager.Instance = this;
        if (isTablesReady)
        {
            // A later boot on the same thread: the tables are immutable and already checked.
            Debug_C.SetFilter_Func(this);
            return;
        }

        var watch = Stopwatch.StartNew();
        InitTables_Func(true);
        DataValidator.ThrowIfInvalid_Func(this);
        isTablesReady = true;
        InitMilliseconds = watch.Elapsed.TotalMilliseconds;
        if (Debug_C.IsLogType_Func(PrintLogType.Common))
        {
            Debug_C.Log_Func("DataBase_Manager) tables ready in " + InitMilliseconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " ms");
        }
    }

    /// <summary>
    /// The initialisation sequence: templates, parameter assets, the log filter (only for the
    /// manager the game runs on), then the tables in order.
    /// </summary>
    internal void InitTables_Func(bool _isRegisterFilter)
    {
        Init_Templates_Func();
        if (_isRegisterFilter)
        {
            Debug_C.SetFilter_Func(this);
        }

        GetDefine.Init_Func();
        GetLocalize.Init_Func();
        GetAtkRate.Init_Func();
        GetStage.Init_Func();
        GetWorld.Init_Func();
        GetMonster.Init_Func();
        GetStageBox.Init_Func();
        GetWealth.Init_Func();
        GetOnce.Init_Func();
        GetShop.Init_Func();
        GetInapp.Init_Func();
        GetUpgrade.Init_Func();
        GetUpgradeGroup.Init_Func();
        GetStat.Init_Func();
        GetLogEvent.Init_Func();
        GetDialogue.Init_Func();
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
            Task.Run(() => { define = DataAssets.ReadGroup_Func<DB_DefineDataGroup, DefineData>(this, nameof(DB_DefineDataGroup)); }),
            _localize is null ? Task.Run(() => { localize = LoadLocalize_Func(); }) : _localize.ContinueWith(t => { localize = t.GetAwaiter().GetResult(); }, TaskScheduler.Default),
            Task.Run(() => { atkRate = DataAssets.ReadGroup_Func<DB_AtkRateDataGroup, AtkRateData>(this, nameof(DB_AtkRateDataGroup)); }),
            Task.Run(() => { stage = DataAssets.ReadGroup_Func<DB_StageDataGroup, StageData>(this, nameof(DB_StageDataGroup)); }),
            Task.Run(() => { world = DataAssets.ReadGroup_Func<DB_WorldDataGroup, WorldData>(this, nameof(DB_WorldDataGroup)); }),
            Task.Run(() => { monster = DataAssets.ReadGroup_Func<DB_MonsterDataGroup, MonsterData>(this, nameof(DB_MonsterDataGroup)); }),
            Task.Run(() => { stageBox = DataAssets.ReadGroup_Func<DB_StageBoxDataGroup, StageBoxData>(this, nameof(DB_StageBoxDataGroup)); }),
            Task.Run(() => { wealth = DataAssets.ReadGroup_Func<DB_WealthDataGroup, WealthData>(this, nameof(DB_WealthDataGroup)); }),
            Task.Run(() => { once = DataAssets.ReadGroup_Func<DB_OnceDataGroup, OnceData>(this, nameof(DB_OnceDataGroup)); }),
            Task.Run(() => { shop = DataAssets.ReadGroup_Func<DB_ShopDataGroup, ShopData>(this, nameof(DB_ShopDataGroup)); }),
            Task.Run(() => { inapp = DataAssets.ReadGroup_Func<DB_InappDataGroup, InappData>(this, nameof(DB_InappDataGroup)); }),
            Task.Run(() => { upgrade = DataAssets.ReadGroup_Func<DB_UpgradeDataGroup, UpgradeData>(this, nameof(DB_UpgradeDataGroup)); }),
            Task.Run(() => { upgradeGroup = DataAssets.ReadGroup_Func<DB_UpgradeGroupDataGroup, UpgradeGroupData>(this, nameof(DB_UpgradeGroupDataGroup)); }),
            Task.Run(() => { stat = DataAssets.ReadGroup_Func<DB_StatDataGroup, StatData>(this, nameof(DB_StatDataGroup)); }),
            Task.Run(() => { logEvent = DataAssets.ReadGroup_Func<DB_LogEventDataGroup, LogEventData>(this, nameof(DB_LogEventDataGroup)); }),
            Task.Run(() => { dialogue = DataAssets.ReadGroup_Func<DB_DialogueDataGroup, DialogueData>(this, nameof(DB_DialogueDataGroup)); }),
        ];

        foreach (var job in jobs)
        {
            job.GetAwaiter().GetResult();
        }

        localize!.dataBase = this;
        GetStat.BuildStatDictionary_Func();
        if (Debug_C.IsLogType_Func(PrintLogType.Common))
        {
            foreach (var template in new DataGroupTemplate?[] { define_C, ui_C, sound_C, log_C })
            {
                if (template is not null)
                {
                    Debug_C.Log_Func("DB Template 로드 : " + template.GetTypeNameStr);
                }
            }
        }
    }

    protected override DataGroupTemplate? LoadTemplate_Func(string _name) => DataAssets.ReadTemplate_Func(this, _name);

    private DB_LocalizeDataGroup LoadLocalize_Func() => LoadLocalize_Func(assetsFolder, this);

    /// <summary>Reads the text sheet of an assets folder and indexes it for a manager (none yet while loading).</summary>
    internal static DB_LocalizeDataGroup LoadLocalize_Func(string _assetsFolder, DataBase_Manager? _manager)
    {
        var group = LocalizeCsv.Read_Func(_assetsFolder);
        DataAssets.Index_Func<DB_LocalizeDataGroup, LocalizeData>(group, LocalizeCsv.FileName, _manager);
        return group;
    }
}
