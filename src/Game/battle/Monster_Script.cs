using System.Numerics;
using Pemblin;
using Pemblin.FrameWork;
using Platform.Scene;

/// <summary>
/// One monster of a wave: level-scaled stats, an elite's strike on contact, one answer per battle
/// phase, and a death that drops its gold once and hands the body to its view to dissolve.
/// Its strike is its <see cref="MonsterState"/>, timed by its own clock from the clip's moments.
/// </summary>
public sealed class Monster_Script : Character_Script
{
    public string monsterKey = string.Empty;
    public int groupID = -1;
    public MonsterData.AtkIntervalData atkIntervalData;
    public int goldDrop;
    public Monster_View? viewClass;
    public bool isAttackAlready;

    // Registered for updates for as long as it is active: toggling the registration per event
    // would grow the host's update list at the first busy frame of a run.
    public Monster_Script()
    {
        WantsUpdate = true;
    }

    private MonsterGrade grade;
    private MonsterData? monsterData;
    private Action<BattlePhase>? phaseDel;
    private Action? deathDoneDel;
    private bool isSubscribed;

    private float stateTime;
    private float hurtRemain;
    private bool isHitDone;
    private float attackHitAt;
    private float attackLength;
    private float hurtLength;

    public MonsterState State { get; private set; }

    public MonsterGrade monsterGrade => grade;

    public override CharType GetCharType => CharType.Monster;

    public override Character_View GetViewClass => viewClass!;

    /// <summary>Takes a monster from the pools under the parent, activates it and places it at the local X.</summary>
    public static Monster_Script Activate_Func(int _monsterLv, int _groupID, MonsterData _monsterData, float _posX, Node _parent, float _scale)
    {
        var monster = System.Pools.SpawnMonster_Func(_parent);
        monster.Owner.LocalPosition = new Vector2(_posX, 0f);
        monster.Activate_Func(_monsterLv, _groupID, _monsterData, _scale);
        return monster;
    }

    /// <summary>Alive and still the character system's: a pooled object reused for another monster is not.</summary>
    public bool IsLiving_Func() => !IsDie && Owner.ActiveSelf && System.GetMonsterList_Func().Contains(this);

    public void Activate_Func(int _monsterLv, int _groupID, MonsterData _monsterData, float _scale)
    {
        phaseDel ??= CallDel_OnPhaseChanged_Func;
        deathDoneDel ??= () => Deactivate_Func(false);
        var f = _monsterLv / 10f;
        maxHp = hp = _monsterData.hp + (f * _monsterData.hp);
        atk = _monsterData.atk + (f * _monsterData.atk);
        critPer = _monsterData.critRate;
        critDmgRate = _monsterData.critDmg;
        IsDie = false;
        monsterData = _monsterData;
        var table = DataBase_Manager.Instance.GetMonster;
        viewClass = System.Pools.SpawnView_Func(_monsterData, Owner);
        viewClass.Owner.LocalPosition = Vector2.Zero;
        viewClass.Owner.LocalScale = Vector2.One;
        viewClass.Owner.LocalRotation = 0f;
        monsterKey = _monsterData.Key;
        groupID = _groupID;
        atkIntervalData = _monsterData.GetAtkIntervalData_Func();
        grade = _monsterData.monsterGrade;
        goldDrop = table.GetGold_Func(grade);
        var scale = _monsterData.scaleRate * _scale;
        Owner.LocalScale = new Vector2(scale, scale);
        Owner.SetActive(true);
        viewClass.Owner.SetActive(true);
        viewClass.Init_Func(this);
        viewClass.SetOutline_Func(grade == MonsterGrade.Elite);
        viewClass.deathDuration = table.GetDeathDuration_Func(grade);
        viewClass.SetDrawOrder_Func();
        viewClass.PlayAni_Func(Character_View.AniType.Idle);
        var controller = viewClass.anim?.Controller;
        attackHitAt = ClipTiming.EventTime_Func(controller, "Attack", "Attack", 0.3f);
        attackLength = MathF.Max(attackHitAt, ClipTiming.EventTime_Func(controller, "Attack", "AttackDone", 0.57f));
        hurtLength = ClipTiming.Length_Func(controller, "Damaged", 0.3f);
        hurtRemain = 0f;
        SetState_Func(MonsterState.Idle);
        isAttackAlready = false;
        if (grade == MonsterGrade.Boss)
        {
            viewClass.OnBossEntrance_Func(table.bossMonsterSpawn_Time);
        }

        if (!isSubscribed)
        {
            System.Flow.Subscribe_PhaseChanged_Func(phaseDel);
            isSubscribed = true;
        }
    }

