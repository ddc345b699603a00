using Platform.Scene;

/// <summary>
/// A popup shown and hidden as one group. An open popup is on the Esc list, so the desktop's back
/// key closes the newest one as its own close control would.
/// </summary>
public class UI_Popup_Script : Behaviour, IEscapable
{
    public Node? groupObj;

    public bool IsActivate => groupObj is { IsDestroyed: false, ActiveSelf: true };

    bool IEscapable.IsEscapeOpen => groupObj is { IsDestroyed: false, ActiveInHierarchy: true };

    public virtual void Init_Func() => groupObj?.SetActive(false);

    public virtual void Activate_Func()
    {
        groupObj?.SetActive(true);
        UI_Escape_Script.Instance.Push_Func(this);
    }

    public virtual void Deactivate_Func(bool _isInit)
    {
        groupObj?.SetActive(false);
        if (!_isInit)
        {
            UI_Escape_Script.Instance.Remove_Func(this);
        }
    }

    /// <summary>What Esc does: close, as the popup's own close control would.</summary>
    public virtual void OnEscape_Func() => Deactivate_Func(false);
}
