/*
 * Checks the split between wealth on record and wealth shown in the top bar. An earned amount
 * enters the record at once, but while WealthInFlight holds it the bar shows the record less the
 * held part. Landing releases the held amount and raises the figure. The last test compares the
 * aim point with the icon's place in world coordinates.
 */
using System.Numerics;
using Game.Testing;
using Platform.Ui;

namespace Game.Tests.Screens.Lobby;

/// <summary>The top bar's figures as rewards fly in, and where the flying icons are aimed.</summary>
[Collection("Game")]
public sealed class TopBarTests
{
    private static UI_Top_Manager Top => UI_Top_Manager.Instance!;

    /// <summary>
    /// With 100 gold granted and held, landing 30 leaves 70 held and raises the figure by 30. With
    /// 5 gems held, an icon carrying 9 releases only 5, so the figure cannot pass the record.
    /// </summary>
    [Theory]
    [InlineData(WealthType.Gold, 100, 30, 30)]
    [InlineData(WealthType.Gem, 5, 5, 5)]
    [InlineData(WealthType.Gem, 5, 9, 5)] // an icon carrying more than was held lands only what was held
    public void A_landing_icon_raises_the_figure_by_what_it_carried_and_punches_icon_and_number(WealthType _type, int _granted, int _landed, int _shownRise)
    {
        using var game = OpenLobby();
        var elem = Top.elemDic[_type];
        var wealth = UserSystem_Manager.Instance.wealth;
        var before = wealth.GetQuantity_Func(_type);

        // Granted silently and held, as the reward popup does: the bar keeps the old figure until icons land.
        wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, _type, _granted, false, false, false);
        WealthInFlight.Current.Hold_Func(_type, _granted);
        game.Step();
        Assert.Equal(UI_Top_Manager.FormatNumber_Func(before), elem.numberLabel!.Text);
        Assert.Equal(Vector2.One, elem.iconTrf!.LocalScale);

        WealthInFlight.Current.Land_Func(_type, _landed);
        // Three frames in, the punch is under way and the scales differ from one; the second that
        // follows is long enough for both to settle back.
        game.Step(3);

        Assert.Equal(UI_Top_Manager.FormatNumber_Func(before + _shownRise), elem.numberLabel.Text);
        Assert.NotEqual(Vector2.One, elem.iconTrf.LocalScale);
        Assert.NotEqual(Vector2.One, elem.numberLabel.Owner.LocalScale);
        game.Advance(1f);
        Assert.Equal(Vector2.One, elem.iconTrf.LocalScale);
        Assert.Equal(Vector2.One, elem.numberLabel.Owner.LocalScale);

        // Releases what is still held, 70 in the gold case, and the label is right without another
        // frame.
        WealthInFlight.Current.LandAll_Func();
        Assert.Equal(UI_Top_Manager.FormatNumber_Func(before + _granted), elem.numberLabel.Text);
    }

    [Fact]
    public void A_landing_while_the_bar_is_hidden_is_shown_when_the_bar_comes_back()
    {
        using var game = OpenLobby();
        var elem = Top.elemDic[WealthType.Gold];
        var before = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold);
        UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, WealthType.Gold, 40, false, false, false);
        WealthInFlight.Current.Hold_Func(WealthType.Gold, 40);

        // A hidden bar does not redraw on a landing, so the label keeps the old figure.
        Top.Deactivate_Func(false);
        WealthInFlight.Current.Land_Func(WealthType.Gold, 40);
        Assert.Equal(UI_Top_Manager.FormatNumber_Func(before), elem.numberLabel!.Text);

        // No frame is stepped before the check, so activating the bar has to refresh the figure
        // itself.
        Top.Activate_Func();
        Assert.Equal(UI_Top_Manager.FormatNumber_Func(before + 40), elem.numberLabel.Text);
    }

    [Theory]
    [InlineData(WealthType.Gold)]
    [InlineData(WealthType.Gem)]
    [InlineData(WealthType.Heart)]
    public void An_icon_aimed_at_the_icon_position_lands_on_the_middle_of_the_bar_s_icon(WealthType _type)
    {
        using var game = OpenLobby();
        var icon = (RectNode)Top.elemDic[_type].iconTrf!;
        var target = Top.GetIconPosition(_type);

        // A flying icon is a centre-pivoted picture on its own full-canvas layer, placed by its position.
        var flyer = new RectNode("Flyer") { SizeDelta = new Vector2(40f, 40f), Pivot = new Vector2(0.5f, 0.5f) };
        flyer.SetParent(ScreenLayers.Get_Func(ScreenLayer.Flying));
        flyer.Position = target;

        var centre = icon.WorldBounds.Center;
        Assert.Equal(centre.X, flyer.WorldBounds.Center.X, 0.01f);
        Assert.Equal(centre.Y, flyer.WorldBounds.Center.Y, 0.01f);
        // The canvas is 1920 high with Y growing upwards, so the icon must lie in the strip at the
        // top. This keeps the match from passing on a wrong spot shared by both.
        Assert.InRange(centre.Y, 1920f - LobbyLayout.TopBarHeight, 1920f);
    }

    /// <summary>
    /// The caller disposes the returned game.
    /// </summary>
    private static TestGame OpenLobby()
    {
        var game = TestGame.Boot();
        game.Step(2);
        game.PassTitle();
        return game;
    }
}
