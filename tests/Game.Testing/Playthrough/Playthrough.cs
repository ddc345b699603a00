/*
 * Boots a game on an in-memory store and loops one attempt at a time until the last stage is won
 * or a stage uses up its attempts. Each attempt does the lobby chores, waits for hearts, taps
 * Start, hands the run to RunDriver and then checks the wallet and the opened stage. Costs and
 * results add up in the current StageLog, which Report passes on with the total clock time. A
 * reboot replaces the game in mid-playthrough, while the store, the pace and the logs carry on.
 * Stage IDs count from 0; logs and messages count from 1.
 */
using Platform.Storage;
using Platform.Ui;

namespace Game.Testing.Playthrough;

/// <summary>
/// One player from a brand-new save to the last stage, through the lobby's and the run's own
/// buttons on the fake clock: reward boxes, the offline reward, the shop's sponsor gems, upgrades
/// bought greedily, Start, the run, the result, Exit; hearts waited for. Every rule a player relies
/// on is checked as it happens and a broken one throws <see cref="PlaythroughBrokenException"/>.
/// The same profile and seed play the same game.
/// </summary>
public sealed class Playthrough
{
    private readonly PlayerProfile profile;
    private readonly int seed;
    private readonly PlaythroughOptions options;
    /// <summary>
    /// One generator serves all runs in turn, so an extra or missing draw shifts the tap timing of
    /// everything after it.
    /// </summary>
    private readonly Random pace;
    /// <summary>
    /// Handed to each boot, so a rebooted game finds the record the previous one saved.
    /// </summary>
    private readonly MemoryPreferenceStore store = new();
    private readonly List<StageLog> stages = [];
    private TestGame game = null!;
    private StageLog current = null!;
    private int lastGems;
    private int stalls;
    private int lastStage;
    private bool isDone;

    private Playthrough(PlayerProfile _profile, int _seed, PlaythroughOptions _options)
    {
        profile = _profile;
        seed = _seed;
        options = _options;
        pace = new Random(_seed);
    }

    public static PlaythroughReport Play(PlayerProfile _profile, int _seed, PlaythroughOptions? _options = null) =>
        new Playthrough(_profile, _seed, _options ?? new PlaythroughOptions()).Run();

    /// <summary>
    /// Looked up on each use, not stored, because RebootAndCompare swaps the running game.
    /// </summary>
    private static UserSystem_Manager User => UserSystem_Manager.Instance;

    private static int Held(WealthType _type) => User.wealth.GetQuantity_Func(_type);

    private static int CurrentStageID => User.stage.GetCurrentStageID_Func();

    private DateTime Now => game.Clock.UtcNow;

    private PlaythroughReport Run()
    {
        var start = TestGame.DefaultStart;
        game = TestGame.Boot(localStart: start, seed: seed, store: store);
        var began = game.Clock.UtcNow;
        try
        {
            game.Step(2);
            game.PassTitle();
            lastGems = Held(WealthType.Gem);
            // Capped by the stage table: with LastStage 51 and 40 rows the playthrough ends at
            // stage 40.
            lastStage = Math.Min(options.LastStage, DataBase_Manager.Instance.GetStage.dataArr.Length);
            while (!isDone)
            {
                var stageID = CurrentStageID;
                // Losses and stalls leave the stage as it is, so retries add to the same log; a
                // newly opened stage starts the next one.
                if (current is null || current.Stage != stageID + 1)
                {
                    current = new StageLog(stageID + 1);
                    stages.Add(current);
                }

                var stageBegan = Now;
                PlayOneAttempt(stageID);
                current.GameSeconds += (Now - stageBegan).TotalSeconds;
                // Attempts counts wins, losses and stalls. A win that opened the next stage has
                // changed CurrentStageID, so winning on the last allowed attempt is not reported
                // as stuck.
                if (current.Attempts >= options.MaxAttemptsPerStage && CurrentStageID == stageID)
                {
                    return Report(began, $"stage {stageID + 1} not won in {current.Attempts} attempts");
                }

                // Reboots only when the stage has just changed, so retries do not repeat it. With
                // 17, that is on reaching IDs 17 and 34, after stages 17 and 34 are won.
                if (options.RebootEveryStages > 0 && CurrentStageID != stageID && CurrentStageID % options.RebootEveryStages == 0)
                {
                    RebootAndCompare();
                }
            }

            // Runs even when RebootEveryStages is 0; a stuck playthrough returns earlier and skips
            // it.
            RebootAndCompare();
            return Report(began, null);
        }
        catch (PlaythroughBrokenException)
        {
            // Rethrown as it is, because Fail has already put the profile, seed and stage in the
            // message.
            throw;
        }
        catch (Exception e)
        {
            // The game is disposed only in the finally block, after this message is built, so the
            // stage and the visible texts can still be read.
            throw new PlaythroughBrokenException($"{profile}/{seed}: an exception at stage {CurrentStageID + 1}: {e.GetType().Name}: {e.Message}\n  the screen showed: {string.Join(" | ", game.VisibleTexts())}\n{e.StackTrace}", e);
        }
        finally
        {
            game.Dispose();
        }
    }

