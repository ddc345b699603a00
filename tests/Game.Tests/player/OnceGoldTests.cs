/*
 * Checks how one-time gold amounts are worked out. The gold increase and the best stage share are
 * tested on OnceGoldRule alone, then the increase once more through OnceSystem_Manager, which
 * reads it from the player's wealth.
 */
using Game.Testing;

namespace Game.Tests.Player;

[Collection("Game")]
public class OnceGoldTests
{
    /// <summary>
    /// A factor below one does not lower the amount: 0.5 leaves 1000 as it is. Fractions are cut,
    /// not rounded: 333 times 1.5 is 499.5 and gives 499.
    /// </summary>
    [Theory]
    [InlineData(1f, 1000, 1000)]
    [InlineData(2f, 1000, 2000)]
    [InlineData(0.5f, 1000, 1000)]
    [InlineData(1.5f, 333, 499)]
    public void Gold_is_multiplied_by_the_gold_increase_only_when_it_is_above_one(float goldInc, int gold, int expected) =>
        Assert.Equal(expected, OnceGoldRule.GetCalculateGold(gold, goldInc));

    [Fact]
    public void The_best_stage_share_is_a_tenth_of_its_clear_gold_raised_by_an_owned_gold_bonus()
    {
        var tables = new PlayerTables(DataBase_Manager.Shipped);
        var clear = tables.GetStageClearGold(4);
        Assert.Equal(Pemblin.Pemblin_Library.ToInt(clear * 0.1f, true), OnceGoldRule.GetBestStageClearGold(4, 0, tables));
        Assert.True(OnceGoldRule.GetBestStageClearGold(4, 30, tables) > OnceGoldRule.GetBestStageClearGold(4, 0, tables));
    }

    [Fact]
    public void The_one_time_manager_reads_the_players_gold_increase()
    {
        using var game = TestGame.Boot();
        UserSystem_Manager.Instance.wealth.SetGoldInc(2f);
        Assert.Equal(2000, OnceSystem_Manager.Instance.GetCalculateGold(1000));
    }
}
