using Pemblin.DB.TableImporter;

/// <summary>One shop row: a price kind ("Cash", "Gem" or "ADS"), a price and its rewards.</summary>
public sealed class ShopData : Data_C
{
    public const string CurrencyCash = "Cash";
    public const string CurrencyGem = "Gem";
    public const string CurrencyAds = "ADS";

    public string Key = string.Empty;
    public string nameKey = string.Empty;
    public string currencyType = string.Empty;
    public float priceValue;
    public string[] rewardGroup = [];
    public int expireTimeSec;
    public int dailyLimit;
    public string inappTableID = string.Empty;

    public override string GetKey => Key;

    public RewardGroupData[] GetRewardGroupDatas() => RewardGroupData.Parse_Func(rewardGroup);
}
