using Pemblin.FrameWork;

/// <summary>Enumeration lookups that several systems share, computed once.</summary>
public static class EnumSystem_Manager
{
    private static TileType[]? tileTypeArr;

    /// <summary>The sounds the hero's attack draws from.</summary>
    public static readonly SfxType[] HeroAtkSfxTypeArr =
        [SfxType.HeroAtk_0, SfxType.HeroAtk_1, SfxType.HeroAtk_2, SfxType.HeroAtk_3, SfxType.HeroAtk_4, SfxType.HeroAtk_5];

    /// <summary>Every tile colour in declaration order, without None.</summary>
    public static TileType[] GetTileTypeArr => tileTypeArr ??= [.. Enum.GetValues<TileType>().Where(t => t != TileType.None)];

    /// <summary>The upgrade tab a stat belongs to, from its upgrade curve.</summary>
    public static UpgradeCategory GetUpgradeCategory_Func(StatType _statType) => PlayerTables.Current.GetUpgradeCategory(_statType);
}
