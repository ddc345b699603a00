using System.Collections;
using System.Numerics;
using Pemblin;
using Pemblin.FrameWork;
using Platform.Loop;
using Platform.Scene;

/// <summary>
/// The hero: walks right until it meets the front monster, spends the attacks the board stacked,
/// rushes on after a kill, arms the finish attack, and answers hits with counter, invulnerability
/// and shields. What it does is its <see cref="HeroBrain"/>'s state, stepped once a frame; the
/// timed skills live in routine slots that stop when it dies.
/// </summary>
public sealed class Hero_Script : Character_Script, IHeroBody
{
    // The run clip's stride was drawn for this pace; faster walks play it faster, up to a sprint.
    private const float RunClipPace = 2.5f;
    private const float RunClipSpeedMax = 2.5f;

    private static readonly SfxType[] AtkSfxArr = [SfxType.HeroAtk_0, SfxType.HeroAtk_1, SfxType.HeroAtk_2, SfxType.HeroAtk_3, SfxType.HeroAtk_4, SfxType.HeroAtk_5];

    public float suCritPer;
    public float suCritDmgRate;
    public float finishAtkDmgRate;
    public float finishAtkDoublePer;
    public float rushPer;
    public float rushDmgRate;
    public float hpRegen;
    public float hpRegenInterval;
    public float unbeatableInterval;
    public bool isUnbeatableState;
    public float unbeatableDuratin;
    public float counterPer;
    public float counterDmgRate;
    public float drainPer;
    public float drainRate;
    public int atkCombo;
    public float shieldInterval;
    public int shieldCurrentCount;
    public int shieldMaxCount;
    public float currentMovePos;
    public List<AtkData> atkDataList = new(64);
    public Hero_View? viewClass;
    public Node? headoverPosTrf;
    public CoroutineData hpRegenCorData;
    public CoroutineData unbeatableCorData;
    public CoroutineData shieldCorData;
    public bool isFinishAtk;
    public bool isFinishAtkAlready;
    public bool isRush;
    public float atkInterval;

    private bool isSubscribed;
    private float hpStat;
    private int finishDmg;
    private bool isRushKill;
    private Action<BattlePhase>? phaseDel;

    // Registered for updates for as long as it is active: toggling the registration per event
    // would grow the host's update list at the first busy frame of a run.
    public Hero_Script()
    {
        WantsUpdate = true;
        Brain = new HeroBrain(this, default);
    }

    /// <summary>What the hero is doing; the one place its turn's logic lives.</summary>
    public HeroBrain Brain { get; }

    public HeroState GetHeroState => Brain.State;

    public bool IsAtkDataHave => atkDataList.Count > 0;

    public bool IsUnbeatableState => isUnbeatableState;

    public bool IsShield => shieldCurrentCount > 0;

    public float GetSuCritConPer => suCritPer;

    public float GetSuCritDmgRate => suCritDmgRate;

    public Node GetHeadOverPos => headoverPosTrf ?? Owner;

    public override float GetPosX => currentMovePos;

    public override CharType GetCharType => CharType.Hero;

    public override Character_View GetViewClass => viewClass!;

    protected override float GetHpBarMax => hpStat;

    /// <summary>
    /// The "or" joins two patterns, so both phases pass, and the boss warning blocks either one.
    /// The regeneration, invulnerability and shield countdowns stand still while this is false.
    /// </summary>
    private static bool IsSkillIntervalOnPhase =>
        System.Flow.GetIngameState != BattleState.BossWarning
        && System.Flow.GetPhaseType is BattlePhase.Battle or BattlePhase.Match;

    public override void Init_Func()
    {
        viewClass ??= Owner.GetComponentInChildren<Hero_View>();
        viewClass?.Init_Func(this);
        phaseDel = CallDel_OnPhaseChanged_Func;
        atkDataList.Clear();
        IsDie = true;
        Owner.SetActive(false);
    }

    public void Activate_Func(float _scale)
    {
        Owner.LocalScale = new Vector2(_scale, _scale);
        Owner.SetActive(true);
        // The path position starts from where the node was placed, so the node must be in position
        // before this call.
        currentMovePos = Owner.LocalPosition.X;
        // No attack has index -1, so the first swing may be any of them.
        viewClass!.beforeAtkID = -1;
        viewClass.PlayAni_Func(Character_View.AniType.Idle);
    }

