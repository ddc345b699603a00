using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>One toast on screen: a panel with a line of text whose clip ends by closing it.</summary>
public sealed class UI_BaseToast_Script : Behaviour
{
    public const string CloseEventName = nameof(CallAni_Close_Func);

    public Node? groupObj;
    public ClipPlayer? anim;
    public Label? contentLabel;
    public Action? endCallbackDel;
    public UI_Toast_Manager? managerClass;

    public string ContentStr => contentLabel?.Text ?? string.Empty;

    /// <summary>The text this toast says or will say when its turn comes.</summary>
    public string PendingContent { get; private set; } = string.Empty;

    /// <summary>Up on screen with its clip running, not waiting its turn.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Fills the toast in; it goes up now, or hidden until <see cref="Show_Func"/> when another is up.</summary>
    public void Activate_Func(string? _contentStr, Action? _endDel, bool _isShownNow = true)
    {
        endCallbackDel = _endDel;
        PendingContent = _contentStr ?? string.Empty;
        if (contentLabel is not null)
        {
            contentLabel.Text = PendingContent;
        }

        IsShown = false;
        Owner.SetActive(false);
        if (_isShownNow)
        {
            Show_Func();
        }
    }

    public void Show_Func()
    {
        IsShown = true;
        Owner.SetActive(true);
        groupObj?.SetActive(true);

        // A toast draws over whatever else sits in its layer.
        Owner.SetAsLastSibling();
        if (anim is not null && anim.DefaultClip is { } clip)
        {
            anim.Play(clip);
        }
    }

    /// <summary>The clip's end event: calls back, then gives the toast back to its pool.</summary>
    public void CallAni_Close_Func()
    {
        var endDel = endCallbackDel;
        endCallbackDel = null;
        endDel?.Invoke();
        managerClass?.OnElemClosed_Func(this);
    }

    /// <summary>Hides the toast and forgets its callback without running it.</summary>
    public void Deactivate_Func()
    {
        endCallbackDel = null;
        IsShown = false;
        anim?.Stop();
        Owner.SetActive(false);
    }
}
