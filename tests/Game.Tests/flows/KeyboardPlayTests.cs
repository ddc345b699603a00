/*
 * Drives the booted game through key presses alone, from the title to a finished stage and back,
 * and through browsing stages in the lobby. Key is the base step: one press, then one frame. KeyTo
 * builds on it to reach and press a button, and MoveCursorTo to walk the board cursor to a cell
 * that StageBot has chosen. Both helpers bound their loops and then assert, so an unreachable
 * target fails the test instead of hanging it.
 */
using Game.Testing;
using Platform.Input;
using Platform.Scene;
using Platform.Ui;

namespace Game.Tests.Flows;

/// <summary>
/// A player with no mouse: the title, the lobby, a whole stage and the way back, on keys alone
/// (the gamepad arrives as the same keys).
/// </summary>
[Collection("Game")]
public sealed class KeyboardPlayTests
{
    [Fact]
    public void A_stage_is_played_to_its_victory_and_left_with_the_keyboard_only()
    {
        using var game = TestGame.Boot();
        var title = game.Find("UI_Title").GetComponent<UI_Title_Script>()!;
        // A new save has terms to accept between the two skips; a save that has already agreed
        // needs only the skips.
        KeyTo(game, game.Find("Btn_Skip"));
        KeyTo(game, game.Find("Btn_Accept"));
        KeyTo(game, game.Find("Btn_Skip"));
        game.RunUntil(() => title.IsLeft, 10, "the title opens the lobby");

        var lobby = UI_LobbySystem_Manager.Instance!;
        KeyTo(game, game.Find(LobbyTemplates.StartButtonName));
        var ingame = IngameSystem_Manager.Instance!;
        game.RunUntil(() => ingame.GetIngameState == IngameSystem_Manager.IngameState.Play, 600, "the run is in play");

        var bot = new StageBot(ingame);
        var cursor = bot.Board.tileBgRtrf!.GetComponent<BoardCursor_Script>()!;
        // The bound is 36,000 rounds, ten minutes at 60 frames a second. It counts rounds, not
        // frames: every key pressed inside a round steps the game by one more frame.
        for (var frame = 0; frame < 60 * 60 * 10 && !bot.IsResult; frame++)
        {
            // When the bot has no tap to offer, the round only lets a frame pass.
            if (bot.TryChooseTap(true, out var cell))
            {
                MoveCursorTo(game, cursor, cell.x, cell.y);
                Key(game, Platform.Input.Key.Space);
            }

            game.Step();
        }

        Assert.True(bot.IsResult, $"no result after {bot.Taps} taps on the keys");
        Assert.Equal(UI_StageResult_Script.IngameResult.Victory, ingame.runResult);
        Assert.True(bot.Taps > 3);

        game.Advance(2f);
        KeyTo(game, game.Find("Btn_Exit"));
        game.RunUntil(() => lobby.IsActivate, 600, "the lobby after the run");
        Assert.Equal(1, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
    }

    [Fact]
    public void On_the_lobby_Left_and_Right_browse_the_stages_and_Enter_starts_the_one_shown()
    {
        using var game = TestGame.Boot();
        // Set before the title is passed, so that the lobby opens with stages below the chosen one
        // for Left to reach. The assertions are relative to the stage first shown.
        UserSystem_Manager.Instance.stage.SetStageID_Func(3, false);
        game.PassTitle();
        var shown = UI_StageSelect_Manager.stageInfoID;

        Key(game, Platform.Input.Key.Left);
        Key(game, Platform.Input.Key.Left);
        Assert.Equal(shown - 2, UI_StageSelect_Manager.stageInfoID);

        Key(game, Platform.Input.Key.Right);
        Key(game, Platform.Input.Key.Right);
        Assert.Equal(shown, UI_StageSelect_Manager.stageInfoID);

        // One step away from the stage first shown, so Enter must start the browsed stage and not
        // the saved one: if 3 was shown, the run is stage 2.
        Key(game, Platform.Input.Key.Left);
        Key(game, Platform.Input.Key.Enter);
        var ingame = IngameSystem_Manager.Instance!;
        game.RunUntil(() => ingame.GetIngameState == IngameSystem_Manager.IngameState.Play, 600, "the run is in play");
        Assert.Equal(shown - 1, StageSystem_Manager.Instance!.GetCurrentStageID);
    }

    /// <summary>
    /// The frame after the press lets the game handle it before the next press or assertion. Inside
    /// this class the plain name Key means this method in an expression, so key values have to be
    /// written with their full namespace.
    /// </summary>
    private static void Key(TestGame game, Key key)
    {
        game.Host.PressKey(key);
        game.Step();
    }

    /// <summary>Tabs until the ring is on that button (failing when Tab never gets there), then presses Enter.</summary>
    private static void KeyTo(TestGame game, Node target)
    {
        var button = target.GetComponent<Button>() ?? throw new InvalidOperationException($"'{target.Name}' has no button");
        // Focus alone is not enough to stop: the ring must be visible too, so a button focused
        // with its ring hidden still gets a Tab. Forty presses are the limit.
        for (var i = 0; i < 40 && !(game.Host.Focus.IsRingVisible && ReferenceEquals(game.Host.Focus.Focused, button)); i++)
        {
            Key(game, Platform.Input.Key.Tab);
        }

        Assert.True(ReferenceEquals(game.Host.Focus.Focused, button), $"Tab never reached '{target.Name}'");
        var clicked = false;
        // Subscribed only after the tabbing, so the flag can be set by nothing earlier than the
        // Enter press below.
        button.Clicked += () => clicked = true;
        Key(game, Platform.Input.Key.Enter);
        Assert.True(clicked, $"Enter on '{target.Name}' did not click it");
    }

    /// <summary>Shows the board's cursor and walks it with the arrows to a cell.</summary>
    private static void MoveCursorTo(TestGame game, BoardCursor_Script cursor, int x, int y)
    {
        // Down brings the focus to the board only when the cursor is not already shown there;
        // pressing it regardless would be an extra move. This is checked again for each tap, since
        // focus may have changed in between.
        if (!ReferenceEquals(game.Host.Focus.Focused, cursor) || !game.Host.Focus.IsRingVisible)
        {
            Key(game, Platform.Input.Key.Down);
            Assert.Same(cursor, game.Host.Focus.Focused);
        }

        for (var guard = 0; guard < 40 && (cursor.GetCursorX, cursor.GetCursorY) != (x, y); guard++)
        {
            // The column is settled first, then the row, and Up raises y. From (1, 1) to (3, 0)
            // the keys are Right, Right, Down.
            var dx = Math.Sign(x - cursor.GetCursorX);
            var key = dx > 0 ? Platform.Input.Key.Right : dx < 0 ? Platform.Input.Key.Left
                : y > cursor.GetCursorY ? Platform.Input.Key.Up : Platform.Input.Key.Down;
            Key(game, key);
        }

        Assert.Equal((x, y), (cursor.GetCursorX, cursor.GetCursorY));
    }
}
