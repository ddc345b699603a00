namespace Game.Testing.Playthrough;

/// <summary>
/// Plays one run to its result at the profile's pace: a matchable cell whenever the board takes a
/// tap and the next tap is due, until the combo goal; then the window runs out and the hero fights.
/// Measures every Battle phase, answers the revival popup, and gives a frozen fight up.
/// </summary>
internal sealed class RunDriver(TestGame _game, IngameSystem_Manager _ingame, PlayerProfile _profile, Random _pace, PlaythroughOptions _options, StageLog _log, Action<string> _fail)
{
    private readonly StageBot bot = new(_game, _ingame) { ComboGoal = _profile.ComboGoal };
    private float time;
    private float nextTap;
    private float battleBegan = -1f;
    private int battleStack;
    private Progress lastProgress;
    private float lastProgressTime;

    /// <summary>
    /// Plays to the result. The fight's watchdog runs in the options' mode: failing, or putting a
    /// stalled fight back to the board (counted); a fight that still stops moving is given up.
    /// </summary>
    public RunOutcome PlayToResult()
    {
        var maxFrames = (int)(_options.MaxRunSeconds * 60f);
        nextTap = NextGap();
        var watchdog = _ingame.characterSystem_Manager!.watchdog;
        watchdog.IsFailMode = _options.FailOnStall;
        var watchdogStalls = watchdog.StallCount;
        try
        {
            return Play(maxFrames);
        }
        finally
        {
            _log.WatchdogStalls += watchdog.StallCount - watchdogStalls;
        }
    }

    private RunOutcome Play(int maxFrames)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (_ingame.GetIngameState == IngameSystem_Manager.IngameState.Result)
            {
                EndBattlePhase();
                return _ingame.runResult == UI_StageResult_Script.IngameResult.Victory ? RunOutcome.Victory : RunOutcome.Defeat;
            }

            if (_ingame.revivalClass is { IsActivate: true } revival)
            {
                AnswerRevival(revival);
                continue;
            }

            FollowBattlePhase();
            if (IsStalled())
            {
                if (_options.FailOnStall)
                {
                    _fail($"the fight froze: {StallNote()}");
                }

                GiveUp();
                return RunOutcome.Stalled;
            }

            if (time >= nextTap && bot.TryChooseTap(true, out var cell))
            {
                _game.Host.PressPointer(StageBot.CellPoint(bot.Board, cell));
                Step();
                _game.Host.ReleasePointer();
                nextTap = time + NextGap();
            }

            Step();
        }

        _fail($"the run did not end within {_options.MaxRunSeconds} game seconds ({StallNote()})");
        return RunOutcome.Defeat;
    }

    private float NextGap() => _profile.TapMinSeconds + ((float)_pace.NextDouble() * (_profile.TapMaxSeconds - _profile.TapMinSeconds));

    private void Step()
    {
        _game.Step();
        time += _game.Host.FrameSeconds;
    }

    private void FollowBattlePhase()
    {
        var inBattle = _ingame.IsBattlePhase && _ingame.IsPlay;
        if (inBattle && battleBegan < 0f)
        {
            battleBegan = time;
            battleStack = _ingame.characterSystem_Manager?.heroClass?.atkDataList.Count ?? 0;
            lastProgress = Progress.Take(_ingame);
            lastProgressTime = time;
        }
        else if (!inBattle)
        {
            EndBattlePhase();
        }
    }

    private void EndBattlePhase()
    {
        if (battleBegan >= 0f)
        {
            _log.BattlePhases.Add((time - battleBegan, battleStack));
            battleBegan = -1f;
        }
    }

    /// <summary>In the Battle phase with nothing moving — no damage, no walk, no attack spent, no kill — for the stall time.</summary>
    private bool IsStalled()
    {
        if (battleBegan < 0f)
        {
            return false;
        }

        var now = Progress.Take(_ingame);
        if (now != lastProgress)
        {
            lastProgress = now;
            lastProgressTime = time;
            return false;
        }

        return time - lastProgressTime >= _options.StallSeconds;
    }

    private string StallNote() =>
        $"phase {_ingame.GetPhaseType}, state {_ingame.GetIngameState}, combo {_ingame.GetCombo}, wave {StageSystem_Manager.Instance?.GetCurrentWaveID}, boss wave {_ingame.IsBossWave}, {lastProgress}";

    /// <summary>
    /// Gems buy the revival on a stage that has already beaten the player once, when the wallet
    /// holds the price; otherwise the player waits out the countdown and declines.
    /// </summary>
    private void AnswerRevival(UI_Revival_Manager _revival)
    {
        _game.Advance(0.5f);
        var gems = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gem);
        var isWall = _log.Losses + _log.Stalls > 0;
        if (isWall && gems >= DataBase_Manager.Instance.GetStage.revivalNeedCost && _revival.gemBtnObj is { } gem && _game.TryTap(gem))
        {
            _log.Revivals++;
            _game.RunUntil(() => !_revival.IsActivate, 60, "the revival popup closes after the gems");
            return;
        }

        // The dim behind the panel: each tap shortens the countdown, the tap after it closes the popup.
        for (var i = 0; i < 200 && _revival.IsActivate; i++)
        {
            _game.TapAt(new System.Numerics.Vector2(60f, 60f));
        }

        if (_revival.IsActivate)
        {
            _fail("the revival popup would not close from its background");
        }
    }

    private void GiveUp()
    {
        EndBattlePhase();
        _game.Tap("OptionBtn");
        var options = _game.Find("UI_IngameOption").GetComponent<UI_IngameOption_Manager>() ?? throw new InvalidOperationException("the run has no options popup");
        _game.Tap(options.yesBtn!);
        _game.RunUntil(() => _ingame.GetIngameState == IngameSystem_Manager.IngameState.Result, 60 * 10, "giving up ends the run");
    }

    /// <summary>What moves when a fight is alive.</summary>
    private readonly record struct Progress(float HeroHp, float HeroPos, int Stack, float MonsterHp, int Monsters, int Kills, int Wave)
    {
        public static Progress Take(IngameSystem_Manager _ingame)
        {
            var characters = _ingame.characterSystem_Manager;
            var hero = characters?.heroClass;
            var monsters = characters?.GetMonsterList_Func() ?? [];
            var stage = StageSystem_Manager.Instance;
            return new Progress(hero?.hp ?? 0f, hero?.currentMovePos ?? 0f, hero?.atkDataList.Count ?? 0, monsters.Sum(m => m.hp), monsters.Count, stage?.GetResultData.killMonsterNum ?? 0, stage?.GetCurrentWaveID ?? 0);
        }
    }
}
