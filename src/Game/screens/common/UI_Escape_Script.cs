using Platform.Input;
using Platform.Loop;
using Platform.Scene;

/// <summary>
/// The desktop's back button: Esc closes whatever opened last and is still open (a popup, the
/// store sheet, the sponsor card); with nothing open it runs the current screen's own Esc action
/// (the lobby opens its options). Lives on the top layer, one per canvas.
/// </summary>
public sealed class UI_Escape_Script : Behaviour
{
    private readonly List<IEscapable> openList = [];

    /// <summary>What Esc does when nothing is open; the screen in front sets it, null does nothing.</summary>
    public Action? fallbackDel;

    /// <summary>The canvas's escape handler, made with the layers.</summary>
    public static UI_Escape_Script Instance
    {
        get
        {
            var layer = ScreenLayers.Get_Func(ScreenLayer.Notice);
            return layer.GetComponent<UI_Escape_Script>() ?? layer.AddComponent<UI_Escape_Script>();
        }
    }

    /// <summary>An entry opened: it is now the first that Esc closes.</summary>
    public void Push_Func(IEscapable _entry)
    {
        openList.Remove(_entry);
        openList.Add(_entry);
    }

    /// <summary>An entry closed by its own controls.</summary>
    public void Remove_Func(IEscapable _entry) => openList.Remove(_entry);

    /// <summary>Runs Esc once: the newest open entry closes, or the fallback runs.</summary>
    public void OnEscape_Func()
    {
        for (var i = openList.Count - 1; i >= 0; i--)
        {
            var entry = openList[i];
            openList.RemoveAt(i);
            if (entry.IsEscapeOpen)
            {
                entry.OnEscape_Func();
                return;
            }
        }

        fallbackDel?.Invoke();
    }

    public override void Update()
    {
        if (Runtime.Host.Keyboard.IsPressed(Key.Escape))
        {
            OnEscape_Func();
        }
    }

    protected override void OnEnable() => WantsUpdate = true;
}
