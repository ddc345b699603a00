/*
 * Replaces a booted game's event groups with ones built by the test, raises a moment through an
 * OnBegin method and checks which group starts, how its steps move on and what is left when it
 * ends. Use must run after Boot and before the moment. ProbeAction holds a step until the test
 * calls Advance, so the test decides when a run ends. Keys of finished groups go into the user's
 * clearTutoKeyList, and the restart tests boot a second game on the first one's store to see that
 * they last.
 */
using System.Numerics;
using Game.Testing;
using Pemblin;
using Pemblin.EventSystem;
using Pemblin.FrameWork;
using Platform.Diagnostics;
using Platform.Storage;
using Platform.Ui;

namespace Game.Tests.Guidance;

[Collection("Game")]
public class EventSystemTests
{
    private static EventSystem_Manager Events => EventSystem_Manager.Instance!;

    /// <summary>
    /// In the first case only the second group's condition holds, and still nothing starts: a
    /// failed condition on the first group does not pass the moment on to the next.
    /// </summary>
    [Theory]
    [InlineData(false, true, null)]
    [InlineData(true, false, "First")]
    [InlineData(true, true, "First")]
    public void Of_the_events_waiting_for_a_moment_only_the_first_decides(bool _isFirstMet, bool _isSecondMet, string? _started)
    {
        using var game = TestGame.Boot();
        // Marks "Done" as cleared, which is what makes Holds(true) a condition that is met.
        UserSystem_Manager.Instance.eventSystem.SetClearTutorial_Func("Done");
        Use(
            Group("First", [new E_B_LobbyEnterDone()], [Holds(_isFirstMet)], Waiting()),
            Group("Second", [new E_B_LobbyEnterDone()], [Holds(_isSecondMet)], Waiting()));

        Events.OnBegin_Func(BeginType.로비_입장_완료);

        Assert.Equal(_started, Events.currentGroupClass?.GetEventKey);
    }

    /// <summary>
    /// Level 0 with None accepts any of the levels tried, here 1 and 9. More includes the level
    /// itself: with 5 named, 4 fails while 5 and 7 start the event. Another stat fails even at a
    /// level that fits.
    /// </summary>
    [Theory]
    [InlineData(0, CompareType.None, StatType.Atk, 1, true)]
    [InlineData(0, CompareType.None, StatType.Atk, 9, true)]
    [InlineData(5, CompareType.More, StatType.Atk, 4, false)]
    [InlineData(5, CompareType.More, StatType.Atk, 5, true)]
    [InlineData(5, CompareType.More, StatType.Atk, 7, true)]
    [InlineData(5, CompareType.More, StatType.Hp, 7, false)]
    [InlineData(5, CompareType.Equal, StatType.Atk, 6, false)]
    public void A_stat_upgraded_begin_takes_its_stat_at_the_levels_it_names(int _lv, CompareType _compare, StatType _upgraded, int _newLv, bool _isStarted)
    {
        using var game = TestGame.Boot();
        Use(Group("Stat", [new E_B_UpgradeDone { statType = StatType.Atk, lv = _lv, compareType = _compare }], [], Waiting()));

        Events.OnBegin_OnUpgradeDone_Func(_upgraded, _newLv, false);

        Assert.Equal(_isStarted, Events.IsActivate);
    }

    /// <summary>
    /// The begin names Attack from level 2 on, so Attack at 1 fails on the level and Defence at 2
    /// on the category.
    /// </summary>
    [Theory]
    [InlineData(UpgradeCategory.Attack, 2, true)]
    [InlineData(UpgradeCategory.Attack, 1, false)]
    [InlineData(UpgradeCategory.Defence, 2, false)]
    public void A_stat_unlocked_begin_takes_its_category_at_the_levels_it_names(UpgradeCategory _unlocked, int _unlockLv, bool _isStarted)
    {
        using var game = TestGame.Boot();
        Use(Group("Unlock", [new E_B_UpgradeUnlock { upgradeCategory = UpgradeCategory.Attack, lv = 2, compareType = CompareType.More }], [], Waiting()));

        Events.OnBegin_OpUpgradeUnlock_Func(_unlocked, _unlockLv);

        Assert.Equal(_isStarted, Events.IsActivate);
    }

