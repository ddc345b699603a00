/*
 * Runs the expected-value model of ProgressionModel on the shipped tables, so a table edit that
 * upsets the balance fails here. Each test takes its manager from Data, which initialises the
 * shared tables first. A model keeps its own levels and gold, so tests that need a player create a
 * new one. Walk is the path with an economy: it plays a stage, spends the gold and repeats until
 * the stage is won.
 */
namespace Game.Tests.Data;

public class ProgressionTests
{
    /// <summary>
    /// Stage ids start at 0, so these are ids 0 to 9; the messages print the id plus one.
    /// </summary>
    private const int Stages = 10;
    private const int MostTries = 3;

    private static DataBase_Manager Data()
    {
        var data = DataBase_Manager.Shipped;
        // The table getters throw until this has run. Shipped is shared, so it can run more than
        // once on the same manager.
        data.Init_Func(0);
        return data;
    }

    /// <summary>Walks the first ten stages: play, shop, replay after a defeat.</summary>
    private static List<(StageRun run, int bought)> Walk(ProgressionModel player)
    {
        var runs = new List<(StageRun, int)>();
        for (var stage = 0; stage < Stages; stage++)
        {
            for (var attempt = 1; ; attempt++)
            {
                var run = player.Play(stage);
                // Shopping follows a defeat too, so the next attempt can be stronger, and bought
                // levels carry over to later stages.
                runs.Add((run, player.Shop(run.Gold)));
                if (run.Won)
                {
                    break;
                }

                // Losses on attempts 1 and 2 pass; a loss on attempt 3 fails the test and ends the
                // otherwise endless loop.
                Assert.True(attempt < MostTries, $"stage {stage + 1} is still lost after {MostTries} tries: {run.Damage:0} damage taken against {run.Hp:0} hit points, Atk level {player.Level(StatType.Atk)}, Hp level {player.Level(StatType.Hp)}");
            }
        }

        return runs;
    }

    [Fact]
    public void A_new_player_wins_the_first_stage_in_about_two_minutes()
    {
        var run = new ProgressionModel(Data()).Play(0);
        Assert.True(run.Won, $"{run.Damage:0} damage against {run.Hp:0} hit points");
        // The model counts play only; the tutorial's lines add about half a minute to the first run.
        Assert.InRange(run.Seconds, 60f, 150f);
        // A win only needs damage below the hit points; this asks for more than a fifth of them to
        // be left.
        Assert.True(run.Damage < run.Hp * 0.8f, "the first stage must leave room for mistakes");
    }

    [Fact]
    public void The_first_ten_stages_are_won_within_three_tries_each_with_the_economys_rules()
    {
        var runs = Walk(new ProgressionModel(Data()));
        // Walk leaves a stage only after a win, so there is one won run per stage however many
        // defeats came between.
        Assert.Equal(Stages, runs.Count(r => r.run.Won));
    }

    [Fact]
    public void Every_stage_of_the_game_can_be_won_with_the_stats_the_tables_allow()
    {
        var data = Data();
        var best = ProgressionModel.Maxed(data);
        // Play changes neither levels nor gold, so one capped player can run the whole table in
        // any order.
        for (var stage = 0; stage < data.GetStage.GetDataNum; stage++)
        {
            var run = best.Play(stage);
            Assert.True(run.Won, $"stage {stage + 1} cannot be won even with every stat at its cap: {run.Damage:0} damage after healing and a boss hit of {run.HeaviestHit:0} against {run.Hp:0} hit points");
        }
    }

    [Fact]
    public void Most_runs_pay_for_an_upgrade()
    {
        var runs = Walk(new ProgressionModel(Data()));
        var paying = runs.Count(r => r.bought > 0);
        // Defeats count as runs too. With 12 runs the bar is 8.4, so 9 of them must have bought
        // something.
        Assert.True(paying >= runs.Count * 0.7, $"only {paying} of {runs.Count} runs bought anything");
        Assert.True(runs[0].bought > 0, "the first clear must buy the first upgrade");
    }

    [Fact]
    public void Later_stages_need_upgrades()
    {
        var data = Data();
        var fresh = new ProgressionModel(data);
        // Shop is not called, so the player stays at level 1 in its starting stats. Stages - 1 is
        // id 9 and Stages / 2 is id 5.
        Assert.False(fresh.Play(Stages - 1).Won, "a player with the starting stats must not win the tenth stage");
        Assert.False(fresh.Play(Stages / 2).Won, "a player with the starting stats must not win the sixth stage");
    }

    [Fact]
    public void Bosses_take_a_real_share_of_every_stage_and_hit_harder()
    {
        var data = Data();
        var player = new ProgressionModel(data);
        for (var stage = 0; stage < data.GetStage.GetDataNum; stage++)
        {
            var s = data.GetStage.GetData_Func(stage);
            var world = s.worldData!;
            // Groups count from 0, so mGroupCnt is one past the last regular group: the level at
            // which the model fights the boss. Normal monsters are measured at that same level, so
            // the ratios compare the monsters and not their levels.
            var lv = s.GetMonsterLv_Func(s.mGroupCnt);
            var boss = world.bossMonsterData!;
            var normalHp = world.monsterGroupArr.Average(p => p.normalMonsterData!.GetStatValue_Func(StatType.Hp, lv));
            var normalAtk = world.monsterGroupArr.Average(p => p.normalMonsterData!.GetStatValue_Func(StatType.Atk, lv));
            Assert.True(boss.GetStatValue_Func(StatType.Hp, lv) >= 4f * normalHp, $"stage {stage + 1}: {boss.Key} is not much tougher than its world's monsters");
            Assert.True(boss.GetStatValue_Func(StatType.Atk, lv) >= 1.5f * normalAtk, $"stage {stage + 1}: {boss.Key} does not hit much harder than its world's monsters");

            if (stage < Stages)
            {
                var run = player.Play(stage);
                // This player never shops and may lose; the model counts the taps for the full
                // stage either way, so the share still holds.
                Assert.InRange(run.BossTaps / run.Taps, 0.15f, 0.8f);
            }
        }
    }

    [Fact]
    public void The_worlds_split_the_stages_in_order_and_get_harder()
    {
        var stages = Data().GetStage.dataArr;
        // Ids 0 to 10 are Grass, 11 to 20 Snow and 21 to 30 Lava.
        Assert.All(stages.Take(11), s => Assert.Equal(WorldType.Grass, s.worldData!.worldType));
        Assert.All(stages.Skip(11).Take(10), s => Assert.Equal(WorldType.Snow, s.worldData!.worldType));
        Assert.All(stages.Skip(21).Take(10), s => Assert.Equal(WorldType.Lava, s.worldData!.worldType));
        // The threat of a stage's regular monsters (hit points times attack at its first level)
        // never drops far from one stage to the next (a world's variants mix weaker and stronger kinds), across the world borders too.
        var previous = 0f;
        // Id 30 is the last Lava stage checked above, so the walk crosses both world borders.
        for (var stage = 0; stage <= 30; stage++)
        {
            var s = stages[stage];
            var threat = s.worldData!.monsterGroupArr.Average(p =>
                p.normalMonsterData!.GetStatValue_Func(StatType.Hp, s.mLv) * p.normalMonsterData.GetStatValue_Func(StatType.Atk, s.mLv));
            // With previous at 0 the first stage passes. After that each stage is held to its
            // direct predecessor: a threat of 1000 allows no less than 750 next.
            Assert.True(threat >= previous * 0.75f, $"stage {stage + 1} is much easier than the stage before ({threat:0} after {previous:0})");
            previous = (float)threat;
        }
    }
}
