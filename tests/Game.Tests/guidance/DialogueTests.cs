/*
 * Drives the dialogue manager and its box inside a booted game. Boot adds seven table lines under
 * T_ keys, OnDialogue_Func opens one, and taps and frame steps carry it on while the tests read
 * currentDialogueData, the box's flags and the widgets in Parts. Manager, Box and Parts look up
 * the static instance at each use, so Boot has to run first. A tap has three outcomes: dropped
 * while a clip plays, completing the text while it types, and moving on once the text is full.
 * FinishLine brings a line to that last state before TapContinue.
 */
using System.Numerics;
using Game.Testing;
using Pemblin.FrameWork;
using Platform.Animation;

namespace Game.Tests.Guidance;

[Collection("Game")]
public class DialogueTests
{
    /// <summary>
    /// The frame limit handed to RunUntil. Thirty frames are half a second here, so 600 allow about
    /// ten seconds.
    /// </summary>
    private const int MaxFrames = 600;

    private static DialogueSystem_Manager Manager => DialogueSystem_Manager.Instance!;

    /// <summary>
    /// The manager's box needs a cast before its widgets and animation flags can be read.
    /// </summary>
    private static UI_Dialogue_Script Box => (UI_Dialogue_Script)Manager.uiDialogueClass!;

    private static UI_Dialogue_Script.PropertyAdapter Parts => Box.propertyAdapterClass;

    /// <summary>
    /// The Btn() entries of T_Three name no next line, so the conversation follows the group from
    /// T_Three_1 to T_Three_3 and ends after the last one.
    /// </summary>
    [Fact]
    public void Lines_type_out_a_tap_finishes_the_typing_and_the_next_tap_continues_to_the_end()
    {
        using var game = Boot();
        var ends = new List<(string Group, string Key)>();
        Manager.OnDialogue_Func("T_Three_1", null, (g, k) => ends.Add((g, k)));
        var full = Text("Lo_Tuto_Start_1");

        game.Step(30);
        // The text so far must be a shorter, non-empty prefix of the full line, which proves that
        // typing is under way before the first tap.
        var typed = Parts.descLabel!.Text;
        Assert.NotEmpty(typed);
        Assert.True(typed.Length < full.Length, $"after half a second the line should still be typing, shows \"{typed}\"");
        Assert.StartsWith(typed, full, StringComparison.Ordinal);

        // The tap lands while the line is typing, so the full text appears and the key stays at
        // T_Three_1. The next tap needs no FinishLine for that reason.
        TapContinue(game);
        Assert.Equal(full, Parts.descLabel.Text);
        Assert.Equal("T_Three_1", Manager.currentDialogueData!.GetKey);

        TapContinue(game);
        Assert.Equal("T_Three_2", Manager.currentDialogueData!.GetKey);
        FinishLine(game);
        TapContinue(game);
        Assert.Equal("T_Three_3", Manager.currentDialogueData!.GetKey);
        Assert.Empty(ends);
        FinishLine(game);
        TapContinue(game);

        game.RunUntil(() => !Box.IsShown, MaxFrames, "the box closes after the last line");
        // One more second after the box has closed, so that a second end callback would show up in
        // the list.
        game.Step(60);
        Assert.Equal([("T_Three", "T_Three_3")], ends);
        Assert.Null(Manager.currentDialogueData);
        Assert.All(Box.speakerClassDic.Values, s => Assert.False(s.IsShown));
    }

    /// <summary>
    /// A null _next stands for an answer that closes the box. The callback then gets false as its
    /// second value, and the end callback runs once.
    /// </summary>
    [Theory]
    [InlineData(0, "Dial_Review_4", "YesReviewNow", true)]
    [InlineData(1, null, "NotNowReview", false)]
    public void An_answer_jumps_to_its_line_or_closes_and_tells_the_caller_its_key(int _id, string? _next, string _callbackKey, bool _hasNext)
    {
        using var game = Boot();
        var answers = new List<(string Key, bool HasNext)>();
        var ends = 0;
        // Returning true lets the box act on the answer by jumping or closing. With false it stays
        // on the line.
        Manager.OnDialogue_Func("Dial_Review_2", (k, n) => { answers.Add((k, n)); return true; }, (_, _) => ends++);
        FinishLine(game);

        game.Tap(Parts.btnClassArr[_id].button!);

        Assert.Equal([(_callbackKey, _hasNext)], answers);
        if (_next is null)
        {
            game.RunUntil(() => !Box.IsShown, MaxFrames, "the box closes");
            Assert.Equal(1, ends);
        }
        else
        {
            Assert.Equal(_next, Manager.currentDialogueData!.GetKey);
            Assert.True(Box.IsShown);
            Assert.Equal(0, ends);
        }
    }

