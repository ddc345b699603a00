using System.Numerics;
using Pemblin;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// One category's page: a header per unlocked group with its stats' rows under it, then the panel
/// that sells the next group. Built when the category is selected, torn down when another is.
/// </summary>
public class UI_UpgradeGroup_Script : Behaviour, IWhichOne
{
    public const float HeaderHeight = 96f;
    public const float ElemHeight = 180f;
    public const float UnlockHeight = 230f;
    public const float Spacing = 16f;

    /// <summary>The header's child that names its group.</summary>
    public const string TitleName = "Title";

    public Node? groupObj;

    /// <summary>The scrolled list: headers (each holding its rows) and the unlock panel last.</summary>
    public RectNode? elemGroupTrf;
    public ScrollView? scrollView;
    public UpgradeCategory upgradeCategory;
    public UI_UpgradeGroupUnlock_Script? unlockClass;
    public UI_UpgradeTab_Script? upgradeTabClass;
    public readonly List<UI_UpgradeElem_Script> elemClassList = [];
    public readonly Dictionary<string, RectNode> statGroupTransformDic = new(StringComparer.Ordinal);
    public int unlockLv;

    /// <summary>Builds a header for a group name under the list; the page's template.</summary>
    public Func<RectNode, UpgradeGroupData, RectNode>? prefElemGroup;

    private readonly List<(Label Label, string LczKey)> headerLabelList = [];
    private Action<UpgradeGroupData>? userUpgradeDataDel;
    private Action<int>? langDel;
    private bool isListening;

    public bool IsActivate => groupObj is { IsDestroyed: false, ActiveSelf: true };

    public void Init_Func(UI_UpgradeTab_Script _upgradeTabClass)
    {
        upgradeTabClass = _upgradeTabClass;
        upgradeCategory = _upgradeTabClass.upgradeCategory;
        Deactivate_Func(true);
    }

    public void Selected_Func(bool _repeat)
    {
        upgradeTabClass?.SetState_Func(true);
        if (!_repeat)
        {
            Activate_Func();
        }
    }

    public void SelectCancel_Func()
    {
        upgradeTabClass?.SetState_Func(false);
        Deactivate_Func(false);
    }

    public void Activate_Func()
    {
        groupObj?.SetActive(true);
        var upgrade = UserSystem_Manager.Instance.upgrade;
        unlockLv = upgrade.GetUpgradeCategoryUnlockLv_FUnc(upgradeCategory);
        for (var groupID = 0; groupID < unlockLv; groupID++)
        {
            if (PlayerTables.Current.TryGetUpgradeGroup(upgradeCategory, groupID, out var group) && group is not null)
            {
                AddGroupElems_Func(group);
            }
        }

        unlockClass?.Activate_Func(upgradeCategory, unlockLv);
        isListening = true;
        upgrade.Subscribe_UserUpgradeData_Func(userUpgradeDataDel ??= CallDel_UserUpgradeData_Func);
        UserSystem_Manager.Instance.GetCommon.Subscribe_LangTypeChanged_Func(langDel ??= CallDel_LangTypeChanged_Func, true);
        Relayout_Func();
        if (scrollView is not null)
        {
            scrollView.NormalizedPosition = Vector2.Zero;
        }
    }

    public void Deactivate_Func(bool _isInit)
    {
        for (var i = elemClassList.Count - 1; i >= 0; i--)
        {
            elemClassList[i].Deactivate_Func(false);
        }

        if (isListening)
        {
            isListening = false;
            if (UserSystem_Manager.HasInstance)
            {
                UserSystem_Manager.Instance.upgrade.Unsubscribe_UserUpgradeData_Func(userUpgradeDataDel!);
                UserSystem_Manager.Instance.GetCommon.Unsubscribe_LangTypeChanged_Func(langDel!);
            }
        }

        unlockClass?.Deactivate_Func(_isInit);
        elemClassList.Clear();
        foreach (var header in statGroupTransformDic.Values)
        {
            header.Destroy();
        }

        statGroupTransformDic.Clear();
        headerLabelList.Clear();
        groupObj?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (isListening && UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.upgrade.Unsubscribe_UserUpgradeData_Func(userUpgradeDataDel!);
            UserSystem_Manager.Instance.GetCommon.Unsubscribe_LangTypeChanged_Func(langDel!);
        }

        isListening = false;
        base.OnDestroy();
    }

