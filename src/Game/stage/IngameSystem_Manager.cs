/*
 * Drives a stage run as a state machine: Start behind the cover, Play, BossWarning and back, then
 * Result. Activate_Func brings the pieces up in one coroutine, the cover's callback starts a
 * second that waits for the entrances and opens play, OnResult_Func fixes the outcome, and
 * OnIngameExit_Func pays and takes the pieces down. The board, fight, waves and combo reach each
 * other through the interfaces implemented here, sharing the run state and the battle phase.
 * Init_Func must come first, as it links the pieces. Most pieces are optional and skipped when
 * absent; the waves are required.
 */
using System.Collections;
using Pemblin;
using Pemblin.FrameWork;
using Pemblin.Observer;
using Platform.Scene;

/// <summary>
/// One stage run, from the stage number the lobby hands over to the exit from the result screen:
/// the run state and the battle phase everything reads, the order in which the pieces come up
/// behind the cover, the entrance wait, the boss warning, the one outcome and the one payment.
/// </summary>
public sealed class IngameSystem_Manager : Behaviour, IBoardFlow, IBattleFlow, IStageFlow, IComboBattle
{
    /// <summary>
    /// Each thread sees its own run, so Instance is null on a thread that has not called Init_Func.
    /// </summary>
    [ThreadStatic]
    private static IngameSystem_Manager? instance;

    public TileSystem_Manager? tileSystem_Manager;
    public CameraSystem_Manager? cameraSystem_Manager;
    public CharacterSystem_Manager? characterSystem_Manager;
    public StageSystem_Manager stageSystem_Manager = new();
    public ComboSystem_Manager? comboSystem_Manager;
    public IIngameHud? uI_Ingame_Manager;
    public Dictionary<WorldType, BattleBG_Script> bgClassDic = [];

    /// <summary>Builds a world's background the first time a run of that world starts.</summary>
    public Func<WorldData, BattleBG_Script>? bgFactoryDel;
    /// <summary>
    /// Entrances to wait for besides those the HUD reports.
    /// </summary>
    public List<IActivateDone> iActivateDoneArr = [];
    public UI_StageResult_Script? resultClass;
    public UI_Revival_Manager? revivalClass;
    public IStageCover? coverClass;
    public int currentStageID;
    public IngameState ingameState;
    /// <summary>
    /// Null between runs, and during a run whose world has no background.
    /// </summary>
    public BattleBG_Script? currentBgClass;
    /// <summary>
    /// Changes during play go through OnPhase_Func, which tells the board and the subscribers. The
    /// start and the end of a run set the field directly, so nobody is notified of those.
    /// </summary>
    public PhaseType phaseType;
    public Observer_Action<PhaseType> onPhaseObs = new();
    /// <summary>
    /// Shared by both start-up coroutines, so restarting a run also stops an entrance wait still in
    /// progress.
    /// </summary>
    public CoroutineData activateCorData;
    /// <summary>
    /// The outcome given at exit and handed to exitDel, whereas runResult is the one that decided
    /// the fight.
    /// </summary>
    public UI_StageResult_Script.IngameResult ingameResult;

    /// <summary>The outcome of this run once decided; a second one (a defeat after the victory) is ignored.</summary>
    public UI_StageResult_Script.IngameResult runResult;
    public bool isExit;

    /// <summary>Where the run goes after its exit, with its outcome: the lobby once it exists.</summary>
    public Action<UI_StageResult_Script.IngameResult>? exitDel;

    /// <summary>
    /// Maps each fight-side subscriber to the relay that was really subscribed, since removing it
    /// later needs that same delegate.
    /// </summary>
    private readonly Dictionary<Action<BattlePhase>, Action<PhaseType>> battlePhaseDelDic = [];

    /// <summary>
    /// Cast by number to BattleState for the fight, so the two enums must keep matching values.
    /// </summary>
    public enum IngameState
    {
        None = 0,
        Start = 1,
        Play = 2,
        BossWarning = 3,
        Result = 4,
    }

