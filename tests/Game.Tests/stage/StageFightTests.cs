/*
 * Plays stages through a booted TestGame with a StageBot and checks how the battle phases run and
 * end. Two tests share PlayAtPace, which taps the board, times each battle phase by adding up
 * frame time and returns the list they judge; the third brings the game to the boss and then
 * drives the fight by direct calls. The managers are reached through static Instance properties,
 * so each test boots its game before it builds a bot or reads an Instance.
 */
using Game.Testing;
using Xunit.Abstractions;

namespace Game.Tests.stage;

/// <summary>
/// Whole runs played by a good player at a person's pace (a tap every 0.4 to 0.8 s, a combo of 8 or
/// more): the battle phase always ends, stays brisk, and leaves nothing of the fight on show.
/// </summary>
[Collection("Game")]
public sealed class StageFightTests(ITestOutputHelper output)
{
    // Below the revival popup's panel, where only the dim backdrop takes the tap.
    private static readonly System.Numerics.Vector2 BackdropPoint = new(540f, 200f);

    /// <summary>
    /// Each row is a stage and a seed. The seed goes both to the game and to the tap delays, so a
    /// failing row can be played again with the same inputs.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(2, 7)]
    public void A_good_player_plays_the_stage_to_its_result_with_every_battle_phase_ending(int stageID, int seed)
    {
        using var game = TestGame.Boot(seed: seed);
        var bot = new StageBot(game, stageID) { ComboGoal = 8 };
        var battles = PlayAtPace(game, bot, seed);
        Assert.True(bot.IsResult);
        Assert.NotEmpty(battles);
        // Reaching the result is not enough: a run in which the watchdog counted even one stall
        // fails here.
        Assert.Equal(0, bot.Ingame.characterSystem_Manager!.watchdog.StallCount);
    }

    [Fact]
    public void A_battle_phase_with_a_stack_of_ten_lasts_five_seconds_at_most_at_the_median()
    {
        // Pools the battles of six runs, since one run may give only a few stacks of the wanted
        // size.
        var lengths = new List<float>();
        foreach (var (stageID, seed) in new[] { (0, 11), (0, 12), (1, 13), (1, 14), (2, 15), (2, 16) })
        {
            using var game = TestGame.Boot(seed: seed);
            var bot = new StageBot(game, stageID) { ComboGoal = 10 };
            // ComboGoal only steers the bot, so stacks from 9 to 12 are all taken as about ten.
            lengths.AddRange(PlayAtPace(game, bot, seed).Where(b => b.Stack is >= 9 and <= 12).Select(b => b.Seconds));
        }

        lengths.Sort();
        // For an even count this is the upper of the two middle values: with 6 lengths it takes
        // index 3, the fourth shortest.
        var median = lengths[lengths.Count / 2];
        output.WriteLine($"battle phases with a stack of about 10: {lengths.Count}, median {median:0.00} s, longest {lengths[^1]:0.00} s");
        Assert.True(lengths.Count >= 5, "too few battles to judge the pace");
        Assert.True(median <= 5f, $"the median battle phase lasts {median:0.00} s");
    }

