using System.Numerics;
using Pemblin;
using Pemblin.EventSystem;
using Platform.Ui;

/// <summary>
/// Where each highlight of the tutorial lies on the screens, and what tapping it does for the
/// control it covers. The one place that knows the screens' parts, so the events stay data.
/// </summary>
public static class TutorialScreens
{
    private const string BattleAreaName = "Focus_BattleArea";

    /// <summary>The control a focus step highlights; none when that screen is not up or the control is hidden.</summary>
    public static RectNode? GetTarget_Func(UIFocusType _type)
    {
        var hud = UI_Ingame_Manager.Instance;
        var board = TileSystem_Manager.HasInstance ? TileSystem_Manager.Instance : null;
        var stageSelect = UI_StageSelect_Manager.Instance;
        var target = _type.ID switch
        {
            1 => stageSelect?.ingameEnterBtnRtrf,
            2 => GetBattleArea(hud),
            3 => board?.GetTileBgRtrf,
            4 => GetHintTarget(board),
            6 => UI_Upgrade_Manager.Instance?.GetUnlockBtnRtrf,
            7 => hud?.comboViewClass?.Node as RectNode,
            8 => stageSelect?.GetOfflineRewardBtnTrf(),
            9 => GetLevelUpRow()?.levelUpBtn?.Owner as RectNode,
            _ => null,
        };
        return Shown(target, _type.ID == 4);
    }

    /// <summary>The bottom tab's button of a page; none while the lobby is not up.</summary>
    public static RectNode? GetTabTarget_Func(UI_BottomTab_Manager.TabType _tabType) =>
        Shown(UI_BottomTab_Manager.Instance?.GetTabRtrf_Func(_tabType), false);

    /// <summary>Does what the highlighted control would have done had it been tapped.</summary>
    public static void OnResult_Func(UIFocusType _type)
    {
        switch (_type.ID)
        {
            case 1:
                TryGameStart_Func();
                break;
            case 4:
                if (TileSystem_Manager.HasInstance && !TileSystem_Manager.Instance.GetMatchablePosData.IsEmpty)
                {
                    // The tap lands on the cell itself, in cells, as a player's tap would.
                    var pos = TileSystem_Manager.Instance.GetMatchablePosData;
                    TileSystem_Manager.Instance.OnTouch_Func(pos.x, pos.y, false);
                }

                break;
            case 6:
                UI_Upgrade_Manager.Instance?.OnUnlock_Func();
                break;
            case 8:
                UI_StageSelect_Manager.Instance?.CallBtn_OfflineReward_Func();
                break;
            case 9:
                if (GetLevelUpRow() is { } row)
                {
                    row.CallBtn_Pressed_Func();
                    row.CallBtn_LevelUp_Func();
                }

                break;
        }
    }

    /// <summary>Selects the lobby page of a tab, as its button would.</summary>
    public static void OnTabResult_Func(UI_BottomTab_Manager.TabType _tabType) => UI_BottomTab_Manager.Instance?.OnSelect_Func(_tabType);

    /// <summary>Starts a run from the stage select, free of hearts, as the tutorial's first run is.</summary>
    public static bool TryGameStart_Func()
    {
        if (UI_StageSelect_Manager.Instance?.GameStart_Func(true) == true)
        {
            return true;
        }

        Debug_C.Warning_Func("Tutorial: the stage select did not start a run.", PrintLogType.Event);
        return false;
    }

    // A hidden control cannot be pointed at: the player would be asked to tap nothing. The hint
    // marker is the exception, as it is put in place below before it first shows.
    private static RectNode? Shown(RectNode? _target, bool _isHiddenAllowed) =>
        _target is { IsDestroyed: false } && (_target.ActiveInHierarchy || (_isHiddenAllowed && _target.Parent is { ActiveInHierarchy: true })) ? _target : null;

    // The first stat of the shown page: on a new record the only one, the level every player can buy first.
    private static UI_UpgradeElem_Script? GetLevelUpRow() =>
        UI_Upgrade_Manager.Instance?.whichOneClass.GetWhichOne_Func() is { IsActivate: true } page && page.elemClassList.Count > 0 ? page.elemClassList[0] : null;

    // The upper battle area is the strip where the hero fights with the HUD's band above it: the
    // band alone would point at the stage's progress, not at the fight the lines talk about.
    private static RectNode? GetBattleArea(UI_Ingame_Manager? hud)
    {
        if (hud?.topRtrf?.Parent is not RectNode root)
        {
            return null;
        }

        foreach (var child in root.Children)
        {
            if (child is RectNode { Name: BattleAreaName } found)
            {
                return found;
            }
        }

        var area = new RectNode(BattleAreaName);
        area.SetParent(root);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = new Vector2(1f, 1f);
        area.Pivot = Vector2.Zero;
        area.SizeDelta = new Vector2(-20f, -HudTemplates.StripBottom - 10f);
        area.AnchoredPosition = new Vector2(10f, HudTemplates.StripBottom);
        return area;
    }

    // The marker stands on the matchable cell while the hint shows; before it first shows it is
    // put there, so the highlight and the tap it stands for agree on the cell.
    private static RectNode? GetHintTarget(TileSystem_Manager? board)
    {
        if (board?.GetHintRtrf is not { } hint || board.GetMatchablePosData.IsEmpty)
        {
            return null;
        }

        if (!hint.ActiveSelf)
        {
            var pos = board.GetMatchablePosData;
            hint.LocalPosition = new Vector2(pos.x * 100f, pos.y * 100f);
        }

        return hint;
    }
}
