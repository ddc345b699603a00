using System.Numerics;
using Pemblin;
using Pemblin.FrameWork;
using Platform.Scene;

/// <summary>
/// One monster of a wave: level-scaled stats, an elite's strike on contact, one answer per battle
/// phase, and a death that drops its gold once and hands the body to its view to dissolve.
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

    public bool IsAttackWaiting => isAttackWaiting;

    private MonsterGrade grade;
    private MonsterData? monsterData;
    private Action<BattlePhase>? phaseDel;
    private Action? deathDoneDel;
    private bool isSubscribed;

    // The attack asked for and waiting for the idle pose; cleared by death and deactivation.
    private bool isAttackWaiting;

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

    public void OnAttack_Func()
    {
        if (isAttackAlready || IsDie)
        {
            return;
        }

        // The wait for idle is polled in the update: a routine per attack would allocate every turn.
        isAttackWaiting = true;
        Update();
    }

    public override void Update()
    {
        if (!isAttackWaiting || IsDie)
        {
            StopAttack_Func();
            return;
        }

        if (viewClass!.IsTag_Func("Idle"))
        {
            StopAttack_Func();
            viewClass.PlayAni_Func(Character_View.AniType.Attack);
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

        System.OnMonsterAtkDone_Func();
    }

    public override void OnDeath_Func()
    {
        IsDie = true;
        StopAttack_Func();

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

            StopAttack_Func();

            if (viewClass is not null && monsterData is not null)
            {
                viewClass.Deactivate_Func();
                System.Pools.DespawnView_Func(monsterData, viewClass);
            }

            System.Pools.DespawnMonster_Func(this);
        }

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

    private void StopAttack_Func()
    {
        isAttackWaiting = false;
    }
}
