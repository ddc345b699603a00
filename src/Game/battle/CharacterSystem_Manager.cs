using Pemblin;
using Platform.Scene;

/// <summary>
/// The go-between of the fight: the hero, the living monsters in spawn order (the first is the
/// front one), where new monsters stand, which hit goes where, and whose turn it is. The turn is
/// one <see cref="TurnState"/> moved only through <see cref="BattleTurn"/>'s table, and a watchdog
/// puts a fight that stopped moving back to the board.
/// The run reaches it through the board's battle link; it reaches the run through its own links.
/// </summary>
public sealed class CharacterSystem_Manager : Behaviour, IBoardBattle
{
    [ThreadStatic]
    private static CharacterSystem_Manager? instance;

    public Hero_Script? heroClass;
    public List<Monster_Script> monsterClassList = new(16);
    public Node? monsterGroupTrf;
    public float spawnPosX;

    /// <summary>Watches the battle phase for progress; set its fail mode in tests and the playthrough.</summary>
    public BattleWatchdog watchdog = new();

    private TurnState turn;

    // The monster that was asked to strike in this turn; empty while the turn still waits for contact.
    private Monster_Script? turnMonster;

    // Registered for updates for as long as it is active: toggling the registration per event
    // would grow the host's update list at the first busy frame of a run.
    public CharacterSystem_Manager()
    {
        WantsUpdate = true;
    }

    public static CharacterSystem_Manager? Instance
    {
        get => instance is { IsDestroyed: false } ? instance : null;
        private set => instance = value;
    }

    public IBattleFlow Flow { get; private set; } = null!;

    public IBattleHud Hud { get; private set; } = null!;

    public IBattleCamera Camera { get; private set; } = null!;

    public IHeroStats Stats { get; private set; } = null!;

    public IFinishLauncher Finish { get; private set; } = null!;

    public BattlePools Pools { get; private set; } = null!;

    public bool IsHeroAtkDataHave => heroClass is { IsAtkDataHave: true };

    /// <summary>Who acts in the fight now.</summary>
    public TurnState GetTurn => turn;

    /// <summary>The monsters' turn is asked for and still waits for the hero to reach the front monster.</summary>
    public bool heroAttackPhaseDoneCor => turn is TurnState.Monster or TurnState.Answer && turnMonster is null;

    public float GetHeroPosX => heroClass?.currentMovePos ?? 0f;

    public List<Monster_Script> GetMonsterList_Func() => monsterClassList;

    /// <summary>Wires the links the fight reports to; the run gives its own, the gallery and tests the free play.</summary>
    public void SetLinks_Func(IBattleFlow _flow, IBattleHud _hud, IBattleCamera _camera, IHeroStats _stats, IFinishLauncher _finish)
    {
        Flow = _flow;
        Hud = _hud;
        Camera = _camera;
        Stats = _stats;
        Finish = _finish;
    }

    public void Init_Func(BattlePools _pools)
    {
        Instance = this;
        Pools = _pools;
        heroClass!.Init_Func();
    }

    /// <summary>
    /// Takes one monster of each row through spawning and returning before play, so every view
    /// exists and every list it passes through has grown: the first wave makes no garbage.
    /// </summary>
    public void Prewarm_Func(IEnumerable<MonsterData> _rows)
    {
        foreach (var row in _rows)
        {
            Monster_Script.Activate_Func(0, -1, row, 0f, monsterGroupTrf!, 1f).Deactivate_Func(false);
        }
    }

    public void Activate_Func() => heroClass!.Activate_Func(DataBase_Manager.Instance.hero.scale);

    public void ActivateDone_Func()
    {
        turn = TurnState.None;
        heroClass!.ActivateDone_Func(false, 1f);
        spawnPosX = DataBase_Manager.Instance.GetMonster.monsterSpawnPos_Init;
        OnTurn_Func(TurnEvent.Begin);
    }

    /// <summary>A revival: the hero back on its feet, and the board open again (a battle phase left with nothing to spend ends).</summary>
    public void OnHeroActivate_Func(bool _isRevive, float _hpPer)
    {
        heroClass!.ActivateDone_Func(false, _hpPer);
        OnTurn_Func(TurnEvent.Begin);
    }

