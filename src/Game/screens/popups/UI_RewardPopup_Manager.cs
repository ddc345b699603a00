using System.Globalization;
using System.Numerics;
using Pemblin;
using Platform.Ui;
using WealthControl = Pemblin.FrameWork.UserSystem_Manager.WealthControl;

/// <summary>
/// The one place where shop, heart, offline and box rewards are granted. Every entry goes into the
/// record, saved at once, the moment the popup opens, so a closed window or a crash never loses
/// what was paid for; the pages then show the entries one at a time, and the wealth flies to the
/// top bar, whose figures climb as the icons land.
/// </summary>
public class UI_RewardPopup_Manager : UI_LobbyPopup_Script
{
    public const int CurveNum = 10;
    public const float CurveScale = 2f;
    public const float CurveInterval = 0.05f;

    public readonly List<RewardGroupData> datas = [];
    public int pageNum;
    public Action? closeCallback;
    public Image? iconImg;
    public Label? nameLabel;
    public Label? pageLabel;
    public Label? nextLabel;
    public Button? nextBtn;

    /// <summary>Where the icons of a wealth fly to (the top bar's counter); a stand-in corner when none is given.</summary>
    public Func<WealthType, Vector2>? flyTargetDel;

    private readonly List<Page> pageList = [];
    private readonly List<Action> closeCallbackList = [];

    public static UI_RewardPopup_Manager? Instance { get; private set; }

    /// <summary>The number of pages the open popup shows.</summary>
    public int GetPageCount => pageList.Count;

    /// <summary>Builds the popup under <paramref name="_layer"/> (the canvas's popup layer).</summary>
    public static UI_RewardPopup_Manager Create_Func(RectNode _layer) => PopupRewardTemplate.Build_Func(_layer);

    public override void Init_Func()
    {
        Instance = this;
        base.Init_Func();
    }

    /// <summary>
    /// Grants <paramref name="_datas"/> and shows them. With the popup already open, the new
    /// entries are granted now and their pages follow the ones shown; both close callbacks run.
    /// </summary>
    public void Activate_Func(IReadOnlyList<RewardGroupData> _datas, Action? _closeCallback = null)
    {
        if (_datas.Count == 0)
        {
            return;
        }

        var isOpen = IsActivate && pageList.Count > 0;
        if (!isOpen)
        {
            pageList.Clear();
            datas.Clear();
            pageNum = 0;
        }

        var firstNew = pageList.Count;
        GrantAll_Func(_datas);
        if (_closeCallback is not null)
        {
            closeCallbackList.Add(_closeCallback);
        }

        closeCallback = closeCallbackList.Count > 0 ? closeCallbackList[^1] : null;
        if (pageList.Count == firstNew)
        {
            // Nothing here could be granted (unknown keys, type None): there is nothing to show.
            if (!isOpen)
            {
                RunCloseCallbacks_Func();
            }

            return;
        }

        if (isOpen)
        {
            RefreshPageLabel_Func();
            return;
        }

        base.Activate_Func();
        ShowPage_Func(0);
    }

    public void Activate_Func(RewardGroupData _data, Action? _closeCallback = null) => Activate_Func([_data], _closeCallback);

    /// <summary>The button: the next page, or closing after the last.</summary>
    public void CallBtn_Next()
    {
        if (!IsActivate)
        {
            return;
        }

        if (pageNum >= pageList.Count - 1)
        {
            Deactivate_Func(false);
            return;
        }

        ShowPage_Func(pageNum + 1);
        PopupKit.PlayOn(panelTrf);
    }

    public override void Deactivate_Func(bool _isInit)
    {
        var wasOpen = IsActivate;
        base.Deactivate_Func(_isInit);
        if (_isInit || !wasOpen)
        {
            return;
        }

        // Pages closed before they were shown never launched their icons: their wealth lands now.
        for (var i = pageNum + 1; i < pageList.Count; i++)
        {
            var page = pageList[i];
            if (page.flyAmount > 0)
            {
                WealthInFlight.Current.Land_Func(page.flyType, page.flyAmount);
            }
        }

        pageList.Clear();
        RunCloseCallbacks_Func();
    }

    private static string FormatCount_Func(int _count) => _count.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The top bar's counter of the type; where the bar keeps it when the bar is not up.</summary>
    private static Vector2 GetTopBarTarget_Func(WealthType _type)
    {
        if (UI_Top_Manager.Instance is { } top && top.GetIconPosition(_type) is var position && position != Vector2.Zero)
        {
            return position;
        }

        return GetFallbackTarget_Func(_type);
    }

    private static Vector2 GetFallbackTarget_Func(WealthType _type) => _type switch
    {
        // Where the lobby's top bar keeps each counter.
        WealthType.Gem => new Vector2(420f, 1920f - (LobbyLayout.TopBarHeight / 2f)),
        WealthType.Heart => new Vector2(740f, 1920f - (LobbyLayout.TopBarHeight / 2f)),
        _ => new Vector2(100f, 1920f - (LobbyLayout.TopBarHeight / 2f)),
    };

    private void GrantAll_Func(IReadOnlyList<RewardGroupData> _datas)
    {
        var earned = new List<WealthType>(3);
        foreach (var data in _datas)
        {
            if (TryGrant_Func(data, out var page))
            {
                datas.Add(data);
                pageList.Add(page);
                if (page.flyAmount > 0 && !earned.Contains(page.flyType))
                {
                    earned.Add(page.flyType);
                }
            }
        }

        // Told after the ledger holds the amounts, so the top bar keeps its figure until icons land.
        foreach (var type in earned)
        {
            UserSystem_Manager.Instance.wealth.Notify_WealthQuantityChanged_Func(type);
        }

        // On the disk before the popup shows anything: what was credited survives a kill a frame later.
        Pemblin.SaveSystem.SaveSystem_Manager.Instance?.SaveNow_Func();
    }

