/// <summary>The player's upgrades as the hero reads them at activation.</summary>
public interface IHeroStats
{
    /// <summary>The stat's value at the player's level; 0 for a stat not owned.</summary>
    float GetStatValue_Func(StatType _statType);

    int GetUpgradeLv_Func(StatType _statType);
}
