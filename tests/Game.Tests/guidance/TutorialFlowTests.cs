using Game.Testing;
using Pemblin.FrameWork;
using Platform.Diagnostics;
using Platform.Storage;

namespace Game.Tests.Guidance;

/// <summary>A brand-new player guided through every tutorial, tapping only what the screen asks for.</summary>
[Collection("Game")]
public class TutorialFlowTests
{
    /// <summary>
    /// The most turns of the play loop a run may take, 60 * 60 * 6 = 21,600. A run without a result
    /// by then fails the test instead of hanging it.
    /// </summary>
    private const int RunFrames = 60 * 60 * 6;

    /// <summary>
    /// Listed in the order in which the long test clears them, since it compares this array with
    /// the player's cleared list item by item.
    /// </summary>
    private static readonly string[] Tutorials = ["Tuto_Lobby1", "Tuto_Battle1", "Tuto_Upgrade", "Tuto_Unlock", "Tuto_AutoHunt"];

    /// <summary>
    /// Looked up at each use, so it reads the record of the game that is running now, also after a
    /// second boot.
    /// </summary>
    private static List<string> Cleared => UserSystem_Manager.Instance.eventSystem.GetData.clearTutoKeyList;

    private static EventSystem_Manager Events => EventSystem_Manager.Instance!;

    [Theory]
    [InlineData(LanguageCode.English)]
    [InlineData(LanguageCode.Japanese)]
    public void A_new_player_is_walked_from_the_first_lobby_through_a_battle_an_upgrade_and_the_offline_reward_and_never_again(int _language)
    {
        IPreferenceStore store;
        var texts = new List<string>();
        var log = new MemoryLogSink();
        using (var game = TestGame.Boot(tutorials: true))
        {
            Log.AddSink(log);
            store = game.Store;
            UserSystem_Manager.Instance.common.SetLanguage_Func(_language);
            game.PassTitle();

            // The lobby's welcome ends on Start: the tutorial's tap starts the run, free of hearts.
            var hearts = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart);
            Play(game, texts, () => Cleared.Contains("Tuto_Lobby1") && IngameSystem_Manager.Instance is not null, "the first lobby visit");
            Assert.Equal(hearts, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart));

            // From the first match on, the combo's time stands still while the lines explain it.
            var combo = new List<(bool IsPause, float RemainTime)>();
            Play(game, texts, () => Cleared.Contains("Tuto_Battle1"), "the first battle", () =>
            {
                if (ComboSystem_Manager.Instance is { combo: > 0 } running && DialogueSystem_Manager.Instance!.IsActivate)
                {
                    combo.Add((running.IsPause, running.remainTime));
                }
            });
            Assert.True(combo.Count >= 8, "lines after the first match: " + combo.Count);
            Assert.All(combo, c => Assert.True(c.IsPause));
            Assert.Single(combo.Select(c => c.RemainTime).Distinct());
            Assert.True(combo[0].RemainTime > 0f);
            var ingame = IngameSystem_Manager.Instance!;
            Assert.Equal(1, ingame.tileSystem_Manager!.GetMatchCount);
            Assert.False(ComboSystem_Manager.Instance!.IsPause, "the combo timer is left paused");
            Assert.False(UI_Focus_Manager.Instance!.IsActivate);

            // Back with the first run's gold: the level the tutorial asks for is one the player can pay.
            PlayRunAndExit(game, false);
            var upgrade = UserSystem_Manager.Instance.upgrade;
            Play(game, texts, () => Cleared.Contains("Tuto_Upgrade"), "the upgrade");
            Assert.Equal(2, upgrade.GetUpgradeLv_Func(StatType.Atk));

            // The unlock waits for the gold that pays it: short of the price, a lobby visit passes it by.
            var wealth = UserSystem_Manager.Instance.wealth;
            var price = upgrade.GetNextGroup_Func(UpgradeCategory.Attack)!.buyCost;
            Assert.True(wealth.GetQuantity_Func(WealthType.Gold) < price, "gold before the unlock: " + wealth.GetQuantity_Func(WealthType.Gold));
            game.Tap("Tab_StageSelect");
            game.Step(30);
            game.Tap(LobbyTemplates.StartButtonName);
            PlayRunAndExit(game, true);
            game.Step(120);
            Assert.False(Events.IsActivate);
            Assert.DoesNotContain("Tuto_Unlock", Cleared);