    /// <summary>An elite strikes at once when the hero arrives with attacks to spend.</summary>
    public void OnContact_Func()
    {
        if (grade == MonsterGrade.Elite && System.IsHeroAtkDataHave)
        {
            OnAttack_Func();
        }
    }

    /// <summary>Asks for a strike; one per battle phase, and none while one is under way.</summary>
    public void OnAttack_Func()
    {
        if (isAttackAlready || IsDie || State != MonsterState.Idle)
        {
            return;
        }

        SetState_Func(MonsterState.WindUp);
        Step_Func(0f);
    }

    public override void Update()
    {
        if (State is MonsterState.WindUp or MonsterState.Attack)
        {
            Step_Func(Platform.Loop.Runtime.Time.DeltaTime);
        }
        else if (hurtRemain > 0f)
        {
            hurtRemain -= Platform.Loop.Runtime.Time.DeltaTime;
        }
    }

    /// <summary>Moves the strike on by the clock: a flinch delays the start, nothing the clip does delays the end.</summary>
    public void Step_Func(float _deltaTime)
    {
        hurtRemain -= _deltaTime;
        stateTime += _deltaTime;
        if (State == MonsterState.WindUp)
        {
            if (hurtRemain > 0f)
            {
                return;
            }

            SetState_Func(MonsterState.Attack);
            viewClass!.PlayAni_Func(Character_View.AniType.Attack);
        }

        if (State != MonsterState.Attack)
        {
            return;
        }

        if (!isHitDone && stateTime >= attackHitAt)
        {
            isHitDone = true;
            OnAttacking_Func();
        }

        if (State == MonsterState.Attack && stateTime >= attackLength)
        {
            SetState_Func(MonsterState.Idle);
            if (!IsDie)
            {
                viewClass!.PlayAni_Func(Character_View.AniType.Idle);
                OnAttackDone_Func();
            }
        }
    }

    public override void OnAttacking_Func()
    {
        // Monsters roll criticals but never super-criticals.
        System.OnAttackingByMonster_Func(GetDmgData_Func());
    }

    public override void OnAttackDone_Func()
    {
        if (System.Flow.GetPhaseType == BattlePhase.Battle)
        {
            isAttackAlready = true;
        }

        System.OnMonsterAtkDone_Func(this);
    }

    /// <summary>The fight was put back to the board: a strike under way is dropped.</summary>
    public void OnRecover_Func()
    {
        if (State is MonsterState.WindUp or MonsterState.Attack)
        {
            SetState_Func(MonsterState.Idle);
            viewClass!.PlayAni_Func(Character_View.AniType.Idle);
        }
    }

    /// <summary>A strike under way keeps its clip and only takes the tint; otherwise the monster flinches.</summary>
    protected override void OnHurt_Func()
    {
        if (State == MonsterState.Attack)
        {
            viewClass!.PlayTint_Func();
            return;
        }

        hurtRemain = hurtLength;
        base.OnHurt_Func();
    }

    public override void OnDeath_Func()
    {
        IsDie = true;
        SetState_Func(MonsterState.Off);

        FieldGold_Script.Activate_Func(GetPos, System.Flow.GetDropGold_Func(goldDrop), 1f);
        BattleSounds.Play_Func(Random_C.Random_Func() ? SfxType.MonsterDie_1 : SfxType.MonsterDie_2);
        System.OnDeath_Func(this);
        viewClass!.OnDeath_Func(deathDoneDel!);
    }

    public override void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            IsDie = true;
            if (isSubscribed)
            {
                System.Flow.Unsubscribe_PhaseChanged_Func(phaseDel!);
                isSubscribed = false;
            }

            if (viewClass is not null && monsterData is not null)
            {
                viewClass.Deactivate_Func();
                System.Pools.DespawnView_Func(monsterData, viewClass);
            }

            System.Pools.DespawnMonster_Func(this);
        }

        SetState_Func(MonsterState.Off);
        monsterKey = string.Empty;
        groupID = -1;
        grade = MonsterGrade.None;
        viewClass = null;
        monsterData = null;
        Owner.SetActive(false);
    }

    public void CallDel_OnPhaseChanged_Func(BattlePhase _phaseType)
    {
        if (_phaseType == BattlePhase.MatchPrepare)
        {
            isAttackAlready = false;
        }
    }

    public string GetGetNameLczStr_Func() => monsterData?.GetNameLczStr_Func() ?? string.Empty;

    private void SetState_Func(MonsterState _state)
    {
        State = _state;
        stateTime = 0f;
        isHitDone = false;
    }
}
