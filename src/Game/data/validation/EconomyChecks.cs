/// <summary>The checks of the wealth, one-time, shop and purchase tables and their reward lists.</summary>
internal static class EconomyChecks
{
    /// <summary>
    /// Shared by the shop rows and the stage boxes. Entries are judged one by one and the index
    /// goes into the field name, so a bad entry does not hide the next. An empty array reports
    /// nothing; a caller that needs a reward must test the length itself.
    /// </summary>
    internal static void CheckRewards(DataChecker c, DataBase_Manager m, string[] entries, string file, string key)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            var field = $"rewardGroup[{i}]";
            RewardGroupData reward;
            // Only FormatException becomes a problem. Any other exception leaves the check, and
            // Collect_Func rethrows it when it waits for the task.
            try
            {
                reward = RewardGroupData.Parse_Func(entries[i]);
            }
            catch (FormatException e)
            {
                // Nothing was parsed, so the type, key and count below have no value to test.
                c.Add(file, key, field, e.Message);
                continue;
            }

            // The reward type picks the table in which the key must be a row.
            switch (reward.rewardType)
            {
                case RewardType.Wealth:
                    c.Link(reward.rewardKey, m.GetWealth, nameof(DB_WealthDataGroup), file, key, field);
                    break;
                case RewardType.Once:
                    c.Link(reward.rewardKey, m.GetOnce, nameof(DB_OnceDataGroup), file, key, field);
                    break;
                default:
                    c.Add(file, key, field, "a shipped reward needs the type Wealth or Once");
                    break;
            }

            // Runs after a wrong type or a broken link too, so one entry can give two problems.
            c.That(reward.count > 0f, file, key, field, "the count must be above 0");
        }
    }

    internal static void CheckEconomy(DataChecker c, DataBase_Manager m)
    {
        var wealth = m.GetWealth;
        var wealthFile = c.File(nameof(DB_WealthDataGroup));
        var types = new HashSet<WealthType>();
        foreach (var w in wealth.dataArr)
        {
            c.Defined(w.wealthType, wealthFile, w.Key, nameof(w.wealthType));
            // Add returns false for a type seen before, so the first row with a type passes and
            // each later one is reported.
            c.That(types.Add(w.wealthType), wealthFile, w.Key, nameof(w.wealthType), $"{w.wealthType} has another row already");
            c.Text(w.nameKey, wealthFile, w.Key, nameof(w.nameKey));
            c.That(!string.IsNullOrEmpty(w.iconSprite), wealthFile, w.Key, nameof(w.iconSprite), "names no icon");
        }

        var once = m.GetOnce;
        var onceFile = c.File(nameof(DB_OnceDataGroup));
        foreach (var o in once.dataArr)
        {
            c.Text(o.nameKey, onceFile, o.Key, nameof(o.nameKey));
            c.That(!string.IsNullOrEmpty(o.iconSprite), onceFile, o.Key, nameof(o.iconSprite), "names no icon");
        }

        var shop = m.GetShop;
        var inapp = m.GetInapp;
        var shopFile = c.File(nameof(DB_ShopDataGroup));
        foreach (var s in shop.dataArr)
        {
            c.Text(s.nameKey, shopFile, s.Key, nameof(s.nameKey));
            c.NotNegative(s.priceValue, shopFile, s.Key, nameof(s.priceValue));
            c.That(s.dailyLimit >= 0, shopFile, s.Key, nameof(s.dailyLimit), "must not be negative");
            // The currency decides which other field must be filled: Cash needs a product row, Gem
            // a price above 0, and ADS neither.
            switch (s.currencyType)
            {
                case ShopData.CurrencyCash:
                    c.Link(s.inappTableID, inapp, nameof(DB_InappDataGroup), shopFile, s.Key, nameof(s.inappTableID));
                    break;
                case ShopData.CurrencyGem:
                    // Stricter than the test before the switch: a Gem price of 0 is reported once,
                    // here, while -5 is reported by both.
                    c.Positive(s.priceValue, shopFile, s.Key, nameof(s.priceValue));
                    break;
                case ShopData.CurrencyAds:
                    break;
                default:
                    c.Add(shopFile, s.Key, nameof(s.currencyType), $"'{s.currencyType}' is not Cash, Gem or ADS");
                    break;
            }

            CheckRewards(c, m, s.rewardGroup, shopFile, s.Key);
        }

        var inappFile = c.File(nameof(DB_InappDataGroup));
        foreach (var p in inapp.dataArr)
        {
            // The link is checked from the product's side as well, because the Cash case only
            // proves that the product exists. If product P names shop row A but A sells Q, the
            // problem is filed under P.
            if (shop.TryGetData_Func(p.shopKey, out var row))
            {
                // This message reads the found row, so it has to stay inside the branch where the
                // lookup worked.
                c.That(row.inappTableID == p.Key, inappFile, p.Key, nameof(p.shopKey), $"the shop row '{p.shopKey}' sells '{row.inappTableID}', not this product");
            }
            else
            {
                c.Add(inappFile, p.Key, nameof(p.shopKey), $"'{p.shopKey}' is not a row of {nameof(DB_ShopDataGroup)}");
            }

            c.Range(p.productTypeID, 0, 2, inappFile, p.Key, nameof(p.productTypeID));
            // One problem covers both ids and is filed under googleID, even when appleID is the
            // empty one.
            c.That(!string.IsNullOrEmpty(p.googleID) && !string.IsNullOrEmpty(p.appleID), inappFile, p.Key, nameof(p.googleID), "needs a product id for each store");
        }
    }
}
