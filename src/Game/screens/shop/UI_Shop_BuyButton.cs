using System.Globalization;
using Pemblin;
using Pemblin.FrameWork;
using Platform.Scene;
using Platform.Ui;
using Control = Pemblin.FrameWork.UserSystem_Manager.WealthControl;

/// <summary>
/// One card of the shop: the row's title, its rewards, and the price control (a store price, gems
/// or an advertisement with the daily count and its countdowns). A card with a sold-out mark sells
/// its row once and then shows the mark.
/// </summary>
public sealed class UI_Shop_BuyButton : Behaviour
{
    public const string LczSoldOut = "Lo_Shop_SoldOut";
    public const string LczFree = "Lo_Free";
    public const string LczDailyMaxCount = "Lo_DailyMaxCount";
    public const string LczNotSold = "Lo_Shop_NotSold";

    private const string PriceSprite = "Shop_Price";
    private const string NotSoldSprite = "Btn_Disabled";

    [ThreadStatic]
    private static Action? midnightResetDel;

    public string shopDataKey = string.Empty;
    public List<RewardTextGroup> rewardCountTextList = [];
    public Label? titleLabel;
    public Label? dailyLabel;
    public Label? priceLabel;
    public Node? buyButtonObj;
    public Node? completeObj;
    public Node? adObj;
    public Node? gemObj;
    public IToastPresenter toastPresenter = new ToastPresenter();

    private readonly Action<int> langChangedDel;
    private readonly Action goldIncChangedDel;
    private readonly Action<DateTime> timerDel;
    private ShopData? _shopData;
    private bool isSubscribed;
    private bool isTimerSubscribed;
    private TimeSystem_Manager? timerOwner;
    private int shownRemain = int.MinValue;
    private int shownLanguage = int.MinValue;

    public UI_Shop_BuyButton()
    {
        langChangedDel = _ => Refresh();
        goldIncChangedDel = Refresh;
        timerDel = RefreshCooltime;
    }

    /// <summary>The row this card sells, as last looked up.</summary>
    public ShopData? GetShopData => _shopData;

    /// <summary>Whether the card follows the language, the gold multiplier (and the clock, for advertisement rows).</summary>
    public bool IsSubscribed => isSubscribed;

    public bool IsTimerSubscribed => isTimerSubscribed;

    /// <summary>The steps of a card coming on screen; also what the reward popup's close runs again.</summary>
    public void OnShow_Func()
    {
        if (string.IsNullOrEmpty(shopDataKey))
        {
            return;
        }

        Refresh();
        var isSoldOut = false;
        if (completeObj is not null)
        {
            isSoldOut = UserSystem_Manager.Instance.common.IsBoughtShopProduct(shopDataKey);
            buyButtonObj?.SetActive(!isSoldOut);
            completeObj.SetActive(isSoldOut);
        }

        // A sold-out card still shows its name and contents, so it keeps following the language.
        if (!isSubscribed)
        {
            isSubscribed = true;
            UserSystem_Manager.Instance.common.Subscribe_LangTypeChanged_Func(langChangedDel, true);
            UserSystem_Manager.Instance.wealth.Subscribe_GoldIncChanged_Func(goldIncChangedDel);
        }

        if (isSoldOut)
        {
            StopTimer();
            return;
        }

        // One reset for all cards, however many are shown and however often. It goes through the
        // day check, so a midnight the record has counted before resets nothing.
        midnightResetDel ??= static () => UserSystem_Manager.Instance.common.SetLastOffTime_Func(true);
        TimeSystem_Manager.Instance.TrySubscribe_Midnight_Func(midnightResetDel);
    }

    public void OnHide_Func() => Unsubscribe_Func();