    public Monster_Script OnMonsterSpawn_Func(int _monsterGroupID, bool _isNewGroup, MonsterData _monsterData, int _monsterLv, float _addPos)
    {
        var table = DataBase_Manager.Instance.GetMonster;
        float x;
        if (Flow.IsBossWave)
        {
            x = GetHeroPosX + table.bossMonsterSpawn_Pos;
        }
        else if (monsterClassList.Count == 0)
        {
            x = spawnPosX;
        }
        else
        {
            x = monsterClassList[^1].GetPosX + table.GetMonsterSpawnPosInterval_Func();
            if (_isNewGroup)
            {
                x += table.GetMonsterGroupSpawnPosInterval_Func();
            }
        }

        x += _addPos;
        spawnPosX = x;
        var monster = Monster_Script.Activate_Func(_monsterLv, _monsterGroupID, _monsterData, x, monsterGroupTrf!, 1f);
        monsterClassList.Add(monster);
        return monster;
    }

    /// <summary>A match: one damage roll, scaled by the match's rate and stacked on the hero.</summary>
    public void OnAttackBeginByHero_Func(float _atkRate)
    {
        if (heroClass is null || heroClass.IsDie)
        {
            return;
        }

        var roll = heroClass.GetDmgData_Func();
        heroClass.OnStackAttack_Func(new AtkData(Pemblin_Library.ToInt(roll.dmg * _atkRate), roll.atkType));
    }

    public void OnAttackByHero_Func(AtkData _atkData)
    {
        if (!TryGetMonsterClass_Func(out var monster))
        {
            return;
        }

        monster.OnDamaged_Func(_atkData, out var isDie);
        if (isDie)
        {
            heroClass!.OnRush_Func();
        }
    }

    public void OnDeath_Func(Monster_Script _monsterClass)
    {
        if (monsterClassList.Remove(_monsterClass))
        {
            Flow.OnMonsterKilled_Func(_monsterClass);
        }
    }

    /// <summary>A failed tap with no shield: the monster answers only when no combo runs.</summary>
    public void OnMatchFail_Func()
    {
        if (Flow.GetCombo <= 0)
        {
            OnTurn_Func(TurnEvent.MatchFailed);
        }
    }

    /// <summary>The monsters' turn, asked by whatever ended the hero's part (the stack spent, the finish attack).</summary>
    public void OnMonsterAttack_Func()
    {
        if (turn == TurnState.Hero)
        {
            OnTurn_Func(TurnEvent.HeroDone);
        }
    }

    /// <summary>The hero has nothing more to do in this battle phase.</summary>
    public void OnHeroTurnDone_Func() => OnMonsterAttack_Func();

    /// <summary>A monster's strike is over; it ends the turn when it was the turn's strike.</summary>
    public void OnMonsterAtkDone_Func(Monster_Script _monsterClass)
    {
        if (turnMonster == _monsterClass)
        {
            EndMonsterTurn_Func();
        }
    }

    /// <summary>The fight moved: damage, a swing, a step, a turn. The watchdog starts counting again.</summary>
    public void NoteProgress_Func() => watchdog.NoteProgress_Func();

    public void OnContact_Func()
    {
        if (TryGetMonsterClass_Func(out var monster))
        {
            monster.OnContact_Func();
        }
    }

    public void ComboDone_Func(int _combo)
    {
        if (_combo <= 0)
        {
            return;
        }

        Flow.OnPhase_Func(BattlePhase.Battle);
        Flow.OnComboCleared_Func();
        heroClass!.atkCombo = _combo;
        OnTurn_Func(TurnEvent.ComboEnded);
    }

    /// <summary>A monster's hit on the hero; a dead hero or a run no longer in play takes none.</summary>
    public void OnAttackingByMonster_Func(AtkData _dmgData)
    {
        if (heroClass is null || heroClass.IsDie || Flow.GetIngameState is not (BattleState.Play or BattleState.BossWarning))
        {
            return;
        }

        heroClass.OnDamaged_Func(_dmgData, out var isDie);
        if (isDie)
        {
            OnHeroDown_Func();
        }
    }

    public void OnGiveUp_Func()
    {
        if (heroClass is null || heroClass.IsDie)
        {
            return;
        }

        heroClass.OnDeath_Func();
        OnTurn_Func(TurnEvent.HeroDown);
        Flow.OnFailResult_Func();
    }

    public bool IsMonsterContact_Func(float _heroPos) =>
        monsterClassList.Count > 0 && monsterClassList[0].GetPosX - _heroPos <= DataBase_Manager.Instance.hero.contactDist;

    public bool TryGetMonsterClass_Func(out Monster_Script _monsterClass)
    {
        if (monsterClassList.Count > 0)
        {
            _monsterClass = monsterClassList[0];
            return true;
        }

        _monsterClass = null!;
        return false;
    }

