namespace Pemblin.FrameWork;

/// <summary>
/// Where the chosen language lives (the player record's common part) and who hears it change.
/// </summary>
public interface ILanguageSource
{
    int GetLanguageType_Func();

    /// <summary>Subscribes; with <paramref name="_isNotify"/> the listener is called at once with the current code.</summary>
    void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isNotify);

    void Unsubscribe_LangTypeChanged_Func(Action<int> _del);
}