    /// <summary>Loads the stats and starts the routines; at a revival the hit points are the given fraction.</summary>
    public void ActivateDone_Func(bool _isRevive, float _hpPer)
    {
        var stats = System.Stats;
        ShutDown_Func();
        IsDie = false;
        atk = stats.GetStatValue_Func(StatType.Atk);
        hpStat = stats.GetStatValue_Func(StatType.Hp);
        maxHp = hp = hpStat * _hpPer;
        critPer = stats.GetStatValue_Func(StatType.CriRate);
        critDmgRate = stats.GetStatValue_Func(StatType.CriDmg);
        suCritDmgRate = stats.GetStatValue_Func(StatType.SuCriDmg);
        suCritPer = stats.GetStatValue_Func(StatType.SuCriRate);
        isFinishAtk = isFinishAtkAlready = false;
        finishAtkDmgRate = stats.GetStatValue_Func(StatType.FinishAtkDmg);
        finishAtkDoublePer = stats.GetStatValue_Func(StatType.FinishAtkDouble);
        rushPer = stats.GetStatValue_Func(StatType.RushRate);
        rushDmgRate = stats.GetStatValue_Func(StatType.RushDmg);
        isRush = false;
        unbeatableInterval = stats.GetStatValue_Func(StatType.UnbeatableInterval);
        unbeatableDuratin = stats.GetStatValue_Func(StatType.UnbeatableDuration);
        isUnbeatableState = false;
        viewClass!.SetShieldMark_Func(false);
        if (unbeatableInterval > 0f)
        {
            unbeatableCorData.StartCoroutine_Func(Unbeatable_Cor());
        }

        hpRegen = stats.GetStatValue_Func(StatType.HpRegen);
        hpRegenInterval = stats.GetStatValue_Func(StatType.HpRegenInterval);
        if (hpRegenInterval > 0f)
        {
            hpRegenCorData.StartCoroutine_Func(HpRegen_Cor());
        }

        counterPer = stats.GetStatValue_Func(StatType.CounterRate);
        counterDmgRate = stats.GetStatValue_Func(StatType.CounterDmg);
        drainPer = stats.GetStatValue_Func(StatType.BloodSuckingRate);
        drainRate = stats.GetStatValue_Func(StatType.BloodSucking);
        shieldInterval = stats.GetStatValue_Func(StatType.ShieldMagicTime);
        shieldCurrentCount = shieldMaxCount = Pemblin_Library.ToInt(stats.GetStatValue_Func(StatType.ShieldMagicMax));

        // A refill every frame would also divide the slot's countdown by zero.
        if (shieldMaxCount > 0 && shieldInterval > 0f)
        {
            shieldCorData.StartCoroutine_Func(Shield_Cor());
        }

        System.Hud.OnShieldCount_Func(shieldCurrentCount);

        // A revived hero stands up from the death pose before it can attack again.
        Brain.Pace = HeroPace.From_Func(viewClass.anim?.Controller, DataBase_Manager.Instance.hero, DataBase_Manager.Instance.battle);
        viewClass.PlayAni_Func(Character_View.AniType.Idle);
        Brain.Begin_Func();
        System.Hud.OnHp_Func(this, hpStat, hp, hp, false);
        System.Hud.OnAtkStack_Func(0);
        if (!isSubscribed)
        {
            System.Flow.Subscribe_PhaseChanged_Func(phaseDel!);
            isSubscribed = true;
        }
    }

    /// <summary>The critical roll, and a super-critical one on top of a critical.</summary>
    public override AtkData GetDmgData_Func()
    {
        // The second roll is made only after a critical and multiplies damage that is already
        // critical: 200 at a rate of 1.5 becomes 300. With both chances at one half, a quarter of
        // the attacks are super-critical.
        var roll = base.GetDmgData_Func();
        if (roll.atkType == AttackType.Critical && Random_C.IsRandom_Func(suCritPer))
        {
            return new AtkData(Pemblin_Library.ToInt(suCritDmgRate * roll.dmg), AttackType.SuperCritical);
        }

        return roll;
    }

    public void OnStackAttack_Func(AtkData _atkData)
    {
        atkDataList.Add(_atkData);
        // The count includes the attack just added, so the pace follows the size of the stack at
        // its latest growth.
        atkInterval = DataBase_Manager.Instance.battle.GetAtkInterval_Func(atkDataList.Count);
        System.Hud.OnAtkStack_Func(atkDataList.Count);
    }

