/*
 * Follows wealth icons from launch to landing, with UI_Curve_Manager moving them and
 * WealthInFlight keeping the amount that has not landed out of the shown figure. The record is
 * credited first, then the same amount is put on hold, then the icons are launched; each landing
 * releases its share. The hold must match the launched amount, or it would not come back to zero.
 * Flights end either through LandAll or through the host quitting.
 */
using System.Numerics;
using Game.Tests.Foundation.Sound;
using Pemblin.FrameWork;
using Platform.Audio;

namespace Game.Tests.Screens.Popups;

/// <summary>Icons along curves: how an amount splits into icons, when they leave, what lands, and the arrival sound.</summary>
[Collection("Game")]
public sealed class FlyingRewardTests
{
    private static readonly Vector2 From = new(540f, 900f);
    private static readonly Vector2 To = new(100f, 1850f);

    /// <summary>
    /// The share is the whole-number quotient and the last icon takes the remainder: 25 over 10
    /// icons gives nine of 2 and one of 7. Three gems cannot fill ten icons, so three fly with 1
    /// each. An icon count of zero or below still sends one icon with the full amount.
    /// </summary>
    [Theory]
    [InlineData(WealthType.Gold, 25, 10, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 7 })]
    [InlineData(WealthType.Gem, 3, 10, new[] { 1, 1, 1 })]
    [InlineData(WealthType.Heart, 10, 10, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(WealthType.Gold, 7, 0, new[] { 7 })]
    [InlineData(WealthType.Gold, 7, -3, new[] { 7 })]
    public void An_amount_flies_as_equal_shares_with_the_rest_on_the_last_icon_and_the_shown_figure_ends_on_the_record(WealthType _type, int _quantity, int _icons, int[] _shares)
    {
        using var rig = PopupRig.Boot();
        var flight = WealthInFlight.Current;
        var record = PopupRig.Held(_type);
        var landed = new List<int>();
        // A landing of the wrong type is noted as -1, which makes the comparison of shares below
        // fail.
        flight.Landed += (type, amount) => landed.Add(type == _type ? amount : -1);
        PopupRig.User.wealth.TryGetItemControl_Func(UserSystem_Manager.WealthControl.Earn, _type, _quantity, false, false, false);
        flight.Hold_Func(_type, _quantity);
        var curve = UI_Curve_Manager.Instance!;

        curve.OnCurve_Func(_type, _quantity, _icons, From, To, 2f, 0.05f);
        // The first icon leaves inside OnCurve_Func itself, before any frame is stepped.
        var launched = new List<int> { curve.GetFlyingCount };
        for (var i = 1; i < _shares.Length; i++)
        {
            // 0.05 s apart: the next icon leaves on the third frame after the one before.
            rig.Game.Step(2);
            // Flying plus landed is the number launched so far, whether or not early icons arrive
            // while later ones wait. After two frames it is still i, and the third brings i + 1.
            Assert.Equal(i, curve.GetFlyingCount + landed.Count);
            rig.Game.Step();
            launched.Add(curve.GetFlyingCount + landed.Count);
        }

        Assert.Equal(Enumerable.Range(1, _shares.Length), launched);
        // The record already holds the new amount, but the hold cancels it: 25 earned less 25 held
        // shows the old figure.
        Assert.Equal(record, flight.GetShown_Func(_type, PopupRig.Held(_type)));
        rig.LandAll();

        // Both sides are sorted, so the order of arrival is not part of the check.
        Assert.Equal(_shares.Order(), landed.Order());
        Assert.Equal(0, flight.GetHeld_Func(_type));
        Assert.Equal(record + _quantity, flight.GetShown_Func(_type, PopupRig.Held(_type)));
        Assert.Equal(record + _quantity, PopupRig.Held(_type));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(2000000000, "Sfx_UI_Click")]
    public void An_icon_lands_with_its_arrival_sound_and_a_sound_of_0_plays_nothing(int _sfx, string? _clip)
    {
        var device = new RecordingAudioDevice();
        // The audio device is a static setting, so it is swapped in before the boot and put back
        // in the finally block even if an assertion fails. The rig is disposed at the end of the
        // try block, before that reset.
        AudioSystem.Use(device);
        try
        {
            using var rig = PopupRig.Boot();
            // The icon is taken from the pool by hand because its arrival sound has to be set
            // before it flies.
            var icon = PoolingSystem_Manager.Instance!.Spawn_Func<UI_Curve_Item_Script>(PoolingKey.UI_CurveElem_Item, null, 1f)!;
            icon.arriveSfx = new SfxType(_sfx);
            WealthInFlight.Current.Hold_Func(WealthType.Gem, 4);
            icon.Activate_Func(new BaseWealthData(WealthType.Gem, 4), From, 1f);
            UI_Curve_Manager.Instance!.OnCurve_Func(icon.GetCurvedClass, To);
            // Counted while the icon is out of the pool, so its return must raise the number by
            // exactly one.
            var idle = PoolingSystem_Manager.Instance.GetLoadedCount(PoolingKey.UI_CurveElem_Item);

            rig.LandAll();

            Assert.Equal(_clip is null ? [] : [_clip], device.Effects);
            Assert.False(icon.Owner.ActiveSelf);
            Assert.Equal(idle + 1, PoolingSystem_Manager.Instance.GetLoadedCount(PoolingKey.UI_CurveElem_Item));
            Assert.Equal(0, WealthInFlight.Current.GetHeld_Func(WealthType.Gem));
        }
        finally
        {
            AudioSystem.Use(new NullAudioDevice());
        }
    }

    [Fact]
    public void The_window_closing_mid_flight_lands_everything_at_once_and_the_icons_go_back_to_their_pool()
    {
        using var rig = PopupRig.Boot();
        var flight = WealthInFlight.Current;
        PopupRig.User.wealth.TryGetItemControl_Func(UserSystem_Manager.WealthControl.Earn, WealthType.Gold, 500, false, false, false);
        flight.Hold_Func(WealthType.Gold, 500);
        UI_Curve_Manager.Instance!.OnCurve_Func(WealthType.Gold, 500, 10, From, To, 2f, 0.05f);
        rig.Game.Step(6);
        // With one icon every three frames, about three of the ten have left after six frames. The
        // quit therefore meets both flying icons and ones still waiting to leave.
        Assert.InRange(UI_Curve_Manager.Instance.GetFlyingCount, 2, 9);

        rig.Game.Host.Quit();

        // No frame is stepped after Quit, so the hold has to be released within the quit itself.
        Assert.Equal(0, flight.GetHeld_Func(WealthType.Gold));
        Assert.False(UI_Curve_Manager.Instance.IsCurving);
        // A full preload count means the flying icons came back and the waiting ones left nothing
        // behind.
        Assert.Equal(UI_Curve_Manager.IconPreload, PoolingSystem_Manager.Instance!.GetLoadedCount(PoolingKey.UI_CurveElem_Item));
    }
}
