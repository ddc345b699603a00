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
        var weakX = weak.Owner.LocalPosition.X;
        var strongX = strong.Owner.LocalPosition.X;

        launcher.Launch_Func(arena.Hero, 25);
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
        Assert.Equal(1, arena.FreePlay.Kills);
    }

    [Fact]
    public void A_hero_that_dies_lands_every_projectile_still_flying()
    {
        using var arena = new BattleArena();
        var launcher = FinishAttackTemplate.Build_Func(arena.System.monsterGroupTrf!);
        launcher.Launch_Func(arena.Hero, 25);
        arena.Game.Step(2);
        Assert.Contains(launcher.finishAtkClassCQ.circulateList, s => s.IsFlying);
        launcher.StopAll_Func();
        Assert.DoesNotContain(launcher.finishAtkClassCQ.circulateList, s => s.IsFlying || s.Owner.ActiveSelf);
    }
}
