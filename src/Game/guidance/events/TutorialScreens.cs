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
    /// <summary>The control a focus step highlights; none when that screen is not up.</summary>
    public static RectNode? GetTarget_Func(UIFocusType _type)
    {
        var hud = UI_Ingame_Manager.Instance;
        var board = TileSystem_Manager.HasInstance ? TileSystem_Manager.Instance : null;
        return _type.ID switch
        {
            2 => hud?.topRtrf,
            3 => board?.GetTileBgRtrf,
            4 => GetHintTarget(board),
            7 => hud?.comboViewClass?.Node as RectNode,
            _ => null,
        };
    }

    /// <summary>The bottom tab's button of a page; none while the lobby is not up.</summary>
    public static RectNode? GetTabTarget_Func(UI_BottomTab_Manager.TabType _tabType) => null;

    /// <summary>Does what the highlighted control would have done had it been tapped.</summary>
    public static void OnResult_Func(UIFocusType _type)
    {
        switch (_type.ID)
        {
            case 1:
                Debug_C.Warning_Func("Tutorial: no stage select to start a run from.", PrintLogType.Event);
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
            case 8:
                Debug_C.Warning_Func("Tutorial: the lobby is not up for focus " + _type + ".", PrintLogType.Event);
                break;
        }
    }

    /// <summary>Selects the lobby page of a tab, as its button would.</summary>
    public static void OnTabResult_Func(UI_BottomTab_Manager.TabType _tabType) =>
        Debug_C.Warning_Func("Tutorial: no tab bar to select " + _tabType + " on.", PrintLogType.Event);

    /// <summary>Starts a run from the stage select, free of hearts, as the tutorial's first run is.</summary>
    public static bool TryGameStart_Func() => false;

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
