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

        // A page closed and reopened on the same category is already built: the second round must
        // cost nothing. It is closed and opened as the lobby's tabs do, without the stage page
        // coming up in between (that page's texts are its own).
        rig.Manager.SelectCancel_Func();
        rig.Manager.Selected_Func(false);
        rig.Game.Step(30);
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();

        var rows = rig.Page(UpgradeCategory.Attack).elemClassList.ToArray();

        // Bytes per frame, kept so a failure says which frames allocated (the reopening is frame 150).
        var perFrame = new long[300];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < perFrame.Length; frame++)
        {
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            if (frame == 150)
            {
                rig.Manager.SelectCancel_Func();
                rig.Manager.Selected_Func(false);
            }

            rig.Game.Step();
            perFrame[frame] = GC.GetAllocatedBytesForCurrentThread() - frameStart;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, "allocated (frame:bytes) " + string.Join(" ", perFrame.Select((bytes, frame) => (bytes, frame)).Where(f => f.bytes != 0).Select(f => f.frame + ":" + f.bytes)));
        Assert.Equal(rows, rig.Page(UpgradeCategory.Attack).elemClassList);
        Assert.True(rig.Manager.groupObj!.ActiveInHierarchy);
    }
}