    [Fact]
    public void A_repeatable_event_runs_again_until_a_restart_and_never_after()
    {
        IPreferenceStore store;
        using (var game = TestGame.Boot())
        {
            store = game.Store;
            var probe = new ProbeAction();
            var group = Group("Again", [new E_B_LobbyEnterDone()], [], [probe]);
            group.isRepeat = true;
            Use(group);
            // The second pass proves the repeat: the group must still be waiting for the moment
            // after its first run has ended.
            for (var run = 0; run < 2; run++)
            {
                Events.OnBegin_Func(BeginType.로비_입장_완료);
                Assert.True(Events.IsActivate, "run " + run);
                probe.Advance();
                Assert.False(Events.IsActivate);
            }

            // Two runs leave the key in the list once.
            Assert.Equal(["Again"], UserSystem_Manager.Instance.eventSystem.GetData.clearTutoKeyList);
            // Five more seconds of frames before the game is disposed, leaving the cleared key
            // time to reach the store that the second boot reads.
            game.Step(300);
        }

        using var restarted = TestGame.Boot(store: store);
        var again = Group("Again", [new E_B_LobbyEnterDone()], [], Waiting());
        again.isRepeat = true;
        Use(again);
        Events.OnBegin_Func(BeginType.로비_입장_완료);
        Assert.False(Events.IsActivate);
        // No list for this moment and an empty list both count as the group not waiting.
        Assert.False(Events.beginTypeByEventGroupListDic.TryGetValue(BeginType.로비_입장_완료, out var list) && list.Count > 0);
    }

