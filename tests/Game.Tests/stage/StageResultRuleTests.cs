namespace Game.Tests.stage;

/// <summary>The result screen's and the revival popup's sums, case by case.</summary>
public sealed class StageResultRuleTests
{
    [Theory]
    [InlineData(0, 0, 50, 1)]      // the newest stage cleared: the player moves on
    [InlineData(3, 3, 50, 4)]
    [InlineData(2, 5, 50, null)]   // an older stage cleared again: the current stage stays
    [InlineData(49, 49, 50, 50)]
    [InlineData(50, 50, 50, null)] // the last stage: there is nowhere past it to go
    [InlineData(50, 49, 50, 50)]
    public void A_victory_moves_the_current_stage_only_for_the_newest_stage_and_never_past_the_last(int run, int current, int last, int? expected) =>
        Assert.Equal(expected, StageResultRule.GetClearedCurrentStage_Func(run, current, last));

    [Theory]
    [InlineData(4, 4, 3, 2, 5, 3)]   // the best stage: the larger of the record and this run
    [InlineData(4, 4, 1, 3, 5, 3)]
    [InlineData(2, 4, 3, 1, 5, 5)]   // an older stage was cleared whole; another stage's wave would mislead
    [InlineData(4, 4, 0, 6, 5, 5)]   // a killed boss counts one wave more than the stage has
    public void The_best_wave_line_compares_with_the_record_only_on_the_best_stage(int run, int bestStage, int bestWave, int cleared, int groups, int expected) =>
        Assert.Equal(expected, StageResultRule.GetShownBestWave_Func(run, new BaseStageData(bestStage, bestWave), cleared, groups));

    [Theory]
    [InlineData(1234, 2f, 25, 2468, 49, 25)]
    [InlineData(10, 2f, 25, 20, 1, 1)]     // fewer coins than steps: one step of 1
    [InlineData(1234, 2f, 0, 2468, 1, 1)]  // no step count in the table: no division by zero
    [InlineData(5, 2.5f, 25, 12, 1, 1)]    // 12.5 rounds half to even
    [InlineData(7, 2.5f, 25, 18, 1, 1)]    // 17.5 rounds half to even
    public void Doubling_the_gold_counts_up_in_steps(int before, float rate, int steps, int after, int step, int repeats) =>
        Assert.Equal((after, step, repeats), StageResultRule.GetDoubledGold_Func(before, rate, steps));

    [Theory]
    [InlineData(true, 0, 2, false)]  // the first stage is below the revival stage
    [InlineData(true, 1, 2, true)]
    [InlineData(false, 5, 2, false)] // used up today or already revived in this run
    [InlineData(true, 0, 1, true)]
    public void A_revival_is_offered_from_the_configured_stage_while_one_is_left(bool enable, int stage, int condition, bool expected) =>
        Assert.Equal(expected, StageResultRule.IsRevivalOffered_Func(enable, stage, condition));

    [Theory]
    [InlineData(10f, "10")]
    [InlineData(9.96f, "10.0")]
    [InlineData(5.54f, "5.5")]
    [InlineData(0.5f, "0.50")]
    [InlineData(0f, "0.00")]
    [InlineData(-0.2f, "0.00")]
    public void The_countdown_prints_fewer_decimals_the_longer_it_is(float seconds, string expected) =>
        Assert.Equal(expected, StageResultRule.FormatWaitTime_Func(seconds));
}
