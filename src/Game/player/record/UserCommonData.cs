using Pemblin;

/// <summary>Packages, purchase counts, the review and revival counters and the daily gem reward.</summary>
public sealed partial class UserCommonData
{
    public bool IsNoAds;
    public float goldInc = 1f;
    public List<UserShopData> boughtShopProductList = [];
    public int reviewCnt = 2;
    public bool IsTermsAgreed;

    // Kept in the save for older records; the sound settings live in the base record.
    public bool IsBgmOn = true;
    public bool IsSfxOn = true;

    public int dailyGemRewardCount;

    /// <summary>A new record starts its first five-minute cool-down at construction.</summary>
    public DateTimeTick dailyGemRewardCooltimeTick = UserRecordClock.GetDeviceLocalNow();
    public int revivalCnt;

    /// <summary>The store transactions already granted, so one handed over again is never granted twice.</summary>
    public List<string> purchaseTransactionList = [];

    /// <summary>The result's gold doublings used today; the day change sets it back to 0.</summary>
    public int resultDoubleCnt;
}
