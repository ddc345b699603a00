using System.Globalization;
using Pemblin;
using Platform.Ui;

/// <summary>
/// The offline reward popup: how long the hero has hunted (up to the stat's cap), what that has
/// earned, and the claim; a bonus popup sits over it. It recounts every 500 ms while open.
/// </summary>
public class UI_OfflineReward_Script : UI_LobbyPopup_Script
{
    public UI_OfflineBonusReward_Script? offlineBonusRewardClass;
    public Label? offlineTimeLabel;
    public Label? maxTimeLabel;
    public Label? goldBonusLabel;
    public Label? goldLabel;
    public Label? descLabel;
    public Label? getLabel;
    public Label? bonusLabel;
    public Button? getBtn;
    public Button? bonusBtn;
    public Action? closeCallback;
    public int rewardGold;
    public IToastPresenter toastPresenter = new ToastPresenter();

    private readonly Action<DateTime> updateDel;
    /// <summary>
    /// Guards the timer subscription, so opening an open popup again does not make it recount twice
    /// per tick.
    /// </summary>
    private bool isSubscribed;

    // What the labels show now: a label is written only when its figure changes, so an open
    // popup allocates nothing between changes.
    private long shownSeconds = -1;
    private long shownMaxSeconds = -1;
    private int shownGold = -1;
    private int shownBonus = -1;

    public UI_OfflineReward_Script() => updateDel = UpdateReward;

    /// <summary>Builds the popup and its bonus popup under <paramref name="_layer"/> (the canvas's popup layer), hidden.</summary>
    public static UI_OfflineReward_Script Create_Func(RectNode _layer) => PopupOfflineTemplate.Build_Func(_layer);

    public override void Init_Func()
    {
        base.Init_Func();
        // The bonus popup belongs to this one and is initialised with it.
        offlineBonusRewardClass?.Init_Func();
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        // A callback left from an earlier opening must not run for this one.
        closeCallback = null;
        ForgetShown_Func();
        if (!isSubscribed)
        {
            isSubscribed = true;
            TimeSystem_Manager.Instance.Subscribe_OnTimer_Func(updateDel, true);
        }
        else
        {
            // Already subscribed, so no new subscription is made and the recount is called
            // directly; the labels were just marked for rewriting.
            UpdateReward(TimeSystem_Manager.Instance.Now);
        }
    }

    public void Activate_Func(Action? _closeCallback)
    {
        // The order matters: the plain Activate_Func clears closeCallback, so assigning it first
        // would lose it.
        Activate_Func();
        closeCallback = _closeCallback;
    }

    /// <summary>Recounts the time away, the gold and the labels.</summary>
    public void UpdateReward(DateTime _dt)
    {
        var user = UserSystem_Manager.Instance;
        var tables = PlayerTables.Current;
        var seconds = (long)Math.Floor(user.common.GetOfflineRewardSeconds_Func());
        var maxSeconds = (long)Math.Floor(tables.GetStatValue(StatType.OfflineMaxTime, user.upgrade.GetUpgradeLv_Func(StatType.OfflineMaxTime)));
        var bonus = Pemblin_Library.ToInt(tables.GetStatValue(StatType.OfflineGoldBonus, user.upgrade.GetUpgradeLv_Func(StatType.OfflineGoldBonus)) * 100f, true);
        // Shown as it will be paid: the claim goes through the reward popup, which adds a gold boost.
        rewardGold = OnceSystem_Manager.Instance.GetCalculateGold(OnceSystem_Manager.Instance.GetOfflineGold_Func());
        if (seconds != shownSeconds && offlineTimeLabel is not null)
        {
            shownSeconds = seconds;
            offlineTimeLabel.Text = StageUiKit.Lcz(PopupTexts.OfflineTime) + "\n" + PopupTime.Format_Func(seconds);
        }

        if (maxSeconds != shownMaxSeconds && maxTimeLabel is not null)
        {
            shownMaxSeconds = maxSeconds;
            maxTimeLabel.Text = StageUiKit.Lcz(PopupTexts.MaxTime) + "\n" + PopupTime.Format_Func(maxSeconds);
        }

        if (bonus != shownBonus && goldBonusLabel is not null)
        {
            shownBonus = bonus;
            goldBonusLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}\n+{1}%", StageUiKit.Lcz(PopupTexts.GoldBonus), bonus);
        }

        if (rewardGold != shownGold && goldLabel is not null)
        {
            shownGold = rewardGold;
            goldLabel.Text = rewardGold.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    public override void Deactivate_Func(bool _isInit)
    {
        // Read before the base call closes the popup, since afterwards it could not be told
        // whether it had been open.
        var wasOpen = IsActivate;
        // The bonus popup sits on top and would otherwise stay up after this one has gone.
        if (offlineBonusRewardClass is { IsActivate: true })
        {
            offlineBonusRewardClass.Deactivate_Func(_isInit);
        }

        base.Deactivate_Func(_isInit);
        if (isSubscribed)
        {
            isSubscribed = false;
            TimeSystem_Manager.Instance.Unsubscribe_OnTimer_Func(updateDel);
        }

        // Taken out and cleared before it runs, so a callback that opens this popup again can set
        // a new one without it being wiped. On initialisation, or when the popup was not open, it
        // is dropped without running.
        var callback = closeCallback;
        closeCallback = null;
        if (wasOpen && !_isInit)
        {
            callback?.Invoke();
        }
    }

    /// <summary>Claims what has accrued: the reward popup grants it and this one closes.</summary>
    public void CallBtn_Get_Func()
    {
        if (!UserSystem_Manager.Instance.common.TryClaimOfflineReward_Func(out var gold, out var toastKey))
        {
            toastPresenter.Show_Func(toastKey ?? OfflineRewardRule.CooltimeWait);
            return;
        }

        // Uses the gold returned by the claim rather than rewardGold, which dates from the last
        // recount.
        UI_RewardPopup_Manager.Instance?.Activate_Func(new RewardGroupData(RewardType.Wealth, TableDataKey_C.Wealth_Wealth_Gold, gold));
        Deactivate_Func(false);
    }

    public void CallBtn_GetBonus_Func() => offlineBonusRewardClass?.Activate_Func();

    protected override void CallDel_LangChanged_Func()
    {
        // The figures have not changed, but their labels also hold translated captions, so they
        // must be forgotten for UpdateReward to write them again.
        ForgetShown_Func();
        RefreshStatic_Func();
        UpdateReward(TimeSystem_Manager.Instance.Now);
    }

    private void ForgetShown_Func()
    {
        // A real figure of 0 still differs from -1, so an empty reward gets its label written too.
        shownSeconds = shownMaxSeconds = -1;
        shownGold = shownBonus = -1;
        RefreshStatic_Func();
    }

    /// <summary>
    /// Only texts without figures; captions that share a label with a figure are written in
    /// UpdateReward.
    /// </summary>
    private void RefreshStatic_Func()
    {
        SetText_Func(titleLabel, PopupTexts.OfflineTitle);
        SetText_Func(descLabel, PopupTexts.OfflineDescription);
        SetText_Func(getLabel, PopupTexts.Get);
        SetText_Func(bonusLabel, PopupTexts.AddReward);
    }

    private static void SetText_Func(Label? _label, string _key)
    {
        if (_label is not null)
        {
            _label.Text = StageUiKit.Lcz(_key);
        }
    }
}
