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

    public void Activate_Func(string? _contentStr, Action? _endDel)
    {
        Owner.SetActive(true);
        groupObj?.SetActive(true);

        // Newer toasts draw over the older ones still on screen.
        Owner.SetAsLastSibling();
        endCallbackDel = _endDel;
        if (contentLabel is not null)
        {
            contentLabel.Text = _contentStr ?? string.Empty;
        }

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
        anim?.Stop();
        Owner.SetActive(false);
    }
}
