/*
 * Drives StageSystem_Manager with no scene behind it. Boot starts the game and edits the stage
 * tables, then Open wires a manager to three recording doubles and runs Init_Func and
 * Activate_Func, so Boot has to come first. ActivateDone_Func places the opening groups, and the
 * tests report deaths through OnMonsterKilled_Func with the tokens RecordingField handed out.
 * Results are read from the doubles' lists, the manager's own counters or the stored user record.
 */
using System.Numerics;
using Game.Testing;

namespace Game.Tests.stage;

/// <summary>The waves and the books of one run, with a strip that only records what it is asked to place.</summary>
[Collection("Game")]
public sealed class StageWavesTests
{
    [Fact]
    public void Two_groups_stand_ahead_and_each_clear_calls_the_next_until_the_last_regular_wave_brings_the_boss()
    {
        // With catchNum 2, groups 0 and 1 already stand when the run opens. Groups hold one or two
        // monsters, so the test may count groups but not monsters.
        using var game = Boot(stage => { stage.mGroupCnt = 5; stage.mGroupMin = 1; stage.mGroupMax = 2; }, catchNum: 2);
        var (waves, field, flow, hud) = Open();

        waves.ActivateDone_Func();
        Assert.Equal([0, 1], field.Groups());

        // Clearing waves 1–3 spawns groups 2–4; waves 4 and 5 spawn nothing; wave 5 calls the boss.
        for (var wave = 1; wave <= 5; wave++)
        {
            // Group ids start at 0 and waves at 1, so wave 1 is reached by clearing group 0. The
            // highest group seen is then 2, 3, 4, 4, 4 for waves 1 to 5, because group 4 is the
            // last regular one.
            KillGroup(waves, field, wave - 1);
            Assert.Equal(wave, waves.GetCurrentWaveID);
            Assert.Equal(Math.Min(wave + 1, 4), field.Groups().Max());
        }

        // Wave 5 is missing from the HUD's list: it is reported to the flow instead, the boss
        // board first and the warning after it.
        Assert.Equal([1, 2, 3, 4], hud.Waves);
        Assert.True(waves.IsBossWave);
        Assert.Equal(["boss board", "warning"], flow.Calls);

        // The second call must add nothing, which Assert.Single checks below.
        waves.OnBossSpawn_Func();
        waves.OnBossSpawn_Func();
        var bosses = field.Spawned.Where(s => s.Data.monsterGrade == MonsterGrade.Boss).ToList();
        Assert.Single(bosses);
        // The boss takes the group id after the last regular group, so 5 when the regular ones are
        // 0 to 4.
        Assert.Equal(5, bosses[0].Group);
        Assert.Same(bosses[0].Token, hud.Boss);

        waves.OnMonsterKilled_Func(bosses[0].Token, 5, true, Vector2.Zero);
        Assert.Equal(["boss board", "warning", "Victory"], flow.Calls);
        // The boss counts as a wave of its own: five regular waves and the boss make 6.
        Assert.Equal(6, waves.GetCurrentWaveID);
    }

    [Fact]
    public void A_later_group_cleared_before_an_earlier_one_still_counts_every_wave_and_brings_the_boss()
    {
        using var game = Boot(stage => { stage.mGroupCnt = 3; stage.mGroupMin = 2; stage.mGroupMax = 2; }, catchNum: 2);
        // The HUD is discarded because this case rests on the wave counter and the flow alone.
        var (waves, field, flow, _) = Open();
        waves.ActivateDone_Func();

        // A piercing finish leaves one monster of group 0 and clears all of group 1.
        var survivor = field.Spawned.First(s => s.Group == 0);
        // ToList takes a copy first, since a kill that clears a group can spawn the next one into
        // Spawned, and changing a list while it is enumerated throws.
        foreach (var s in field.Spawned.Where(s => s != survivor && s.Group <= 1).ToList())
        {
            waves.OnMonsterKilled_Func(s.Token, s.Group, false, Vector2.Zero);
        }

        // The counter follows how many groups are cleared, not which: group 1 is gone and group 0
        // still has its survivor, so it reads 1.
        Assert.Equal(1, waves.GetCurrentWaveID);
        // The survivor's death closes group 0 as the second wave, and group 2 then makes the
        // third, which equals mGroupCnt and brings the warning.
        waves.OnMonsterKilled_Func(survivor.Token, 0, false, Vector2.Zero);
        KillGroup(waves, field, 2);
        Assert.Equal(3, waves.GetCurrentWaveID);
        Assert.Contains("warning", flow.Calls);
    }

    [Fact]
    public void A_second_death_report_of_one_monster_counts_neither_a_kill_nor_a_wave()
    {
        // One monster a group and one group standing make the first death clear a wave, so a
        // repeated report would show in the wave counter as well as in the kills.
        using var game = Boot(stage => { stage.mGroupCnt = 4; stage.mGroupMin = 1; stage.mGroupMax = 1; }, catchNum: 1);
        var (waves, field, _, _) = Open();
        waves.ActivateDone_Func();
        var first = field.Spawned[0];

        waves.OnMonsterKilled_Func(first.Token, first.Group, false, Vector2.Zero);
        waves.OnMonsterKilled_Func(first.Token, first.Group, false, Vector2.Zero);

        Assert.Equal(1, waves.GetResultData.killMonsterNum);
        Assert.Equal(1, waves.GetCurrentWaveID);
    }

