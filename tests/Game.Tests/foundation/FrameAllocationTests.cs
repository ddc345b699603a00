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

        // A save writes a fresh text by design (a few kB, at most every few seconds); what is
        // measured here is the frame itself.
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Advance(20f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