    [Fact]
    public void A_line_with_two_answers_shows_two_buttons_by_type_in_a_list_300_high()
    {
        using var game = Boot();
        Manager.OnDialogue_Func("Dial_Review_1");
        FinishLine(game);

        var buttons = Parts.btnClassArr;
        // The line has two answers, so the third button of the array must stay hidden.
        Assert.Equal([true, true, false], buttons.Select(b => b.IsShown));
        Assert.False(Parts.mainBtnObj!.ActiveSelf);
        Assert.Equal(300f, Parts.btnGroupRtrf!.SizeDelta.Y);
        Assert.Equal(0f, Parts.btnGroupRtrf.SizeDelta.X);
        Assert.Equal(Sprite("Btn_Positive"), buttons[0].img!.Sprite);
        Assert.Equal(Sprite("Btn_Negative"), buttons[1].img!.Sprite);
        Assert.Equal(Text("Lo_ReviewSel1"), buttons[0].label!.Text);
    }

    /// <summary>
    /// The blank entry is the second one of T_Blank_1. The first has text, so the line counts as
    /// one with answers and both get buttons.
    /// </summary>
    [Fact]
    public void A_blank_answer_text_reads_next_and_a_none_type_wears_the_neutral_picture()
    {
        using var game = Boot();
        Manager.OnDialogue_Func("T_Blank_1");
        FinishLine(game);

        var buttons = Parts.btnClassArr;
        Assert.Equal("Next...", buttons[1].label!.Text);
        Assert.Equal(Sprite("Btn_Neutral"), buttons[1].img!.Sprite);
    }

    /// <summary>
    /// T_Jump_1 is followed in its own group by T_Jump_2, so landing on T_Three_2 shows that the
    /// answer's key wins over the group's order. The end callback reports T_Three, the group of the
    /// last line, and not T_Jump where the talk began.
    /// </summary>
    [Fact]
    public void An_answer_into_another_conversation_goes_on_with_that_conversation()
    {
        using var game = Boot();
        var ends = new List<(string, string)>();
        Manager.OnDialogue_Func("T_Jump_1", null, (g, k) => ends.Add((g, k)));
        FinishLine(game);

        game.Tap(Parts.btnClassArr[0].button!);
        Assert.Equal("T_Three_2", Manager.currentDialogueData!.GetKey);
        FinishLine(game);
        TapContinue(game);
        Assert.Equal("T_Three_3", Manager.currentDialogueData!.GetKey);
        FinishLine(game);
        TapContinue(game);

        game.RunUntil(() => ends.Count > 0, MaxFrames, "the end callback");
        Assert.Equal([("T_Three", "T_Three_3")], ends);
    }

    [Fact]
    public void An_answer_callback_that_says_no_leaves_the_box_to_the_caller()
    {
        using var game = Boot();
        Manager.OnDialogue_Func("Dial_Review_1", (_, _) => false);
        FinishLine(game);

        game.Tap(Parts.btnClassArr[0].button!);
        // A second of frames gives a late close or jump time to show before the line is checked.
        game.Step(60);

        Assert.Equal("Dial_Review_1", Manager.currentDialogueData!.GetKey);
        Assert.True(Box.IsShown);
    }

    [Fact]
    public void A_tap_during_the_speaker_change_is_dropped()
    {
        using var game = Boot();
        Manager.OnDialogue_Func("T_Three_1");
        FinishLine(game);
        TapContinue(game);
        Assert.Equal("T_Three_2", Manager.currentDialogueData!.GetKey);
        // T_Three_1 is spoken by Pemblin and T_Three_2 by Hero, so this step changes the speaker
        // and starts a clip.
        Assert.True(Box.IsAniPlaying, "a new speaker should play its clip");
        var typed = Parts.descLabel!.Text;

        game.Tap(Parts.mainBtn!);

        Assert.Equal("T_Three_2", Manager.currentDialogueData!.GetKey);
        // The text is compared as well as the key, because a tap can also complete the typing
        // without changing the line.
        Assert.Equal(typed, Parts.descLabel.Text);
    }

    [Fact]
    public void An_unknown_key_shows_nothing_and_ends_at_once_exactly_once()
    {
        using var game = Boot();
        var ends = new List<(string, string)>();
        Manager.OnDialogue_Func("No_Such_Line", null, (g, k) => ends.Add((g, k)));
        game.Step(60);

        // With no line found there is no group to report, so the callback gets an empty group and
        // the key that was asked for.
        Assert.Equal([(string.Empty, "No_Such_Line")], ends);
        Assert.False(Manager.IsActivate);
        Assert.Null(Manager.currentDialogueData);
    }