    public void OnMove_Func(float _moveValue)
    {
        // Every step of walking and rushing goes through here, so the flow hears of each change of
        // position.
        currentMovePos += _moveValue;
        System.Flow.OnHeroMove_Func(currentMovePos);
    }

    public bool IsContact_Func() => System.IsMonsterContact_Func(currentMovePos);

    /// <summary>A shield absorbs a failed tap; false when none is ready.</summary>
    public bool TryUseShield_Func()
    {
        if (shieldCurrentCount <= 0)
        {
            return false;
        }

        // The refill needs no start: Shield_Cor sees the count below the maximum and begins to
        // count down.
        shieldCurrentCount--;
        System.Hud.OnShieldCount_Func(shieldCurrentCount);
        return true;
    }

    /// <summary>A kill: the rush roll for the next monster, made at once.</summary>
    public void OnRush_Func()
    {
        if (IsDie)
        {
            return;
        }

        if (System.Stats.GetUpgradeLv_Func(StatType.RushRate) >= 1 && Random_C.IsRandom_Func(rushPer) && System.TryGetMonsterClass_Func(out _))
        {
            isRush = true;
        }
    }

    public override void Update()
    {
        if (!IsDie)
        {
            Brain.Step_Func(Runtime.Time.DeltaTime);
        }
    }

    /// <summary>The swing's hit: the oldest stacked attack goes to the front monster, perhaps with a drain.</summary>
    public override void OnAttacking_Func()
    {
        if (atkDataList.Count == 0)
        {
            return;
        }

        var atkData = atkDataList[0];
        // Taken off before the hit is dealt, so IsAtkDataHave speaks only of the attacks still to
        // come while the hit is handled.
        atkDataList.RemoveAt(0);
        System.Hud.OnAtkStack_Func(atkDataList.Count);
        System.OnAttackByHero_Func(atkData);
        // OnHeal_Func refuses a dead hero by itself, but the heal effect below would still show
        // without this check.
        if (!IsDie && Random_C.IsRandom_Func(drainPer))
        {
            // The whole attack counts, even past the monster's last hit points.
            OnHeal_Func(Pemblin_Library.ToInt(drainRate * atkData.dmg));
            System.Hud.OnHealEffect_Func(GetPos);
        }
    }

    /// <summary>Arms the finish attack after a long enough combo; true when armed.</summary>
    public bool CheckFinishAtk_Func()
    {
        // Covers two cases with one answer: still armed gives true, already used in this phase
        // gives false. Asking again therefore changes nothing.
        if (isFinishAtkAlready || isFinishAtk)
        {
            return isFinishAtk;
        }

        var define = DataBase_Manager.Instance.GetDefine;
        if (atkCombo >= define.GetInt_Func(TableDataKey_C.Define_FINISIATK_MINCOMBO) && System.Stats.GetUpgradeLv_Func(StatType.FinishAtkDmg) >= 1)
        {
            isFinishAtk = true;
        }

        return isFinishAtk;
    }

    /// <summary>The finish swing's release: one projectile; true when the double roll asks for a second.</summary>
    public bool OnFinishAttack_Func()
    {
        if (IsDie)
        {
            return false;
        }

        isFinishAtk = false;
        isFinishAtkAlready = true;
        var define = DataBase_Manager.Instance.GetDefine;
        var d1 = Pemblin_Library.ToInt(atk * finishAtkDmgRate);
        finishDmg = Pemblin_Library.ToInt((define.GetData_Func(TableDataKey_C.Define_FINISIATK_MIN_ATK) + (define.GetData_Func(TableDataKey_C.Define_FINISIATK_COMBO_ATK) * atkCombo)) * d1);
        System.Finish.Launch_Func(this, finishDmg);
        return Random_C.IsRandom_Func(finishAtkDoublePer);
    }