    /// <summary>
    /// Rates 0 and 100 leave nothing to chance, so exact grades can be asserted although the rate
    /// is a roll.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void The_first_monster_of_an_entrance_group_is_normal_and_the_rest_follow_the_elite_rate(int eliteRate)
    {
        using var game = Boot(stage => { stage.mGroupCnt = 6; stage.mGroupMin = 4; stage.mGroupMax = 4; stage.mEliteRate = eliteRate; }, catchNum: 2);
        var (waves, field, _, _) = Open();
        waves.ActivateDone_Func();
        // Clearing group 0 brings in group 2, the first group that was not there at the start.
        // Without this the loop would see entrance groups only.
        KillGroup(waves, field, 0);

        foreach (var group in field.Spawned.GroupBy(s => s.Group))
        {
            var list = group.ToList();
            // Entrance groups are those placed by ActivateDone_Func, here ids 0 and 1 because
            // catchNum is 2.
            var isEntrance = group.Key < 2;
            Assert.Equal(4, list.Count);
            Assert.True(list[0].IsNewGroup);
            // Only an entrance group shields its first monster from the elite rate: at 100, group
            // 0 opens with a Normal and group 2 with an Elite.
            var expectFirst = isEntrance || eliteRate == 0 ? MonsterGrade.Normal : MonsterGrade.Elite;
            Assert.Equal(expectFirst, list[0].Data.monsterGrade);
            Assert.Equal(isEntrance ? 1 : 0, list.Count(s => s.AddPos != 0f));
            Assert.All(list.Skip(1), s => Assert.Equal(eliteRate == 100 ? MonsterGrade.Elite : MonsterGrade.Normal, s.Data.monsterGrade));
        }
    }

    /// <summary>
    /// The expected rises match the whole part of (group + 1) / interval, times the increase. With
    /// interval 2 and increase 1, group 0 gives 1 / 2 = 0 and group 3 gives 4 / 2 = 2.
    /// </summary>
    [Theory]
    [InlineData(2f, 1, new[] { 0, 1, 1, 2 })]
    [InlineData(1f, 3, new[] { 3, 6, 9, 12 })]
    [InlineData(0f, 5, new[] { 0, 0, 0, 0 })] // no interval in the table: the level never rises
    public void Group_levels_rise_by_the_stage_interval(float interval, int inc, int[] rises)
    {
        // catchNum equals the group count, so all four groups stand at once and their levels can
        // be read without a kill.
        using var game = Boot(stage => { stage.mGroupCnt = 4; stage.mGroupMin = 1; stage.mGroupMax = 1; stage.mLv = 10; stage.mLvInc_Interval = interval; stage.mLvInc = inc; }, catchNum: 4);
        var (waves, field, _, _) = Open();
        waves.ActivateDone_Func();

        Assert.Equal(rises.Select(r => 10 + r), field.Spawned.Select(s => s.Lv));
    }

    [Fact]
    public void A_bonus_coin_is_booked_at_the_death_and_its_late_drop_books_nothing_and_never_outlives_the_run()
    {
        using var game = Boot(stage => { stage.mGroupCnt = 3; stage.mGroupMin = 1; stage.mGroupMax = 1; stage.goldRate = 1f; }, catchNum: 1);
        var (waves, field, _, _) = Open();
        waves.addGoldPer = 1f;
        waves.addGold = 7;
        waves.ActivateDone_Func();
        var first = field.Spawned[0];

        waves.OnMonsterKilled_Func(first.Token, first.Group, false, new Vector2(2f, 0f));
        // The gold is in the total at once, while the coin on the field appears only after the
        // interval.
        Assert.Equal(7, waves.GetResultData.totalGold);
        Assert.Empty(field.Coins);
        game.Advance(DataBase_Manager.Instance.GetUpgrade.addGold_Interval + 0.1f);
        Assert.Equal([(new Vector2(2f + DataBase_Manager.Instance.GetUpgrade.addGold_Pos, 0f), 7)], field.Coins);
        // The total is checked again after the drop, because booking the coin a second time would
        // make it 14.
        Assert.Equal(7, waves.GetResultData.totalGold);

        // A coin still to come when the run ends never drops.
        var second = field.Spawned[1];
        waves.OnMonsterKilled_Func(second.Token, second.Group, false, Vector2.Zero);
        // The run ends before any time passes, so the second coin is still pending here and the
        // list must keep its single entry.
        waves.Deactivate_Func(false);
        game.Advance(1f);
        Assert.Single(field.Coins);
    }

