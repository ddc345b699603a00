using Game.Testing.Playthrough;
using Xunit.Abstractions;

namespace Game.Tests.Flows;

/// <summary>
/// Whole games from a brand-new save to the last stage, played through the lobby's and the run's
/// buttons by players of each skill and pace. A frozen fight, an exception or a broken rule of the
/// wallet, the hearts, the upgrades or the saved record fails the playthrough where it happens.
/// </summary>
[Collection("Game")]
public sealed class PlaythroughTests(ITestOutputHelper _output)
{
    private static readonly PlaythroughOptions Strict = new() { FailOnStall = true };

    [Theory]
    [InlineData("weak", 1)]
    [InlineData("weak-fast", 2)]
    [InlineData("average", 1)]
    [InlineData("average", 2)]
    [InlineData("average-fast", 3)]
    [InlineData("expert", 1)]
    [InlineData("expert-fast", 2)]
    public void A_player_finishes_the_game_from_a_new_save_with_every_rule_kept(string _profile, int _seed)
    {
        var report = Playthrough.Play(PlayerProfile.Named(_profile), _seed, Strict);
        _output.WriteLine(PlaythroughTable.Format(report));

        Assert.True(report.Finished, report.Stuck);
        Assert.Equal(DataBase_Manager.Instance.GetStage.dataArr.Length, report.Stages.Count);
        Assert.All(report.Stages, s => Assert.Equal(1, s.Wins));
        Assert.Equal(0, report.Stalls + report.WatchdogStalls);
        // Whoever plays, a lost run buys enough for the next try to converge: no stage is a wall.
        var wall = report.Stages.MaxBy(s => s.Attempts)!;
        Assert.True(wall.Attempts <= 6, $"stage {wall.Stage} took {wall.Attempts} attempts");
    }

    /// <summary>The late stages beat an average player now and then, and the whole game takes less than a day and a bit.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_average_player_is_challenged_late_and_finishes_within_thirty_game_hours(int _seed)
    {
        var report = Playthrough.Play(PlayerProfile.Average, _seed, Strict);
        _output.WriteLine(PlaythroughTable.Summary(report));

        Assert.True(report.GameHours <= 30d, $"{report.GameHours:0.0} game hours");
        Assert.True(report.FirstTryWinShare(32, 51) <= 0.7d, $"{report.FirstTryWinShare(32, 51):P0} of stages 32-51 won at the first try");
    }

    [Fact]
    public void The_same_player_and_seed_play_the_same_game()
    {
        var options = new PlaythroughOptions { LastStage = 6 };
        var first = PlaythroughTable.Format(Playthrough.Play(PlayerProfile.Average, 7, options));
        var second = PlaythroughTable.Format(Playthrough.Play(PlayerProfile.Average, 7, options));

        Assert.Equal(first, second);
    }
}
