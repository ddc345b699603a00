/*
 * Offers hearts in two ways and shows how many of each offer are left today. Activate_Func brings
 * the day's counts up to date, redraws the labels and subscribes to midnight, and Deactivate_Func
 * ends that subscription. Refresh rereads the shop rows and the user's counts on every call, so
 * opening, midnight and a language change can share it. The button handlers leave the decision to
 * the user record: a refusal shows a toast, an acceptance closes the popup. Gem hearts go straight
 * to the reward popup, while free hearts reach it through a callback. Init_Func has to run before
 * other code can find the popup through Instance.
 */
using System.Globalization;
using Pemblin;
using Platform.Ui;

/// <summary>
/// The heart shortage popup: hearts for an advertisement or for gems, each a few times a day. The
/// day's counts start again when it opens on another date and at midnight while it is open.
/// </summary>
public class UI_HeartLack_Script : UI_LobbyPopup_Script
{
    public Label? descLabel;
    public Label? freeTitleLabel;
    public Label? freeAmountLabel;
    public Label? freeRemainLabel;
    public Label? freeBtnLabel;
    public Label? gemTitleLabel;
    public Label? gemAmountLabel;
    public Label? gemRemainLabel;
    public Label? gemPriceLabel;
    public Button? freeBtn;
    public Button? gemBtn;
    public int freeRewardCount;
    public int gemRewardCount;
    public int gemPrice;
    public ShopData? freeData;
    public ShopData? gemData;
    public IToastPresenter toastPresenter = new ToastPresenter();

    /// <summary>
    /// Kept in a field so that subscribing and unsubscribing pass the same delegate.
    /// </summary>
    private readonly Action midnightDel;
    private readonly Action<int> grantFreeDel;
    /// <summary>
    /// True between a subscribing Activate_Func and the next Deactivate_Func; it keeps a second
    /// opening from adding a second midnight call.
    /// </summary>
    private bool isSubscribed;

    public UI_HeartLack_Script()
    {
        midnightDel = CallDel_MidnightCallback;
        grantFreeDel = CallDel_FreeGranted_Func;
    }

    /// <summary>The popup the lobby made last; others (the offline bonus) open it when hearts run short.</summary>
    public static UI_HeartLack_Script? Instance { get; private set; }

    /// <summary>Builds the popup under <paramref name="_layer"/> (the canvas's popup layer), hidden.</summary>
    public static UI_HeartLack_Script Create_Func(RectNode _layer) => PopupHeartTemplate.Build_Func(_layer);

    public override void Init_Func()
    {
        // The popup initialised last wins: a later one replaces the reference.
        Instance = this;
        base.Init_Func();
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        // Must come before Refresh, which reads the counts this may reset; the other way round the
        // labels would show yesterday's remainder.
        CheckResetRewardCount();
        Refresh();
        if (!isSubscribed)
        {
            isSubscribed = true;
            TimeSystem_Manager.Instance.Subscribe_Midnight_Func(midnightDel);
        }
    }

    public override void Deactivate_Func(bool _isInit)
    {
        base.Deactivate_Func(_isInit);
        if (isSubscribed)
        {
            isSubscribed = false;
            TimeSystem_Manager.Instance.Unsubscribe_Midnight_Func(midnightDel);
        }
    }

    public void CheckResetRewardCount() => UserSystem_Manager.Instance.common.CheckHeartOfferReset_Func();

