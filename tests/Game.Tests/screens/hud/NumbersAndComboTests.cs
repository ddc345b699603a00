/*
 * Checks the short-lived HUD labels: damage numbers, match labels and combo labels. HudRig boots
 * the game and activates the HUD, so a test only asks for a label, reads its text and place, then
 * advances the clock until the label returns to its pool. A pool's LentCount tells how many labels
 * are out, and 0 means that they have come back. World positions pass through the rig's links,
 * which multiply by 100 and add 1300 upwards, so the expected canvas positions follow from that.
 * The digit name cache belongs to the shared tables and outlives a single test.
 */
using System.Numerics;

namespace Game.Tests.Screens.Hud;

/// <summary>Damage numbers, combo and match labels: their text, their place and their pools.</summary>
[Collection("Game")]
public sealed class NumbersAndComboTests
{
    [Fact]
    public void A_number_shows_its_digit_tags_over_older_numbers_at_the_monster_and_goes_back_after_its_animation()
    {
        using var rig = new HudRig();
        var pool = rig.Hud.uI_DmgPrint_Manager!.pool!;
        // Taken before anything is lent, so the same count after the animation shows that the
        // labels came back and none was lost or added.
        var idle = PoolingSystem_Manager.Instance!.GetLoadedCount(PoolingKey.UI_DmgPrint);
        var older = UI_DmgPrint_Script.Activate_Func(Vector2.Zero, 5, SpriteFontType.White, true, 1f)!;
        var number = UI_DmgPrint_Script.Activate_Func(new Vector2(2f, 1f), 120, SpriteFontType.Red, true, 1.2f)!;

        Assert.Equal("<sprite name=Red_1><sprite name=Red_2><sprite name=Red_0>", number.label!.Text);
        Assert.Equal(UI_DmgPrint_Script.BaseFontSize * 1.2f, number.label.FontSize, 3);
        // With the flag true the place is a world point: (2, 1) times 100 plus (0, 1300) gives
        // (200, 1400). The call further down passes false, and its (50, 60) is used unchanged.
        Assert.Equal(new Vector2(200f, 1400f), number.Owner.Position);
        // Siblings are drawn in order, so the higher index puts the newer number on top.
        Assert.True(number.Owner.GetSiblingIndex() > older.Owner.GetSiblingIndex());

        rig.Game.Advance(HudClips.DmgPrint.Length + 0.1f);
        Assert.False(number.Owner.ActiveSelf);
        Assert.Equal(0, pool.LentCount);
        Assert.Equal(idle, PoolingSystem_Manager.Instance.GetLoadedCount(PoolingKey.UI_DmgPrint));
        Assert.Same(rig.Hud.uI_DmgPrint_Manager.groupTrf, number.Owner.Parent);

        var next = UI_DmgPrint_Script.Activate_Func(new Vector2(50f, 60f), SpriteFontType.Miss, false, 1f)!;
        Assert.Equal("<sprite name=Red_Miss>", next.label!.Text);
        Assert.Equal(new Vector2(50f, 60f), next.Owner.Position);
    }

    [Fact]
    public void Digit_sprite_names_are_made_once_per_colour_and_digit()
    {
        using var rig = new HudRig();
        var cache = DataBase_Manager.Instance.ui.spriteFontNumberDic;

        // The shipped tables are shared by every game in the process, so an earlier game may have drawn a green 7.
        var green7 = cache[SpriteFontType.Green][7];
        UI_DmgPrint_Script.Activate_Func(Vector2.Zero, 7, SpriteFontType.White, false, 1f);
        var white7 = cache[SpriteFontType.White][7];
        // The number 77 asks for the same digit twice in one text, after it has already been made
        // once for the plain 7.
        UI_DmgPrint_Script.Activate_Func(Vector2.Zero, 77, SpriteFontType.White, false, 1f);
        UI_DmgPrint_Script.Activate_Func(Vector2.Zero, 7, SpriteFontType.Purple, false, 1f);

        Assert.Equal("White_7", white7);
        // Same compares references, so an equal string built anew would fail here; the cached one
        // has to be reused.
        Assert.Same(white7, cache[SpriteFontType.White][7]);
        Assert.Equal("Purple_7", cache[SpriteFontType.Purple][7]);
        Assert.Same(green7, cache[SpriteFontType.Green][7]);
    }