    [Fact]
    public void Closing_from_outside_still_calls_the_end_callback_once()
    {
        using var game = Boot();
        var ends = new List<(string, string)>();
        Manager.OnDialogue_Func("T_Three_1", null, (g, k) => ends.Add((g, k)));
        FinishLine(game);

        Manager.Deactivate_Func(false);
        game.RunUntil(() => !Box.IsShown, MaxFrames, "the box closes");
        game.Step(30);

        // The end callback names the line that was on show when the box was closed, here the first
        // of three.
        Assert.Equal([("T_Three", "T_Three_1")], ends);
    }

    [Fact]
    public void A_conversation_started_while_the_box_closes_keeps_the_box_and_its_own_end()
    {
        using var game = Boot();
        var firstEnds = 0;
        var secondEnds = 0;
        Manager.OnDialogue_Func("Dial_Tuto_Battle2_5", null, (_, _) => firstEnds++);
        FinishLine(game);
        TapContinue(game);
        // Dial_Tuto_Battle2_5 ends its conversation, so one tap on the full text starts the
        // closing. The second conversation has to begin inside this phase.
        Assert.True(Box.IsClosing);

        Manager.OnDialogue_Func("T_Three_1", null, (_, _) => secondEnds++);
        // Two seconds give the interrupted close time to hide the box or call the second end
        // callback, should it still be running.
        game.Step(120);

        Assert.True(Box.IsShown);
        Assert.Equal("T_Three_1", Manager.currentDialogueData!.GetKey);
        Assert.Equal(1, firstEnds);
        Assert.Equal(0, secondEnds);
        FinishLine(game);
        TapContinue(game);
        Assert.Equal("T_Three_2", Manager.currentDialogueData!.GetKey);
    }

