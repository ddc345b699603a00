using Game.Testing;

namespace Game.Tests.battle;

/// <summary>A boss fight with a full stack allocates nothing per frame once its pools and clips are warm.</summary>
[Collection("Game")]
public sealed class BattleAllocationTests
{
    [Fact]
    public void A_warm_boss_wave_allocates_nothing()
    {
        using var game = TestGame.Boot();
        var fight = new BossWaveFight(game);
        for (var i = 0; i < 1200; i++)
        {
            fight.Frame();
        }

        // A save writes a fresh text by design, at most every few seconds; the frame is what is measured.
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();
        var hpBefore = fight.Boss.hp;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1200; i++)
        {
            fight.Frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The fight really ran: the boss took hits and struck back.
        Assert.True(fight.Boss.hp < hpBefore);
        Assert.True(fight.System.heroClass!.hp < fight.System.heroClass.maxHp || fight.FreePlay.CounterEffects > 0);
        Assert.Equal(0, allocated);
    }
}
