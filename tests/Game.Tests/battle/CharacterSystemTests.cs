/*
 * Plays fights in a booted game through BattleArena and checks who stands where, who strikes and
 * what a death leaves behind. A test spawns monsters with exact stats, stacks attacks, and either
 * hands over to the battle phase or stays in the match phase. It then runs frames until a
 * condition holds or a time has passed. The hero starts with 100 hit points and deals 10 a hit,
 * which the expected numbers rest on. Disposing the arena ends the fight and reseeds the random
 * numbers.
 */
namespace Game.Tests.battle;

/// <summary>The character system in a booted game: placement, turns, deaths and a whole battle cycle.</summary>
[Collection("Game")]
public sealed class CharacterSystemTests
{
    [Fact]
    public void Monsters_stand_where_the_spawn_rules_put_them()
    {
        using var arena = new BattleArena();
        var table = DataBase_Manager.Instance.GetMonster;
        var data = BattleArena.Plain(MonsterGrade.Normal, 10f, 1f);

        // The first of a run stands at the initial cursor plus the extra, new group or not.
        var first = arena.Spawn(data, _addPos: 0.5f, _isNewGroup: true);
        // The group gap is not added for the first monster, even though it is flagged as a new
        // group.
        Assert.Equal(table.monsterSpawnPos_Init + 0.5f, first.GetPosX, 4);

        var second = arena.Spawn(data);
        Assert.InRange(second.GetPosX - first.GetPosX, table.monsterSpawnPos_Min, table.monsterSpawnPos_Max);

        var third = arena.Spawn(data, _isNewGroup: true);
        // A new group adds its own random gap to the normal one, so both ends of the allowed range
        // move.
        Assert.InRange(third.GetPosX - second.GetPosX, table.monsterSpawnPos_Min + table.monsterGroupSpawnPos_Min, table.monsterSpawnPos_Max + table.monsterGroupSpawnPos_Max);

        arena.FreePlay.IsBossWave = true;
        var boss = arena.Spawn(BattleArena.Plain(MonsterGrade.Boss, 10f, 1f));
        // In a boss wave the boss is placed from the hero's position, not from the last monster in
        // the row.
        Assert.Equal(arena.System.GetHeroPosX + table.bossMonsterSpawn_Pos, boss.GetPosX, 4);
        Assert.Same(first, arena.System.GetMonsterList_Func()[0]);
    }

