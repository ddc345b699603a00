using Pemblin.FrameWork;
using Pemblin.Observer;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The lobby between runs: top bar, the three pages with their tab bar, the world picture behind,
/// and the way into a run and back. Built once at boot, hidden until the title opens it.
/// </summary>
public class UI_LobbySystem_Manager : Behaviour
{
    public Node? groupObj;
    public UI_Top_Manager? uI_Top_Manager;
    public UI_BottomTab_Manager? uI_BottomMenu_Manager;
    public UI_Upgrade_Manager? uI_Upgrade_Manager;
    public UI_Shop_Manager? uI_Shop_Manager;
    public UI_StageSelect_Manager? stageSelectClass;
    public UI_Review_Script? ui_Review;
    public UI_LobbyOption_Script? ui_Option;
    public UI_RewardPopup_Manager? rewardPopupClass;
    public Dictionary<WorldType, Node> bgDic = [];

    /// <summary>The area between the bars where the pages lay themselves out.</summary>
    public RectNode? pageAreaRtrf;

    /// <summary>Where the popups the lobby makes are put.</summary>
    public RectNode? popupLayerRtrf;

    /// <summary>Set from a start until the lobby shows again: a second press, or one under the cover, starts nothing.</summary>
    public bool isGameStarting;

    /// <summary>Told when the player is in the lobby after a run and no review prompt came up.</summary>
    public Observer_Action lobbyEnterDoneObs = new();

    private readonly Action escapeDel;

    public UI_LobbySystem_Manager() => escapeDel = ShowLobbyOptionPopup_Func;

    public static UI_LobbySystem_Manager? Instance { get; private set; }

    public bool IsActivate => groupObj is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>The pages and popups are made through their own builders, then everything starts hidden.</summary>
    public void Init_Func()
    {
        Instance = this;
        if (pageAreaRtrf is not null)
        {
            uI_Upgrade_Manager ??= UI_Upgrade_Manager.Create_Func(pageAreaRtrf);
            uI_Shop_Manager ??= UI_Shop_Manager.Create_Func(pageAreaRtrf);
        }

        if (popupLayerRtrf is not null)
        {
            rewardPopupClass ??= UI_RewardPopup_Manager.Create_Func(popupLayerRtrf);
            ui_Review ??= UI_Review_Script.Create_Func(popupLayerRtrf);
            ui_Option ??= UI_LobbyOption_Script.Create_Func(popupLayerRtrf);
            if (stageSelectClass is not null)
            {
                stageSelectClass.offlineRewardClass ??= UI_OfflineReward_Script.Create_Func(popupLayerRtrf);
                stageSelectClass.heartLackClass ??= UI_HeartLack_Script.Create_Func(popupLayerRtrf);
            }
        }

        uI_Top_Manager?.Init_Func();
        uI_Upgrade_Manager?.Init_Func();
        uI_Shop_Manager?.Init_Func();
        stageSelectClass?.Init_Func();
        if (uI_BottomMenu_Manager is { } tabs)
        {
            AddPage_Func(tabs, uI_Upgrade_Manager);
            AddPage_Func(tabs, stageSelectClass);
            AddPage_Func(tabs, uI_Shop_Manager);
            tabs.Init_Func();
        }

        rewardPopupClass?.Init_Func();
        ui_Review?.Init_Func();
        ui_Option?.Init_Func();
        Deactivate_Func(true);
    }