    public void Deactivate_Func(bool _isInit)
    {
        if (_isInit)
        {
            return;
        }

        OnTurn_Func(TurnEvent.RunOver);
        heroClass?.Deactivate_Func(false);
        for (var i = monsterClassList.Count - 1; i >= 0; i--)
        {
            monsterClassList[i].Deactivate_Func(false);
        }

        monsterClassList.Clear();
        Pools.DespawnDying_Func();
        Pools.DespawnCoins_Func();
    }

    /// <summary>The run has its result: nobody acts any more, and no stacked attack is left on show.</summary>
    public void OnRunOver_Func()
    {
        OnTurn_Func(TurnEvent.RunOver);
        if (heroClass is { IsDie: false } hero)
        {
            hero.OnRecover_Func();
        }

        foreach (var monster in monsterClassList)
        {
            monster.OnRecover_Func();
        }
    }

    /// <summary>Moves the turn by the table and does what entering the new turn means.</summary>
    public void OnTurn_Func(TurnEvent _event)
    {
        var from = turn;
        var next = BattleTurn.Next_Func(from, _event);
        if (next == from && _event != TurnEvent.Stalled)
        {
            return;
        }

        turn = next;
        turnMonster = null;
        watchdog.NoteProgress_Func();

        // The board opens again only once the battle phase is over; an answer to a failed tap never closed it.
        if (next == TurnState.Board && Flow.GetPhaseType == BattlePhase.Battle)
        {
            Flow.OnPhase_Func(BattlePhase.MatchPrepare);
        }
    }

    private void OnHeroDown_Func()
    {
        OnTurn_Func(TurnEvent.HeroDown);
        if (!Flow.TryActivateRevival_Func())
        {
            Flow.OnFailResult_Func();
        }
    }

    private void EndMonsterTurn_Func() =>
        OnTurn_Func(turn == TurnState.Monster && IsHeroAtkDataHave ? TurnEvent.MonsterDoneWithStack : TurnEvent.MonsterDone);

    public override void Update()
    {
        if (heroClass is null)
        {
            return;
        }

        if (turn is TurnState.Monster or TurnState.Answer)
        {
            StepMonsterTurn_Func();
        }

        // The player's view of a freeze is a battle phase that refuses taps: watched whatever the turn says,
        // so a phase the turn never heard of is caught too. The boss warning and a knock-out are waits of their own.
        var isWatched = Flow.GetPhaseType == BattlePhase.Battle && Flow.GetIngameState == BattleState.Play && !heroClass.IsDie;
        if (watchdog.Tick_Func(Platform.Loop.Runtime.Time.DeltaTime, isWatched))
        {
            OnStall_Func();
        }
    }

    /// <summary>The monsters' turn: wait for contact, ask the front monster once, and see its strike through.</summary>
    private void StepMonsterTurn_Func()
    {
        if (turnMonster is not null)
        {
            // A monster killed during its own strike (a finish projectile, a counter) ends the turn with it.
            if (!turnMonster.IsLiving_Func())
            {
                EndMonsterTurn_Func();
            }

            return;
        }

        if (!heroClass!.IsContact_Func() || !TryGetMonsterClass_Func(out var monster))
        {
            return;
        }

        if (Flow.GetPhaseType != BattlePhase.MatchPrepare && monster.isAttackAlready)
        {
            EndMonsterTurn_Func();
            return;
        }

        // A strike already under way (an elite's on contact) is this turn's strike.
        turnMonster = monster;
        monster.OnAttack_Func();
        if (monster.State == MonsterState.Idle)
        {
            EndMonsterTurn_Func();
        }
    }

    /// <summary>No progress for the watchdog's time: one log line naming where the fight stood, then back to the board.</summary>
    private void OnStall_Func()
    {
        var front = TryGetMonsterClass_Func(out var monster) ? monster.monsterKey + " " + monster.State : "none";
        var report = string.Create(
            global::System.Globalization.CultureInfo.InvariantCulture,
            $"the battle stalled for {watchdog.StallSeconds:0.#} s: turn {turn}, hero {heroClass!.GetHeroState}, stack {heroClass.atkDataList.Count}, front monster {front}, contact {heroClass.IsContact_Func()}; back to the board");
        Debug_C.Warning_Func(report);
        watchdog.Report_Func(report);
        heroClass.OnRecover_Func();
        foreach (var m in monsterClassList)
        {
            m.OnRecover_Func();
        }

        OnTurn_Func(TurnEvent.Stalled);
    }
}
