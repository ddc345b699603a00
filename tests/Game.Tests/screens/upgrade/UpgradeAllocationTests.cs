namespace Game.Tests.Screens.Upgrade;

[Collection("Game")]
public sealed class UpgradeAllocationTests
{
    [Fact]
    public void An_open_upgrade_page_allocates_nothing_per_frame_drawn_or_closed_and_reopened()
    {
        using var rig = new UpgradeRig();
        rig.Game.Screen.BeginFrame();
        rig.Game.Host.Recorder = rig.Game.Screen;
        rig.Game.Advance(2f);

        // A closed and reopened page on the same category is already built: the second round must cost nothing.
        rig.Manager.Deactivate_Func(false);
        rig.Manager.Activate_Func();
        rig.Game.Step(30);
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();

        var rows = rig.Page(UpgradeCategory.Attack).elemClassList.ToArray();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 300; frame++)
        {
            rig.Game.Step();
            if (frame == 150)
            {
                rig.Manager.Deactivate_Func(false);
                rig.Manager.Activate_Func();
            }
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(rows, rig.Page(UpgradeCategory.Attack).elemClassList);
    }
}