    public void Refresh()
    {
        var inv = CultureInfo.InvariantCulture;
        var tables = PlayerTables.Current;
        var common = UserSystem_Manager.Instance.common;
        var shop = DataBase_Manager.Instance.GetShop;
        // A missing row leaves null, which turns the daily limit below into 0, so the label reads
        // 0 left of 0.
        freeData = shop.TryGetData_Func(PlayerTables.ShopHeartFree, out var free) ? free : null;
        gemData = shop.TryGetData_Func(PlayerTables.ShopHeartGem, out var gem) ? gem : null;
        freeRewardCount = tables.GetShopFirstRewardCount(PlayerTables.ShopHeartFree);
        gemRewardCount = tables.GetShopFirstRewardCount(PlayerTables.ShopHeartGem);
        gemPrice = tables.GetShopPrice(PlayerTables.ShopHeartGem);
        Set_Func(titleLabel, StageUiKit.Lcz(PopupTexts.HeartTitle));
        Set_Func(descLabel, StageUiKit.Lcz(PopupTexts.MoreFish));
        Set_Func(freeTitleLabel, StageUiKit.Lcz(PopupTexts.FreeGet));
        // Without a gem row the title falls back to the general name of hearts.
        Set_Func(gemTitleLabel, StageUiKit.Lcz(gemData?.nameKey ?? TableDataKey_C.Localize_Lo_Wealth_Heart));
        Set_Func(freeAmountLabel, "x" + freeRewardCount.ToString("N0", inv));
        Set_Func(gemAmountLabel, "x" + gemRewardCount.ToString("N0", inv));
        Set_Func(gemPriceLabel, "x" + gemPrice.ToString("N0", inv));
        Set_Func(freeBtnLabel, StageUiKit.Lcz(PopupTexts.Free));
        var freeLimit = freeData?.dailyLimit ?? 0;
        var gemLimit = gemData?.dailyLimit ?? 0;
        // Remaining first, then the limit: with a limit of 3 and 1 used it shows 2 of 3. If the
        // count ever exceeds the limit, say 4 of 3, Math.Max shows 0 rather than -1.
        Set_Func(freeRemainLabel, StageUiKit.Lcz(PopupTexts.DailyMaxCount, Math.Max(0, freeLimit - common.GetHeartRewardCount(true)), freeLimit));
        Set_Func(gemRemainLabel, StageUiKit.Lcz(PopupTexts.DailyMaxCount, Math.Max(0, gemLimit - common.GetHeartRewardCount(false)), gemLimit));
    }

    public void CallDel_MidnightCallback()
    {
        CheckResetRewardCount();
        Refresh();
    }

    /// <summary>Hearts for an advertisement; the popup closes as soon as it is asked for.</summary>
    public void CallBtn_GetHeartFree_Func()
    {
        // The grant is handed over as a callback and does not depend on this popup being open, so
        // closing below does not cancel it.
        if (!UserSystem_Manager.Instance.common.TryRequestFreeHeartRefill_Func(grantFreeDel, out var toastKey))
        {
            // The refusal may come without a key; the toast then says that no offers remain.
            toastPresenter.Show_Func(toastKey ?? HeartRule.NoRemainCount);
            return;
        }

        if (IsActivate)
        {
            Deactivate_Func(false);
        }
    }

    /// <summary>Hearts for gems; the popup closes once they are paid for.</summary>
    public void CallBtn_GetHeartConsume_Func()
    {
        if (!UserSystem_Manager.Instance.common.TryGemHeartRefill_Func(out var hearts, out var toastKey))
        {
            toastPresenter.Show_Func(toastKey ?? HeartRule.NoRemainCount);
            return;
        }

        // Shows the amount the purchase returned, not gemRewardCount, which is only what the label
        // displayed.
        UI_RewardPopup_Manager.Instance?.Activate_Func(new RewardGroupData(RewardType.Wealth, TableDataKey_C.Wealth_Wealth_Heart, hearts));
        Deactivate_Func(false);
    }

    protected override void CallDel_LangChanged_Func() => Refresh();

    private static void Set_Func(Label? _label, string _text)
    {
        if (_label is not null)
        {
            _label.Text = _text;
        }
    }

    /// <summary>
    /// Runs when the free hearts are granted. The entries come from the shop row, and _hearts
    /// counts only when that row is missing.
    /// </summary>
    private void CallDel_FreeGranted_Func(int _hearts)
    {
        var entries = DataBase_Manager.Instance.GetShop.TryGetData_Func(PlayerTables.ShopHeartFree, out var row)
            ? row.GetRewardGroupDatas()
            : [new RewardGroupData(RewardType.Wealth, TableDataKey_C.Wealth_Wealth_Heart, _hearts)];
        UI_RewardPopup_Manager.Instance?.Activate_Func(entries);
    }
}
