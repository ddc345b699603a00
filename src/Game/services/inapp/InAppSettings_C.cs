using Platform.Services;

namespace Pemblin.SDK.Purchase;

/// <summary>
/// What the desktop's local store sells each product of the in-app table for, as a store console
/// would hold it. The biggest gem pack is listed as not sold on the desktop: buying it fails the
/// way a store refuses a product it has withdrawn, so that path is one a player can reach.
/// </summary>
public sealed class InAppSettings_C
{
    public Dictionary<string, LocalStoreListing> localListingDic = new(StringComparer.Ordinal)
    {
        ["Inapp_Con_Gem_2"] = new("100 Gems", 0.99m, "$0.99"),
        ["Inapp_Con_Gem_3"] = new("550 Gems", 4.99m, "$4.99"),
        ["Inapp_Con_Gem_4"] = new("1,200 Gems", 9.99m, "$9.99"),
        ["Inapp_Con_Gem_5"] = new("2,500 Gems", 19.99m, "$19.99"),
        ["Inapp_Con_Gem_6"] = new("6,500 Gems", 49.99m, "$49.99", IsAvailable: false),
        ["Inapp_NonCon_Package_GoldInc"] = new("Gold Boost Pack", 4.99m, "$4.99"),
        ["Inapp_NonCon_Package_Heart"] = new("Heart Pack", 2.99m, "$2.99"),
        ["Inapp_NonCon_Package_NOads"] = new("No Ads Pack", 3.99m, "$3.99"),
    };
}
