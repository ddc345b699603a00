/*
 * Drives the options popup and the boss warning through the HUD and reads the outcome from the
 * recording links, which count give-ups, boss events and combo pauses. The popup is opened by
 * tapping the real option button, and its answer then depends on the links' state, the revival
 * flag and the hero's health. The warning runs on game time, so its events are checked by
 * advancing to just before and just after each is due.
 */
namespace Game.Tests.Screens.Hud;

/// <summary>The options popup with its give-up, and the boss warning with its two events.</summary>
[Collection("Game")]
public sealed class OptionsAndWarningTests
{
    public enum Moment
    {
        Play,
        BossWarning,
        AfterVictory,
        UnderRevival,
        HeroDead,
        OutsidePlay,
    }

    [Theory]
    [InlineData(Moment.Play, true)]
    [InlineData(Moment.BossWarning, true)]
    [InlineData(Moment.AfterVictory, false)]
    [InlineData(Moment.UnderRevival, false)]
    [InlineData(Moment.HeroDead, false)]
    [InlineData(Moment.OutsidePlay, false)]
    public void Yes_gives_up_only_while_the_run_can_still_end_that_way(Moment moment, bool givesUp)
    {
        using var rig = new HudRig();
        // The hero starts this case hurt but alive, at 600 of 1000.
        rig.SetHeroRate(0.6f);
        var options = rig.Hud.uI_IngameOption_Manager!;
        rig.Game.Tap(rig.Hud.optionBtnClass!.button!);
        Assert.True(options.IsOpen);

        switch (moment)
        {
            case Moment.BossWarning:
                rig.Hud.OnBossWarning_Func("Winter Boar");
                break;
            case Moment.AfterVictory:
                // The state is changed before the result is reported, so the late press further
                // down meets a run that can no longer be given up.
                rig.Links.isGiveUpState = false;
                rig.Hud.OnResult_Func();
                break;
            case Moment.UnderRevival:
                // The give-up state stays true here, so only the revival flag can refuse the
                // press.
                rig.Links.isRevivalShowing = true;
                break;
            case Moment.HeroDead:
                // Health goes to 0 and the death is reported, while the links still allow giving
                // up. The refusal therefore has to come from the hero's own health.
                rig.SetHeroRate(0f);
                break;
            case Moment.OutsidePlay:
                rig.Links.isGiveUpState = false;
                break;
        }

        // A result closes the popup on its own; a late press still reaches the handler.
        if (options.IsOpen)
        {
            rig.Game.Tap(options.yesBtn!);
        }
        else
        {
            options.OnYes_Func();
        }

        Assert.Equal(givesUp ? 1 : 0, rig.Links.giveUpCount);
        // The popup closes on Yes even when the give-up itself is refused.
        Assert.False(options.IsOpen);
    }

    [Fact]
    public void The_popup_pauses_the_combo_timer_while_open_and_shows_its_texts()
    {
        using var rig = new HudRig();
        var options = rig.Hud.uI_IngameOption_Manager!;
        rig.Game.Tap(rig.Hud.optionBtnClass!.button!);

        Assert.Equal([true], rig.Links.comboPauses);
        Assert.Equal(LocalizationSystem_Manager.Instance!.GetLcz_Func("Lo_Option_Desc"), options.descLabel!.Text);
        Assert.NotEmpty(options.descLabel.Text);
        Assert.Contains(options.yesLabel!.Text, rig.Game.VisibleTexts());
        Assert.Contains(options.noLabel!.Text, rig.Game.VisibleTexts());

        rig.Game.Tap(options.noBtn!);
        // Opening and closing each report once, in that order; a missing false would leave the
        // combo timer paused.
        Assert.Equal([true, false], rig.Links.comboPauses);
        Assert.Equal(0, rig.Links.giveUpCount);
        Assert.False(options.IsOpen);
    }

    [Fact]
    public void The_result_closes_the_popup_and_the_button_no_longer_opens_it()
    {
        using var rig = new HudRig();
        var options = rig.Hud.uI_IngameOption_Manager!;
        rig.Game.Tap(rig.Hud.optionBtnClass!.button!);
        rig.Hud.OnResult_Func();

        Assert.False(options.IsOpen);
        Assert.Equal([true, false], rig.Links.comboPauses);
        // Calls the handler directly, so the refusal is tested in the handler and does not rest on
        // the button being out of reach.
        rig.Hud.OnOption_Func();
        Assert.False(options.IsOpen);
    }

    [Fact]
    public void The_warning_spawns_the_boss_once_then_ends_once_and_slides_the_progress_away()
    {
        using var rig = new HudRig();
        var warning = rig.Hud.bossWarningClass!;
        rig.Game.Advance(1f);
        rig.Hud.OnBossWarning_Func("Winter Boar");
        Assert.Equal("Winter Boar", warning.nameLabel!.Text);
        Assert.True(rig.Hud.progressClass!.anim!.IsPlaying);

        // Stops 0.1 seconds short of the spawn; the next advance of 0.2 lands 0.1 seconds past it,
        // bracketing the event from both sides.
        rig.Game.Advance(HudClips.BossSpawnTime - 0.1f);
        Assert.Equal((0, 0), (rig.Links.bossSpawnCount, rig.Links.bossWarningDoneCount));
        rig.Game.Advance(0.2f);
        Assert.Equal((1, 0), (rig.Links.bossSpawnCount, rig.Links.bossWarningDoneCount));
        rig.Game.Advance(HudClips.BossWarningLength);
        // The whole warning length has now passed on top of the spawn time. The spawn count must
        // still be 1, so neither event fires twice.
        Assert.Equal((1, 1), (rig.Links.bossSpawnCount, rig.Links.bossWarningDoneCount));

        // Hidden only when the HUD goes.
        Assert.True(warning.Owner.ActiveSelf);
        rig.Hud.Deactivate_Func(false);
        Assert.False(warning.Owner.ActiveSelf);
    }
}
