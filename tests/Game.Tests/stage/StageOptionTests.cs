/*
 * Checks the --stage option at two levels. GameCommandLine.Parse is asked in this process about
 * the form of the argument, while whole game processes show the exit code and message that a
 * missing or an existing stage leads to.
 */
using Game.Testing;

namespace Game.Tests.stage;

/// <summary>The desktop option that starts a run straight away.</summary>
public sealed class StageOptionTests
{
    /// <summary>
    /// A null errorNames marks a row that must parse; a null number in such a row means that no
    /// stage was asked for.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--stage", "3" }, 3, null)]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { "--stage", "three" }, null, "three")]
    [InlineData(new[] { "--stage" }, null, "--stage")]
    public void The_stage_option_takes_one_number(string[] args, int? number, string? errorNames)
    {
        var outcome = GameCommandLine.Parse(args);

        if (errorNames is null)
        {
            Assert.Null(outcome.Error);
            Assert.Equal(number, outcome.Options!.StageNumber);
        }
        else
        {
            Assert.Contains(errorNames, outcome.Error, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// 0 and 52 sit just outside the valid range of 1 to 51, so they catch a bound that is off by
    /// one.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("52")]
    [InlineData("-4")]
    public void A_stage_that_does_not_exist_exits_2_naming_the_valid_range(string number)
    {
        var (exit, output, error) = GameProcess.Run("--stage", number, "--headless", "--frames", "1");

        Assert.Equal(2, exit);
        Assert.Equal(string.Empty, output);
        Assert.Equal($"--stage {number}: there is no such stage; the stages are 1 to 51", error.Trim());
    }

    [Fact]
    public void A_stage_that_exists_runs_headless_and_exits_0()
    {
        var folder = Directory.CreateTempSubdirectory("pq-stage-option-").FullName;
        try
        {
            var (exit, _, error) = GameProcess.Run("--stage", "1", "--headless", "--frames", "300", "--data-dir", folder);

            Assert.True(exit == 0, error);
        }
        finally
        {
            // The folder is made before the process starts, so it can be deleted without first
            // checking that it exists.
            Directory.Delete(folder, true);
        }
    }
}
