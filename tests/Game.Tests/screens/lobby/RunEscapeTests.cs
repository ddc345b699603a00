/*
 * Starts a run from the lobby through the real start button and presses Esc at different moments:
 * in play, under an overlay, and back in the lobby. StartRun boots and waits until the run is in
 * play, and Press sends one key and steps the frame that handles it. The tests then compare which
 * popups are open and whether the run's result has changed.
 */
using Game.Testing;
using Platform.Input;

namespace Game.Tests.Screens.Lobby;

/// <summary>Esc during a run started from the lobby: the options popup and back, and nothing under a revival offer or the result.</summary>
[Collection("Game")]
public sealed class RunEscapeTests
{
    /// <summary>
    /// Picks the overlay that covers the run; the assertions expect that one to be active and the
    /// other not.
    /// </summary>
    public enum Moment
    {
        Revival,
        Result,
    }

    private static UI_IngameOption_Manager Options => UI_Ingame_Manager.Instance!.uI_IngameOption_Manager!;

    [Fact]
    public void Esc_in_play_opens_the_options_a_second_esc_closes_them_and_the_run_goes_on()
    {
        using var game = StartRun(0, out var ingame);

        Press(game);
        Assert.True(Options.IsOpen);
        Press(game);
        Assert.False(Options.IsOpen);
        Assert.Equal(IngameSystem_Manager.IngameState.Play, ingame.GetIngameState);
        Assert.Equal(UI_StageResult_Script.IngameResult.None, ingame.runResult);

        // The popup's own "No" takes it off the Esc list: the next Esc opens it again rather than closing a ghost.
        Press(game);
        game.Tap(Options.noBtn!);
        Press(game);
        Assert.True(Options.IsOpen);
    }

    [Theory]
    [InlineData(Moment.Revival)]
    [InlineData(Moment.Result)]
    public void Esc_under_the_revival_offer_or_the_result_leaves_them_as_they_are(Moment _moment)
    {
        using var game = StartRun(1, out var ingame);
        var revival = UI_Revival_Manager.Instance!;
        if (_moment == Moment.Revival)
        {
            Assert.True(((IBattleFlow)ingame).TryActivateRevival_Func());
        }
        else
        {
            ingame.OnResult_Func(UI_StageResult_Script.IngameResult.Victory);
        }

        // Checked after each of two presses, since a press that opens something and a second that
        // closes it would otherwise look like no change.
        for (var i = 0; i < 2; i++)
        {
            Press(game);
            Assert.False(Options.IsOpen);
            Assert.Equal(_moment == Moment.Revival, revival.IsActivate);
            Assert.Equal(_moment == Moment.Result, ingame.resultClass!.IsActivate);
        }

        // Esc must neither use up a revival nor turn the offer into a defeat: the result stays
        // None there.
        Assert.Equal(0, UserSystem_Manager.Instance.common.GetRevivalCnt_Func());
        Assert.Equal(_moment == Moment.Result ? UI_StageResult_Script.IngameResult.Victory : UI_StageResult_Script.IngameResult.None, ingame.runResult);
    }

    [Fact]
    public void Back_in_the_lobby_after_a_run_esc_opens_the_lobby_options_again()
    {
        using var game = StartRun(0, out var ingame);
        var lobby = UI_LobbySystem_Manager.Instance!;
        ingame.OnResult_Func(UI_StageResult_Script.IngameResult.Victory);
        game.Advance(2f);
        game.Tap("Btn_Exit");
        // The lobby can be active while the loading cover is still up, so the wait asks for both
        // before Esc is pressed.
        game.RunUntil(() => lobby.IsActivate && ((LoadingStageCover)ingame.coverClass!).Cover.State == LoadingState.Hidden, 600, "the lobby after the run");

        Press(game);

        Assert.True(lobby.ui_Option!.IsActivate);
        Assert.False(Options.IsOpen);
    }

    private static void Press(TestGame _game)
    {
        _game.Host.PressKey(Key.Escape);
        _game.Step();
    }

    private static TestGame StartRun(int _stageID, out IngameSystem_Manager _ingame)
    {
        var game = TestGame.Boot();
        game.Step(2);
        UserSystem_Manager.Instance.stage.SetStageID_Func(_stageID);
        game.PassTitle();
        game.Tap(LobbyTemplates.StartButtonName);
        // A lambda cannot capture an out parameter, so the wait works on a local, which is handed
        // out afterwards.
        var ingame = IngameSystem_Manager.Instance!;
        game.RunUntil(() => ingame.IsPlay, 600, "the run is in play");
        _ingame = ingame;
        return game;
    }
}
