/// <summary>Something on screen that the Esc key (the desktop's back button) can close.</summary>
public interface IEscapable
{
    /// <summary>Whether it is still on screen; a hidden entry is skipped and forgotten.</summary>
    bool IsEscapeOpen { get; }

    /// <summary>Closes it as its own close control would (cancel, no, back).</summary>
    void OnEscape_Func();
}