    /// <summary>Puts one entry into the record (not saved yet) and describes its page.</summary>
    private bool TryGrant_Func(RewardGroupData _data, out Page _page)
    {
        _page = default;
        var db = DataBase_Manager.Instance;
        var count = Pemblin_Library.ToInt(_data.count);
        switch (_data.rewardType)
        {
            case RewardType.Wealth:
                if (!db.GetWealth.TryGetData_Func(_data.rewardKey, out var wealth) || wealth.Key != _data.rewardKey)
                {
                    Debug_C.Error_Func("UI_RewardPopup_Manager) no wealth '" + _data.rewardKey + "'; the entry grants nothing");
                    return false;
                }

                var amount = PaidAmount.Of_Func(_data);
                EarnHeld_Func(wealth.wealthType, amount);
                // The page shows what the player is paid: a gold boost's share included.
                _page = new Page(wealth.iconSprite, wealth.nameKey, amount, wealth.wealthType, amount);
                return true;
            case RewardType.Once:
                if (!db.GetOnce.TryGetData_Func(_data.rewardKey, out var once) || once.Key != _data.rewardKey)
                {
                    Debug_C.Error_Func("UI_RewardPopup_Manager) no package '" + _data.rewardKey + "'; the entry grants nothing");
                    return false;
                }

                _page = new Page(once.iconSprite, once.nameKey, count, WealthType.None, 0);
                ApplyOnce_Func(once.Key, count, ref _page);
                return true;
            default:
                Debug_C.Log_Func("UI_RewardPopup_Manager) an entry of type " + _data.rewardType + " grants nothing");
                return false;
        }
    }

    private static void ApplyOnce_Func(string _key, int _count, ref Page _page)
    {
        var user = UserSystem_Manager.Instance;
        switch (_key)
        {
            case "Once_GoldInc":
                user.wealth.SetGoldInc(_count);
                break;
            case "Once_NoADS":
                user.common.BuyNoAds();
                break;
            case "Once_HeartMax":
                user.wealth.SetAddMaxHeart(user.wealth.GetAddMaxHeart() + _count);

                // The bar reads the capacity when it is shown; showing it again shows the new one.
                if (UI_Top_Manager.Instance is { groupObj.ActiveSelf: true } top)
                {
                    top.Activate_Func();
                }

                break;
            case "Once_GoldStageClear":
                var gold = OnceSystem_Manager.Instance.GetCalculateGold(OnceSystem_Manager.Instance.GetBestStageClearGold_Func() * _count);
                EarnHeld_Func(WealthType.Gold, gold);
                _page = _page with { shownCount = gold, flyType = WealthType.Gold, flyAmount = gold };
                break;
        }
    }

    /// <summary>Into the record at once; the top bar is told it is still on its way.</summary>
    private static void EarnHeld_Func(WealthType _type, int _amount)
    {
        if (_amount <= 0)
        {
            return;
        }

        UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(WealthControl.Earn, _type, _amount, false, false, false);
        WealthInFlight.Current.Hold_Func(_type, _amount);
    }

    private void ShowPage_Func(int _page)
    {
        pageNum = _page;
        var page = pageList[_page];
        if (iconImg is not null)
        {
            iconImg.Sprite = GameSprites.TryGet_Func(page.iconSprite, out var sprite) ? sprite : null;
        }

        RefreshTexts_Func();
        if (page.flyAmount > 0)
        {
            Fly_Func(page);
        }
    }

    private void Fly_Func(Page _page)
    {
        var start = iconImg?.Owner is RectNode icon ? icon.WorldBounds.Center : new Vector2(540f, 1000f);
        var target = flyTargetDel?.Invoke(_page.flyType) ?? GetTopBarTarget_Func(_page.flyType);
        if (UI_Curve_Manager.Instance is { } curve)
        {
            curve.OnCurve_Func(_page.flyType, _page.flyAmount, CurveNum, start, target, CurveScale, CurveInterval);
        }
        else
        {
            WealthInFlight.Current.Land_Func(_page.flyType, _page.flyAmount);
        }
    }

    private void RefreshTexts_Func()
    {
        if (pageList.Count == 0)
        {
            return;
        }

        var page = pageList[pageNum];
        if (nameLabel is not null)
        {
            nameLabel.Text = StageUiKit.Lcz(page.nameKey) + " x" + FormatCount_Func(page.shownCount);
        }

        if (titleLabel is not null)
        {
            titleLabel.Text = StageUiKit.Lcz(PopupTexts.RewardTitle);
        }

        RefreshPageLabel_Func();
    }

    private void RefreshPageLabel_Func()
    {
        if (pageLabel is not null)
        {
            pageLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", pageNum + 1, pageList.Count);
        }

        if (nextLabel is not null)
        {
            nextLabel.Text = StageUiKit.Lcz(pageNum >= pageList.Count - 1 ? PopupTexts.Confirm : PopupTexts.Next);
        }
    }

    private void RunCloseCallbacks_Func()
    {
        if (closeCallbackList.Count == 0)
        {
            return;
        }

        Action[] callbacks = [.. closeCallbackList];
        closeCallbackList.Clear();
        closeCallback = null;
        foreach (var callback in callbacks)
        {
            callback();
        }
    }

    protected override void CallDel_LangChanged_Func() => RefreshTexts_Func();

    /// <summary>What one page shows, and the wealth its icons carry to the top bar.</summary>
    private readonly record struct Page(string iconSprite, string nameKey, int shownCount, WealthType flyType, int flyAmount);
}
