using Platform.Scene;

/// <summary>
/// Rewrites a part's texts when the language changes while the part is shown, and when it is
/// shown again after a change it missed, so a text set once at build or open time never stays in
/// the language before.
/// </summary>
public sealed class LanguageRefresh : Behaviour
{
    private readonly Action<int> langChangedDel;
    private Action? refreshDel;
    private bool isSubscribed;
    private int shownLanguage = -1;

    public LanguageRefresh() => langChangedDel = CallDel_LangChanged_Func;

    /// <summary>Puts a refresh on the node: <paramref name="_refresh"/> runs after each language change the node is shown for.</summary>
    public static LanguageRefresh Attach_Func(Node _node, Action _refresh)
    {
        var follower = _node.GetComponent<LanguageRefresh>() ?? _node.AddComponent<LanguageRefresh>();
        follower.refreshDel += _refresh;
        follower.shownLanguage = CurrentLanguage;
        return follower;
    }

    private static int CurrentLanguage => UserSystem_Manager.HasInstance ? UserSystem_Manager.Instance.common.GetLanguageType_Func() : -1;

    protected override void OnEnable()
    {
        if (!UserSystem_Manager.HasInstance || isSubscribed)
        {
            return;
        }

        isSubscribed = true;
        UserSystem_Manager.Instance.common.Subscribe_LangTypeChanged_Func(langChangedDel, false);
        if (shownLanguage != CurrentLanguage)
        {
            CallDel_LangChanged_Func(CurrentLanguage);
        }
    }

    protected override void OnDisable()
    {
        if (isSubscribed && UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.common.Unsubscribe_LangTypeChanged_Func(langChangedDel);
        }

        isSubscribed = false;
    }

    private void CallDel_LangChanged_Func(int _language)
    {
        shownLanguage = _language;
        refreshDel?.Invoke();
    }
}