    /// <summary>
    /// Both frame rates must give the same hit points, so hits may be neither lost nor doubled when
    /// frames are long. The limit is 20 seconds of game time, 1200 frames at 60 and 300 at 15.
    /// </summary>
    [Theory]
    [InlineData(60f)]
    [InlineData(15f)]
    public void The_hero_spends_a_stack_of_five_and_the_monster_answers_once(float _fps)
    {
        using var arena = new BattleArena(_fps);
        var monster = arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 100f, 7f));
        arena.StackAndFight(5);

        arena.RunUntil(() => arena.FreePlay.GetPhaseType == BattlePhase.MatchPrepare, (int)(20 * _fps), "the battle cycle ends");

        // Five hits of 10 take the monster from 100 to 50, and its one answer of 7 leaves the hero
        // at 93.
        Assert.Equal(50f, monster.hp);
        Assert.Equal(93f, arena.Hero.hp);
        Assert.False(arena.Hero.IsAtkDataHave);

        // Nothing more happens until the board stacks again.
        arena.Game.Advance(3f);
        Assert.Equal(50f, monster.hp);
        Assert.Equal(93f, arena.Hero.hp);
    }

    /// <summary>
    /// With a combo of 3 the failed tap leaves the hero at 100; with none the monster takes its
    /// turn and its 7 damage leaves 93. The four seconds give that strike time to land, or to show
    /// that it does not come.
    /// </summary>
    [Theory]
    [InlineData(3, 100f)]
    [InlineData(0, 93f)]
    public void A_failed_tap_starts_the_monsters_turn_only_with_no_combo(int _combo, float _heroHp)
    {
        using var arena = new BattleArena();
        arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 100f, 7f));
        arena.FreePlay.GetCombo = _combo;
        arena.FreePlay.OnPhase_Func(BattlePhase.Match);
        arena.System.OnMatchFail_Func();

        arena.Game.Advance(4f);

        Assert.Equal(_heroHp, arena.Hero.hp);
    }

    [Theory]
    [InlineData(true, 91f)]
    [InlineData(false, 100f)]
    public void An_elite_strikes_on_contact_only_when_the_hero_brings_a_stack(bool _isStack, float _heroHp)
    {
        using var arena = new BattleArena();
        arena.Spawn(BattleArena.Plain(MonsterGrade.Elite, 100f, 9f));
        // The fight stays in the match phase and ComboDone_Func is not called, so the damage comes
        // from the contact and not from the monster's normal turn.
        arena.FreePlay.OnPhase_Func(BattlePhase.Match);
        if (_isStack)
        {
            arena.System.OnAttackBeginByHero_Func(1f);
        }

        arena.RunUntil(() => arena.Hero.IsContact_Func(), 600, "the hero reaches the elite");
        arena.Game.Advance(2f);

        Assert.Equal(_heroHp, arena.Hero.hp);
    }

    [Fact]
    public void A_killed_monster_drops_its_gold_once_counts_once_and_no_longer_strikes()
    {
        using var arena = new BattleArena();
        var elite = arena.Spawn(BattleArena.Plain(MonsterGrade.Elite, 20f, 9f));
        arena.FreePlay.OnPhase_Func(BattlePhase.Match);
        arena.System.OnAttackBeginByHero_Func(1f);
        arena.RunUntil(() => arena.Hero.IsContact_Func(), 600, "the hero reaches the elite");

        // Its strike has begun; a second projectile lands on the body before it dissolves.
        elite.OnDamaged_Func(new AtkData(50, AttackType.Normal));
        // The first hit of 50 already kills the elite with its 20 hit points. The second must not
        // add another kill or more gold.
        elite.OnDamaged_Func(new AtkData(50, AttackType.Normal));
        var gold = DataBase_Manager.Instance.GetMonster.GetGold_Func(MonsterGrade.Elite);

        arena.Game.Advance(3f);

        Assert.Equal(1, arena.FreePlay.Kills);
        Assert.Equal(gold, arena.FreePlay.RealGold);
        Assert.Equal(gold, arena.FreePlay.RewardGold);
        // The elite's strike of 9 had begun before it died, so full hit points show that death
        // cancels it.
        Assert.Equal(100f, arena.Hero.hp);
        Assert.Empty(arena.System.GetMonsterList_Func());
    }

    [Fact]
    public void A_hero_revived_at_half_stands_up_and_spends_the_next_stack()
    {
        using var arena = new BattleArena();
        arena.FreePlay.RevivalsLeft = 1;
        // An attack of 150 kills the hero with the first answer, and the single revival is then
        // used up.
        var monster = arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 100f, 150f));
        arena.StackAndFight(1);
        arena.RunUntil(() => arena.FreePlay.Revivals == 1, 1200, "the hero falls and is revived");

        // The revival halves the maximum as well as the current hit points, so a heal of 100 still
        // stops at 50.
        Assert.Equal(50f, arena.Hero.maxHp);
        Assert.Equal(50f, arena.Hero.hp);
        arena.Hero.OnHeal_Func(100);
        Assert.Equal(50f, arena.Hero.hp);

        // Up from the death pose at once, with nothing stacked to pull it out.
        arena.Game.Step(2);
        Assert.True(arena.Hero.viewClass!.IsTag_Func("Idle"));

        // The monster is weakened so that its next answer cannot kill the hero, who has no revival
        // left.
        monster.atk = 1f;
        arena.FreePlay.OnPhase_Func(BattlePhase.MatchPrepare);
        var before = monster.hp;
        arena.StackAndFight(2);
        arena.RunUntil(() => monster.hp <= before - 20f, 1200, "the revived hero hits twice");
        // A death caught by a revival does not count as a fail.
        Assert.Equal(0, arena.FreePlay.Fails);
    }

    [Fact]
    public void The_run_ending_mid_fight_stops_the_hero_the_monsters_and_coins_in_flight()
    {
        using var arena = new BattleArena();
        arena.FreePlay.SetStat_Func(StatType.HpRegen, 5f);
        arena.FreePlay.SetStat_Func(StatType.HpRegenInterval, 0.5f);
        // The hero takes its stats over on activation, so the regeneration set above needs this
        // second call to take effect.
        arena.System.OnHeroActivate_Func(false, 1f);
        // With 10 hit points it falls to the first of three stacked hits, so the run is ended
        // while attacks are left over and a second monster stands.
        var first = arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 10f, 7f));
        arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 100f, 7f));
        arena.StackAndFight(3);
        arena.RunUntil(() => first.IsDie, 1200, "the first monster falls");
        Assert.NotEmpty(arena.System.Pools.FlyingCoins);
        var hp = arena.Hero.hp;
        var pos = arena.Hero.currentMovePos;

        // The arena calls this again when it is disposed, so ending a run twice has to work.
        arena.System.Deactivate_Func(false);
        arena.Game.Advance(3f);

        // Gold is credited when a coin arrives, so coins removed in flight add nothing to the
        // reward.
        Assert.Equal(0, arena.FreePlay.RewardGold);
        Assert.Empty(arena.System.Pools.FlyingCoins);
        Assert.Empty(arena.System.GetMonsterList_Func());
        Assert.Equal(hp, arena.Hero.hp);
        Assert.Equal(pos, arena.Hero.currentMovePos);
        Assert.False(arena.Hero.IsAtkDataHave);
    }
}
