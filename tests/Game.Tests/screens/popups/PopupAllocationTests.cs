/*
 * Measures the managed memory allocated while one popup stays open. Each case boots a game, opens
 * the popup, lets three seconds pass for the opening to settle, then compares the thread's
 * allocation counter before and after ten more seconds of frames. The expected difference is
 * exactly zero, so a single string or closure made in any of those frames fails the case.
 */
namespace Game.Tests.Screens.Popups;

/// <summary>An open popup, once its opening and its icons are over, allocates nothing per frame.</summary>
[Collection("Game")]
public sealed class PopupAllocationTests
{
    public static TheoryData<string> Popups => ["reward", "offline", "bonus", "hearts", "review"];

    [Theory]
    [MemberData(nameof(Popups))]
    public void An_open_popup_allocates_nothing_per_frame_after_warm_up(string _popup)
    {
        using var rig = PopupRig.Boot();
        var user = PopupRig.User;
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineMaxTime, 1));
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineGoldBonus, 1));

        // At the cap the offline figures stop changing; before it, the time label is rewritten once a second.
        user.common.SetOfflineRewardTime(Pemblin.TimeSystem_Manager.Instance.Now.AddHours(-5));
        Action open = _popup switch
        {
            "reward" => () => rig.Reward.Activate_Func([RewardGroupData.Parse_Func("Wealth!Wealth_Gold!1000"), RewardGroupData.Parse_Func("Wealth!Wealth_Gem!10")]),
            "offline" => rig.Offline.Activate_Func,
            "bonus" => () =>
            {
                // The bonus popup belongs to the offline popup, so its owner is opened first and
                // both are measured together.
                rig.Offline.Activate_Func();
                rig.Bonus.Activate_Func();
            }
            ,
            "hearts" => rig.HeartLack.Activate_Func,
            _ => rig.Review.Activate_Func,
        };
        open();
        rig.Game.Advance(3f);
        // Stopped before measuring, so that its work does not count against the popup.
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();

        // The counter covers the calling thread alone, so allocations on other threads are not
        // seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Game.Advance(10f);
        // The difference is taken before the assertions, whose own allocations stay out of it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        UI_Popup_Script shown = _popup switch
        {
            "reward" => rig.Reward,
            "offline" => rig.Offline,
            "bonus" => rig.Bonus,
            "hearts" => rig.HeartLack,
            _ => rig.Review,
        };
        // A popup that had closed itself would also allocate nothing, so it must still be open for
        // the zero to mean something.
        Assert.True(shown.IsActivate);
    }
}