    /// <summary>
    /// Cast by number to and from BattlePhase, so a value added or moved here must be matched
    /// there.
    /// </summary>
    public enum PhaseType
    {
        None = 0,
        Battle = 1,
        Match = 2,
        MatchPrepare = 3,
    }

    /// <summary>A piece of the run whose entrance animation must finish before play opens.</summary>
    public interface IActivateDone
    {
        bool IsActivateDone_Func();
    }

    public static IngameSystem_Manager? Instance
    {
        // A destroyed run reads as null, so callers can rely on a null check alone.
        get => instance is { IsDestroyed: false } ? instance : null;
        private set => instance = value;
    }

    public int GetCurrentStageID => currentStageID;

    public IngameState GetIngameState => ingameState;

    public PhaseType GetPhaseType => phaseType;

    /// <summary>
    /// Skill intervals count while fighting and while matching, but not in MatchPrepare or before
    /// the first phase.
    /// </summary>
    public bool IsSkillIntervalOnPhase => phaseType is PhaseType.Battle or PhaseType.Match;

    public bool IsPlay => ingameState == IngameState.Play;

    public bool IsBattlePhase => phaseType == PhaseType.Battle;

    public bool IsTouchBlocked => revivalClass is { IsActivate: true } || characterSystem_Manager?.heroClass is { IsDie: true };

    public bool IsBossWave => stageSystem_Manager.IsBossWave;

    public int GetCombo => comboSystem_Manager?.GetCombo ?? 0;

    BattleState IBattleFlow.GetIngameState => (BattleState)(int)ingameState;

    BattlePhase IBattleFlow.GetPhaseType => (BattlePhase)(int)phaseType;

    public static void ResetInstance_Func() => instance = null;

    public void Init_Func()
    {
        Instance = this;
        ingameState = IngameState.None;
        tileSystem_Manager?.Init_Func();
        cameraSystem_Manager?.Init_Func();
        foreach (var bg in bgClassDic.Values)
        {
            bg.Deactivate_Func();
        }

        // The link is set before the waves initialise, so they can already reach the run from
        // their own Init_Func.
        stageSystem_Manager.flowLink = this;
        stageSystem_Manager.Init_Func();
        comboSystem_Manager?.Init_Func();
        if (comboSystem_Manager is not null)
        {
            comboSystem_Manager.battleLink = this;
        }

        // A new observer, which Deactivate_Func then empties too: phase subscriptions made inside
        // the pieces' Init_Func do not survive. As each run's end also clears them, subscribers
        // must subscribe again for every run.
        onPhaseObs = new Observer_Action<PhaseType>();
        Deactivate_Func(true);
    }

    public void Activate_Func(int _currentStageID)
    {
        ingameResult = UI_StageResult_Script.IngameResult.None;
        activateCorData.StartCoroutine_Func(Activate_Cor(_currentStageID), CoroutineStartType.StopAndStart);
    }

    /// <summary>
    /// Called by the cover once it has gone, or directly by Activate_Cor when there is no cover.
    /// </summary>
    public void ActivateDone_Func()
    {
        activateCorData.StopCorountine_Func();
        activateCorData.StartCoroutine_Func(ActivateDone_Cor(), CoroutineStartType.StopAndStart);
    }

    public void OnPhase_Func(PhaseType _phaseType)
    {
        // Repeating the current phase does nothing, so the board and the subscribers hear only
        // real changes.
        if (_phaseType == phaseType)
        {
            return;
        }

        phaseType = _phaseType;
        // Match is not passed to the board; Battle reaches it as true and MatchPrepare as false.
        // The field is already set by then, so a listener that reads the phase back gets the new
        // one.
        if (_phaseType != PhaseType.Match)
        {
            tileSystem_Manager?.OnBattlePhase_Func(_phaseType == PhaseType.Battle);
        }

        onPhaseObs.Notify_Func(_phaseType);
    }

