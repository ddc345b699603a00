using Pemblin.EventSystem;

/// <summary>
/// The gold held pays the group <c>upgradeCategory</c> offers next: an event that asks the
/// player to unlock it waits until the unlock would go through. No group left, no event.
/// </summary>
public sealed class Event_Condition_UnlockAffordable : Event_Condition
{
    public UpgradeCategory upgradeCategory;

    public override ConditionType GetConditionType => ConditionType.해금비용_보유;

    public override bool IsConditionDone_Func()
    {
        var user = UserSystem_Manager.Instance;
        return user.upgrade.GetNextGroup_Func(upgradeCategory) is { } group
            && UpgradeRule.CheckUnlock(group, user.wealth.GetQuantity_Func(WealthType.Gold)) is null;
    }
}