            // Saved up (the gold of the runs between), the next return to the lobby teaches the unlock.
            Earn(price - wealth.GetQuantity_Func(WealthType.Gold));
            game.Tap(LobbyTemplates.StartButtonName);
            PlayRunAndExit(game, true);
            var attackLv = upgrade.GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory.Attack);
            Play(game, texts, () => Cleared.Contains("Tuto_Unlock"), "the unlock");
            Assert.Equal(attackLv + 1, upgrade.GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory.Attack));

            // The player's own unlock of the offline reward's group, on the page the tutorial showed, brings the auto hunt.
            Earn(upgrade.GetNextGroup_Func(UpgradeCategory.Utility)!.buyCost);
            game.Tap("Tab_Utility");
            game.Step(30);
            game.Tap("Unlock");
            Play(game, texts, () => Cleared.Contains("Tuto_AutoHunt"), "the offline reward");
            Assert.True(UI_StageSelect_Manager.Instance!.offlineRewardClass!.IsActivate, "the offline reward popup is open");
            Assert.Equal(Tutorials, Cleared);
            game.Step(300);
            Log.RemoveSink(log);
        }

        // No step was skipped for a missing control or line: each was there to be played.
        Assert.Empty(log.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.StartsWith("Event", StringComparison.Ordinal)).Select(l => l.Message));

        // The log is read by whoever looks into a problem, in one language whatever the player's.
        Assert.DoesNotContain(log.Lines, l => l.Message.Any(c => c is >= '\uAC00' and <= '\uD7A3'));

        foreach (var key in new[] { "Lo_Tuto_Start_1", "Lo_Tuto_FirstBattle_3", "Lo_Tuto_FirstBattle_13", "Lo_Tuto_Upgrade_2", "Lo_Tuto_Upgrade_6", "Lo_Tuto_AutoHunt_3", "Lo_Tuto_Upgrade_5" })
        {
            var line = LocalizationSystem_Manager.Instance!.GetLcz_Func(key, _language);
            Assert.Contains(line, texts);
        }

        using var restarted = TestGame.Boot(store: store, tutorials: true);
        Assert.All(Tutorials, k => Assert.True(Events.IsExpireEvent_Func(k), k));
        Assert.All(Events.beginTypeByEventGroupListDic.Values, l => Assert.Empty(l));
        restarted.PassTitle();
        restarted.Step(120);
        Assert.False(Events.IsActivate);
        Assert.False(TutorialGuide.IsAsking);
    }

    // The price is read from the tables, so the tutorial keeps to whatever the designers set.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_the_tutorial_asks_for_waits_until_the_gold_held_pays_it(bool _isUnlock)
    {
        using var game = TestGame.Boot();
        var user = UserSystem_Manager.Instance;
        // Declared by the base type, so that both cases run through the same checks below.
        Pemblin.EventSystem.Event_Condition condition = _isUnlock
            ? new Event_Condition_UnlockAffordable { upgradeCategory = UpgradeCategory.Attack }
            : new Event_Condition_LevelUpAffordable { statType = StatType.Atk };
        var price = _isUnlock
            ? user.upgrade.GetNextGroup_Func(UpgradeCategory.Attack)!.buyCost
            : UpgradeRule.LevelUp(StatType.Atk, user.upgrade.GetUpgradeLv_Func(StatType.Atk), int.MaxValue, PlayerTables.Current).cost;
        var gold = user.wealth.GetQuantity_Func(WealthType.Gold);
        Assert.True(gold < price, "a new record already holds " + gold);

        // Leaves the player one gold short, then adds the last one. With a price of 100 and 30
        // held it earns 69, so 99 must fail the condition and 100 must meet it.
        user.wealth.TryGetItemControl_Func(UserSystem_Manager.WealthControl.Earn, WealthType.Gold, price - 1 - gold);
        Assert.False(condition.IsConditionDone_Func());
        user.wealth.TryGetItemControl_Func(UserSystem_Manager.WealthControl.Earn, WealthType.Gold, 1);
        Assert.True(condition.IsConditionDone_Func());
    }

    [Fact]
    public void A_run_that_ends_under_its_tutorial_stops_it_unfinished_and_the_next_run_plays_it_again()
    {
        using var game = TestGame.Boot(tutorials: true);
        // The lobby tutorial is marked as cleared before the events are initialised and the run is
        // started, so the battle's tutorial is the one that comes up.
        UserSystem_Manager.Instance.eventSystem.SetClearTutorial_Func("Tuto_Lobby1");
        Events.Init_Func(2);
        var ingame = StageRun.Play_Func(game.Host, 0);
        game.RunUntil(() => Events.IsActivate, 1200, "the first battle's tutorial starts");
        // Stops with the highlight shown and no dialogue open. The fresh list is thrown away, as
        // this test does not look at the texts.
        Play(game, [], () => UI_Focus_Manager.Instance!.IsActivate && !DialogueSystem_Manager.Instance!.IsActivate, "the hint's highlight");

        ingame.Deactivate_Func(false);
        game.Step(60);

        Assert.False(Events.IsActivate);
        Assert.False(UI_Focus_Manager.Instance!.IsActivate);
        Assert.False(DialogueSystem_Manager.Instance!.IsActivate);
        Assert.DoesNotContain("Tuto_Battle1", Cleared);
        StageRun.Start_Func(ingame, 0);
        game.RunUntil(() => Events.IsActivate, 1200, "the tutorial starts again with the next run");
        // Compares event and step together: the tutorial must be at step 1 when it becomes active
        // again.
        Assert.Equal(("Tuto_Battle1", 1), (Events.currentGroupClass!.GetEventKey, Events.currentStepID));
    }

    // Every tap the tutorial asks for goes through: a refusal (the gold toast) would leave the
    // player pointed at a button that does nothing.
    private static void Play(TestGame _game, List<string> _texts, Func<bool> _isDone, string _what, Action? _beforeTap = null)
    {
        var refusal = LocalizationSystem_Manager.Instance!.GetLcz_Func(UpgradeRule.LackGold, UserSystem_Manager.Instance.common.GetLanguageType_Func())!;
        // At most 80 taps, so a tutorial that keeps asking without reaching its end leaves the
        // loop and fails the check below it.
        for (var i = 0; i < 80 && !_isDone(); i++)
        {
            // Waits for either, because the condition may come true without another tap. It is
            // then tested again below, so that no tap is made after the end.
            _game.RunUntil(() => _isDone() || TutorialGuide.IsAsking, 1200, "a line or a highlight asks for a tap (" + _what + ")");
            Assert.DoesNotContain(refusal, _game.VisibleTexts());
            if (_isDone())
            {
                break;
            }

            // The text is noted before the tap, since the tap may move the dialogue on. A line
            // seen on several turns is kept once.
            if (DialogueSystem_Manager.Instance?.currentDialogueData is { } line)
            {
                var text = LocalizationSystem_Manager.Instance!.GetLcz_Func(line.GetDescLczKey, UserSystem_Manager.Instance.common.GetLanguageType_Func());
                if (text is not null && !_texts.Contains(text))
                {
                    _texts.Add(text);
                }
            }

            _beforeTap?.Invoke();
            TutorialGuide.TapWhatIsAsked(_game);
        }

        Assert.True(_isDone(), _what + " did not end");
        // The refusal is otherwise looked for only before the next tap, so the last tap gets ten
        // frames to show one.
        _game.Step(10);
        Assert.DoesNotContain(refusal, _game.VisibleTexts());
    }

    private static void Earn(int _gold) =>
        Assert.True(UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(UserSystem_Manager.WealthControl.Earn, WealthType.Gold, _gold));

    // A run played out by the bot, or given up as soon as the fight is on.
    private static void PlayRunAndExit(TestGame _game, bool _isGiveUp)
    {
        // An instance already marked as exiting does not count, so a run just left is not taken
        // for the new one.
        _game.RunUntil(() => IngameSystem_Manager.Instance is { isExit: false, GetIngameState: IngameSystem_Manager.IngameState.Play }, 1200, "the fight is on");
        var ingame = IngameSystem_Manager.Instance!;
        var bot = new StageBot(ingame);
        // Giving up does not skip the loop below: it still steps the game until the bot sees the
        // result.
        if (_isGiveUp)
        {
            ingame.characterSystem_Manager!.OnGiveUp_Func();
        }

        for (var frame = 0; frame < RunFrames && !bot.IsResult; frame++)
        {
            // Each turn either taps the cell the bot chose or, when it has no tap to make,
            // advances the game by a step.
            if (bot.TryChooseTap(true, out var cell))
            {
                _game.TapAt(StageBot.CellPoint(bot.Board, cell));
            }
            else
            {
                _game.Step();
            }
        }

        Assert.True(bot.IsResult, "the run did not end");
        // Waits until the exit button is active, because the result can be reached before the
        // button is offered.
        _game.RunUntil(() => _game.Find("Btn_Exit").ActiveInHierarchy, 600, "the result offers the exit");
        _game.Tap("Btn_Exit");
    }
}