    public override void OnDamaged_Func(AtkData _atkData, out bool _isDie)
    {
        _isDie = false;
        if (IsDie)
        {
            return;
        }

        if (Random_C.IsRandom_Func(counterPer))
        {
            var rate = DataBase_Manager.Instance.battle.GetComboData_Func(System.Flow.GetCombo).atkRate * counterDmgRate;
            System.OnAttackBeginByHero_Func(rate);
            System.Hud.OnCounterEffect_Func(GetPos);
            return;
        }

        if (isUnbeatableState)
        {
            viewClass!.PlayShieldAbsorb_Func();
            return;
        }

        base.OnDamaged_Func(_atkData, out _isDie);
        if (!_isDie)
        {
            Brain.Hurt_Func();
            System.Camera.OnShake_Func(_atkData.atkType switch
            {
                AttackType.SuperCritical => 2,
                AttackType.Critical => 1,
                _ => 0,
            });
            BattleSounds.Play_Func(SfxType.PlayerHit);
        }
    }

    public void OnHeal_Func(int _heal)
    {
        if (IsDie)
        {
            return;
        }

        var before = hp;
        // Capped at maxHp, while the printed number stays the full heal: 95 of 100 healed by 20
        // gives 100 and prints 20.
        hp = MathF.Min(maxHp, hp + _heal);
        System.Hud.OnHp_Func(this, hpStat, before, hp, false);
        System.Hud.OnDmgPrint_Func(viewClass!.GetHitPos, _heal, new Platform.Graphics.Color(80, 230, 100), DataBase_Manager.Instance.GetDefine.dmgPrint_Heal);
    }

    public override void OnDeath_Func()
    {
        hp = 0f;
        IsDie = true;
        viewClass!.PlayDeath_Func();
        ShutDown_Func();
        Brain.Down_Func();
    }

