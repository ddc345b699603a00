/*
 * Pins down the numbers behind a hit and the timers of the hero's skills, with a real hero and
 * monsters in a BattleArena. Most tests set stats on the free play and then call
 * OnHeroActivate_Func, because the hero takes its stats over at that point; values written
 * straight to the hero come after it. Chances are set to 0 or 1 so that rolls have one possible
 * outcome. Hits are handed directly to the system, which leaves out movement and animation.
 */
namespace Game.Tests.battle;

/// <summary>The combatants' rules: rolls, level scaling, what a hit on the hero does, and timed skills.</summary>
[Collection("Game")]
public sealed class CombatantTests
{
    /// <summary>
    /// Damage is cut to a whole number at each stage: 10 * 1.55 = 15.5 becomes 15, and 15 * 2.5 =
    /// 37.5 becomes 37.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 10, AttackType.Normal)]
    [InlineData(1f, 0f, 15, AttackType.Critical)]

    // The super-critical scales the truncated critical damage, not the raw product (38 if it did).
    [InlineData(1f, 1f, 37, AttackType.SuperCritical)]
    public void Every_roll_is_the_one_the_chances_force(float _critPer, float _suCritPer, int _dmg, AttackType _type)
    {
        using var arena = new BattleArena();
        arena.FreePlay.SetStat_Func(StatType.Atk, 10f);
        arena.FreePlay.SetStat_Func(StatType.CriRate, _critPer);
        arena.FreePlay.SetStat_Func(StatType.CriDmg, 1.55f);
        arena.FreePlay.SetStat_Func(StatType.SuCriRate, _suCritPer);
        arena.FreePlay.SetStat_Func(StatType.SuCriDmg, 2.5f);
        arena.System.OnHeroActivate_Func(false, 1f);
        // Repeated because one roll could match by luck if a chance of 0 or 1 were not honoured
        // exactly.
        for (var i = 0; i < 20; i++)
        {
            var roll = arena.Hero.GetDmgData_Func();
            Assert.Equal(_dmg, roll.dmg);
            Assert.Equal(_type, roll.atkType);
        }
    }

    [Fact]
    public void A_stacked_attack_is_rolled_then_scaled_by_the_rate_and_truncated()
    {
        using var arena = new BattleArena();
        arena.FreePlay.SetStat_Func(StatType.Atk, 10f);
        arena.System.OnHeroActivate_Func(false, 1f);
        arena.System.OnAttackBeginByHero_Func(1.37f);
        // 10 * 1.37 = 13.7, cut to 13 and not rounded up to 14.
        Assert.Equal(13, arena.Hero.atkDataList[0].dmg);
        Assert.Equal(1, arena.FreePlay.StackShown);
    }

