/*
 * Checks the HUD's rows of marks, waves and shields, together with the gold label, by calling the
 * HUD's own entry points and reading the resulting views. Waves move forward through
 * OnNextWave_Func, which leaves earlier marks cleared and sends the arrow to the current one.
 * Shields appear one after another, then are spent and refilled by index. Since both rows have a
 * fixed number of marks, many cases pass counts and indexes from beyond them and expect no
 * exception and no change.
 */
namespace Game.Tests.Screens.Hud;

/// <summary>The wave marks and the shield marks, and the indexes that fall outside them.</summary>
[Collection("Game")]
public sealed class StageProgressAndShieldTests
{
    [Fact]
    public void A_run_shows_one_mark_per_wave_with_the_first_reached_and_the_boss_mark_last()
    {
        using var rig = new HudRig(_maxWave: 3);
        var progress = rig.Hud.progressClass!;
        rig.Game.Step(2);

        // There are more marks than waves in this run, so those past the third have to be hidden.
        Assert.Equal([true, true, true, false, false], progress.elemClassArr.Take(5).Select(e => e.Owner.ActiveSelf));
        Assert.True(progress.elemClassArr[0].IsReached);
        Assert.False(progress.elemClassArr[1].IsReached);
        Assert.True(progress.bossElemClass!.Owner.ActiveSelf);
        // The rig starts the HUD with stage id 4; ids count from 0 and the label from 1.
        Assert.Equal("5", progress.stageLabel!.Text);
        Assert.Equal(MarkX(progress, 0), progress.arrowTrf!.AnchoredPosition.X, 2);
        Assert.True(MarkX(progress, 2) < ((Platform.Ui.RectNode)progress.bossElemClass.Owner).AnchoredPosition.X);
    }

    [Fact]
    public void The_next_wave_clears_the_last_one_and_the_arrow_moves_on()
    {
        using var rig = new HudRig(_maxWave: 4);
        var progress = rig.Hud.progressClass!;
        rig.Game.Step(2);
        rig.Hud.OnNextWave_Func(1);
        rig.Hud.OnNextWave_Func(2);
        // The arrow travels to its mark over time, so its position is compared only after a second
        // has gone by.
        rig.Game.Advance(1.1f);

        Assert.True(progress.elemClassArr[0].IsCleared);
        Assert.True(progress.elemClassArr[1].IsCleared);
        Assert.True(progress.elemClassArr[2].IsReached);
        Assert.False(progress.elemClassArr[2].IsCleared);
        Assert.Equal(2, progress.CurrentWave);
        Assert.Equal(MarkX(progress, 2), progress.arrowTrf!.AnchoredPosition.X, 2);
    }

    /// <summary>
    /// With four waves the valid indexes are 0 to 3. Here 0 is refused because the run is already
    /// at wave 1, and 4 because it is past the last wave even where a mark exists for it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(HudTemplates.WaveMarkCount)]
    [InlineData(1000)]
    public void A_wave_outside_the_marks_is_ignored(int wave)
    {
        using var rig = new HudRig(_maxWave: 4);
        var progress = rig.Hud.progressClass!;
        rig.Game.Step(2);
        rig.Hud.OnNextWave_Func(1);

        rig.Hud.OnNextWave_Func(wave);

        Assert.Equal(1, progress.CurrentWave);
        Assert.Equal([true, true, false, false], progress.elemClassArr.Take(4).Select(e => e.IsReached));
        Assert.Equal([true, false, false, false], progress.elemClassArr.Take(4).Select(e => e.IsCleared));
    }