    public override void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            IsDie = true;
            ShutDown_Func();
        }

        Brain.Off_Func();
        Owner.SetActive(false);
    }

    /// <summary>
    /// Any change of phase, whichever it is, makes the finish attack available again.
    /// </summary>
    public void CallDel_OnPhaseChanged_Func(BattlePhase _phaseType) => isFinishAtkAlready = false;

    /// <summary>Stops every routine slot, empties the stack and the projectiles, and stops listening.</summary>
    private void ShutDown_Func()
    {
        hpRegenCorData.StopCorountine_Func();
        unbeatableCorData.StopCorountine_Func();
        shieldCorData.StopCorountine_Func();
        isRush = false;
        isFinishAtk = false;
        ClearStack_Func();

        System.Finish.StopAll_Func();
        if (isSubscribed)
        {
            System.Flow.Unsubscribe_PhaseChanged_Func(phaseDel!);
            isSubscribed = false;
        }
    }

    /// <summary>Drops the attacks still stacked and clears their display: the fight is over or put back to the board.</summary>
    public void ClearStack_Func()
    {
        atkDataList.Clear();
        System.Hud.OnAtkStack_Func(0);
    }

    /// <summary>The fight was put back to the board: nothing stacked, nothing armed, standing.</summary>
    public void OnRecover_Func()
    {
        ClearStack_Func();
        isRush = false;
        isFinishAtk = false;
        Brain.Recover_Func();
    }

    bool IHeroBody.IsHalted => System.Flow.GetIngameState == BattleState.BossWarning;

    bool IHeroBody.IsContact => IsContact_Func();

    bool IHeroBody.HasTarget => System.TryGetMonsterClass_Func(out _);

    bool IHeroBody.IsHeroTurn => System.GetTurn == TurnState.Hero;

    int IHeroBody.StackCount => atkDataList.Count;

    bool IHeroBody.IsRush => isRush;

    bool IHeroBody.IsBossWave => System.Flow.IsBossWave;

    float IHeroBody.AttackInterval => atkInterval > 0f ? atkInterval : DataBase_Manager.Instance.battle.GetAtkInterval_Func(atkDataList.Count);

    void IHeroBody.Move(float _distance)
    {
        OnMove_Func(_distance);
        System.NoteProgress_Func();
    }

    void IHeroBody.Show(Character_View.AniType _aniType) =>
        viewClass!.PlayAni_Func(_aniType, _aniType == Character_View.AniType.Run ? Math.Clamp(Brain.Pace.MoveSpeed / RunClipPace, 1f, RunClipSpeedMax) : 1f);

    void IHeroBody.OnContact() => System.OnContact_Func();

    void IHeroBody.Swing()
    {
        viewClass!.PlayAni_Func(Character_View.AniType.Attack);
        BattleSounds.Play_Func(AtkSfxArr[Random_C.Random_Func(0, AtkSfxArr.Length)]);
        System.NoteProgress_Func();
    }

    void IHeroBody.Hit() => OnAttacking_Func();

    void IHeroBody.OnRushStep() => System.Camera.OnPush_Func(new Vector3(-DataBase_Manager.Instance.hero.rush_CameraFallback, 0f, 0f), 0f);

    void IHeroBody.DashHit()
    {
        // The target is whoever is in front now: the one the rush set out for may have died and gone back to the pool.
        isRushKill = false;
        if (System.TryGetMonsterClass_Func(out var target) && target.IsLiving_Func())
        {
            target.OnDamaged_Func(new AtkData(Pemblin_Library.ToInt(rushDmgRate * atk, true), AttackType.Normal), out isRushKill);
        }
    }

    void IHeroBody.DashDone()
    {
        isRush = false;

        // A kill rolls for the next rush at once; the state machine hands the turn on when nothing follows.
        if (isRushKill)
        {
            OnRush_Func();
        }
    }

    bool IHeroBody.TryArmFinish() => CheckFinishAtk_Func();

    void IHeroBody.BeginFinish()
    {
        viewClass!.PlayFinish_Func();
        if (!System.Flow.IsBossWave)
        {
            var hero = DataBase_Manager.Instance.hero;
            System.Camera.OnPush_Func(new Vector3(-hero.finish_CameraFallback, 0f, 0f), hero.finish_CameraFallbackDuration);
        }
    }

    bool IHeroBody.LaunchFinish(bool _isSecond)
    {
        if (!_isSecond)
        {
            return OnFinishAttack_Func();
        }

        if (!IsDie)
        {
            System.Finish.Launch_Func(this, finishDmg);
        }

        return false;
    }

    void IHeroBody.EndTurn() => System.OnHeroTurnDone_Func();

    private IEnumerator HpRegen_Cor()
    {
        var countdown = hpRegenInterval;
        while (true)
        {
            // The first heal comes after a full interval. With an interval of 2 and frames of 0.5,
            // four passes bring the countdown to 0 and the fifth heals and starts over.
            if (countdown <= 0f)
            {
                OnHeal_Func(Pemblin_Library.ToInt(hpRegen));
                countdown = hpRegenInterval;
            }

            if (IsSkillIntervalOnPhase)
            {
                countdown -= Runtime.Time.DeltaTime;
            }

            yield return null;
        }
    }

    private IEnumerator Unbeatable_Cor()
    {
        var countdown = unbeatableInterval;
        var duration = 0f;
        while (true)
        {
            // Three stages share the loop: waiting, switching on, running out. With an interval of
            // 3, a duration of 2 and frames of 1, passes one to three wait, the fourth switches on
            // and the sixth switches off.
            if (countdown > 0f)
            {
                if (IsSkillIntervalOnPhase)
                {
                    countdown -= Runtime.Time.DeltaTime;
                }
            }
            else if (!isUnbeatableState)
            {
                isUnbeatableState = true;
                viewClass!.SetShieldMark_Func(true);
                duration = unbeatableDuratin;
            }
            else
            {
                // Once on, the invulnerability runs out in every phase.
                duration -= Runtime.Time.DeltaTime;
                if (duration <= 0f)
                {
                    isUnbeatableState = false;
                    viewClass!.SetShieldMark_Func(false);
                    countdown = unbeatableInterval;
                }
            }

            yield return null;
        }
    }

    private IEnumerator Shield_Cor()
    {
        var countdown = shieldInterval;
        while (true)
        {
            // The countdown moves only while a shield is missing and brings back one at a time.
            // Using another shield meanwhile doesn't restart it.
            if (shieldCurrentCount < shieldMaxCount)
            {
                if (IsSkillIntervalOnPhase)
                {
                    countdown -= Runtime.Time.DeltaTime;
                    System.Hud.OnShieldProgress_Func(shieldCurrentCount, countdown, shieldInterval);
                }

                if (countdown <= 0f)
                {
                    // Called before the increment, so the HUD gets the zero-based place of the new
                    // shield: going from 1 to 2 fills place 1.
                    System.Hud.OnShieldFilled_Func(shieldCurrentCount);
                    shieldCurrentCount++;
                    countdown = shieldInterval;
                }
            }

            yield return null;
        }
    }
}
