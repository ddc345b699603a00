namespace Game.Tests.battle;

/// <summary>
/// Fights that used to stop for good in the battle phase: each must come back to the board with the
/// monsters' answer landed, at a smooth and at a slow frame rate.
/// </summary>
[Collection("Game")]
public sealed class BattleFreezeTests
{
    public static readonly TheoryData<float> FrameRates = [60f, 15f];

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void The_last_attack_killing_the_front_monster_with_the_next_out_of_reach_still_gives_the_monsters_their_turn(float fps)
    {
        using var arena = new BattleArena(fps);

        // Eight hits of 10 kill the first exactly at the last one; a stack of 8 swings faster than the clip ends.
        arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 80f, 1f));
        arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 1000f, 3f), _addPos: 4f);
        arena.StackAndFight(8);
        RunToBoard(arena, fps);
        Assert.Equal(97f, arena.Hero.hp);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_finish_attack_armed_with_no_monster_in_contact_walks_to_the_next_one_first(float fps)
    {
        using var arena = new BattleArena(fps);
        arena.FreePlay.SetStat_Func(StatType.FinishAtkDmg, 1f);
        arena.Hero.finishAtkDmgRate = 1f;
        arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 10f, 1f));
        var next = arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 1000f, 3f), _addPos: 4f);

        // One attack kills the only monster in reach, and the combo of 8 arms the finish attack.
        arena.FreePlay.OnPhase_Func(BattlePhase.Match);
        arena.System.OnAttackBeginByHero_Func(1f);
        arena.System.ComboDone_Func(8);
        RunToBoard(arena, fps);

        // The projectile does (1 + 0.1 × 8) × 10 to the monster it reached.
        Assert.Equal(982f, next.hp);
        Assert.Equal(97f, arena.Hero.hp);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_boss_hit_by_the_finish_projectile_during_its_answer_still_strikes_and_ends_the_turn(float fps)
    {
        using var arena = new BattleArena(fps);
        var launcher = FinishAttackTemplate.Build_Func(arena.System.monsterGroupTrf!);
        arena.System.SetLinks_Func(arena.FreePlay, arena.FreePlay, arena.FreePlay, arena.FreePlay, launcher);
        arena.FreePlay.IsBossWave = true;
        arena.FreePlay.SetStat_Func(StatType.FinishAtkDmg, 1f);
        arena.Hero.finishAtkDmgRate = 1f;
        var boss = arena.Spawn(BattleArena.Plain(MonsterGrade.Boss, 100000f, 3f));

        arena.FreePlay.OnPhase_Func(BattlePhase.Match);
        arena.System.OnAttackBeginByHero_Func(1f);
        arena.System.ComboDone_Func(8);
        RunToBoard(arena, fps);
        Assert.True(boss.hp < 100000f - 10f, "the projectile hit the boss");
        Assert.Equal(97f, arena.Hero.hp);
    }

    public static readonly TheoryData<float, bool> CutStrikes = new()
    {
        { 60f, false },
        { 15f, false },
        { 60f, true },
        { 15f, true },
    };

    /// <summary>A boss's strike cut by its hurt clip still lands; a monster killed mid-strike lands none; either way the turn ends.</summary>
    [Theory]
    [MemberData(nameof(CutStrikes))]
    public void A_monsters_strike_whose_clip_is_cut_still_ends_the_turn(float fps, bool isKilled)
    {
        using var arena = new BattleArena(fps);
        var monster = arena.Spawn(BattleArena.Plain(isKilled ? MonsterGrade.Normal : MonsterGrade.Boss, 100000f, 3f));
        arena.StackAndFight(1);
        arena.RunUntil(() => monster.State == MonsterState.Attack, Seconds(fps, 8f), "the monster's strike");
        if (isKilled)
        {
            monster.OnDamaged_Func(new AtkData(500000, AttackType.Normal));
        }
        else
        {
            monster.viewClass!.PlayAni_Func(Character_View.AniType.Damaged);
            arena.Game.Step();
            Assert.True(monster.viewClass.anim!.IsName("Damaged"));
        }

        RunToBoard(arena, fps);
        Assert.Equal(isKilled ? 100f : 97f, arena.Hero.hp);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_hero_knocked_out_mid_battle_and_revived_stands_up_and_fights_the_next_battle(float fps)
    {
        using var arena = new BattleArena(fps);
        arena.FreePlay.RevivalsLeft = 1;

        // The elite strikes as the hero arrives with attacks to spend, and its strike knocks the hero out.
        var elite = arena.Spawn(BattleArena.Plain(MonsterGrade.Elite, 100000f, 1000f));
        arena.StackAndFight(5);
        arena.RunUntil(() => arena.FreePlay.Revivals == 1, Seconds(fps, 8f), "the revival");
        Assert.Equal(BattlePhase.MatchPrepare, arena.FreePlay.GetPhaseType);
        Assert.Equal(0, arena.FreePlay.StackShown);
        arena.Game.Advance(1f);
        Assert.True(MathF.Abs(BodyTilt(arena.Hero)) < 1f, $"the revived hero still leans {BodyTilt(arena.Hero)} degrees");
        Assert.False(arena.Hero.viewClass!.anim!.IsName("Death"));

        elite.atk = 3f;
        arena.StackAndFight(2);
        RunToBoard(arena, fps);
        Assert.Equal(47f, arena.Hero.hp);
    }

    [Fact]
    public void A_hero_knocked_out_and_brought_into_the_next_run_stands_upright()
    {
        using var arena = new BattleArena();
        arena.Hero.OnDeath_Func();
        arena.Game.Advance(1.5f);
        Assert.True(MathF.Abs(BodyTilt(arena.Hero)) > 45f, "the death pose lies the hero down");

        arena.System.Deactivate_Func(false);
        arena.System.Activate_Func();
        arena.System.ActivateDone_Func();
        arena.Game.Advance(0.5f);
        Assert.True(MathF.Abs(BodyTilt(arena.Hero)) < 1f, $"the hero of the next run still leans {BodyTilt(arena.Hero)} degrees");
    }

    private static int Seconds(float fps, float seconds) => (int)(fps * seconds);

    private static void RunToBoard(BattleArena arena, float fps) =>
        arena.RunUntil(() => arena.FreePlay.GetPhaseType == BattlePhase.MatchPrepare, Seconds(fps, 12f), "the board after the battle");

    /// <summary>The lean of the hero's body part, in degrees: upright is 0, the death pose about 75.</summary>
    private static float BodyTilt(Hero_Script hero) => hero.viewClass!.Owner.Find("Rig")!.GetChild(0).LocalRotation;
}
