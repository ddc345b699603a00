using Pemblin;
using Pemblin.EventSystem;
using Platform.Loop;

/// <summary>
/// The game's tutorial events: read from the tutorial data at start-up, finished keys kept in the
/// player record, the game's begins with their own tests, and the highlight overlay.
/// </summary>
public sealed class EventSystem_Manager : Pemblin.EventSystem.EventSystem_Manager
{
    [ThreadStatic]
    private static EventSystem_Manager? instance;

    private static bool isUpgradeHooked;

    public UI_Focus_Manager? uiFocusClass;
    public Event_Script[] evtClassArr = [];
    public Event_Script? ingameTileHintEvt;

    /// <summary>Whether the events come from the tutorial data at start-up; false keeps the ones set beforehand.</summary>
    public bool isLoadData = true;

    public static new EventSystem_Manager? Instance
    {
        get => instance;
        private set => instance = value;
    }

    public override Event_Group[] GetGroupClassArr => evtClassArr;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            if (isLoadData)
            {
                LoadData_Func();
            }

            if (uiFocusClass is null && Runtime.HasHost)
            {
                uiFocusClass = FocusTemplates.Build_Func(ScreenLayers.Get_Func(ScreenLayer.Focus));
            }

            uiFocusClass?.Init_Func();
            HookUpgrade_Func();
        }

        base.Init_Func(_layer);
    }

    /// <summary>
    /// The screen the running event plays on is going away (a run ends under it): the event stops
    /// unfinished, with its highlight, its line and its hold on the combo, and comes back at its
    /// next moment instead of pointing at a screen that is gone.
    /// </summary>
    public override void Deactivate_Func(bool _isInit)
    {
        if (_isInit || Abort_Func() is not { } key)
        {
            return;
        }

        Debug_C.Warning_Func("Event " + key + " stopped unfinished: its screen closed.", PrintLogType.Event);
        ComboSystem_Manager.Instance?.OnTutorialPause_Func(false);
        UI_Focus_Manager.Instance?.Deactivate_Func(false);
        if (DialogueSystem_Manager.Instance is { IsActivate: true } dialogue)
        {
            dialogue.Deactivate_Func(false);
        }
    }

    /// <summary>Replaces the events (tests, or a designer's own set); the hint event is the one marked so.</summary>
    public void SetEvt_Func(Event_Script[] _evtClassArr)
    {
        evtClassArr = _evtClassArr;
        ingameTileHintEvt = Array.Find(_evtClassArr, e => e.isHintEvent);
    }

    public override bool IsExpireEvent_Func(string _key) =>
        UserSystem_Manager.HasInstance && UserSystem_Manager.Instance.eventSystem.IsClearTutorial_Func(_key);

    public override void OnEventDone_Func(string _key)
    {
        ComboSystem_Manager.Instance?.OnTutorialPause_Func(false);
        UI_Focus_Manager.Instance?.Deactivate_Func(false);
        if (UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.eventSystem.SetClearTutorial_Func(_key);
        }
    }

    /// <summary>The board shows its hint only while the event that teaches it is unfinished; with no such event, never.</summary>
    public bool IsHintActivate_Func() => ingameTileHintEvt is { } hint && !IsExpireEvent_Func(hint.GetEventKey);

    public void OnBegin_OnUpgradeDone_Func(StatType _statType, int _lv, bool _isMaxLv) =>
        OnBegin_Func<E_B_UpgradeDone>(BeginType.스텟업그레이드, b => b.IsMatch_Func(_statType, _lv));

    public void OnBegin_OpUpgradeUnlock_Func(UpgradeCategory _upgradeCategory, int _unlockLv) =>
        OnBegin_Func<E_B_UpgradeUnlock>(BeginType.스텟해금, b => b.IsMatch_Func(_upgradeCategory, _unlockLv));

    // The upgrade page reports its purchases to whoever listens; the single instance of the
    // moment hears them, so a game booted again never hears them twice.
    private static void HookUpgrade_Func()
    {
        if (isUpgradeHooked)
        {
            return;
        }

        isUpgradeHooked = true;
        UpgradeTutorialBegins.StatUpgraded += static (stat, lv, isMax) => Instance?.OnBegin_OnUpgradeDone_Func(stat, lv, isMax);
        UpgradeTutorialBegins.StatUnlocked += static (category, lv) => Instance?.OnBegin_OpUpgradeUnlock_Func(category, lv);
    }

    // The start-up check has already refused broken shipped files; what still fails here (a data
    // folder of a test, a file changed since) is left out with one line each, and the game goes on.
    private void LoadData_Func()
    {
        var data = DataBase_Manager.Instance;
        var problems = new List<DataProblem>();
        SetEvt_Func(TutorialData.Load_Func(data.assetsFolder, data.GetDialogue_C, problems));
        foreach (var problem in problems)
        {
            Debug_C.Warning_Func("Tutorial left out: " + problem, PrintLogType.Event);
        }
    }
}
