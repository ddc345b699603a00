/*
 * Offers a category's next stat group and sells it. Activate_Func looks the group up, shows its
 * price and listens for gold and language changes; OnUnlock_Func buys it and calls Activate_Func
 * again one level higher. The subscriptions outlive that second call, so the panel then redraws
 * from the gold it last stored. They end when no group is left, on Deactivate_Func or on
 * destruction.
 */
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The panel under a category's rows that sells its next group of stats: the group's name and
/// price, grey while the gold held falls short. With every group bought the panel hides.
/// </summary>
public class UI_UpgradeGroupUnlock_Script : Behaviour
{
    public Node? groupObj;
    public Image? bgImg;
    public Label? titleLabel;
    public Label? captionLabel;
    public Label? costLabel;
    public Button? unlockBtn;
    public UpgradeCategory upgradeCategory;
    public int categoryLv;
    public int cost;
    public UpgradeGroupData? upgradeGroupData;
    public IToastPresenter toastPresenter = new ToastPresenter();

    private Action<WealthType, int>? wealthDel;
    private Action<int>? langDel;
    /// <summary>
    /// True from subscribing to unsubscribing; it keeps a repeated activation from subscribing
    /// twice.
    /// </summary>
    private bool isListening;
    private int gold;

    /// <summary>The offered group, or null when the category has none left (the panel is hidden then).</summary>
    public UpgradeGroupData? GetUpgradeGroupData => upgradeGroupData;

    public void Activate_Func(UpgradeCategory _upgradeCategory, int _categoryLv)
    {
        upgradeCategory = _upgradeCategory;
        categoryLv = _categoryLv;
        Owner.SetActive(true);
        upgradeGroupData = UpgradeRule.GetNextGroup(_upgradeCategory, _categoryLv, PlayerTables.Current);
        // Nothing left to sell: only groupObj is hidden, while the owner stays active.
        if (upgradeGroupData is null)
        {
            Unsubscribe_Func();
            groupObj?.SetActive(false);
            return;
        }

        groupObj?.SetActive(true);
        // Floored at 0 for the gold check, and set before subscribing so a gold callback compares
        // with this group's price. The label takes the raw price: -5 reads as free and costs 0
        // here.
        cost = Math.Max(0, upgradeGroupData.buyCost);
        if (costLabel is not null)
        {
            costLabel.Text = UI_UpgradeElem_Script.GetCostText_Func(false, upgradeGroupData.buyCost);
        }

        if (!isListening)
        {
            isListening = true;
            var user = UserSystem_Manager.Instance;
            user.wealth.Subscribe_WealthQuantityChanged_Func(wealthDel ??= CallDel_Wealth_Func, WealthType.Gold);
            user.GetCommon.Subscribe_LangTypeChanged_Func(langDel ??= CallDel_LangTypeChanged_Func, true);
        }
        else
        {
            // Already subscribed, so the new group's name and colour are refreshed by hand. The
            // handler ignores its argument, so 0 selects no language.
            CallDel_LangTypeChanged_Func(0);
            OnCostCheck_Func(gold);
        }
    }

    public void Deactivate_Func(bool _isInit)
    {
        // Clearing the group as well makes OnUnlock_Func do nothing until the next activation.
        Unsubscribe_Func();
        upgradeGroupData = null;
        Owner.SetActive(false);
    }

    /// <summary>Buys the offered group (its button, or the tutorial); on success the next group is offered.</summary>
    public void OnUnlock_Func()
    {
        if (upgradeGroupData is null)
        {
            return;
        }

        // Read before buying, as both later calls build on the old level: from 2, Activate_Func
        // gets 3 and the tutorial gets 2.
        var before = UserSystem_Manager.Instance.upgrade.GetUpgradeCategoryUnlockLv_FUnc(upgradeCategory);
        if (!UserSystem_Manager.Instance.upgrade.TryUnlockNextGroup_Func(upgradeCategory, out _, out var toastKey))
        {
            if (toastKey is not null)
            {
                toastPresenter.Show_Func(toastKey);
            }

            // A refusal leaves the current offer in place.
            return;
        }

        Activate_Func(upgradeCategory, before + 1);
        UpgradeTutorialBegins.StatUnlock_Func(upgradeCategory, before);
    }

    /// <summary>White when <paramref name="_gold"/> pays the price, else grey.</summary>
    public void OnCostCheck_Func(int _gold)
    {
        // Kept so a later activation can recolour without waiting for a gold change.
        gold = _gold;
        if (bgImg is not null)
        {
            bgImg.Color = _gold >= cost ? UI_UpgradeElem_Script.AffordColor : UI_UpgradeElem_Script.LackColor;
        }
    }

    protected override void OnDestroy()
    {
        Unsubscribe_Func();
        base.OnDestroy();
    }

    private void CallDel_Wealth_Func(WealthType _wealthType, int _quantity)
    {
        if (_wealthType == WealthType.Gold)
        {
            OnCostCheck_Func(_quantity);
        }
    }

    private void CallDel_LangTypeChanged_Func(int _langType)
    {
        if (captionLabel is not null)
        {
            captionLabel.Text = StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Unlock);
        }

        if (titleLabel is not null && upgradeGroupData is not null)
        {
            titleLabel.Text = StageUiKit.Lcz(upgradeGroupData.lczKey);
        }
    }

    /// <summary>
    /// The flag makes a second call harmless, as when destruction follows deactivation. It also
    /// guarantees both delegates were assigned, and the stored instances are the ones that were
    /// subscribed.
    /// </summary>
    private void Unsubscribe_Func()
    {
        if (!isListening)
        {
            return;
        }

        isListening = false;
        // The user system may already be gone at teardown; then there is nothing to unsubscribe
        // from.
        if (UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.wealth.Unsubscribe_WealthQuantityChanged_Func(wealthDel!);
            UserSystem_Manager.Instance.GetCommon.Unsubscribe_LangTypeChanged_Func(langDel!);
        }
    }
}
