/*
 * Fires finish projectiles in a real fight and checks hit points, kills and the launcher's pool
 * after fixed numbers of frames. Two tests launch by hand with a set damage; the other two call
 * Ready to arm the hero, then SwingFinish to play a combo until the first projectile leaves. The
 * arena runs at 60 frames a second, so 30 steps are half a second. Criticals are off in the
 * monster rows, which makes the expected hit points exact.
 */
namespace Game.Tests.battle;

/// <summary>The finish projectiles against the real monsters of a fight: one hit each, no blow to the dead.</summary>
[Collection("Game")]
public sealed class FinishInBattleTests
{
    [Fact]
    public void Two_launches_hit_each_living_monster_once_apiece_and_never_the_one_the_first_killed()
    {
        using var arena = new BattleArena();
        var launcher = FinishAttackTemplate.Build_Func(arena.System.monsterGroupTrf!);
        arena.System.SetLinks_Func(arena.FreePlay, arena.FreePlay, arena.FreePlay, arena.FreePlay, launcher);
        var strong = arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 100f, 1f));
        var weak = arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 10f, 1f));
        var last = arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 100f, 1f));
        // Taken before the launch, since a survivor is pushed back while the killed one must stay
        // where it fell.
        var weakX = weak.Owner.LocalPosition.X;
        var strongX = strong.Owner.LocalPosition.X;

        launcher.Launch_Func(arena.Hero, 25);
        // Four seconds, enough for the projectile to pass all three monsters: 100 - 25 = 75 for
        // the strong ones, while 10 - 25 kills the weak one.
        arena.Game.Step(240);
        Assert.Equal(75f, strong.hp);
        Assert.Equal(75f, last.hp);
        Assert.True(weak.IsDie);
        Assert.Equal(weakX, weak.Owner.LocalPosition.X);
        Assert.True(strong.Owner.LocalPosition.X > strongX, "a survivor is thrown back");
        Assert.Equal(1, arena.FreePlay.Kills);

        launcher.Launch_Func(arena.Hero, 25);
        arena.Game.Step(240);
        Assert.Equal(50f, strong.hp);
        Assert.Equal(50f, last.hp);
        // Still 1: the second projectile passes the dead monster without counting another kill.
        Assert.Equal(1, arena.FreePlay.Kills);
    }

    [Fact]
    public void A_hero_that_dies_lands_every_projectile_still_flying()
    {
        using var arena = new BattleArena();
        var launcher = FinishAttackTemplate.Build_Func(arena.System.monsterGroupTrf!);
        launcher.Launch_Func(arena.Hero, 25);
        // Two frames leave the projectile in the air, so the check after StopAll_Func has
        // something to stop.
        arena.Game.Step(2);
        Assert.Contains(launcher.finishAtkClassCQ.circulateList, s => s.IsFlying);
        launcher.StopAll_Func();
        // Landing means both that the flight has ended and that the node is switched off.
        Assert.DoesNotContain(launcher.finishAtkClassCQ.circulateList, s => s.IsFlying || s.Owner.ActiveSelf);
    }

    [Fact]
    public void The_heros_double_flies_half_a_second_after_the_first_with_the_same_damage()
    {
        using var arena = new BattleArena();
        var (launcher, monster) = Ready(arena);

        // Attack 10 at a finish rate of 3 is 30; a combo of 10 grows it by 1 + 0.1 × 10: 60 a shot.
        SwingFinish(arena, launcher);
        Assert.Equal(1, launcher.finishAtkClassCQ.circulateList.Count(s => s.IsFlying));
        // One frame short of the half second: the first shot has already hit (1000 - 60 = 940),
        // and the second must not be out yet.
        arena.Game.Step(29);
        Assert.Equal(940f, monster.hp);
        Assert.Equal(1, launcher.finishAtkClassCQ.circulateList.Count(s => s.IsFlying || s.Owner.ActiveSelf));
        arena.Game.Step(1);
        Assert.Equal(2, launcher.finishAtkClassCQ.circulateList.Count(s => s.IsFlying));
        arena.Game.Step(240);
        // The second shot takes the same 60: 940 - 60 = 880.
        Assert.Equal(880f, monster.hp);
    }

    [Fact]
    public void A_hero_killed_before_the_double_never_throws_it()
    {
        using var arena = new BattleArena();
        var (launcher, monster) = Ready(arena);
        SwingFinish(arena, launcher);
        // 20 frames is a third of a second, after the first launch but before the double is due at
        // frame 30.
        arena.Game.Step(20);
        arena.Hero.OnDeath_Func();
        arena.Game.Step(240);
        // Only the first shot's 60 is missing; a double would have left 880.
        Assert.Equal(940f, monster.hp);
        Assert.DoesNotContain(launcher.finishAtkClassCQ.circulateList, s => s.Owner.ActiveSelf);
    }

    /// <summary>A battle phase after a combo of 10 with one harmless attack: the hero spends it and swings the finish until the first projectile leaves.</summary>
    private static void SwingFinish(BattleArena arena, FinishAttackLauncher launcher)
    {
        arena.FreePlay.SetStat_Func(StatType.FinishAtkDmg, 3f);
        arena.FreePlay.OnPhase_Func(BattlePhase.Match);
        // A rate of 0 gives the hero an attack to spend without taking hit points, so later losses
        // come from the projectiles alone.
        arena.System.OnAttackBeginByHero_Func(0f);
        arena.System.ComboDone_Func(10);
        // The condition is checked after each single frame, so this returns on the frame of the
        // launch, and the callers count their frames from there.
        arena.RunUntil(() => launcher.finishAtkClassCQ.circulateList.Any(s => s.IsFlying), 600, "the finish swing's first projectile");
    }

    /// <summary>The arena with the ring of projectiles as its finish, a sturdy monster ahead, and a hero armed to double.</summary>
    private static (FinishAttackLauncher launcher, Monster_Script monster) Ready(BattleArena arena)
    {
        var launcher = FinishAttackTemplate.Build_Func(arena.System.monsterGroupTrf!);
        // The launcher must be linked before the swing, or the hero's finish would not go through
        // the pool the tests inspect.
        arena.System.SetLinks_Func(arena.FreePlay, arena.FreePlay, arena.FreePlay, arena.FreePlay, launcher);
        // 1000 hit points outlast both shots of 60, so the monster is there for the second.
        var monster = arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 1000f, 1f));
        var hero = arena.Hero;
        hero.atk = 10f;
        hero.finishAtkDmgRate = 3f;
        hero.finishAtkDoublePer = 1f;
        hero.atkCombo = 10;
        return (launcher, monster);
    }
}
