/// <summary>The player's upgrades as the hero and the waves read them: the stat's value at the player's level, 0 when not owned.</summary>
public sealed class PlayerHeroStats : IHeroStats
{
    public float GetStatValue_Func(StatType _statType) => UserSystem_Manager.Instance.upgrade.GetStatValue_Func(_statType);

    public int GetUpgradeLv_Func(StatType _statType) => UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(_statType);
}
