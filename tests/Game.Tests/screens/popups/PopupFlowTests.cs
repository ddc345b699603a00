/*
 * Follows a reward from the lobby to the saved record. A grant is added to the player's wealth at
 * once, while WealthInFlight holds that amount back from the top bar until the flying icons land.
 * The tests therefore compare two figures: the wealth held, and the text the top bar shows. Both
 * must agree once everything has landed, whether the icons finished their flight or it was cut
 * short.
 */
namespace Game.Tests.Screens.Popups;

/// <summary>A player's offline reward through the lobby's buttons, with the top bar counting the icons in.</summary>
[Collection("Game")]
public sealed class PopupFlowTests
{
    [Fact]
    public void The_offline_reward_flies_to_the_top_bar_which_climbs_to_the_record()
    {
        using var rig = InLobby();
        var gold = PopupRig.Held(WealthType.Gold);
        rig.Game.Tap(LobbyTemplates.OfflineRewardName);
        Assert.True(rig.Offline.IsActivate);

        rig.Game.Tap("Btn_Get");
        var granted = PopupRig.Held(WealthType.Gold) - gold;
        Assert.True(granted > 0);
        // The record has already grown, but the top bar keeps the old figure while the icons are
        // in the air.
        Assert.Equal(UI_Top_Manager.FormatNumber_Func(gold), GoldFigure());
        var target = UI_Top_Manager.Instance!.GetIconPosition(WealthType.Gold);
        var icon = rig.Game.Find(PoolingKey.UI_CurveElem_Item);
        var start = System.Numerics.Vector2.Distance(icon.Position, target);
        rig.Game.Step(20);
        // The path may curve, so only the distance after 20 frames is compared with the one at the
        // start.
        Assert.True(System.Numerics.Vector2.Distance(icon.Position, target) < start, "the icon heads for the top bar's gold");

        rig.LandAll();
        Assert.Equal(UI_Top_Manager.FormatNumber_Func(gold + granted), GoldFigure());
        rig.Game.Tap("Btn_Next");
        Assert.False(rig.Reward.IsActivate);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_window_or_leaving_the_lobby_mid_flight_lands_everything(bool _isQuit)
    {
        using var rig = InLobby();
        var gold = PopupRig.Held(WealthType.Gold);
        rig.Reward.Activate_Func(RewardGroupData.Parse_Func("Wealth!Wealth_Gold!5000"));
        rig.Game.Step(10);
        // Guards the setup: after ten frames something must still be in flight, or the close below
        // would prove nothing.
        Assert.True(WealthInFlight.Current.GetHeld_Func(WealthType.Gold) > 0);

        // Both ways out must release the held gold and leave all 5000 in the saved record. The top
        // bar's text is checked on quitting only.
        if (_isQuit)
        {
            rig.Game.Host.Quit();
            Assert.Equal(UI_Top_Manager.FormatNumber_Func(gold + 5000), GoldFigure());
        }
        else
        {
            UI_LobbySystem_Manager.Instance!.Deactivate_Func(false);
        }

        Assert.Equal(0, WealthInFlight.Current.GetHeld_Func(WealthType.Gold));
        Assert.Equal(gold + 5000, Player.SaveText.RecordOf(rig.Game).userWealthDataGroup.userWealthDataList.Single(w => w.wealthType == WealthType.Gold).quantity);
    }

    /// <summary>
    /// Ninety minutes away are set up before the title is passed, so the offline reward has gold to
    /// claim by the time the lobby is active.
    /// </summary>
    private static PopupRig InLobby()
    {
        var rig = PopupRig.Boot();
        var user = PopupRig.User;
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineMaxTime, 1));
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineGoldBonus, 1));
        user.common.SetOfflineRewardTime(Pemblin.TimeSystem_Manager.Instance.Now.AddMinutes(-90));
        rig.Game.Step(2);
        rig.Game.PassTitle();
        Assert.True(UI_LobbySystem_Manager.Instance!.IsActivate);
        return rig;
    }

    private static string GoldFigure() => UI_Top_Manager.Instance!.elemDic[WealthType.Gold].numberLabel!.Text;
}
