using System.Globalization;
using Pemblin;
using Pemblin.FrameWork;
using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// One stat on the upgrade page, taken from the pool "UI_UpgradeElem": its icon, "Name Lv. n",
/// the value it gives now and the gold the next level costs. It follows its stat's level, the
/// gold held and the language while it is shown.
/// </summary>
public class UI_UpgradeElem_Script : Behaviour
{
    public static readonly Color AffordColor = Color.White;
    public static readonly Color LackColor = new(128, 128, 128);

    private const string GoldTag = "<sprite name=Icon_Gold> ";

    public Node? groupObj;
    public Image? iconImg;
    public Image? bgImg;
    public Label? titleLabel;
    public Label? valueLabel;
    public Label? costLabel;
    public Button? levelUpBtn;
    public Button? infoBtn;
    public bool isMaxLv;
    public int cost;
    public int userLv;
    public StatType statType;

    public IToastPresenter toastPresenter = new ToastPresenter();

    private Action<StatType, int>? statUpgradeDel;
    private Action<WealthType, int>? wealthDel;
    private Action<int>? langDel;
    private bool isListening;
    private bool isRefusedThisPress;
    private int gold;

    /// <summary>A row from the pool under <paramref name="_groupTrf"/> at the scale, shown and following its stat; null when the pool has none.</summary>
    public static UI_UpgradeElem_Script? Activate_Func(StatType _statType, Node _groupTrf, float _scale)
    {
        var elem = PoolingSystem_Manager.Instance?.Spawn_Func<UI_UpgradeElem_Script>(PoolingKey.UI_UpgradeElem, _groupTrf, _scale);
        if (elem is null)
        {
            Debug_C.Warning_Func("Upgrade) no row could be taken from the pool " + PoolingKey.UI_UpgradeElem);
            return null;
        }

        elem.Activate_Func(_statType);
        return elem;
    }

    public void Activate_Func(StatType _statType)
    {
        statType = _statType;
        Owner.SetActive(true);
        groupObj?.SetActive(true);
        if (iconImg is not null)
        {
            iconImg.Sprite = GameSprites.TryGet_Func(_statType.GetIconSprite_Func(), out var sprite) ? sprite : null;
        }

        statUpgradeDel ??= CallDel_StatUpgrade_Func;
        wealthDel ??= CallDel_Wealth_Func;
        langDel ??= CallDel_LangTypeChanged_Func;
        var user = UserSystem_Manager.Instance;
        isListening = true;

        // Level first: the gold check needs the price it sets.
        user.upgrade.Subscribe_StatUpgrade_Func(statUpgradeDel, _statType);
        user.wealth.Subscribe_WealthQuantityChanged_Func(wealthDel, WealthType.Gold);
        user.GetCommon.Subscribe_LangTypeChanged_Func(langDel, true);
    }

    /// <summary>Stops following and goes back to the pool (idle rows wait under the pool's group).</summary>
    public void Deactivate_Func(bool _isInit)
    {
        Unsubscribe_Func();
        groupObj?.SetActive(false);
        Owner.SetActive(false);
        if (!_isInit)
        {
            PoolingSystem_Manager.Instance?.Despawn_Func(PoolingKey.UI_UpgradeElem, this, true);
        }
    }

    public void CallBtn_LevelUp_Func()
    {
        var upgrade = UserSystem_Manager.Instance.upgrade;
        var step = upgrade.TryLevelUp_Func(statType);
        if (!step.isDone)
        {
            // A held button stops at the first refusal, so the reason shows once, not at every repeat.
            if (levelUpBtn?.Owner.GetComponent<Pemblin.UI.UI_BaseButton_Script>() is { } feel)
            {
                feel.continuousBtnCor.StopCorountine_Func();
            }

            // The release that ends a hold clicks once more: that click says nothing new.
            if (step.toastKey is { } key && !isRefusedThisPress)
            {
                toastPresenter.Show_Func(key);
            }

            isRefusedThisPress = true;
            return;
        }

        SoundSystem_Manager.Instance?.PlaySfx_Func(SfxType.Upgrade);
        UpgradeTutorialBegins.StatUpgrade_Func(statType, step.lv, step.isMax);
    }

    /// <summary>A new press may be refused again, and says so.</summary>
    public void CallBtn_Pressed_Func() => isRefusedThisPress = false;

    public void CallBtn_UpgradeInfo_Func() => UI_Upgrade_Manager.Instance?.CallDel_UpgradeInfo_Func(statType);

    protected override void OnDestroy()
    {
        Unsubscribe_Func();
        base.OnDestroy();
    }

    private void Unsubscribe_Func()
    {
        if (!isListening)
        {
            return;
        }

        isListening = false;
        if (!UserSystem_Manager.HasInstance)
        {
            return;
        }

        var user = UserSystem_Manager.Instance;
        user.upgrade.Unsubscribe_StatUpgrade_Func(statUpgradeDel!);
        user.wealth.Unsubscribe_WealthQuantityChanged_Func(wealthDel!);
        user.GetCommon.Unsubscribe_LangTypeChanged_Func(langDel!);
    }

    private void CallDel_StatUpgrade_Func(StatType _statType, int _lv)
    {
        if (_statType != statType)
        {
            return;
        }

        userLv = _lv;
        Refresh_Func();
        SetAffordable_Func();
    }

    private void CallDel_Wealth_Func(WealthType _wealthType, int _quantity)
    {
        if (_wealthType != WealthType.Gold)
        {
            return;
        }

        gold = _quantity;
        SetAffordable_Func();
    }

    private void CallDel_LangTypeChanged_Func(int _langType) => Refresh_Func();

    private void Refresh_Func()
    {
        var data = DataBase_Manager.Instance.GetUpgrade.GetUpgradeData_Func(statType);
        var maxLv = data?.maxLv ?? 0;
        isMaxLv = data is null || (maxLv > 0 && userLv >= maxLv);
        cost = isMaxLv ? int.MaxValue : data!.GetCost_Func(userLv);

        var name = LocalizationSystem_Manager.Instance?.GetLcz_Func(statType) ?? statType.ToString();
        if (titleLabel is not null)
        {
            titleLabel.Text = name + " Lv. " + userLv.ToString(CultureInfo.InvariantCulture);
        }

        if (valueLabel is not null)
        {
            var sign = DataBase_Manager.Instance.GetStat.GetData_Func(statType)?.sign ?? string.Empty;
            valueLabel.Text = data is null ? string.Empty : sign + data.GetValueString_Func(userLv);
        }

        if (costLabel is not null)
        {
            costLabel.Text = GetCostText_Func(isMaxLv, cost);
        }
    }

    private void SetAffordable_Func()
    {
        if (bgImg is not null)
        {
            bgImg.Color = gold >= cost ? AffordColor : LackColor;
        }
    }

    /// <summary>"MAX" at the top level, "Free" for a price of 0 or less, else the coin and the price with group separators.</summary>
    internal static string GetCostText_Func(bool _isMaxLv, int _cost) =>
        _isMaxLv ? StageUiKit.Lcz(TableDataKey_C.Localize_Lo_MaxLevel)
        : _cost <= 0 ? StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Free)
        : GoldTag + _cost.ToString("N0", CultureInfo.InvariantCulture);
}
