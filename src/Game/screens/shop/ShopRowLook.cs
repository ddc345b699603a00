using System.Globalization;

/// <summary>How a shop row presents itself: its icon and the title with its amount, for the shop card and the store sheet alike.</summary>
public static class ShopRowLook
{
    /// <summary>Bigger gem packs show bigger piles: the smallest amount of each picture, largest first.</summary>
    private static readonly (int AtLeast, string Sprite)[] GemPileArr =
    [
        (2000, "Shop_Gems_4"),
        (1000, "Shop_Gems_3"),
        (500, "Shop_Gems_2"),
        (100, "Shop_Gems_1"),
    ];

    /// <summary>The icon of the row's first reward.</summary>
    public static string GetIcon_Func(ShopData _row)
    {
        var entries = _row.GetRewardGroupDatas();
        if (entries is [{ rewardType: RewardType.Wealth, rewardKey: "Wealth_Gem" } gems])
        {
            foreach (var (atLeast, sprite) in GemPileArr)
            {
                if (gems.count >= atLeast)
                {
                    return sprite;
                }
            }
        }

        return entries.Length == 0 ? "Icon_Gem" : GetIcon_Func(entries[0]);
    }

    /// <summary>A reward's icon: the wealth's or the package's own sprite.</summary>
    public static string GetIcon_Func(RewardGroupData _entry)
    {
        var data = DataBase_Manager.Instance;
        return _entry.rewardType switch
        {
            RewardType.Wealth when data.GetWealth.TryGetData_Func(_entry.rewardKey, out var wealth) => wealth.iconSprite,
            RewardType.Once when data.GetOnce.TryGetData_Func(_entry.rewardKey, out var once) => once.iconSprite,
            _ => "Icon_Gem",
        };
    }

    /// <summary>The row's localized name, with "x amount" after it when it sells one wealth.</summary>
    public static string GetTitle_Func(ShopData _row)
    {
        var name = StageUiKit.Lcz(_row.nameKey);
        var entries = _row.GetRewardGroupDatas();
        return entries is [{ rewardType: RewardType.Wealth } only]
            ? name + " x" + PaidAmount.Of_Func(only).ToString("N0", CultureInfo.InvariantCulture)
            : name;
    }

    /// <summary>The shop row the in-app product sells; null for a product no row sells.</summary>
    public static ShopData? GetRowOfProduct_Func(string _productId) =>
        DataBase_Manager.Instance.GetInapp.TryGetData_Func(_productId, out var product)
        && DataBase_Manager.Instance.GetShop.TryGetData_Func(product.shopKey, out var row) ? row : null;
}
