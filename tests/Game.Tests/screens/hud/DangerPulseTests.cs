/*
 * Follows the glow's Alpha as the hero's hit point rate changes. HudRig sets up the HUD,
 * SetHeroRate feeds it a rate, and the coroutine held in dangerCorData moves the glow while frames
 * pass.
 */
namespace Game.Tests.Screens.Hud;

/// <summary>The red glow that pulses while the hero's hit points are low.</summary>
[Collection("Game")]
public sealed class DangerPulseTests
{
    [Fact]
    public void A_healthy_hero_keeps_the_pulse_yielding_every_frame_and_it_answers_a_later_drop()
    {
        using var rig = new HudRig();
        var danger = rig.Hud.dangerClass!;
        rig.SetHeroRate(1f);
        Assert.Equal(0f, danger.maxInterval);

        rig.Game.Advance(2f);
        // The coroutine idles at full health instead of ending, otherwise nothing would react to
        // the drop below.
        Assert.True(danger.dangerCorData!.IsRunning);
        Assert.Equal(0f, danger.Alpha);

        rig.SetHeroRate(0f);
        rig.Game.Advance(0.25f);
        Assert.InRange(danger.Alpha, 0.2f, 0.3f);
    }

    /// <summary>
    /// A rate of exactly 0.25 is still healthy. Just below it the glow climbs to 0.25 in three
    /// seconds and takes as long to fall. At zero it climbs to 0.5 in half a second and is gone
    /// after one.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.5f, 0f, 0f)]
    [InlineData(0.5f, 1.5f, 0f, 0f)]
    [InlineData(0.2499f, 1.5f, 0.125f, 0.01f)]
    [InlineData(0.2499f, 3f, 0.25f, 0.01f)]
    [InlineData(0.2499f, 4.5f, 0.125f, 0.01f)]
    [InlineData(0f, 0.25f, 0.25f, 0.02f)]
    [InlineData(0f, 0.5f, 0.5f, 0.01f)]
    [InlineData(0f, 1f, 0f, 0.01f)]
    public void The_glow_rises_and_falls_by_how_far_below_the_threshold_the_hero_is(float rate, float seconds, float expected, float tolerance)
    {
        using var rig = new HudRig();
        rig.SetHeroRate(rate);
        rig.Game.Advance(seconds);
        Assert.InRange(rig.Hud.dangerClass!.Alpha, expected - tolerance, expected + tolerance);
    }

    [Fact]
    public void Healing_above_the_threshold_during_a_pulse_clears_the_glow_without_a_flash()
    {
        using var rig = new HudRig();
        var danger = rig.Hud.dangerClass!;
        rig.SetHeroRate(0.1f);
        rig.Game.Advance(0.6f);
        Assert.True(danger.Alpha > 0.1f);

        rig.SetHeroRate(0.8f);
        // Checking each frame catches a flash that lasts only one, which a single look at the end
        // would miss.
        for (var frame = 0; frame < 120; frame++)
        {
            rig.Game.Step();
            Assert.Equal(0f, danger.Alpha);
        }
    }

    [Fact]
    public void The_result_stops_the_pulse_and_clears_it()
    {
        using var rig = new HudRig();
        rig.SetHeroRate(0.05f);
        rig.Game.Advance(0.4f);
        rig.Hud.OnResult_Func();
        rig.Game.Step(30);

        Assert.Equal(0f, rig.Hud.dangerClass!.Alpha);
        // Unlike healing, the result ends the coroutine for good, so the field is null.
        Assert.Null(rig.Hud.dangerClass.dangerCorData);
    }
}