    [Fact]
    public void An_opening_clip_without_an_event_still_lets_the_box_close()
    {
        using var game = Boot();
        // A clip of 0.2 seconds that carries no event. It is put in place before OnDialogue_Func,
        // since the box plays its opening clip when the line opens.
        Parts.startAniClip = new AnimationClip("Quiet_Start", 0.2f).Alpha(string.Empty, (0f, 0f), (0.2f, 1f));
        Parts.doneAniClip = null;
        Parts.anim!.AddClip(Parts.startAniClip);
        var ends = 0;
        Manager.OnDialogue_Func("Dial_Tuto_Battle2_5", null, (_, _) => ends++);
        FinishLine(game);
        Assert.True(Box.isAniStart, "the end of the opening clip marks the box opened");

        TapContinue(game);
        game.RunUntil(() => !Box.IsShown, MaxFrames, "the box closes");
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// The first entry of T_KeyOnly_1 has no text and the second has some. The blank first entry
    /// decides: the main button shows, the answers stay hidden, and K_First is the key passed on.
    /// </summary>
    [Fact]
    public void A_first_entry_without_text_before_answers_continues_by_the_main_button_with_its_key()
    {
        using var game = Boot();
        var answers = new List<string>();
        Manager.OnDialogue_Func("T_KeyOnly_1", (k, _) => { answers.Add(k); return true; });
        FinishLine(game);

        Assert.True(Parts.mainBtnObj!.ActiveSelf);
        Assert.All(Parts.btnClassArr, b => Assert.False(b.IsShown));
        TapContinue(game);

        Assert.Equal(["K_First"], answers);
    }

    [Theory]
    [InlineData("Dial_Tuto_Lobby1_1", true, 0f)]
    [InlineData("Dial_Tuto_Battle2_5", false, 420f)]
    public void Dimming_and_the_content_offset_follow_the_line(string _key, bool _isDim, float _lowered)
    {
        using var game = Boot();
        Manager.OnDialogue_Func(_key);
        game.Step(10);
        Assert.Equal(_isDim, Parts.dimObj!.ActiveSelf);

        // The offset is reached by a tween, so the check waits for its full length plus 0.05
        // seconds. A line lowered by 420 gives a SizeDelta.Y of -420.
        game.Advance(UI_Dialogue_Script.ContentTweenTime + 0.05f);
        Assert.Equal(new Vector2(0f, -_lowered), Box.contentGroupRtrf!.SizeDelta);
    }

    [Fact]
    public void The_shown_texts_follow_a_language_change()
    {
        using var game = Boot();
        Manager.OnDialogue_Func("Dial_Review_1");
        FinishLine(game);
        Assert.Equal(Text("Lo_Review1"), Parts.descLabel!.Text);

        // The language changes while the line is on show and nothing reopens it, so the box has to
        // refresh its texts itself.
        UserSystem_Manager.Instance.common.SetLanguage_Func(LanguageCode.Japanese);

        var ja = LocalizationSystem_Manager.Instance!.GetLcz_Func("Lo_Review1", LanguageCode.Japanese);
        // If both languages had the same text, the next check would pass without any refresh.
        Assert.NotEqual(Text("Lo_Review1", LanguageCode.English), ja);
        Assert.Equal(ja, Parts.descLabel.Text);
        Assert.Equal(LocalizationSystem_Manager.Instance.GetLcz_Func("Lo_Char_Name_Developer", LanguageCode.Japanese), Parts.nameLabel!.Text);
        Assert.Equal(LocalizationSystem_Manager.Instance.GetLcz_Func("Lo_ReviewSel1", LanguageCode.Japanese), Parts.btnClassArr[0].label!.Text);
    }

    /// <summary>
    /// Puts the test lines into the table before the game starts, then sets English, the language
    /// Text uses by default. The caller owns the game and disposes it.
    /// </summary>
    private static TestGame Boot()
    {
        DialogueData[] lines =
        [
            Line("T_Three_1", "T_Three", "Pemblin", "Lo_Tuto_Start_1", Btn()),
            Line("T_Three_2", "T_Three", "Hero", "Lo_Tuto_FirstBattle_5", Btn()),
            Line("T_Three_3", "T_Three", "Hero", "Lo_Tuto_FirstBattle_6", Btn()),
            Line("T_Jump_1", "T_Jump", "Pemblin", "Lo_Tuto_FirstBattle_2", Btn("Lo_Tuto_FirstBattleAnswer_1", UI_C.BtnType.Positive, "T_Three_2")),
            Line("T_Jump_2", "T_Jump", "Pemblin", "Lo_Tuto_FirstBattle_3", Btn()),
            Line("T_Blank_1", string.Empty, "Pemblin", "Lo_Tuto_FirstBattle_3", Btn("Lo_ReviewSel1", UI_C.BtnType.Positive), Btn(string.Empty, UI_C.BtnType.None)),
            Line("T_KeyOnly_1", string.Empty, "Pemblin", "Lo_Tuto_FirstBattle_7", Btn(string.Empty, UI_C.BtnType.None, callbackKey: "K_First"), Btn("Lo_ReviewSel1", UI_C.BtnType.Positive)),
        ];
        var data = TestData.With(d =>
        {
            foreach (var line in lines)
            {
                // Add throws on a key already in the table, so a new test line needs a key of its
                // own.
                d.dialogue!.dataDic.Add(line.Key, line);
            }
        });
        var game = TestGame.Boot(data: data);
        UserSystem_Manager.Instance.common.SetLanguage_Func(LanguageCode.English);
        return game;
    }

    /// <summary>
    /// The speaker's name gives both the speaker type and the name key: "Hero" becomes
    /// "Lo_Char_Name_Hero".
    /// </summary>
    private static DialogueData Line(string _key, string _group, string _speaker, string _desc, params global::DialogueButtonData[] _btns) => new()
    {
        Key = _key,
        groupKey = _group,
        nameLczKey = "Lo_Char_Name_" + _speaker,
        descLczKey = _desc,
        speakerType = _speaker,
        speakerAniTrigger = "Talk",
        dialogueButtonDataArr = _btns,
    };

    private static global::DialogueButtonData Btn(string _lczKey = "", UI_C.BtnType _type = UI_C.BtnType.None, string _next = "", string callbackKey = "") =>
        new() { lczKey = _lczKey, btnType = _type, nextDialogueKey = _next, callbackKey = callbackKey };

    /// <summary>
    /// Throws on a missing key, so a test can't pass by comparing null with null.
    /// </summary>
    private static string Text(string _key, int _code = LanguageCode.English) =>
        LocalizationSystem_Manager.Instance!.GetLcz_Func(_key, _code) ?? throw new InvalidOperationException(_key);

    private static Platform.Graphics.Sprite Sprite(string _name) =>
        GameSprites.TryGet_Func(_name, out var sprite) ? sprite : throw new InvalidOperationException(_name);

    /// <summary>Waits out the box's clip, then taps the panel (on a line without answers, the continue button over it) to finish the typing.</summary>
    private static void FinishLine(TestGame _game)
    {
        // The wait comes first because a tap during the clip is dropped and would leave the line
        // typing.
        _game.RunUntil(() => !Box.IsAniPlaying, MaxFrames, "the box's clip ends");
        _game.Tap(Parts.mainBtnObj!.ActiveSelf ? Parts.mainBtn! : Parts.typingBtn!);
        Assert.False(Box.IsTyping);
    }

    /// <summary>
    /// Neither waits nor checks, so the clip and the typing must be over for the tap to move on.
    /// </summary>
    private static void TapContinue(TestGame _game) => _game.Tap(Parts.mainBtn!);
}