    public void Refresh()
    {
        if (!DataBase_Manager.Instance.GetShop.TryGetData_Func(shopDataKey, out var row))
        {
            _shopData = null;
            return;
        }

        _shopData = row;
        var language = LocalizationSystem_Manager.Instance?.GetLanguageType ?? 0;
        if (language != shownLanguage)
        {
            shownLanguage = language;
            shownRemain = int.MinValue;
        }

        SetText(titleLabel, StageUiKit.Lcz(row.nameKey));
        foreach (var entry in row.GetRewardGroupDatas())
        {
            var group = rewardCountTextList.Find(g => g.key == entry.rewardKey);
            if (group is not null)
            {
                SetText(group.label, GetRewardText_Func(entry));
            }
        }

        switch (row.currencyType)
        {
            case ShopData.CurrencyAds:
                RefreshCooltime(TimeSystem_Manager.Instance.Now);
                if (!isTimerSubscribed && IsCountingDown())
                {
                    isTimerSubscribed = true;
                    timerOwner = TimeSystem_Manager.Instance;
                    timerOwner.Subscribe_OnTimer_Func(timerDel, false);
                }

                break;
            case ShopData.CurrencyCash:
                // Before the store is ready there is no price: the label keeps what it showed. A
                // product the store does not sell says so on its button instead of a price.
                if (IsNotSold_Func(row))
                {
                    SetText(priceLabel, StageUiKit.Lcz(LczNotSold));
                    SetNotSoldLook(true);
                }
                else if (InAppSystem_Manager.HasInstance && InAppSystem_Manager.Instance.GetLocalizePriceStr_Func(row.inappTableID) is { } price)
                {
                    SetText(priceLabel, price);
                    SetNotSoldLook(false);
                }

                adObj?.SetActive(false);
                gemObj?.SetActive(false);
                break;
            case ShopData.CurrencyGem:
                SetText(priceLabel, ((int)row.priceValue).ToString("N0", CultureInfo.InvariantCulture));
                gemObj?.SetActive(true);
                adObj?.SetActive(false);
                break;
            default:
                break;
        }
    }

    /// <summary>The daily gem reward's count and countdowns; the timer stops once the reward can be watched.</summary>
    public void RefreshCooltime(DateTime _now)
    {
        var common = UserSystem_Manager.Instance.common;
        var remain = common.GetDailyGemRewardRemainCount();
        if (remain != shownRemain)
        {
            shownRemain = remain;
            if (dailyLabel is not null)
            {
                LczLibrary.SetLcz_Format_Func(dailyLabel, LczDailyMaxCount, remain, UserSystem_Manager.Common.DailyGemRewardMax);
            }
        }

        gemObj?.SetActive(false);
        if (remain <= 0)
        {
            adObj?.SetActive(false);
            SetText(priceLabel, CountdownTexts.Get_Func(TimeSystem_Manager.Instance.GetRemainMidNight_Func()));
        }
        else if (common.IsDailyGemRewardCooltimePassed())
        {
            adObj?.SetActive(true);
            SetText(priceLabel, StageUiKit.Lcz(LczFree));
            StopTimer();
        }
        else
        {
            adObj?.SetActive(false);
            var end = Pemblin_Library.AddSaturated_Func(ClockRule.NotAfter(common.GetDailyGemRewardCooltime(), _now).GetTime, TimeSpan.FromMinutes(UserSystem_Manager.Common.DailyGemRewardCooltimeMin));
            SetText(priceLabel, CountdownTexts.Get_Func(end - _now));
        }
    }

    public void CallBtn_Buy_Func()
    {
        if (_shopData is not { } row)
        {
            return;
        }

        switch (row.currencyType)
        {
            case ShopData.CurrencyAds:
                if (!UserSystem_Manager.Instance.common.TryRequestDailyGemReward_Func(Buy, out var toastKey) && toastKey is not null)
                {
                    toastPresenter.Show_Func(toastKey);
                }

                // The cool-down starts now if the advertisement pays; the card shows it at once.
                break;
            case ShopData.CurrencyCash when IsNotSold_Func(row):
                toastPresenter.Show_Func(Pemblin.SDK.Purchase.InAppSystem_Manager.NotSold);
                break;
            case ShopData.CurrencyCash:
                InAppSystem_Manager.Instance.OnPurchase_Func(row.inappTableID, isSuccess =>
                {
                    if (isSuccess)
                    {
                        Buy();
                    }
                });
                break;
            case ShopData.CurrencyGem:
                var price = (int)row.priceValue;
                var wealth = UserSystem_Manager.Instance.wealth;
                if (!wealth.TryGetItemControl_Func(Control.Spend, WealthType.Gem, price))
                {
                    toastPresenter.Show_Func(TableDataKey_C.Localize_Lo_Toast_LackGem);
                    return;
                }

                Buy();
                break;
            default:
                break;
        }
    }

