/*
 * Measures the bytes the test thread allocates over 300 frames of a busy HUD, with the shield,
 * gold, stack and both health bars already set going.
 */
using System.Numerics;

namespace Game.Tests.Screens.Hud;

[Collection("Game")]
public sealed class HudAllocationTests
{
    [Fact]
    public void An_open_hud_allocates_nothing_per_frame_with_its_bars_pulse_and_stack_running()
    {
        // A long look at the monster keeps its bar following it for the whole measure.
        using var rig = new HudRig(_data: Game.Testing.TestData.With(static d => d.battle.lastTime = 60f));
        var monster = rig.Fighter("Bat", CharType.Monster, 100f);
        rig.SetHeroRate(0.1f);
        rig.Hud.OnShieldActivate_Func(3);
        rig.Hud.SetGold_Func(120);
        rig.Hud.uI_AtkStack_Manager!.OnStack_Func(2);
        rig.Game.Advance(2f);

        rig.Hit(monster, 10f);
        rig.Game.Advance(1f);
        // Stopped before the first reading, so its work does not count as the HUD's.
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 300; frame++)
        {
            monster.Owner.Position = new Vector2(frame * 0.01f, 0f);
            rig.Game.Step();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(rig.Hp.TryGetMonsterBar_Func(monster, out var bar));
        // The last frame is 299, so the monster stands at x 2.99, which the links turn into 299;
        // the bar sits 170 above the battle line at 1300.
        Assert.Equal(new Vector2(299f + 0f, 1300f + 170f), bar.Owner.Position);
    }
}