    [Fact]
    public void Three_shields_appear_a_fifth_of_a_second_apart()
    {
        using var rig = new HudRig();
        var marks = rig.Hud.uiShieldClass!.elemClassArr;
        rig.Hud.OnShieldActivate_Func(3);
        var appeared = new float[marks.Length];
        Array.Fill(appeared, -1f);
        // Marks are read before each step, so frame 0 shows the state straight after the call. The
        // 61 readings cover one second.
        for (var frame = 0; frame <= 60; frame++)
        {
            for (var i = 0; i < marks.Length; i++)
            {
                if (appeared[i] < 0f && marks[i].Owner.ActiveSelf)
                {
                    appeared[i] = frame / 60f;
                }
            }

            rig.Game.Step();
        }

        Assert.Equal(0f, appeared[0]);
        // 0.2 seconds is frame 12 at 60 frames a second; the tolerance is slightly more than one
        // frame.
        Assert.Equal(0.2f, appeared[1], 0.02f);
        Assert.Equal(0.4f, appeared[2], 0.02f);
        // Still -1 means the mark was never seen active.
        Assert.All(appeared.Skip(3), t => Assert.Equal(-1f, t));
    }

    [Theory]
    [InlineData(-1, 3)]
    [InlineData(9, HudTemplates.ShieldMarkCount)]
    public void A_shield_count_beyond_the_marks_shows_what_there_is(int count, int shownAtMost)
    {
        using var rig = new HudRig();
        rig.Hud.OnShieldActivate_Func(count);
        rig.Game.Advance(2f);
        var shown = rig.Hud.uiShieldClass!.elemClassArr.Count(e => e.Owner.ActiveSelf);
        // A count of -1 clamps to 0, so its limit of 3 plays no part; 9 is held to the number of
        // marks.
        Assert.Equal(Math.Clamp(count, 0, shownAtMost), shown);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(HudTemplates.ShieldMarkCount)]
    [InlineData(int.MaxValue)]
    public void A_shield_id_outside_the_marks_is_ignored(int id)
    {
        using var rig = new HudRig();
        rig.Hud.OnShieldActivate_Func(2);
        rig.Game.Advance(1f);
        // ToArray takes the values now. A lazy query would read the images again after the calls
        // and compare them with themselves.
        var fills = rig.Hud.uiShieldClass!.elemClassArr.Select(e => e.img!.FillAmount).ToArray();

        rig.Hud.OnShieldUse_Func(id, true);
        rig.Hud.OnShieldInterval_Func(id, 1f, 4f);
        rig.Hud.OnFillDone_Func(id, true);

        Assert.Equal(fills, rig.Hud.uiShieldClass.elemClassArr.Select(e => e.img!.FillAmount));
    }

    /// <summary>
    /// The fill is 1 - current / max, with current as the time left: 3 of 4 gives 0.25 and 0 of 4
    /// gives 1. A max of 0 must give 0, whatever current is.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0.25f)]
    [InlineData(0f, 4f, 1f)]
    [InlineData(4f, 4f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void A_spent_shield_refills_by_the_time_gone_and_a_zero_refill_reads_as_empty(float current, float max, float expected)
    {
        using var rig = new HudRig();
        rig.Hud.OnShieldActivate_Func(1);
        rig.Game.Advance(0.5f);
        rig.Hud.OnShieldUse_Func(0, false);
        rig.Game.Step();

        rig.Hud.OnShieldInterval_Func(0, current, max);

        Assert.Equal(expected, rig.Hud.uiShieldClass!.elemClassArr[0].img!.FillAmount, 3);
    }

    [Fact]
    public void Gold_is_written_with_group_separators_and_punches_back_to_its_size()
    {
        using var rig = new HudRig();
        var gold = rig.Hud.goldClass!;
        rig.Hud.SetGold_Func(12345);
        // Three frames in, the punch is still under way, so the scale has not returned to one.
        rig.Game.Step(3);
        Assert.Equal("12,345", gold.goldLabel!.Text);
        Assert.NotEqual(System.Numerics.Vector2.One, gold.goldLabel.Owner.LocalScale);

        rig.Hud.SetGold_Func(12400);
        rig.Game.Advance(1f);
        Assert.Equal("12,400", gold.goldLabel.Text);
        Assert.Equal(System.Numerics.Vector2.One, gold.goldLabel.Owner.LocalScale);
    }

    /// <summary>
    /// Valid only for an index inside the marks; the array access throws otherwise.
    /// </summary>
    private static float MarkX(UI_StageProgress_Script _progress, int _wave) =>
        ((Platform.Ui.RectNode)_progress.elemClassArr[_wave].Owner).AnchoredPosition.X;
}
