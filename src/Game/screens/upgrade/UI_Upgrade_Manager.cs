using Platform.Scene;
using Platform.Ui;

/// <summary>The lobby's upgrade page. (Its rows, categories and unlock panel come with the upgrade screen.)</summary>
public class UI_Upgrade_Manager : Behaviour, UI_BottomTab_Manager.IBottomTabManager
{
    public static UI_Upgrade_Manager? Instance { get; private set; }

    public Node? groupObj;

    /// <summary>Builds the page's nodes under <paramref name="_page"/> (laid over the lobby's page area).</summary>
    public static UI_Upgrade_Manager Create_Func(RectNode _page)
    {
        var root = new RectNode("UpgradePage").Stretch();
        root.SetParent(_page);
        var manager = root.AddComponent<UI_Upgrade_Manager>();
        manager.groupObj = root;
        return manager;
    }

    public void Init_Func()
    {
        Instance = this;
        Deactivate_Func(false);
    }

    public void Activate_Func() => groupObj?.SetActive(true);

    public void Deactivate_Func(bool _isInit) => groupObj?.SetActive(false);

    public UI_BottomTab_Manager.TabType GetTabType() => UI_BottomTab_Manager.TabType.Upgrade;

    public void Selected_Func(bool _repeat) => Activate_Func();

    public void SelectCancel_Func() => Deactivate_Func(false);
}