    /// <summary>Opens the reward popup with the row's rewards; its close shows this card again.</summary>
    public void Buy()
    {
        // Counted before the popup opens, so the sold-out mark is right whenever the popup closes
        // (at once or later) and the count goes into the same save as the grant.
        UserSystem_Manager.Instance.common.AddBoughtShopProduct(shopDataKey);
        UI_Shop_Manager.Instance?.BuyProduct(shopDataKey, OnShow_Func);
    }

    public void CallBtn_SoldOut_Func() => toastPresenter.Show_Func(LczSoldOut);

    protected override void OnEnable() => OnShow_Func();

    protected override void OnDisable() => OnHide_Func();

    private static string GetRewardText_Func(RewardGroupData _entry)
    {
        var count = (int)_entry.count;
        if (_entry.rewardType != RewardType.Once)
        {
            return PaidAmount.Of_Func(_entry).ToString("N0", CultureInfo.InvariantCulture);
        }

        var once = DataBase_Manager.Instance.GetOnce.TryGetData_Func(_entry.rewardKey, out var data) ? StageUiKit.Lcz(data.nameKey) : _entry.rewardKey;
        return _entry.rewardKey switch
        {
            "Once_GoldInc" => once + " x" + count.ToString(CultureInfo.InvariantCulture),
            "Once_NoADS" => once,
            "Once_HeartMax" => once + " +" + count.ToString(CultureInfo.InvariantCulture),
            "Once_GoldStageClear" => OnceSystem_Manager.Instance.GetCalculateGold(OnceSystem_Manager.Instance.GetBestStageClearGold_Func() * count).ToString("N0", CultureInfo.InvariantCulture),
            _ => count.ToString("N0", CultureInfo.InvariantCulture),
        };
    }

    /// <summary>A money product the ready store does not sell (this edition sells nothing for money).</summary>
    private static bool IsNotSold_Func(ShopData _row) =>
        InAppSystem_Manager.HasInstance && InAppSystem_Manager.Instance.IsStoreReady && !InAppSystem_Manager.Instance.IsOnSale_Func(_row.inappTableID);

    private static void SetText(Label? _label, string _text)
    {
        if (_label is not null && _label.Text != _text)
        {
            _label.Text = _text;
        }
    }

    private void SetNotSoldLook(bool _isNotSold)
    {
        if (buyButtonObj?.GetComponent<Image>() is { } face && GameSprites.TryGet_Func(_isNotSold ? NotSoldSprite : PriceSprite, out var sprite))
        {
            face.Sprite = sprite;
        }

        if (priceLabel is not null)
        {
            priceLabel.ShrinkToFit = true;
        }
    }

    private bool IsCountingDown() =>
        UserSystem_Manager.Instance.common.GetDailyGemRewardRemainCount() <= 0 || !UserSystem_Manager.Instance.common.IsDailyGemRewardCooltimePassed();

    private void StopTimer()
    {
        if (isTimerSubscribed)
        {
            isTimerSubscribed = false;

            // At shutdown the time service may already be gone; asking for it would make a new one.
            if (timerOwner is { IsDestroyed: false })
            {
                timerOwner.Unsubscribe_OnTimer_Func(timerDel);
            }

            timerOwner = null;
        }
    }

    private void Unsubscribe_Func()
    {
        StopTimer();
        if (isSubscribed && UserSystem_Manager.HasInstance)
        {
            isSubscribed = false;
            UserSystem_Manager.Instance.common.Unsubscribe_LangTypeChanged_Func(langChangedDel);
            UserSystem_Manager.Instance.wealth.Unsubscribe_GoldIncChanged_Func(goldIncChangedDel);
        }
    }
}
