/*
 * Switches the lobby between its pages and keeps the tab buttons' pressed look in step with the
 * selection. Buttons and pages sit in two dictionaries keyed by tab type, and a selector holds the
 * current page. Init fills the button dictionary and passes this manager to each tab, whose click
 * handler calls back into the select method. Activation subscribes to language changes, which
 * redraw the captions, and deactivation unsubscribes and clears the selection.
 */
using Pemblin;
using Pemblin.UI;
using Platform.Scene;

/// <summary>The lobby's bottom tab bar: one button per page, exactly one page shown.</summary>
public partial class UI_BottomTab_Manager : Behaviour
{
    public Node? groupObj;
    public UI_BottomTab_Script[] tabClassArr = [];
    public Dictionary<TabType, UI_BottomTab_Script> bottomMenuClassDic = [];
    public WhichOne<IBottomTabManager> whichOneClass = new();

    /// <summary>The pages by tab; the lobby hands them over before <see cref="Init_Func"/>.</summary>
    public Dictionary<TabType, IBottomTabManager> pageDic = [];

    /// <summary>
    /// Held in a field so that subscribing and unsubscribing pass the same delegate; a separate
    /// lambda at the unsubscribe call would not equal the subscribed one.
    /// </summary>
    private readonly Action<int> languageChangedDel;

    public UI_BottomTab_Manager() => languageChangedDel = _ => RefreshTexts_Func();

    public static UI_BottomTab_Manager? Instance { get; private set; }

    public void RefreshTexts_Func()
    {
        foreach (var tab in tabClassArr)
        {
            tab.RefreshText_Func();
        }
    }

    public void Init_Func()
    {
        Instance = this;
        whichOneClass = new WhichOne<IBottomTabManager>();
        bottomMenuClassDic.Clear();
        foreach (var tab in tabClassArr)
        {
            // If two tabs share a type, the later one replaces the earlier here, though both still
            // get their click handler.
            bottomMenuClassDic[tab.tabType] = tab;
            tab.Init_Func(this);
        }

        Deactivate_Func();
    }

    /// <summary>Shows the bar with stage select open, whatever page was open last time.</summary>
    public void Activate_Func()
    {
        groupObj?.SetActive(true);
        UserSystem_Manager.Instance.common.Subscribe_LangTypeChanged_Func(languageChangedDel, true);
        foreach (var tab in tabClassArr)
        {
            // Every button is set, not just the stage select one, because the last visit may have
            // ended with another tab pressed.
            tab.btnClass?.SetBtnAnimatorState_Func(tab.tabType == TabType.StageSelect ? BtnAnimatorState.Press : BtnAnimatorState.Normal);
        }

        if (pageDic.TryGetValue(TabType.StageSelect, out var page))
        {
            whichOneClass.Selected_Func(page, true);
        }
    }

    public void Deactivate_Func()
    {
        if (UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.common.Unsubscribe_LangTypeChanged_Func(languageChangedDel);
        }

        whichOneClass.ClearWhichOne_Func();
        groupObj?.SetActive(false);
    }

    /// <summary>Opens the page of <paramref name="_type"/>; the open page again is shown afresh.</summary>
    public void OnSelect_Func(TabType _type)
    {
        // The old page is read before the selection below replaces it. Pressing the tab that is
        // already open skips this step, so its button is not released.
        if (whichOneClass.GetWhichOne_Func() is { } current && current.GetTabType() != _type
            && bottomMenuClassDic.TryGetValue(current.GetTabType(), out var oldTab))
        {
            oldTab.btnClass?.SetBtnAnimatorState_Func(BtnAnimatorState.Normal);
        }

        if (!pageDic.TryGetValue(_type, out var page))
        {
            return;
        }

        whichOneClass.Selected_Func(page, false);
        if (bottomMenuClassDic.TryGetValue(_type, out var tab))
        {
            tab.btnClass?.SetBtnAnimatorState_Func(BtnAnimatorState.Press);
        }
    }

    /// <summary>
    /// Gives None while no page is selected, so callers need no null check.
    /// </summary>
    public TabType GetSelectedTab_Func() => whichOneClass.GetWhichOne_Func()?.GetTabType() ?? TabType.None;

    /// <summary>The tab's rectangle, for the tutorial's focus.</summary>
    public Platform.Ui.RectNode? GetTabRtrf_Func(TabType _type) =>
        bottomMenuClassDic.TryGetValue(_type, out var tab) ? tab.thisRtrf : null;
}
