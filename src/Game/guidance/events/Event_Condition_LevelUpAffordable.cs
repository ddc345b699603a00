using Pemblin.EventSystem;

/// <summary>
/// The gold held pays the next level of <c>statType</c>: an event that asks the player to buy
/// that level waits until the purchase would go through, so its guided tap is never refused.
/// </summary>
public sealed class Event_Condition_LevelUpAffordable : Event_Condition
{
    public StatType statType;

    public override ConditionType GetConditionType => ConditionType.레벨업비용_보유;

    public override bool IsConditionDone_Func()
    {
        var user = UserSystem_Manager.Instance;
        var gold = user.wealth.GetQuantity_Func(WealthType.Gold);
        return UpgradeRule.LevelUp(statType, user.upgrade.GetUpgradeLv_Func(statType), gold, PlayerTables.Current).isDone;
    }
}
