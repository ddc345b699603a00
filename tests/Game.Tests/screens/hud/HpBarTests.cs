/*
 * Checks the three kinds of hit point bar behind the HUD: the hero's, the boss's and the floating
 * ones lent from a pool. HudRig creates fighters and Hit deals damage, which reaches the bars as a
 * report; some tests call the report methods directly. A monster gets a floating bar on its first
 * hit, keeps it while shown, and the pool's LentCount shows whether it came back. A fighter
 * treated as the boss goes to the fixed boss bar instead.
 */
using Pemblin.UI;

namespace Game.Tests.Screens.Hud;

/// <summary>Hero, boss and floating monster bars as the combatants report hits.</summary>
[Collection("Game")]
public sealed class HpBarTests
{
    /// <summary>
    /// The share is held between 0 and 1, so 15 of 10 reads as 1 and -3 as 0. A maximum of zero,
    /// below zero or infinity gives 0, and so does NaN, which an ordinary clamp would let through.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 0.5f)]
    [InlineData(15f, 10f, 1f)]
    [InlineData(-3f, 10f, 0f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(5f, -10f, 0f)]
    [InlineData(float.NaN, 10f, 0f)]
    [InlineData(5f, float.PositiveInfinity, 0f)]
    public void A_share_of_an_empty_or_broken_maximum_reads_as_zero(float value, float max, float expected) =>
        Assert.Equal(expected, GaugeControl.GetPer_Func(value, max));

    [Fact]
    public void A_hero_with_no_maximum_shows_an_empty_bar_and_zero_numbers()
    {
        using var rig = new HudRig();
        var hero = rig.Hp.heroHpClass!;
        // Zero of zero must give an empty bar and plain numbers, not NaN in the fill or the label.
        rig.Hp.OnHpPerChanged_Func(rig.Hero, 0f, 0f, 0f, false);
        rig.Game.Advance(1f);

        Assert.Equal(0f, hero.gaugeControl!.previewGaugeImg!.FillAmount);
        Assert.Equal(0f, hero.gaugeControl.twnGaugeImg!.FillAmount);
        Assert.Equal("0 / 0", hero.hpLabel!.Text);
    }

    [Fact]
    public void The_hero_bar_jumps_in_front_trails_behind_and_writes_whole_numbers()
    {
        using var rig = new HudRig();
        var gauge = rig.Hp.heroHpClass!.gaugeControl!;
        rig.Hero.hp = 1000f;
        // 1000 - 250.4 leaves 749.6, a fill of 0.7496 that the label writes as 750.
        rig.Hit(rig.Hero, 250.4f);

        Assert.Equal(0.7496f, gauge.previewGaugeImg!.FillAmount, 3);
        // The trailing gauge has not moved yet in the frame of the hit; half a second later it has
        // caught up.
        Assert.Equal(1f, gauge.twnGaugeImg!.FillAmount);
        Assert.Equal("750 / 1,000", rig.Hp.heroHpClass.hpLabel!.Text);

        rig.Game.Advance(0.5f);
        Assert.Equal(0.7496f, gauge.twnGaugeImg.FillAmount, 3);
    }

    [Fact]
    public void A_monster_hit_twice_keeps_one_bar_which_fades_after_its_death_and_goes_back_to_the_pool()
    {
        using var rig = new HudRig();
        var monster = rig.Fighter("Bat", CharType.Monster, 100f);
        var pool = HudPools.Get_Func<UI_Hp_Monster_Script>(PoolingKey.UI_MonsterHp)!;

        rig.Hit(monster, 10f);
        Assert.True(rig.Hp.TryGetMonsterBar_Func(monster, out var bar));
        // The second hit lands at 0.8 of the hold time, before the bar would start to fade.
        rig.Game.Advance(HudRig.Battle.lastTime * 0.8f);
        rig.Hit(monster, 10f);

        Assert.Equal(1, rig.Hp.ActiveMonsterBarCount);
        Assert.True(rig.Hp.TryGetMonsterBar_Func(monster, out var same));
        Assert.Same(bar, same);
        Assert.Equal(1f, bar.canvasGroup!.Alpha);

        // Past the first hit's time at full opacity, still full: the second hit restarted it.
        rig.Game.Advance(HudRig.Battle.lastTime * 0.5f);
        // This is 1.3 hold times after the first hit but only 0.5 after the second.
        Assert.Equal(1f, bar.canvasGroup.Alpha);

        rig.Hit(monster, 1000f);
        // Death skips the hold and starts the fade at once, so halfway through the opacity is near
        // 0.5. The bar stays lent until the fade is over.
        rig.Game.Advance(HudRig.Battle.fadeTime * 0.5f);
        Assert.InRange(bar.canvasGroup.Alpha, 0.3f, 0.7f);
        Assert.Equal(1, pool.LentCount);

        // The fade has now run for 1.1 of its length, so the bar is hidden, forgotten for this
        // monster and back in the pool.
        rig.Game.Advance(HudRig.Battle.fadeTime * 0.6f);
        Assert.False(bar.Owner.ActiveSelf);
        Assert.False(rig.Hp.TryGetMonsterBar_Func(monster, out _));
        Assert.Equal(0, pool.LentCount);
    }

    [Fact]
    public void A_second_death_report_only_restarts_the_fade()
    {
        using var rig = new HudRig();
        var monster = rig.Fighter("Bat", CharType.Monster, 100f);
        rig.Hit(monster, 100f);
        rig.Hp.TryGetMonsterBar_Func(monster, out var bar);
        rig.Game.Advance(HudRig.Battle.fadeTime * 0.8f);
        // The second report arrives when a fifth of the fade is left. It lends no further bar,
        // sets the fade time back to its full length and leaves the hold time at 0.
        rig.Hp.OnHpPerChanged_Func(monster, 100f, 0f, 0f, true);

        Assert.Equal(1, rig.Hp.ActiveMonsterBarCount);
        Assert.Equal(HudRig.Battle.fadeTime, bar.fadeTime);
        Assert.Equal(0f, bar.lastTime);
    }

    /// <summary>
    /// The bar goes either when OnDespawn_Func reports the monster or, without a report, within two
    /// frames of its object being switched off.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_monster_that_goes_back_to_its_pool_loses_its_bar_and_comes_back_with_a_fresh_one(bool toldOfDespawn)
    {
        using var rig = new HudRig();
        var monster = rig.Fighter("Bat", CharType.Monster, 100f);
        rig.Hit(monster, 30f);
        rig.Hp.TryGetMonsterBar_Func(monster, out var first);
        // A faded opacity is left on the bar, so the check for 1 further down fails if a reused
        // bar is not reset.
        first.canvasGroup!.Alpha = 0.4f;

        monster.Owner.SetActive(false);
        if (toldOfDespawn)
        {
            rig.Hp.OnDespawn_Func(monster);
        }

        rig.Game.Step(2);
        Assert.False(rig.Hp.TryGetMonsterBar_Func(monster, out _));
        Assert.False(first.Owner.ActiveSelf);

        // The pool hands the same monster object out again for the next wave.
        monster.hp = monster.maxHp;
        monster.Owner.SetActive(true);
        rig.Hit(monster, 10f);
        Assert.True(rig.Hp.TryGetMonsterBar_Func(monster, out var again));
        Assert.Equal(1f, again.canvasGroup!.Alpha);
        // Full health of 100 less 10 gives 0.9; the 30 from the monster's earlier life must not
        // show.
        Assert.Equal(0.9f, again.gaugeControl!.previewGaugeImg!.FillAmount, 3);
        Assert.Equal(1, rig.Hp.ActiveMonsterBarCount);
    }

    /// <summary>
    /// A boss is recognised either by its grade alone or, with a normal grade, after OnBoss_Func
    /// has named it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boss_hit_points_go_to_the_boss_bar_and_never_to_a_floating_one(bool knownByGrade)
    {
        using var rig = new HudRig();
        var boss = rig.Fighter("Boss", CharType.Monster, 5000f, knownByGrade ? MonsterGrade.Boss : MonsterGrade.Normal);
        if (!knownByGrade)
        {
            rig.Hp.OnBoss_Func(boss, boss.hp, "Winter Boar");
        }

        rig.Hit(boss, 1250f);
        rig.Hit(boss, 1250f);

        Assert.Equal(0, rig.Hp.ActiveMonsterBarCount);
        var bossBar = rig.Hp.bossHpClass!;
        Assert.True(bossBar.Owner.ActiveSelf);
        // Two hits of 1250 leave 2500 of 5000, so both reached the same boss bar.
        Assert.Equal(0.5f, bossBar.gaugeControl!.previewGaugeImg!.FillAmount, 3);
        Assert.Equal("2,500 / 5,000", bossBar.hpLabel!.Text);
    }

    [Fact]
    public void The_boss_bar_starts_full_with_the_boss_name_and_a_bar_it_had_as_a_monster_goes_back()
    {
        using var rig = new HudRig();
        var boss = rig.Fighter("Boss", CharType.Monster, 5000f);
        // Not yet announced and of normal grade, the fighter is given a floating bar like other
        // monsters.
        rig.Hit(boss, 100f);
        Assert.Equal(1, rig.Hp.ActiveMonsterBarCount);

        rig.Hp.OnBoss_Func(boss, boss.hp, "Winter Boar");

        Assert.Equal(0, rig.Hp.ActiveMonsterBarCount);
        Assert.Equal("Winter Boar", rig.Hp.bossHpClass!.nameLabel!.Text);
        Assert.Equal(1f, rig.Hp.bossHpClass.gaugeControl!.previewGaugeImg!.FillAmount);
        // The hit points passed to OnBoss_Func become the bar's maximum, so it starts full at
        // 4,900 although the fighter began with 5,000.
        Assert.Equal("4,900 / 4,900", rig.Hp.bossHpClass.hpLabel!.Text);
    }

    [Fact]
    public void The_end_of_the_run_returns_every_floating_bar()
    {
        using var rig = new HudRig();
        var pool = HudPools.Get_Func<UI_Hp_Monster_Script>(PoolingKey.UI_MonsterHp)!;
        for (var i = 0; i < 3; i++)
        {
            // Three different fighters are needed, because repeated hits on one would share a
            // single bar.
            rig.Hit(rig.Fighter("M" + i, CharType.Monster, 100f), 10f);
        }

        Assert.Equal(3, pool.LentCount);
        rig.Hud.Deactivate_Func(false);

        // No frame is stepped after Deactivate_Func, so the bars must be returned within the call.
        Assert.Equal(0, pool.LentCount);
        Assert.Equal(0, rig.Hp.ActiveMonsterBarCount);
    }

    [Fact]
    public void Reports_that_reach_a_hidden_hud_show_nothing_and_lend_nothing()
    {
        using var rig = new HudRig();
        var monster = rig.Fighter("Bat", CharType.Monster, 100f);
        // Only the HUD's object is switched off. The reports below still arrive, each by a
        // different route: hit, shield, damage number and combo.
        rig.Hud.Owner.SetActive(false);

        rig.Hit(monster, 10f);
        rig.Hud.OnShieldActivate_Func(3);
        var number = UI_DmgPrint_Script.Activate_Func(System.Numerics.Vector2.Zero, 10, SpriteFontType.White, true, 1f);
        rig.Hud.comboViewClass!.OnCombo_Func(4, System.Numerics.Vector2.Zero);

        // A hidden HUD yields no damage number at all, so a caller of Activate_Func has to expect
        // null.
        Assert.Null(number);
        Assert.Equal(0, rig.Hp.ActiveMonsterBarCount);
        // The lent counts show that nothing was taken from a pool, where it could stay out while
        // the HUD is hidden.
        Assert.Equal(0, rig.Hud.uI_DmgPrint_Manager!.pool!.LentCount);
        Assert.Equal(0, rig.Hud.comboViewClass.comboPool!.LentCount);
    }
}
