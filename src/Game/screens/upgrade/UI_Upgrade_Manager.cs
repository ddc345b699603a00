using Pemblin;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The lobby's upgrade page: a tab per category over that category's page of rows, the unlock
/// panel at the end of the list and the info popup. Closing the page keeps the shown category
/// built, so coming back to it rebuilds nothing.
/// </summary>
public class UI_Upgrade_Manager : Behaviour, UI_BottomTab_Manager.IBottomTabManager
{
    public Node? groupObj;

    /// <summary>Builds a group header under a list; the same template serves every page.</summary>
    public Func<RectNode, UpgradeGroupData, RectNode>? prefElemGroup;
    public UI_UpgradeGroup_Script[] groupClassArr = [];
    public UI_UpgradeTab_Script[] tabButtonArr = [];

    /// <summary>The panel of the page shown last; the tutorial's unlock always goes to the shown page's own.</summary>
    public UI_UpgradeGroupUnlock_Script? unlockClass;
    public readonly Dictionary<UpgradeCategory, UI_UpgradeGroup_Script> groupClassDic = [];
    public UI_UpgradeInfo_Script? upgradeInfoScriptClass;
    public WhichOne<UI_UpgradeGroup_Script> whichOneClass = new();
    public RectNode? unlockBtnRtrf;

    private Action<int>? langDel;

    public static UI_Upgrade_Manager? Instance { get; private set; }

    /// <summary>The shown page's unlock button, where the tutorial points.</summary>
    public RectNode? GetUnlockBtnRtrf => GetSelectedUnlock_Func()?.unlockBtn?.Owner as RectNode ?? unlockBtnRtrf;

    /// <summary>Builds the page's nodes under <paramref name="_page"/> (laid over the lobby's page area).</summary>
    public static UI_Upgrade_Manager Create_Func(RectNode _page) => UpgradeTemplates.Build_Func(_page);

    public void Init_Func()
    {
        Instance = this;
        groupClassDic.Clear();
        for (var i = 0; i < groupClassArr.Length; i++)
        {
            var page = groupClassArr[i];
            page.prefElemGroup ??= prefElemGroup;
            page.Init_Func(tabButtonArr[i]);
            groupClassDic[page.upgradeCategory] = page;
        }

        whichOneClass = new WhichOne<UI_UpgradeGroup_Script>();
        upgradeInfoScriptClass?.Init_Func();
        if (UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.GetCommon.Subscribe_LangTypeChanged_Func(langDel ??= CallDel_LangTypeChanged_Func, true);
        }

        Deactivate_Func(false);
    }

    public void Activate_Func()
    {
        groupObj?.SetActive(true);
        if (tabButtonArr.Length > 0)
        {
            tabButtonArr[0].OnPointerUp_Func();
        }

        OnSelected_Func(UpgradeCategory.Attack);
    }

    public void Deactivate_Func(bool _isInit)
    {
        if (upgradeInfoScriptClass is { IsActivate: true } info)
        {
            info.Deactivate_Func(_isInit);
        }

        groupObj?.SetActive(false);
    }

    public UI_BottomTab_Manager.TabType GetTabType() => UI_BottomTab_Manager.TabType.Upgrade;

    public void Selected_Func(bool _repeat) => Activate_Func();

    public void SelectCancel_Func() => Deactivate_Func(false);

    public void OnSelected_Func(UpgradeCategory _upgradeCategory)
    {
        if (!groupClassDic.TryGetValue(_upgradeCategory, out var page))
        {
            return;
        }

        whichOneClass.Selected_Func(page, false);
        unlockClass = page.unlockClass;
        unlockBtnRtrf = page.unlockClass?.unlockBtn?.Owner as RectNode;
    }

    public void OnSelected_Func(UI_UpgradeTab_Script _tab) => OnSelected_Func(_tab.upgradeCategory);

    /// <summary>The tutorial's unlock: the panel of the page on screen buys its offer.</summary>
    public void OnUnlock_Func() => GetSelectedUnlock_Func()?.OnUnlock_Func();

    public void CallDel_UpgradeInfo_Func(StatType _statType) => upgradeInfoScriptClass?.Activate_Func(_statType);

    protected override void OnDestroy()
    {
        if (langDel is not null && UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.GetCommon.Unsubscribe_LangTypeChanged_Func(langDel);
        }

        if (Instance == this)
        {
            Instance = null;
        }

        base.OnDestroy();
    }

    private UI_UpgradeGroupUnlock_Script? GetSelectedUnlock_Func() => whichOneClass.GetWhichOne_Func()?.unlockClass;

    private void CallDel_LangTypeChanged_Func(int _langType)
    {
        foreach (var tab in tabButtonArr)
        {
            tab.SetName_Func();
        }
    }
}