    /// <summary>
    /// Growth is linear on the row's own values: level 5 gives 40 * 1.5 = 60 and 6 * 1.5 = 9.
    /// Compounding would give about 104 hit points at level 10, not 80.
    /// </summary>
    [Theory]
    [InlineData(0, 40f, 6f)]
    [InlineData(5, 60f, 9f)]
    [InlineData(10, 80f, 12f)]
    public void A_monster_grows_by_a_tenth_of_its_row_per_level(int _lv, float _hp, float _atk)
    {
        using var arena = new BattleArena();
        var monster = arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 40f, 6f), _lv);
        Assert.Equal(_hp, monster.maxHp, 3);
        Assert.Equal(_hp, monster.hp, 3);
        Assert.Equal(_atk, monster.atk, 3);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_countered_or_absorbed_hit_deals_nothing_and_shakes_nothing(bool _isCounter, bool _isUnbeatable)
    {
        using var arena = new BattleArena();
        arena.FreePlay.SetStat_Func(StatType.CounterRate, _isCounter ? 1f : 0f);
        arena.FreePlay.SetStat_Func(StatType.CounterDmg, 2f);
        arena.System.OnHeroActivate_Func(false, 1f);
        // Set after the activation and directly on the hero, so the absorbing state needs no timer
        // to run.
        arena.Hero.isUnbeatableState = _isUnbeatable;

        arena.System.OnAttackingByMonster_Func(new AtkData(30, AttackType.Critical));

        Assert.Equal(100f, arena.Hero.hp);
        Assert.Equal(0, arena.FreePlay.Shakes);
        // A counter stacks one attack for the hero to strike back with, while an absorbed hit
        // leaves the stack empty.
        Assert.Equal(_isCounter ? 1 : 0, arena.Hero.atkDataList.Count);
        Assert.Equal(_isCounter ? 1 : 0, arena.FreePlay.CounterEffects);

        // The same hit on a plain hero lands and shakes once.
        arena.Hero.counterPer = 0f;
        arena.Hero.isUnbeatableState = false;
        arena.System.OnAttackingByMonster_Func(new AtkData(30, AttackType.Critical));
        Assert.Equal(70f, arena.Hero.hp);
        Assert.Equal(1, arena.FreePlay.Shakes);
    }

    [Fact]
    public void A_hit_on_a_dead_hero_is_no_second_death()
    {
        using var arena = new BattleArena();
        arena.System.OnAttackingByMonster_Func(new AtkData(500, AttackType.Normal));
        arena.System.OnAttackingByMonster_Func(new AtkData(500, AttackType.Normal));
        Assert.True(arena.Hero.IsDie);
        Assert.Equal(1, arena.FreePlay.Fails);
        // The hit points stop at 0 and do not fall to -400, and the second hit is dropped before
        // it can report another fail.
        Assert.Equal(0f, arena.Hero.hp);
    }

    /// <summary>
    /// The phase must be Battle or Match and the state must be Play; the first two rows each break
    /// one of these conditions.
    /// </summary>
    [Theory]
    [InlineData(BattlePhase.MatchPrepare, BattleState.Play, false)]
    [InlineData(BattlePhase.Battle, BattleState.BossWarning, false)]
    [InlineData(BattlePhase.Battle, BattleState.Play, true)]
    [InlineData(BattlePhase.Match, BattleState.Play, true)]
    public void Regeneration_and_shield_refills_count_down_only_in_battle_and_match(BattlePhase _phase, BattleState _state, bool _isCounting)
    {
        using var arena = new BattleArena();
        arena.FreePlay.SetStat_Func(StatType.HpRegen, 5f);
        arena.FreePlay.SetStat_Func(StatType.HpRegenInterval, 1f);
        arena.FreePlay.SetStat_Func(StatType.ShieldMagicMax, 2f);
        arena.FreePlay.SetStat_Func(StatType.ShieldMagicTime, 1f);
        arena.System.OnHeroActivate_Func(false, 1f);
        arena.Hero.hp = 50f;
        // Using one of the two shields leaves a free place, without which there would be nothing
        // to refill.
        Assert.True(arena.Hero.TryUseShield_Func());
        arena.FreePlay.GetIngameState = _state;
        arena.FreePlay.OnPhase_Func(_phase);

        // One and a half seconds cover exactly one interval of 1 s, so a running timer gives one
        // heal of 5 and one shield, not two.
        arena.Game.Advance(1.5f);

        Assert.Equal(_isCounting ? 55f : 50f, arena.Hero.hp);
        Assert.Equal(_isCounting ? 2 : 1, arena.Hero.shieldCurrentCount);
    }

    [Fact]
    public void A_running_invulnerability_keeps_counting_down_in_match_prepare()
    {
        using var arena = new BattleArena();
        arena.FreePlay.SetStat_Func(StatType.UnbeatableInterval, 1f);
        arena.FreePlay.SetStat_Func(StatType.UnbeatableDuration, 0.5f);
        arena.FreePlay.OnPhase_Func(BattlePhase.Battle);
        arena.System.OnHeroActivate_Func(false, 1f);
        // The first invulnerability comes after the 1 s interval, well inside the limit of 120
        // frames, or 2 s.
        arena.RunUntil(() => arena.Hero.IsUnbeatableState, 120, "invulnerable");
        Assert.True(arena.Hero.viewClass!.shieldObj!.ActiveSelf);

        arena.FreePlay.OnPhase_Func(BattlePhase.MatchPrepare);
        // Slightly longer than the 0.5 s duration, so the state must have ended even though the
        // phase changed while it ran. The shield object has to disappear with it.
        arena.Game.Advance(0.6f);
        Assert.False(arena.Hero.IsUnbeatableState);
        Assert.False(arena.Hero.viewClass.shieldObj.ActiveSelf);

        // And the next one does not come while the phase stands still.
        arena.Game.Advance(3f);
        Assert.False(arena.Hero.IsUnbeatableState);
    }
}