    public void Subscribe_PhaseChanged_Func(Action<PhaseType> _del) => onPhaseObs.Subscribe_Func(_del);

    public void Unsubscribe_PhaseChanged_Func(Action<PhaseType> _del, bool _isLog) => onPhaseObs.Unsubscribe_Func(_del, _isLog);

    public void OnMove_Func(float _heroPos)
    {
        currentBgClass?.OnMove_Func(_heroPos);
        if (characterSystem_Manager?.monsterGroupTrf is { } group)
        {
            // The hero's travel is shown by sliding the monsters the other way: at a hero position
            // of 12 the group stands at X -12.
            group.LocalPosition = group.LocalPosition with { X = -_heroPos };
        }
    }

    public void OnBossWave_Func() => tileSystem_Manager?.OnTileReset_Func(false);

    public void OnBossWarning_Func()
    {
        // Only open play can turn into a warning; during the entrance, a running warning or the
        // result the call is dropped.
        if (ingameState != IngameState.Play)
        {
            return;
        }

        // Set before the HUD is called, because OnBossWarningDone_Func acts only in this state.
        ingameState = IngameState.BossWarning;
        // A stage without a world or a boss still gets its warning, with an empty name.
        var boss = stageSystem_Manager.GetCurrentStageData.worldData?.bossMonsterData;
        var name = boss is null ? string.Empty : StageUiKit.Lcz(boss.GetNameLczStr_Func());
        currentBgClass?.PlayAni_Func(BattleBG_Script.BgAniType.BossSpawn);
        SoundSystem_Manager.Instance?.PlayBgm_Func(BgmType.Ingame_Boss, true);
        SoundSystem_Manager.Instance?.PlaySfx_Func(SfxType.BossWarning);
        if (uI_Ingame_Manager is { } hud)
        {
            hud.OnBossWarning_Func(name);
        }
        else
        {
            // With no HUD there is no animation to report the two moments, so both are reported at
            // once; otherwise the boss would not spawn and the run would stay in the warning.
            stageSystem_Manager.OnBossSpawn_Func();
            OnBossWarningDone_Func();
        }
    }

    public void OnBossWarningDone_Func()
    {
        // If the run was decided during the warning, the late end of the animation must not turn
        // Result back into Play.
        if (ingameState == IngameState.BossWarning)
        {
            ingameState = IngameState.Play;
        }
    }

    /// <summary>
    /// Returns true when a shield is there to take the hit, and false without a hero or with none
    /// left. With _isJustCheck nothing is spent.
    /// </summary>
    public bool TryUseShield_Func(bool _isJustCheck)
    {
        var hero = characterSystem_Manager?.heroClass;
        if (hero is null || hero.shieldCurrentCount <= 0)
        {
            return false;
        }

        // A check only asks: it spends nothing and shows nothing.
        if (_isJustCheck)
        {
            return true;
        }

        var max = hero.shieldMaxCount;
        hero.TryUseShield_Func();
        var s = hero.shieldCurrentCount;
        // The slot above the spent one may have been refilling. With a maximum of 3, going from 2
        // to 1 updates slot 2 without animation and animates slot 1; going from 3 to 2 gives 2 + 1
        // = 3, no such slot, so only slot 2 is animated.
        if (s + 1 < max)
        {
            uI_Ingame_Manager?.OnShieldUse_Func(s + 1, false);
        }

        uI_Ingame_Manager?.OnShieldUse_Func(s, true);
        return true;
    }

    public void OnMatchPhase_Func() => OnPhase_Func(PhaseType.Match);