    /// <summary>
    /// Shows the lobby on stage select. After a run (<paramref name="_isInit"/> false) the cover
    /// goes first; then a victory may bring the review prompt instead of the lobby's welcome.
    /// </summary>
    public void Activate_Func(UI_StageResult_Script.IngameResult _ingameResult, bool _isInit)
    {
        isGameStarting = false;
        groupObj?.SetActive(true);
        uI_Top_Manager?.Activate_Func();
        uI_BottomMenu_Manager?.Activate_Func();
        UI_Escape_Script.Instance.fallbackDel = escapeDel;
        if (!_isInit)
        {
            var result = _ingameResult;
            if (GetCover_Func() is { } cover)
            {
                cover.Hide_Func(() => OnEntered_Func(result));
            }
            else
            {
                OnEntered_Func(result);
            }
        }

        var current = UI_StageSelect_Manager.ClampStageID_Func(UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
        if (DataBase_Manager.Instance.GetStage.GetData_Func(current).worldData is { } world)
        {
            SetBackground_Func(world.worldType);
        }

        SoundSystem_Manager.Instance?.PlayBgm_Func(BgmType.Lobby, true);
    }

    /// <summary>The title opened the lobby: the lobby's welcome, as after a run.</summary>
    public void Activate_TitleCall_Func() => OnLobbyEnterDone_Func();

    public void Deactivate_Func(bool _isInit)
    {
        // Rewards still flying would leave the top bar low once it is gone; they land now.
        UI_Curve_Manager.Instance?.LandAll_Func();
        uI_Top_Manager?.Deactivate_Func(_isInit);
        uI_BottomMenu_Manager?.Deactivate_Func();
        stageSelectClass?.Deactivate_Func(_isInit);
        uI_Upgrade_Manager?.Deactivate_Func(_isInit);
        uI_Shop_Manager?.groupObj?.SetActive(false);
        foreach (var bg in bgDic.Values)
        {
            bg.SetActive(false);
        }

        if (UI_Escape_Script.Instance.fallbackDel == escapeDel)
        {
            UI_Escape_Script.Instance.fallbackDel = null;
        }

        groupObj?.SetActive(false);
    }

    /// <summary>Only the world of <paramref name="_worldType"/> is shown behind the lobby.</summary>
    public void SetBackground_Func(WorldType _worldType)
    {
        foreach (var (type, bg) in bgDic)
        {
            bg.SetActive(type == _worldType);
        }
    }

    /// <summary>Whether a press on Start may start anything now: the lobby is up, no start is under way and no cover is in front.</summary>
    public bool IsStartAccepted_Func() =>
        IsActivate && !isGameStarting && GetCoverState_Func() is null or LoadingState.Hidden;

    /// <summary>
    /// Starts stage <paramref name="_selectStageID"/> (−1: the current stage) behind the main cover.
    /// The hearts are taken once the cover is in place, so a start that never happens costs nothing.
    /// </summary>
    public bool OnGameStart_Func(int _selectStageID, bool _isSpendHeart = false)
    {
        if (isGameStarting)
        {
            return false;
        }

        var stageID = UI_StageSelect_Manager.ClampStageID_Func(_selectStageID < 0 ? UserSystem_Manager.Instance.stage.GetCurrentStageID_Func() : _selectStageID);
        isGameStarting = true;
        var ingame = GetIngame_Func();
        void Covered()
        {
            if (_isSpendHeart && !UserSystem_Manager.Instance.common.TrySpendHeartsForStage_Func())
            {
                // Hearts went somewhere between the press and the cover: back to the lobby, with the offer to refill.
                isGameStarting = false;
                ingame.coverClass?.Hide_Func(null);
                stageSelectClass?.heartLackClass?.Activate_Func();
                return;
            }

            ingame.Activate_Func(stageID);
            Deactivate_Func(false);
        }

        if (ingame.coverClass is { } cover)
        {
            cover.Show_Func(Covered);
        }
        else
        {
            Covered();
        }

        return true;
    }

    public void ShowLobbyOptionPopup_Func()
    {
        if (IsActivate)
        {
            ui_Option?.Activate_Func();
        }
    }

    /// <summary>The moment the player is in the lobby, after the title or after a run: the tutorial may begin.</summary>
    public virtual void OnLobbyEnterDone_Func()
    {
        lobbyEnterDoneObs.Notify_Func();
        EventSystem_Manager.Instance?.OnBegin_Func(Pemblin.EventSystem.BeginType.로비_입장_완료);
    }

    private static void AddPage_Func(UI_BottomTab_Manager _tabs, UI_BottomTab_Manager.IBottomTabManager? _page)
    {
        if (_page is not null)
        {
            _tabs.pageDic[_page.GetTabType()] = _page;
        }
    }

    private void OnEntered_Func(UI_StageResult_Script.IngameResult _ingameResult)
    {
        if (_ingameResult == UI_StageResult_Script.IngameResult.Victory && UserSystem_Manager.Instance.common.OnVictoryForReview_Func())
        {
            ReviewSystem_C.OnReview_Func();
            return;
        }

        OnLobbyEnterDone_Func();
    }

    /// <summary>The run, made the first time it is needed and kept; its exit comes back here.</summary>
    private IngameSystem_Manager GetIngame_Func()
    {
        var ingame = IngameSystem_Manager.Instance ?? StageRun.Build_Func(Runtime.Host);
        ingame.exitDel = result => Activate_Func(result, false);
        return ingame;
    }

    private static IStageCover? GetCover_Func() => IngameSystem_Manager.Instance?.coverClass;

    private static LoadingState? GetCoverState_Func() =>
        (GetCover_Func() as LoadingStageCover)?.Cover.State;
}
