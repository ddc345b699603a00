using System.Globalization;
using Pemblin;
using Platform.Ui;

/// <summary>
/// The offline bonus over the offline reward popup: two hours' worth of hunting gold at once, for
/// an advertisement or ten hearts, three times in a player's life.
/// </summary>
public class UI_OfflineBonusReward_Script : UI_LobbyPopup_Script
{
    public const int BonusMax = UserSystem_Manager.Common.OfflineBonusMax;

    public Label? descLabel;
    public Label? goldLabel;
    public Label? remainLabel;
    public Label? freeLabel;
    public Label? payLabel;
    public Button? freeBtn;
    public Button? payBtn;
    public UI_HeartLack_Script? heartLackClass;
    public int remainCount;
    public int bonusGold;
    public IToastPresenter toastPresenter = new ToastPresenter();

    private readonly Action<int> grantDel;

    public UI_OfflineBonusReward_Script() => grantDel = GetBonusGold_Func;

    public override void Activate_Func()
    {
        base.Activate_Func();
        Refresh_Func();
    }

    /// <summary>By advertisement; the bonus comes only when it was watched to the end.</summary>
    public void CallBtn_Free_Func()
    {
        if (!UserSystem_Manager.Instance.common.TryOfflineBonusByAds_Func(grantDel, out var toastKey) && toastKey is not null)
        {
            toastPresenter.Show_Func(toastKey);
        }
    }

    /// <summary>By ten hearts; too few opens the heart shortage popup instead.</summary>
    public void CallBtn_Pay_Func()
    {
        if (UserSystem_Manager.Instance.common.TryOfflineBonusByHearts_Func(out var gold, out var toastKey, out var isHeartShortage))
        {
            GetBonusGold_Func(gold);
            return;
        }

        if (isHeartShortage)
        {
            (heartLackClass ?? UI_HeartLack_Script.Instance)?.Activate_Func();
        }
        else if (toastKey is not null)
        {
            toastPresenter.Show_Func(toastKey);
        }
    }

    /// <summary>
    /// The bonus is paid for and counted in the record (re-read there, never this popup's copy of
    /// the count): the reward popup grants the gold and this popup closes.
    /// </summary>
    public void GetBonusGold_Func(int _gold)
    {
        remainCount = UserSystem_Manager.Instance.common.GetOfflineBonusRemainCount();
        UI_RewardPopup_Manager.Instance?.Activate_Func(new RewardGroupData(RewardType.Wealth, TableDataKey_C.Wealth_Wealth_Gold, _gold));
        if (IsActivate)
        {
            Deactivate_Func(false);
        }
    }

    protected override void CallDel_LangChanged_Func() => Refresh_Func();

    private void Refresh_Func()
    {
        var inv = CultureInfo.InvariantCulture;
        var common = UserSystem_Manager.Instance.common;
        remainCount = common.GetOfflineBonusRemainCount();
        // Shown as the reward popup will pay it, a gold boost included.
        bonusGold = OnceSystem_Manager.Instance.GetCalculateGold(OnceSystem_Manager.Instance.GetOfflineBonusGold_Func());
        if (titleLabel is not null)
        {
            titleLabel.Text = StageUiKit.Lcz(PopupTexts.AddReward);
        }

        if (descLabel is not null)
        {
            descLabel.Text = StageUiKit.Lcz(PopupTexts.AddRewardDesc, Pemblin_Library.ToInt(PlayerTables.Current.GetOfflineAddRewardTime() / 60f));
        }

        if (goldLabel is not null)
        {
            goldLabel.Text = bonusGold.ToString("N0", inv);
        }

        if (remainLabel is not null)
        {
            remainLabel.Text = StageUiKit.Lcz(PopupTexts.RemainingCount, Math.Max(0, remainCount), BonusMax);
        }

        if (freeLabel is not null)
        {
            freeLabel.Text = StageUiKit.Lcz(PopupTexts.Free);
        }

        if (payLabel is not null)
        {
            payLabel.Text = "x" + OfflineRewardRule.BonusHeartPrice.ToString(inv);
        }

        var isLeft = remainCount > 0;
        freeBtn?.Interactable = isLeft;
        payBtn?.Interactable = isLeft;
    }
}