    /// <summary>The run's one outcome: the first report wins and every later one (a death after the victory) is ignored.</summary>
    public void OnResult_Func(UI_StageResult_Script.IngameResult _ingameResult)
    {
        // An outcome counts only in Play or BossWarning, so one reported during the entrance is
        // dropped as well.
        if (runResult != UI_StageResult_Script.IngameResult.None || ingameState is not (IngameState.Play or IngameState.BossWarning))
        {
            return;
        }

        // Both fields are set before any piece is told, so an outcome reported from inside the
        // calls below stops at the check above.
        runResult = _ingameResult;
        ingameState = IngameState.Result;
        revivalClass?.Deactivate_Func(false);

        // Nobody fights under the result, and attacks stacked for a boss already dead are not left on show.
        characterSystem_Manager?.OnRunOver_Func();
        if (comboSystem_Manager is { } combo)
        {
            // A chain still running has not come through ComboDone_Func, so it is compared here: a
            // best of 7 with 9 running records 9.
            stageSystem_Manager.OnBestCombo_Func(Math.Max(combo.bestCombo, combo.GetCombo));
            combo.OnPause_Func(true);
        }

        if (_ingameResult == UI_StageResult_Script.IngameResult.Victory)
        {
            currentBgClass?.PlayAni_Func(BattleBG_Script.BgAniType.BossClear);
        }

        uI_Ingame_Manager?.OnResult_Func();
        resultClass?.Activate_Func(_ingameResult);
    }

    /// <summary>Leaves the run: pays its real gold once, then takes everything down behind the cover.</summary>
    public void OnIngameExit_Func(UI_StageResult_Script.IngameResult _ingameResult)
    {
        // Leaving is possible only from Result and only once per run, which is what keeps a second
        // press from paying the gold again.
        if (isExit || ingameState != IngameState.Result)
        {
            return;
        }

        isExit = true;
        ingameResult = _ingameResult;
        Deactivate_Func(false);
    }

    /// <summary>The revival popup brought the hero back.</summary>
    public void OnRevival_Func(float _hpPer)
    {
        // A revival that arrives after the outcome is ignored, so the hero does not stand up under
        // the result screen.
        if (ingameState is not (IngameState.Play or IngameState.BossWarning) || characterSystem_Manager is null)
        {
            return;
        }

        // The fight's turn opens the board again, and ends a battle phase the knock-out left behind.
        characterSystem_Manager.OnHeroActivate_Func(true, _hpPer);
    }

