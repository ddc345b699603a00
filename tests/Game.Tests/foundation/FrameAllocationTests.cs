using Game.Testing;

namespace Game.Tests.Foundation;

[Collection("Game")]
public class FrameAllocationTests
{
    [Fact]
    public void A_running_game_allocates_nothing_per_frame_after_warm_up()
    {
        using var game = TestGame.Boot();
        game.Advance(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Advance(20f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