    [Fact]
    public void A_finished_event_leaves_every_list_it_was_indexed_in_and_moments_during_a_run_are_dropped()
    {
        using var game = TestGame.Boot();
        var probe = new ProbeAction();
        Use(
            Group("Twice", [new E_B_LobbyEnterDone(), new E_B_LobbyEnterDone(), new E_B_TileMatch()], [], [probe]),
            Group("Later", [new E_B_TileMatch()], [], Waiting()));
        // The group names the lobby moment twice and so sits in that list twice. Removing just one
        // entry at the end would leave the other behind.
        Assert.Equal(2, Events.beginTypeByEventGroupListDic[BeginType.로비_입장_완료].Count);

        Events.OnBegin_Func(BeginType.로비_입장_완료);
        // "Later" waits for this moment, but "Twice" is running. The moment is not kept for
        // afterwards, so "Later" is still waiting at the end.
        Events.OnBegin_Func(BeginType.타일매칭성공);
        Assert.Equal("Twice", Events.currentGroupClass?.GetEventKey);
        probe.Advance();
        // This call comes after the event has ended. It must neither start anything nor record the
        // key a second time.
        probe.Advance();

        Assert.Empty(Events.beginTypeByEventGroupListDic[BeginType.로비_입장_완료]);
        Assert.Equal(["Later"], Events.beginTypeByEventGroupListDic[BeginType.타일매칭성공].Select(g => g.GetEventKey));
        Assert.Equal(["Twice"], UserSystem_Manager.Instance.eventSystem.GetData.clearTutoKeyList);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the action that cannot be played, and a piece
    /// of the warning it must log.
    /// </summary>
    public static TheoryData<string, EventStep_Action, string> Dead_ends => new()
    {
        { "a highlight with no target", new EventStep_Action_Focus { uIFocusType = UIFocusType.로비_하단메뉴탭 }, "nothing to highlight" },
        { "a highlight of a screen that is not up", new EventStep_Action_Focus { uIFocusType = UIFocusType.인게임_힌트타일 }, "nothing to highlight" },
        { "a line that is not in the table", new EventStep_Action_Dialogue { dialKey = "Dial_Missing" }, "Dial_Missing" },
        { "a step that never moves on", new EventStep_Action_SelectUpgradeBtn(), "can never move on" },
    };

    [Theory]
    [MemberData(nameof(Dead_ends))]
    public void A_step_that_cannot_be_played_ends_the_event_with_one_line_and_it_stays_done(string _case, EventStep_Action _action, string _line)
    {
        IPreferenceStore store;
        var log = new MemoryLogSink();
        using (var game = TestGame.Boot())
        {
            store = game.Store;
            Use(Group("Stuck", [new E_B_LobbyEnterDone()], [], [_action]));
            // Added after Boot and Use, so the single warning counted below comes from the run
            // itself. Log is static, hence the removal in the finally block, which keeps the sink
            // out of later tests.
            Log.AddSink(log);
            try
            {
                Events.OnBegin_Func(BeginType.로비_입장_완료);
                game.Step(5);
            }
            finally
            {
                Log.RemoveSink(log);
            }

            Assert.False(Events.IsActivate, _case);
            Assert.False(UI_Focus_Manager.Instance!.IsActivate);
            Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
            Assert.Contains(_line, log.Lines.Single(l => l.Level == LogLevel.Warning).Message, StringComparison.Ordinal);
            game.Step(300);
        }

        using var restarted = TestGame.Boot(store: store);
        // The event's failure still counts as done in the saved data, so a restart does not bring
        // the player back to the same dead end.
        Assert.True(Events.IsExpireEvent_Func("Stuck"));
    }

    [Fact]
    public void A_highlight_takes_no_tap_while_it_appears_nor_any_outside_its_frame_nor_an_esc()
    {
        using var game = TestGame.Boot();
        var layer = ScreenLayers.Get_Func(game.Host.Scene.Canvas, ScreenLayer.Popups);
        var target = Probe(layer, "Target", new Vector2(300f, 700f), new Vector2(200f, 100f), out var targetClicks);
        Probe(layer, "Elsewhere", new Vector2(700f, 1300f), new Vector2(200f, 100f), out var elsewhereClicks);
        Use(Group("Tap", [new E_B_LobbyEnterDone()], [], [new ProbeFocus(target) { extraSize = new Vector2(40f, 20f) }]));

        Events.OnBegin_Func(BeginType.로비_입장_완료);
        var focus = UI_Focus_Manager.Instance!;
        // The extra size is shared between opposite sides. A target at (300, 700) of 200 by 100
        // with 40 by 20 extra gives a frame at (280, 690) of 240 by 120.
        Assert.Equal(new Platform.Graphics.Rect(280f, 690f, 240f, 120f), focus.GetFocusRect);
        game.TapAt(focus.GetFocusRect.Center);
        Assert.True(focus.IsActivate, "a tap while the frame appears");
        Assert.True(Events.IsActivate);

        game.Advance(FocusClips.AppearLength);
        // This point is the centre of "Elsewhere", so its click count would rise if the highlight
        // let the tap through.
        game.TapAt(new Vector2(800f, 1350f));
        Assert.True(focus.IsActivate, "a tap outside the frame");
        Assert.Equal(0, elsewhereClicks());

        var escapes = 0;
        // The fallback counts any Esc that nothing else has taken. It must stay at zero, so the
        // highlight takes the key and remains up.
        UI_Escape_Script.Instance.fallbackDel = () => escapes++;
        for (var i = 0; i < 2; i++)
        {
            game.Host.PressKey(Platform.Input.Key.Escape);
            game.Step();
        }

        Assert.True(focus.IsActivate, "Esc");
        Assert.Equal(0, escapes);

        game.TapAt(focus.GetFocusRect.Center);
        Assert.False(focus.IsActivate);
        Assert.False(Events.IsActivate);
        // The tap lands on the target's centre as well, yet its button gets no click: the
        // highlight uses the tap to move the event on.
        Assert.Equal(0, targetClicks());
    }

    [Fact]
    public void A_dialogue_step_before_another_moves_on_at_the_last_answer_without_closing_the_box()
    {
        using var game = TestGame.Boot();
        UserSystem_Manager.Instance.common.SetLanguage_Func(LanguageCode.English);
        // Each array is one step. The first step opens at 1_1 and runs on to 1_2, and the second
        // opens at 2_3, so the expected step numbers, counted from 1, are 1, 1, 2.
        Use(Group("Talk", [new E_B_LobbyEnterDone()], [], [new EventStep_Action_Dialogue { dialKey = "Dial_Tuto_Upgrade_1_1" }], [new EventStep_Action_Dialogue { dialKey = "Dial_Tuto_Upgrade_2_3" }]));
        var box = (UI_Dialogue_Script)DialogueSystem_Manager.Instance!.uiDialogueClass!;
        Events.OnBegin_Func(BeginType.로비_입장_완료);

        var shown = new List<string>();
        var stepAtEachLine = new List<int>();
        var isClosedBetween = false;
        for (var frame = 0; frame < 3000 && Events.IsActivate; frame++)
        {
            // Looks at the box only before step 2, because closing after the last line is
            // expected.
            isClosedBetween |= Events.currentStepID < 2 && (box.IsClosing || !box.IsShown);
            var key = DialogueSystem_Manager.Instance.currentDialogueData?.GetKey;
            // A line stays up for many frames, so its key is added only when it differs from the
            // last one noted.
            if (key is not null && shown.LastOrDefault() != key)
            {
                shown.Add(key);
                stepAtEachLine.Add(Events.currentStepID);
            }

            if (TutorialGuide.IsAsking)
            {
                TutorialGuide.TapWhatIsAsked(game);
            }
            else
            {
                game.Step();
            }
        }

        Assert.Equal(["Dial_Tuto_Upgrade_1_1", "Dial_Tuto_Upgrade_1_2", "Dial_Tuto_Upgrade_2_3"], shown);
        Assert.Equal([1, 1, 2], stepAtEachLine);
        Assert.False(isClosedBetween, "the box closed between the two steps");
        game.RunUntil(() => !box.IsShown, 120, "the box closes after the last line");
    }

    [Fact]
    public void A_next_step_waits_its_time_of_the_game()
    {
        using var game = TestGame.Boot();
        Use(Group("Wait", [new E_B_LobbyEnterDone()], [], [new EventStep_Action_NextStep { delayTime = 1f }]));
        Events.OnBegin_Func(BeginType.로비_입장_완료);

        // The two checks fall on either side of the one-second delay, at 0.9 and 1.1 seconds.
        game.Advance(0.9f);
        Assert.True(Events.IsActivate);
        game.Advance(0.2f);
        Assert.False(Events.IsActivate);
    }

    /// <summary>
    /// Hands over the groups first and then initialises the system on them. The moment and the
    /// lists can be tested only after both calls.
    /// </summary>
    private static void Use(params Event_Script[] _groups)
    {
        Events.SetEvt_Func(_groups);
        Events.Init_Func(2);
    }

    /// <summary>
    /// Each array in _steps becomes one step, and steps play in the order given. Actions that
    /// belong to the same step go into one array.
    /// </summary>
    private static Event_Script Group(string _key, Event_Begin[] _begins, Event_Condition[] _conditions, params EventStep_Action[][] _steps) => new()
    {
        eventKey = _key,
        beginClassArr = _begins,
        conditionClassArr = _conditions,
        stepClassArr = [.. _steps.Select(a => new Event_Step { actionClassArr = a })],
    };

    /// <summary>
    /// One step with a probe that no test holds on to, so a group that starts stays active and can
    /// be seen running.
    /// </summary>
    private static EventStep_Action[][] Waiting() => [[new ProbeAction()]];

    /// <summary>
    /// True asks for "Done", which a test has to mark as cleared beforehand, and false asks for a
    /// key that is not cleared.
    /// </summary>
    private static Event_Condition_EventClear Holds(bool _isMet) => new() { evtGroupArr = [_isMet ? "Done" : "NotDone"] };

    /// <summary>
    /// Hands back a function and not a number, so the test reads the clicks counted up to the time
    /// it asks.
    /// </summary>
    private static RectNode Probe(RectNode _layer, string _name, Vector2 _pos, Vector2 _size, out Func<int> _clicks)
    {
        var node = new RectNode(_name);
        node.SetParent(_layer);
        node.Place(Vector2.Zero, _size, _pos, Vector2.Zero);
        node.AddComponent<Image>();
        var clicks = 0;
        node.AddComponent<Button>().Clicked += () => clicks++;
        _clicks = () => clicks;
        return node;
    }

    /// <summary>An action that moves on only when the test says so.</summary>
    private sealed class ProbeAction : EventStep_Action
    {
        public override ActionType GetActionType => ActionType.다음스텝;

        public void Advance() => Next_Func();

        /// <summary>
        /// Left empty so that running the action does not move the step on; only Advance does.
        /// </summary>
        protected override void OnRun_Func()
        {
        }
    }

    /// <summary>A highlight over a control of the test's own.</summary>
    private sealed class ProbeFocus : EventStep_Action_Focus
    {
        private readonly RectNode target;

        public ProbeFocus(RectNode _target)
        {
            target = _target;
            uIFocusType = UIFocusType.인게임_상단전투영역;
        }

        /// <summary>
        /// Returns the test's own node, so the target does not depend on the focus type set in the
        /// constructor.
        /// </summary>
        protected override RectNode? GetTarget_Func() => target;
    }
}
