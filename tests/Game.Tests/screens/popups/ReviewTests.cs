/*
 * Covers the two ways a player is asked for a review: a dialogue conversation started by
 * ReviewSystem_C, and the UI_Review popup that moves from message to message. Both lead to rating,
 * to a feedback mail or to nothing, and the rig's recording opener shows which address was opened,
 * if any. Expected messages are looked up by key through Text, so the tests follow the text table
 * and not fixed wording.
 */
namespace Game.Tests.Screens.Popups;

/// <summary>The review prompt, as the developer's conversation and as the stepped popup.</summary>
[Collection("Game")]
public sealed class ReviewTests
{
    // The desktop has no store app: rating opens the game's own page.
    private const string GamePage = "https://pemblinquest.games/";

    /// <summary>
    /// The answers are button indexes, one for each line of dialogue. Rating or sending feedback
    /// leaves the condition count at -1, while turning either down sets it to 2 and opens nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, -1, "https:")]
    [InlineData(new[] { 0, 1 }, 2, null)]
    [InlineData(new[] { 1, 0 }, -1, "mailto:")]
    [InlineData(new[] { 1, 1 }, 2, null)]
    public void The_conversation_rates_sends_feedback_or_waits_for_more_victories(int[] _answers, int _reviewCnt, string? _opened)
    {
        using var rig = PopupRig.Boot();
        // Starting from 0, a value the rows never expect, shows that the conversation itself wrote
        // the count.
        PopupRig.User.common.SetReviewConditionCnt_Func(0);
        var dialogue = DialogueSystem_Manager.Instance!;
        var box = (UI_Dialogue_Script)dialogue.uiDialogueClass!;

        ReviewSystem_C.OnReview_Func();
        Assert.Equal("Dial_Review_1", dialogue.currentDialogueData!.GetKey);
        foreach (var answer in _answers)
        {
            // For each line the order matters: wait for the box's clip to end, tap the text, and
            // only then tap the answer.
            rig.Game.RunUntil(() => !box.IsAniPlaying, 600, "the line's clip ends");
            rig.Game.Tap(box.propertyAdapterClass.typingBtn!);
            rig.Game.Tap(box.propertyAdapterClass.btnClassArr[answer].button!);
        }

        Assert.Equal(_reviewCnt, PopupRig.User.common.GetReviewConditionCnt_Func());
        // Only the scheme is compared, up to and including the colon. Comparing whole lists also
        // fails if something was opened twice.
        Assert.Equal(_opened is null ? [] : [_opened], rig.Opener.Opened.Select(u => u[..(u.IndexOf(':') + 1)]));
        if (_opened == "https:")
        {
            Assert.Equal(GamePage, rig.Opener.Opened[0]);
        }
    }

    [Theory]
    [InlineData("Btn_Yes", DialogueCallBackKey.YesReviewNow, ReviewSystem_C.LczPageFail)]
    [InlineData("Btn_No", DialogueCallBackKey.YesFeedback, ReviewSystem_C.LczMailFail)]
    public void Rating_or_feedback_with_nothing_to_open_it_says_so_and_still_thanks(string _firstTap, string _answer, string _toast)
    {
        // PopupRig.Boot takes no host services, so this test boots the game directly and attaches
        // its own toast recorder.
        using var game = Game.Testing.TestGame.Boot(services: new Platform.Services.HostServices { UriOpener = new NoBrowser() });
        var review = UI_LobbySystem_Manager.Instance!.ui_Review!;
        var toasts = new PopupRig.RecordingToasts();
        review.toastPresenter = toasts;
        review.Activate_Func();

        game.Tap(_firstTap);
        game.Tap("Btn_Yes");

        Assert.Equal([_toast], toasts.Keys);
        Assert.Equal(Text("Lo_Review_Message_4"), review.messageLabel!.Text);

        var conversation = new PopupRig.RecordingToasts();
        // The same failure is now sent through the conversation's callback. It gets a recorder of
        // its own, so the popup's toast cannot be mistaken for this one.
        ReviewSystem_C.CallDel_OnAwnser_Func(_answer, true, conversation);
        Assert.Equal([_toast], conversation.Keys);
    }

    /// <summary>
    /// The number is the message the popup ends on, with 0 meaning that it has closed. "No" then
    /// "Yes" passes message 3, the offer to send feedback, and ends on 4, the thanks.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Btn_Yes", "Btn_Yes" }, 4, "https:")]
    [InlineData(new[] { "Btn_No" }, 3, null)]
    [InlineData(new[] { "Btn_No", "Btn_Yes" }, 4, "mailto:")]
    [InlineData(new[] { "Btn_Yes", "Btn_No" }, 0, null)]
    [InlineData(new[] { "Btn_No", "Btn_No" }, 0, null)]
    public void The_stepped_popup_goes_from_the_question_to_rating_or_feedback(string[] _taps, int _message, string? _opened)
    {
        using var rig = PopupRig.Boot();
        rig.Review.Activate_Func();
        Assert.Equal(Text("Lo_Review_Message_1"), rig.Review.messageLabel!.Text);

        foreach (var tap in _taps)
        {
            rig.Game.Tap(tap);
        }

        Assert.Equal(_message > 0, rig.Review.IsActivate);
        if (_message > 0)
        {
            Assert.Equal(Text("Lo_Review_Message_" + _message), rig.Review.messageLabel.Text);
            // The thanks is the last message and needs no answer, so its buttons are hidden.
            Assert.Equal(_message < 4, rig.Review.buttonsObj!.ActiveSelf);
        }

        Assert.Equal(_opened is null ? [] : [_opened], rig.Opener.Opened.Select(u => u[..(u.IndexOf(':') + 1)]));
        if (_opened == "mailto:")
        {
            Assert.Contains("?subject=Pemblin%20Quest.%20Feedback&body=", rig.Opener.Opened[0], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_thank_you_closes_on_a_tap_of_the_backdrop_and_the_question_does_not()
    {
        using var rig = PopupRig.Boot();
        rig.Review.Activate_Func();
        // The same point is tapped twice in this test, first on the question and later on the
        // thanks, so only the popup's step can explain the different outcome.
        rig.Game.TapAt(new System.Numerics.Vector2(540f, 200f));
        Assert.True(rig.Review.IsActivate);

        rig.Game.Tap("Btn_Yes");
        rig.Game.Tap("Btn_Yes");
        Assert.Contains("Thank you", rig.Review.messageLabel!.Text, StringComparison.Ordinal);
        rig.Game.TapAt(new System.Numerics.Vector2(540f, 200f));

        Assert.False(rig.Review.IsActivate);
    }

    /// <summary>
    /// The text table writes a line break as a backslash and an n, while the label holds a real
    /// one. Without the replacement, messages of several lines would not match.
    /// </summary>
    private static string Text(string _key) => DataText.GetText_Func(_key)!.Replace("\\n", "\n", StringComparison.Ordinal);

    private sealed class NoBrowser : Platform.Services.IUriOpener
    {
        /// <summary>
        /// Returning false reports that nothing could open the address, which leads to the failure
        /// toast.
        /// </summary>
        public bool Open(string uri) => false;
    }
}