    /// <summary>A newly bought group: its stats of this page's category join under its header.</summary>
    private void CallDel_UserUpgradeData_Func(UpgradeGroupData _group)
    {
        AddGroupElems_Func(_group);
        Relayout_Func();
    }

    private void CallDel_LangTypeChanged_Func(int _langType)
    {
        foreach (var (label, lczKey) in headerLabelList)
        {
            label.Text = StageUiKit.Lcz(lczKey);
        }
    }

    private void AddGroupElems_Func(UpgradeGroupData _group)
    {
        if (elemGroupTrf is null)
        {
            return;
        }

        RectNode? header = null;
        foreach (var data in _group.upgradeDataArr)
        {
            if (data.upgradeCategory != upgradeCategory)
            {
                continue;
            }

            header ??= GetHeader_Func(_group);
            if (UI_UpgradeElem_Script.Activate_Func(data.statType, header, 1f) is { } elem)
            {
                elemClassList.Add(elem);
            }
        }
    }

    /// <summary>The header of the group's name, made at the end of the list the first time it is needed.</summary>
    private RectNode GetHeader_Func(UpgradeGroupData _group)
    {
        if (statGroupTransformDic.TryGetValue(_group.group, out var header))
        {
            return header;
        }

        header = prefElemGroup?.Invoke(elemGroupTrf!, _group) ?? new RectNode("Header_" + _group.group);
        if (header.Parent != elemGroupTrf)
        {
            header.SetParent(elemGroupTrf);
        }

        header.SetAsLastSibling();
        statGroupTransformDic.Add(_group.group, header);
        if (header.Find(TitleName)?.GetComponent<Label>() is { } label)
        {
            label.Text = StageUiKit.Lcz(_group.lczKey);
            headerLabelList.Add((label, _group.lczKey));
        }

        // The panel always follows the last header.
        unlockClass?.Owner.SetAsLastSibling();
        return header;
    }

    /// <summary>
    /// Stacks the list from the top: each header with its rows under its title, then the unlock
    /// panel when it offers something; the list is as tall as what it holds.
    /// </summary>
    private void Relayout_Func()
    {
        if (elemGroupTrf is null)
        {
            return;
        }

        var y = 0f;
        foreach (var child in elemGroupTrf.Children)
        {
            if (child is not RectNode rect || !child.ActiveSelf)
            {
                continue;
            }

            float height;
            if (unlockClass is not null && ReferenceEquals(child, unlockClass.Owner))
            {
                if (unlockClass.GetUpgradeGroupData is null)
                {
                    continue;
                }

                height = UnlockHeight;
            }
            else
            {
                height = LayoutHeader_Func(rect);
            }

            PlaceRow_Func(rect, height, y);
            y += height + Spacing;
        }

        var size = elemGroupTrf.SizeDelta;
        elemGroupTrf.SizeDelta = new Vector2(size.X, MathF.Max(0f, y));
    }

    /// <summary>Lays a piece of the list across its parent's width, <paramref name="_top"/> units under the parent's top edge.</summary>
    public static RectNode PlaceRow_Func(RectNode _rect, float _height, float _top)
    {
        _rect.AnchorMin = new Vector2(0f, 1f);
        _rect.AnchorMax = new Vector2(1f, 1f);
        _rect.Pivot = new Vector2(0.5f, 1f);
        _rect.SizeDelta = new Vector2(0f, _height);
        _rect.AnchoredPosition = new Vector2(0f, -_top);
        return _rect;
    }

    private static float LayoutHeader_Func(RectNode _header)
    {
        var y = HeaderHeight;
        var rows = 0;
        foreach (var child in _header.Children)
        {
            if (child is not RectNode row || child.GetComponent<UI_UpgradeElem_Script>() is null || !child.ActiveSelf)
            {
                continue;
            }

            PlaceRow_Func(row, ElemHeight, y);
            y += ElemHeight + Spacing;
            rows++;
        }

        return rows > 0 ? y - Spacing : HeaderHeight;
    }
}
