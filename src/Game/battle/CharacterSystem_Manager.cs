using Pemblin;
using Platform.Scene;

/// <summary>
/// The go-between of the fight: the hero, the living monsters in spawn order (the first is the
/// front one), where new monsters stand, which hit goes where, and when the monster answers.
/// The run reaches it through the board's battle link; it reaches the run through its own links.
/// </summary>
public sealed class CharacterSystem_Manager : Behaviour, IBoardBattle
{
    [ThreadStatic]
    private static CharacterSystem_Manager? instance;

    public Hero_Script? heroClass;
    public List<Monster_Script> monsterClassList = new(16);
    public Node? monsterGroupTrf;
    /// <summary>The monster's turn is asked for and waits for contact; polled each frame rather than a routine per turn.</summary>
    public bool heroAttackPhaseDoneCor;
    public float spawnPosX;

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
        StopMonsterTurn_Func();
        heroClass!.ActivateDone_Func(false, 1f);
        spawnPosX = DataBase_Manager.Instance.GetMonster.monsterSpawnPos_Init;
    }

    public void OnHeroActivate_Func(bool _isRevive, float _hpPer) => heroClass!.ActivateDone_Func(false, _hpPer);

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
            OnMonsterAttack_Func();
        }
    }

    public void OnMonsterAttack_Func()
    {
        if (heroAttackPhaseDoneCor || heroClass is null || heroClass.IsDie)
        {
            return;
        }

        heroAttackPhaseDoneCor = true;
        Update();
    }

    public void OnMonsterAtkDone_Func()
    {
        if (!IsHeroAtkDataHave)
        {
            Flow.OnPhase_Func(BattlePhase.MatchPrepare);
        }
    }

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
        StopMonsterTurn_Func();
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

        StopMonsterTurn_Func();
        heroClass?.Deactivate_Func(false);
        for (var i = monsterClassList.Count - 1; i >= 0; i--)
        {
            monsterClassList[i].Deactivate_Func(false);
        }

        monsterClassList.Clear();
        Pools.DespawnDying_Func();
        Pools.DespawnCoins_Func();
    }

    private void OnHeroDown_Func()
    {
        StopMonsterTurn_Func();
        if (!Flow.TryActivateRevival_Func())
        {
            Flow.OnFailResult_Func();
        }
    }

    private void StopMonsterTurn_Func()
    {
        heroAttackPhaseDoneCor = false;
    }

    public override void Update()
    {
        if (!heroAttackPhaseDoneCor || heroClass is null || !heroClass.IsContact_Func())
        {
            return;
        }

        StopMonsterTurn_Func();
        if (TryGetMonsterClass_Func(out var monster))
        {
            if (Flow.GetPhaseType != BattlePhase.MatchPrepare && monster.isAttackAlready)
            {
                OnMonsterAtkDone_Func();
            }
            else
            {
                monster.OnAttack_Func();
            }
        }
    }
}