    private PlaythroughReport Report(DateTime _began, string? _stuck) =>
        new(profile, seed, stages, (game.Clock.UtcNow - _began).TotalSeconds, stalls, _stuck);

    private void PlayOneAttempt(int _stageID)
    {
        new LobbyChores(game, Fail).Do();
        TrackGems();
        WaitForHearts();
        TrackGems();

        var hearts = Held(WealthType.Heart);
        if (UI_StageSelect_Manager.stageInfoID != _stageID)
        {
            Fail($"the lobby shows stage {UI_StageSelect_Manager.stageInfoID + 1}, not the newest {_stageID + 1}");
        }

        var tapped = Now;
        game.Tap(LobbyTemplates.StartButtonName);
        var ingame = IngameSystem_Manager.Instance ?? throw new InvalidOperationException("no run after Start");
        game.RunUntil(() => ingame.IsPlay, 60 * 30, "the run opens for play");

        // The price is paid once; a heart may come back while the run loads, never more than the clock allows.
        var spent = hearts - Held(WealthType.Heart);
        // Rounded up because a recovery may already be under way at the tap. With a price of 5, 10
        // seconds of loading and 300 seconds per heart, this gives 1, so a net spend of 4 or 5
        // passes.
        var recovered = (int)Math.Ceiling((Now - tapped).TotalSeconds / PlayerTables.Current.GetHeartRecoveryTime());
        var consumption = PlayerTables.Current.GetHeartConsumption();
        if (spent > consumption || spent < consumption - recovered)
        {
            Fail($"Start took {spent} hearts, not {consumption}");
        }

        // A second baseline, taken after Start has been paid: from here to the lobby hearts may
        // rise but not fall.
        var heartsInRun = Held(WealthType.Heart);
        var hero = ingame.characterSystem_Manager!.heroClass!;
        // Read before the driver plays, so a victory logs the strength the hero started with.
        var atk = hero.atk;
        var maxHp = hero.maxHp;

        var outcome = new RunDriver(game, ingame, profile, pace, options, current, Fail).PlayToResult();
        TrackGems();
        // A stalled run returns before the payout, heart and stage checks and adds no entry to
        // GoldPerRun, but it still counts as an attempt.
        if (outcome == RunOutcome.Stalled)
        {
            stalls++;
            current.Stalls++;
            ExitToLobby(ingame);
            return;
        }

        if (outcome == RunOutcome.Victory)
        {
            current.Wins++;
            current.HeroAtk = atk;
            current.HeroHp = maxHp;
            current.HpLeftAtVictory = hero.GetHpPer_Func();
        }
        else
        {
            current.Losses++;
        }

        var paid = StageSystem_Manager.Instance!.GetResultData.totalGold;
        current.GoldPerRun.Add(paid);
        var before = Held(WealthType.Gold);
        ExitToLobby(ingame);
        var after = Held(WealthType.Gold);
        // A lower bound: extra gold on the way to the lobby passes, a missing part of the payout
        // does not.
        if (after < before + paid)
        {
            Fail($"the result paid {paid} gold but the wallet went from {before} to {after}");
        }

        if (Held(WealthType.Heart) < heartsInRun)
        {
            Fail($"hearts fell from {heartsInRun} to {Held(WealthType.Heart)} between the run's start and the lobby: spent twice");
        }

        if (outcome == RunOutcome.Victory)
        {
            // Winning the last stage ends the loop without asking for a next one: with lastStage
            // 51, that is stage ID 50.
            if (_stageID + 1 >= lastStage)
            {
                isDone = true;
            }
            else if (CurrentStageID != _stageID + 1)
            {
                Fail($"the first victory opened stage {CurrentStageID + 1}, not {_stageID + 2}");
            }
        }
    }

