using System.Text.Json.Serialization;
using Pemblin.Dialogue;
using Pemblin.SDK.InApp;

namespace Pemblin.FrameWork;

/// <summary>
/// The framework's access point to the design data: the four templates and what the framework
/// services need of the game's tables. The game's manager derives from it and is the same asset.
/// </summary>
public abstract class DataBase_Manager : GameSystem_Manager.IInitializer, ILogTypeFilter
{
    [ThreadStatic]
    private static DataBase_Manager? instance;

    [JsonIgnore]
    public Define_C? define_C;

    [JsonIgnore]
    public UI_C? ui_C;

    [JsonIgnore]
    public Sound_C? sound_C;

    [JsonIgnore]
    public Log_C? log_C;

    /// <summary>The folder, inside the data assets, that holds the tables.</summary>
    public string dataGroupSobjPath = string.Empty;

    /// <summary>
    /// The single instance, which the game's manager also reads; before start-up there is none,
    /// and asking then fails loudly rather than quietly loading some data of its own.
    /// </summary>
    public static DataBase_Manager Instance
    {
        get => instance ?? throw new InvalidOperationException("DataBase_Manager was read before start-up initialised it (boot the game, or load a data folder with DataAssets)");
        protected set => instance = value;
    }

    public static bool HasInstance => instance is not null;

    public abstract IDB_Localize GetLocalize_C { get; }

    public abstract IDB_Dialogue GetDialogue_C { get; }

    public abstract IDB_Inapp GetInapp_C { get; }

    public abstract PrintLogType GetPrintLogType { get; }

    public Define_C GetDefine_C => GetTemplate_Func<Define_C>(TemplateType.Define)!;

    public UI_C GetUi_C => GetTemplate_Func<UI_C>(TemplateType.UI)!;

    public Sound_C GetSound_C => GetTemplate_Func<Sound_C>(TemplateType.Sound)!;

    public Log_C GetLog_C => GetTemplate_Func<Log_C>(TemplateType.Log)!;

    public virtual void Init_Func(int _layer)
    {
        if (_layer != 0)
        {
            return;
        }

        Instance = this;
        Init_Templates_Func();
    }

    /// <summary>Obtains and initialises the four templates, then the project's own part.</summary>
    protected void Init_Templates_Func()
    {
        GetTemplate_Func<Define_C>(TemplateType.Define)?.Init_Func();
        GetTemplate_Func<UI_C>(TemplateType.UI)?.Init_Func();
        GetTemplate_Func<Sound_C>(TemplateType.Sound)?.Init_Func();
        GetTemplate_Func<Log_C>(TemplateType.Log)?.Init_Func();
        Init_Project_Func();
    }

    public virtual void Init_Project_Func()
    {
    }

    /// <summary>
    /// The template of a type: the field when it is set, otherwise the resource of that name,
    /// kept in the field (or cleared when there is none).
    /// </summary>
    public T? GetTemplate_Func<T>(TemplateType _type)
        where T : DataGroupTemplate
    {
        var current = _type switch
        {
            TemplateType.Define => define_C as DataGroupTemplate,
            TemplateType.UI => ui_C,
            TemplateType.Sound => sound_C,
            TemplateType.Log => log_C,
            _ => null,
        };
        if (current is T ready)
        {
            return ready;
        }

        var name = _type switch
        {
            TemplateType.Define => "Define",
            TemplateType.UI => "UI",
            TemplateType.Sound => "Sound",
            TemplateType.Log => "Log",
            _ => null,
        };
        if (name is null)
        {
            return null;
        }

        var loaded = LoadTemplate_Func(name) as T;
        if (loaded is not null && Debug_C.IsLogType_Func(PrintLogType.Common))
        {
            Debug_C.Log_Func("DB template loaded: " + name);
        }

        switch (_type)
        {
            case TemplateType.Define:
                define_C = loaded as Define_C;
                break;
            case TemplateType.UI:
                ui_C = loaded as UI_C;
                break;
            case TemplateType.Sound:
                sound_C = loaded as Sound_C;
                break;
            default:
                log_C = loaded as Log_C;
                break;
        }

        return loaded;
    }

    /// <summary>Loads a template resource by name; none when it does not exist.</summary>
    protected abstract DataGroupTemplate? LoadTemplate_Func(string _name);
}