    [Fact]
    public void Numbers_still_flying_at_the_end_of_the_run_go_back_to_their_pool()
    {
        using var rig = new HudRig();
        var pool = rig.Hud.uI_DmgPrint_Manager!.pool!;
        for (var i = 0; i < 12; i++)
        {
            UI_DmgPrint_Script.Activate_Func(Vector2.Zero, i, SpriteFontType.White, true, 1f);
        }

        Assert.Equal(12, pool.LentCount);
        // No frame has run since the numbers were made, so their animations cannot have ended;
        // closing the HUD itself has to return all 12.
        rig.Hud.Deactivate_Func(false);
        Assert.Equal(0, pool.LentCount);
    }

    /// <summary>
    /// The clip index is the tile count less 2, so 3 tiles play clip 1 and 7 tiles play clip 5.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 5)]
    public void A_match_label_plays_the_clip_of_its_size_and_goes_back_at_its_end(int tiles, int index)
    {
        using var rig = new HudRig();
        var view = rig.Hud.comboViewClass!;
        view.Activate_Func();
        view.OnMatch_Func(tiles, new Vector2(1f, 1f));
        rig.Game.Step();
        Assert.Equal(1, view.matchPool!.LentCount);
        var label = Lent<UI_Match_Script>(view);

        // Builds one flag per clip, true only at the expected index, so a second clip playing
        // alongside would fail as well.
        Assert.Equal(
            Enumerable.Range(0, HudTemplates.MatchSizeCount).Select(i => i == index),
            label.matchAnimArr.Select(a => a!.IsPlaying));
        rig.Game.Advance(1f);
        Assert.Equal(0, view.matchPool.LentCount);
    }

    /// <summary>
    /// These are the two counts just outside the clips: 1 tile gives index -1, and 2 +
    /// MatchSizeCount gives an index one past the last.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2 + HudTemplates.MatchSizeCount)]
    public void A_match_size_without_a_clip_shows_nothing_and_lends_nothing(int tiles)
    {
        using var rig = new HudRig();
        var view = rig.Hud.comboViewClass!;
        view.OnMatch_Func(tiles, Vector2.Zero);
        Assert.Equal(0, view.matchPool!.LentCount);
    }

    [Fact]
    public void A_combo_label_reads_the_count_at_its_place_and_the_gauges_follow_the_timer()
    {
        using var rig = new HudRig();
        var view = rig.Hud.comboViewClass!;
        view.Activate_Func();
        view.ActivateDone_Func();
        view.OnCombo_Func(12, new Vector2(1f, 2f));
        view.OnRemainGauge_Func(3f, 4f);
        view.OnDecreaseGauge_Func(1f, 4f);
        // A full time of zero has to empty the gauge, not divide by zero; it also overrides the 3
        // of 4 set two calls earlier.
        view.OnRemainGauge_Func(3f, 0f);

        var label = Lent<UI_Combo_Script>(view);
        Assert.Equal("12", label.label!.Text);
        Assert.Equal(new Vector2(100f, 1500f), label.Owner.Position);
        Assert.Equal(0f, view.remainImg!.FillAmount);
        rig.Game.Advance(0.3f);
        // One of four seconds is a quarter; it is read after 0.3 seconds of play, while the remain
        // gauge is read at once.
        Assert.Equal(0.25f, view.decreaseImg!.FillAmount, 3);

        rig.Game.Advance(1f);
        Assert.True(view.IsActivateDone_Func());
        Assert.Equal(0, view.comboPool!.LentCount);
    }

    /// <summary>
    /// Finds the one active label of type T under the view's content. Single throws when there is
    /// none or more than one, so call it only while exactly one such label is lent.
    /// </summary>
    private static T Lent<T>(UI_ComboSystem_Script _view)
        where T : Platform.Scene.Behaviour =>
        _view.contentRtrf!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()).Single(c => c is not null)!;
}