    private void ExitToLobby(IngameSystem_Manager _ingame)
    {
        var lobby = UI_LobbySystem_Manager.Instance!;
        // Returns at once when the driver has already reached the result, as it has after a
        // victory, a defeat or a run given up.
        game.RunUntil(() => _ingame.GetIngameState == IngameSystem_Manager.IngameState.Result, 60 * 60, "the result screen");
        game.Advance(1.5f);
        // The condition itself does the tapping: it is tried again until the button accepts, and
        // then the wait ends.
        game.RunUntil(() => game.TryTap(game.Find("Btn_Exit").GetComponent<Button>()!), 60 * 5, "the result's Exit takes a tap");
        game.RunUntil(() => lobby.IsActivate && ((LoadingStageCover)_ingame.coverClass!).Cover.State == LoadingState.Hidden, 60 * 10, "the lobby after the run");
    }

    private void WaitForHearts()
    {
        var need = PlayerTables.Current.GetHeartConsumption();
        var waited = false;
        while (Held(WealthType.Heart) < need)
        {
            // The hearts are counted again after a refill, so one that does not cover the price
            // leads to another round.
            if (new HeartShop(game).TryRefillWithGems())
            {
                continue;
            }

            // Wait on the fake clock for the next heart, a minute at a time so the lobby follows.
            var before = Now;
            game.Clock.Advance(TimeSpan.FromSeconds(60));
            game.Step(2);
            current.HeartWaitSeconds += (Now - before).TotalSeconds;
            waited = true;
            // Collected inside the loop, so whatever the rewards add to the wallet is there for
            // the next refill attempt.
            new LobbyChores(game, Fail).CollectFreeRewards();
            TrackGems();
        }

        if (waited)
        {
            // Counts one wait per attempt, however many minutes it took; the minutes themselves
            // are in HeartWaitSeconds.
            current.HeartWaits++;
        }
    }

    /// <summary>
    /// Logs only the net change since the last call: 30 gems earned and 20 spent in between count
    /// as 10 earned. It has to run before current moves to another stage for the change to land on
    /// the right log.
    /// </summary>
    private void TrackGems()
    {
        var gems = Held(WealthType.Gem);
        if (gems > lastGems)
        {
            current.GemsEarned += gems - lastGems;
        }
        else
        {
            current.GemsSpent += lastGems - gems;
        }

        lastGems = gems;
    }

    /// <summary>Lets the deferred save land, boots a second game on the same record and compares it with the running one.</summary>
    private void RebootAndCompare()
    {
        game.Advance(3f);
        var running = RecordSnapshot.Take();
        var now = game.Clock.LocalNow;
        game.Dispose();
        // Starting at the old game's local time keeps the clock running on, so the total in Report
        // spans reboots. The seed varies with the stage but stays repeatable.
        game = TestGame.Boot(localStart: now, seed: seed + CurrentStageID, store: store);

        // Compared in the lobby, as the running game was: hearts catch up on recovery there, not at boot.
        game.Step(2);
        game.PassTitle();
        var booted = RecordSnapshot.Take();
        if (running != booted)
        {
            Fail($"a fresh boot on the saved record differs from the running game:\n  running {running}\n  booted  {booted}");
        }

        lastGems = Held(WealthType.Gem);
    }

    /// <summary>
    /// Always throws, so callers, including LobbyChores and RunDriver, which receive it as a
    /// callback, do not carry on past a broken rule.
    /// </summary>
    private void Fail(string _what) =>
        throw new PlaythroughBrokenException($"{profile}/{seed}, stage {CurrentStageID + 1}: {_what}");
}