    /// <summary>
    /// Does two jobs. With false it leaves a run: pay, save, stop the waves, then take down behind
    /// the cover. With true it only clears the run's own fields and subscribers, which Init_Func
    /// and the last part of the take-down use.
    /// </summary>
    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            EventSystem_Manager.Instance?.Deactivate_Func(false);
            // Read before the waves are deactivated below, while the run's total is still theirs
            // to give.
            var gold = stageSystem_Manager.GetResultData.totalGold;
            if (gold > 0)
            {
                // The run's pay is on the disk before the lobby shows it: a kill now must not take it back.
                UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, WealthType.Gold, gold, _isSave: false);
                Pemblin.SaveSystem.SaveSystem_Manager.Instance?.SaveNow_Func();
            }

            revivalClass?.Deactivate_Func(false);
            characterSystem_Manager?.Finish.StopAll_Func();
            stageSystem_Manager.Deactivate_Func(true);
            // Copied for the callback, which may run later: a new Activate_Func resets the field
            // to None.
            var result = ingameResult;
            if (coverClass is { } cover)
            {
                cover.Show_Func(() => TakeDown_Func(result));
            }
            else
            {
                TakeDown_Func(result);
            }

            return;
        }

        currentBgClass = null;
        phaseType = PhaseType.None;
        onPhaseObs.UnsubscribeAll_Func();
        // Must be emptied together with the observer. A relay left here would make the next run's
        // subscription look already made, and that subscriber would hear no phases.
        battlePhaseDelDic.Clear();
    }

    void IBattleFlow.OnPhase_Func(BattlePhase _phaseType) => OnPhase_Func((PhaseType)(int)_phaseType);

    void IBattleFlow.Subscribe_PhaseChanged_Func(Action<BattlePhase> _del)
    {
        // Subscribing the same delegate twice keeps one relay, so each change reaches it once.
        if (battlePhaseDelDic.ContainsKey(_del))
        {
            return;
        }

        Action<PhaseType> relay = p => _del((BattlePhase)(int)p);
        battlePhaseDelDic[_del] = relay;
        onPhaseObs.Subscribe_Func(relay);
    }

    void IBattleFlow.Unsubscribe_PhaseChanged_Func(Action<BattlePhase> _del)
    {
        // An unknown delegate, or one already cleared at a run's end, is ignored.
        if (battlePhaseDelDic.Remove(_del, out var relay))
        {
            onPhaseObs.Unsubscribe_Func(relay, false);
        }
    }

    void IBattleFlow.OnHeroMove_Func(float _posX) => OnMove_Func(_posX);

    int IBattleFlow.GetDropGold_Func(int _gradeGold) => stageSystem_Manager.GetDropGold_Func(_gradeGold);

    void IBattleFlow.AddRealGold_Func(int _quantity) => stageSystem_Manager.AddRewardGold_Func(_quantity, true);

    void IBattleFlow.AddRewardGold_Func(int _quantity) => stageSystem_Manager.AddRewardGold_Func(_quantity, false);

    void IBattleFlow.OnMonsterKilled_Func(Monster_Script _monsterClass) => stageSystem_Manager.OnMonsterKilled_Func(_monsterClass);

    void IBattleFlow.OnComboCleared_Func() => tileSystem_Manager?.OnComboClear_Func();

    /// <summary>
    /// False once the outcome is known or when no revival popup exists; otherwise the popup itself
    /// decides.
    /// </summary>
    bool IBattleFlow.TryActivateRevival_Func() =>
        runResult == UI_StageResult_Script.IngameResult.None && revivalClass is not null && revivalClass.TryActivate_Func();

    void IBattleFlow.OnFailResult_Func()
    {
        // A defeat is passed to the waves only while the run is undecided, so a death after the
        // victory goes no further.
        if (runResult == UI_StageResult_Script.IngameResult.None)
        {
            stageSystem_Manager.OnFailResult_Func();
        }
    }

    void IComboBattle.ComboDone_Func(int _combo)
    {
        // The combo is recorded before the fight acts on it, so it counts even if that action ends
        // the run.
        stageSystem_Manager.OnBestCombo_Func(_combo);
        characterSystem_Manager?.ComboDone_Func(_combo);
    }

    /// <summary>
    /// Runs once the screen is covered, or at once without a cover. The background goes down before
    /// Deactivate_Func(true) drops the reference to it. exitDel is called after every piece is down
    /// and before the cover lifts, so what follows the run can be set up unseen.
    /// </summary>
    private void TakeDown_Func(UI_StageResult_Script.IngameResult _result)
    {
        tileSystem_Manager?.Deactivate_Func(false);
        cameraSystem_Manager?.Deactivate_Func();
        currentBgClass?.Deactivate_Func();
        characterSystem_Manager?.Deactivate_Func(false);
        stageSystem_Manager.Deactivate_Func(false);
        uI_Ingame_Manager?.Deactivate_Func(false);
        comboSystem_Manager?.Deactivate_Func(false);
        resultClass?.Deactivate_Func(false);
        Deactivate_Func(true);
        exitDel?.Invoke(_result);
        coverClass?.Hide_Func(null);
    }

    /// <summary>
    /// Brings the run up behind the cover. The waves come before the HUD and the background because
    /// both need the stage data they load: the HUD its wave count, the background its world.
    /// </summary>
    private IEnumerator Activate_Cor(int _stageID)
    {
        ingameState = IngameState.Start;
        runResult = UI_StageResult_Script.IngameResult.None;
        isExit = false;
        phaseType = PhaseType.None;
        SoundSystem_Manager.Instance?.PlayBgm_Func(BgmType.Ingame_Normal, true);
        tileSystem_Manager?.Activate_Func(_stageID);
        currentStageID = _stageID;
        stageSystem_Manager.Activate_Func(_stageID);
        var stage = stageSystem_Manager.GetCurrentStageData;
        uI_Ingame_Manager?.Activate_Func(_stageID, stage.mGroupCnt);
        // The previous run may have used another world type, so every kept background is switched
        // off before this one is chosen.
        foreach (var bg in bgClassDic.Values)
        {
            bg.Deactivate_Func();
        }

        currentBgClass = stage.worldData is { } world ? GetBgClass_Func(world) : null;
        currentBgClass?.Activate_Func(0);
        comboSystem_Manager?.Activate_Func();
        characterSystem_Manager?.Activate_Func();
        // Half a second under the cover separates the background's two steps; the second one
        // places it at the hero's position.
        yield return Coroutine_C.GetWaitForSeconds_Cor(0.5f);
        currentBgClass?.Activate_Func(1, characterSystem_Manager?.GetHeroPosX ?? 0f);
        // The handle is released first because ActivateDone_Func stops whatever it holds, and
        // without a cover that call comes from inside this very coroutine.
        activateCorData.catchedCor = null;
        if (coverClass is { } cover)
        {
            cover.Hide_Func(ActivateDone_Func);
        }
        else
        {
            ActivateDone_Func();
        }
    }

    /// <summary>
    /// A kept background is recognised by its owner's name, "BattleBG_" plus the world's key, so
    /// the factory has to name it that way or it is rebuilt on every run.
    /// </summary>
    private BattleBG_Script? GetBgClass_Func(WorldData _world)
    {
        // Worlds of one type may still differ in scenery: a background is kept per type and rebuilt for another world of it.
        if (bgClassDic.TryGetValue(_world.worldType, out var bgClass) && bgClass.Owner.Name == "BattleBG_" + _world.Key)
        {
            return bgClass;
        }

        // Without a factory the background kept for this type is used even if it belongs to
        // another world, and the result is null if there is none.
        if (bgFactoryDel is null)
        {
            return bgClass;
        }

        // The old scenery is destroyed before its replacement takes the same dictionary slot;
        // after that nothing here would still refer to it.
        bgClass?.Owner.Destroy();
        bgClass = bgFactoryDel(_world);
        bgClassDic[_world.worldType] = bgClass;
        return bgClass;
    }

    /// <summary>
    /// Starts every entrance, waits until all have finished, then opens play. The characters are
    /// finished before the HUD's step 0, which looks up the hero.
    /// </summary>
    private IEnumerator ActivateDone_Cor()
    {
        cameraSystem_Manager?.Activate_Func();
        characterSystem_Manager?.ActivateDone_Func();
        uI_Ingame_Manager?.ActivateDone_Func(0);
        revivalClass?.SetEnable_Func();
        comboSystem_Manager?.ActivateDone_Func();
        tileSystem_Manager?.ActivateDone_Func();
        // The checks are first asked a frame after the entrances were started.
        yield return null;
        // A copy, so the HUD's checks do not pile up in iActivateDoneArr from run to run.
        var checks = new List<IActivateDone>(iActivateDoneArr);
        if (uI_Ingame_Manager is not null)
        {
            checks.AddRange(uI_Ingame_Manager.GetActivateDoneArr);
        }

        // With no checks this passes at once. One check that stays false holds the run in Start,
        // so a piece without an entrance must answer true.
        while (!checks.TrueForAll(c => c.IsActivateDone_Func()))
        {
            yield return null;
        }

        uI_Ingame_Manager?.ActivateDone_Func(1);
        stageSystem_Manager.ActivateDone_Func();

        // The first phase of a run is set quietly: the board's battle clip is not rewound and nobody hears it.
        phaseType = PhaseType.MatchPrepare;
        // Set after the waves have started; from here on boss warnings, outcomes and give-up are
        // accepted.
        ingameState = IngameState.Play;
        activateCorData.catchedCor = null;
        // Announced last, so whatever listens finds the run already in Play with its phase set.
        EventSystem_Manager.Instance?.OnBegin_Func(Pemblin.EventSystem.BeginType.인게임_입장_완료);
    }
}
