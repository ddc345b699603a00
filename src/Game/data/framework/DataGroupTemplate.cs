namespace Pemblin.FrameWork;

/// <summary>A framework template: a small authored asset of constants, loaded by its type name.</summary>
public abstract class DataGroupTemplate
{
    /// <summary>"Define", "UI", "Sound" or "Log": the resource the template is loaded from.</summary>
    public abstract string GetTypeNameStr { get; }

    /// <summary>The names of the framework's design assets, in the order the editor lists them.</summary>
    public static string[] GetDataGroupTypeStrArr => ["Define", "Localize", "UI", "Sound", "Log"];

    public virtual void Init_Func()
    {
    }
}