    [Fact]
    public void Attacks_still_stacked_when_the_boss_dies_leave_the_screen_with_the_fight()
    {
        using var game = TestGame.Boot(seed: 21);
        var bot = new StageBot(game, 0);
        var stage = StageSystem_Manager.Instance!;
        // The monster's grade is read last, because m is only meaningful once
        // TryGetMonsterClass_Func has returned true.
        bot.Play(60 * 60 * 10, true, () => stage.IsBossWave && bot.Ingame.IsPlay && bot.Ingame.characterSystem_Manager!.TryGetMonsterClass_Func(out var m) && m.monsterGrade == MonsterGrade.Boss);
        var characters = bot.Ingame.characterSystem_Manager!;
        game.RunUntil(() => !bot.Ingame.IsBattlePhase, 60 * 20, "the board open for the boss");
        characters.TryGetMonsterClass_Func(out var boss);
        boss.hp = 1f;

        // The first swing kills the boss with nine attacks still to spend.
        bot.Ingame.OnMatchPhase_Func();
        // Queues ten attacks, the same number ComboDone_Func is given below; change both together.
        for (var i = 0; i < 10; i++)
        {
            characters.OnAttackBeginByHero_Func(1f);
        }

        characters.ComboDone_Func(10);
        game.RunUntil(() => bot.IsResult, 60 * 20, "the victory");
        Assert.Equal(UI_StageResult_Script.IngameResult.Victory, bot.Ingame.runResult);
        Assert.Empty(characters.heroClass!.atkDataList);
        // Gives the stack display a second of game time to clear before it is looked at. A hidden
        // node or an empty label both pass.
        game.Advance(1f);
        var stack = game.Find("UI_AtkStack").GetComponent<UI_AtkStack_Manager>()!;
        Assert.False(stack.Owner.ActiveInHierarchy && stack.countLabel!.Text.Length > 0, $"the stack still shows {stack.countLabel!.Text}");
        Assert.Equal(TurnState.None, characters.GetTurn);
    }

    /// <summary>Taps a matchable cell every 0.4 to 0.8 s of game time until the result; returns each battle phase's stack and length.</summary>
    private List<(int Stack, float Seconds)> PlayAtPace(TestGame game, StageBot bot, int seed)
    {
        var random = new Random(seed);
        var battles = new List<(int Stack, float Seconds)>();
        var revival = UI_Revival_Manager.Instance!;
        var frameSeconds = game.Host.FrameSeconds;
        var nextTap = 0f;
        // Game seconds, advanced by one frame length per step and not by the wall clock, so a slow
        // machine does not change the measured pace.
        var time = 0f;
        // Below zero means no battle is being timed.
        var battleStart = -1f;
        var battleStack = 0;
        for (var frame = 0; frame < 60 * 60 * 30 && !bot.IsResult; frame++)
        {
            if (revival.IsActivate)
            {
                // A good player declines once the countdown lets a tap through.
                if (revival.waitTime <= 0f)
                {
                    game.TapAt(BackdropPoint);
                }
            }
            else if (time >= nextTap && bot.TryChooseTap(true, out var cell))
            {
                game.Host.PressPointer(StageBot.CellPoint(bot.Board, cell));
                // The press is held for one frame before the release. This extra step has to be
                // added to time as well, or the battle lengths would come out short.
                game.Step();
                game.Host.ReleasePointer();
                time += frameSeconds;
                // NextDouble is at least 0 and below 1, so a draw of 0.5 puts the next tap 0.6 s
                // later.
                nextTap = time + 0.4f + (0.4f * (float)random.NextDouble());
            }

            game.Step();
            time += frameSeconds;
            var isBattle = bot.Ingame.IsBattlePhase;
            if (isBattle && battleStart < 0f)
            {
                battleStart = time;
                // Read on the first frame the battle is seen, because the list shrinks as the
                // attacks are spent.
                battleStack = bot.Ingame.characterSystem_Manager!.heroClass!.atkDataList.Count;
            }
            else if (!isBattle && battleStart >= 0f)
            {
                // A battle first seen at 12.0 s and first seen over at 15.5 s is stored as 3.5 s.
                battles.Add((battleStack, time - battleStart));
                battleStart = -1f;
            }
        }

        // Checked here so that the median test, which has no such check of its own, also fails on
        // an unfinished run.
        Assert.True(bot.IsResult, $"no result after {time:0} s (phase {bot.Ingame.GetPhaseType}, turn {bot.Ingame.characterSystem_Manager!.GetTurn})");
        output.WriteLine($"stage {bot.Ingame.GetCurrentStageID + 1}, seed {seed}: {bot.Ingame.runResult} after {time:0} s; battles (stack: s) {string.Join(" ", battles.Select(b => $"{b.Stack}:{b.Seconds:0.0}"))}");
        return battles;
    }
}
