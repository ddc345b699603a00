/*
 * Reuses the plain focus step's flow of highlight, tap and result, but takes the target, the
 * warning's text and the tap's effect from tabType.
 */
using Pemblin.EventSystem;
using Platform.Ui;

/// <summary>Highlights one button of the lobby's tab bar; tapping it opens that page.</summary>
public sealed class EventStep_Action_Focus_LobbyBottomMenuTab : EventStep_Action_Focus
{
    public UI_BottomTab_Manager.TabType tabType;

    /// <summary>
    /// Must not stay None: the base run would take that as a request to hide the highlight and move
    /// on.
    /// </summary>
    public EventStep_Action_Focus_LobbyBottomMenuTab() => uIFocusType = UIFocusType.로비_하단메뉴탭;

    public override ActionType GetActionType => ActionType.포커싱_로비하단탭;

    public override bool IsAdvancing => true;

    protected override RectNode? GetTarget_Func() => TutorialScreens.GetTabTarget_Func(tabType);

    protected override string Describe_Func() => "tab " + tabType;

    protected override void OnResult_Func() => TutorialScreens.OnTabResult_Func(tabType);
}