    [Theory]
    [InlineData(3, 3, 2, 4, 4)] // the best stage: a further wave is kept
    [InlineData(3, 3, 5, 4, 5)] // not further: the record stays
    [InlineData(2, 3, 1, 4, 1)] // an older stage never writes another stage's wave
    [InlineData(4, 3, 5, 0, 5)] // a newer stage's shorter reach does not lower the record
    [InlineData(4, 3, 2, 3, 3)]
    public void A_defeat_keeps_the_wave_reached_only_on_the_newest_stage(int run, int bestStage, int bestWave, int cleared, int expected)
    {
        using var game = Boot(stage => { stage.mGroupCnt = 6; stage.mGroupMin = 1; stage.mGroupMax = 1; }, catchNum: 1);
        var user = UserSystem_Manager.Instance.stage;
        // The record is written before the run opens, so the defeat is judged against known
        // values.
        user.SetStageID_Func(bestStage);
        user.SetBestWaveID_Func(bestWave);
        var (waves, _, flow, _) = Open(run);
        // Setting the counter directly skips the spawning and killing, since only the rule for
        // keeping the record is under test.
        waves.currentWaveID = cleared;

        waves.OnFailResult_Func();

        Assert.Equal(expected, user.GetBestStage_Func().waveID);
        Assert.Equal(["Defeat"], flow.Calls);
    }

    // A private copy of the tables, changed after the start so a test may use values the data check would refuse.
    private static TestGame Boot(Action<StageData> editStage, int catchNum)
    {
        var game = TestGame.Boot(data: TestData.With(_ => { }));
        // The edits reach every stage in the table, so a test gets the same setup whichever stage
        // id it opens.
        DataBase_Manager.Instance.GetStage.monsterGroupCatchNum = catchNum;
        foreach (var stage in DataBase_Manager.Instance.GetStage.dataArr)
        {
            editStage(stage);
        }

        return game;
    }

    /// <summary>
    /// Returns the manager activated but with no groups placed; a test that needs monsters must
    /// still call ActivateDone_Func.
    /// </summary>
    private static (StageSystem_Manager, RecordingField, RecordingFlow, RecordingHud) Open(int stageID = 3)
    {
        var field = new RecordingField();
        var flow = new RecordingFlow();
        var hud = new RecordingHud();
        var waves = new StageSystem_Manager { fieldLink = field, flowLink = flow, hudLink = hud };
        waves.Init_Func();
        waves.Activate_Func(stageID);
        return (waves, field, flow, hud);
    }

    private static void KillGroup(StageSystem_Manager waves, RecordingField field, int group)
    {
        // The copy is needed because the last kill of a group can add the next group to Spawned
        // during the loop.
        foreach (var s in field.Spawned.Where(s => s.Group == group).ToList())
        {
            waves.OnMonsterKilled_Func(s.Token, s.Group, false, Vector2.Zero);
        }
    }

    /// <summary>
    /// Records compare by value, so the unique Token is what keeps two otherwise equal monsters
    /// apart when a test excludes its survivor.
    /// </summary>
    private sealed record Spawn(object Token, int Group, bool IsNewGroup, MonsterData Data, int Lv, float AddPos);

    private sealed class RecordingField : IStageField
    {
        public List<Spawn> Spawned { get; } = [];

        public List<(Vector2 Pos, int Gold)> Coins { get; } = [];

        public float GetHeroPosX => 0f;

        /// <summary>
        /// Distinct yields ids in the order they were first spawned, so the result can be compared
        /// with an ordered list.
        /// </summary>
        public IEnumerable<int> Groups() => Spawned.Select(s => s.Group).Distinct();

        public object OnMonsterSpawn_Func(int _monsterGroupID, bool _isNewGroup, MonsterData _monsterData, int _monsterLv, float _addPos)
        {
            // A fresh object for each monster gives it an identity, which the manager receives
            // back in the death report.
            var token = new object();
            Spawned.Add(new Spawn(token, _monsterGroupID, _isNewGroup, _monsterData, _monsterLv, _addPos));
            return token;
        }

        public void DropBonusCoin_Func(Vector2 _pos, int _gold) => Coins.Add((_pos, _gold));
    }

    /// <summary>
    /// All three callbacks write to one list, so a single comparison checks both which calls came
    /// and in what order.
    /// </summary>
    private sealed class RecordingFlow : IStageFlow
    {
        public List<string> Calls { get; } = [];

        public void OnBossWave_Func() => Calls.Add("boss board");

        public void OnBossWarning_Func() => Calls.Add("warning");

        public void OnResult_Func(UI_StageResult_Script.IngameResult _ingameResult) => Calls.Add(_ingameResult.ToString());
    }

    private sealed class RecordingHud : IStageHud
    {
        public List<int> Waves { get; } = [];

        public object? Boss { get; private set; }

        public void OnNextWave_Func(int _waveID) => Waves.Add(_waveID);

        public void OnBoss_Func(object _bossClass) => Boss = _bossClass;

        public void OnIngameGold_Func(int _gold)
        {
        }
    }
}
