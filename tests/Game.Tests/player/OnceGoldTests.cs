using Game.Testing;

namespace Game.Tests.Player;

[Collection("Game")]
public class OnceGoldTests
{
    [Theory]
    [InlineData(1f, 1000, 1000)]
    [InlineData(2f, 1000, 2000)]
    [InlineData(0.5f, 1000, 1000)]
    [InlineData(1.5f, 333, 499)]
    public void Gold_is_multiplied_by_the_gold_increase_only_when_it_is_above_one(float goldInc, int gold, int expected)
    {
        using var game = TestGame.Boot();
        UserSystem_Manager.Instance.wealth.SetGoldInc(goldInc);
        Assert.Equal(expected, OnceSystem_Manager.Instance.GetCalculateGold(gold));
    }
}
