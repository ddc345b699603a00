using Game.Testing;
using Platform.Ui;
using Control = Pemblin.FrameWork.UserSystem_Manager.WealthControl;

namespace Game.Tests.Screens.Upgrade;

/// <summary>A booted game with the upgrade page laid over the lobby's page area, open on its first tab.</summary>
internal sealed class UpgradeRig : IDisposable
{
    /// <summary>Boots, clicks through the title and, unless told not to, the lobby's upgrade tab.</summary>
    public UpgradeRig(bool _open = true)
    {
        Game = TestGame.Boot();
        Game.PassTitle();
        Manager = UI_LobbySystem_Manager.Instance!.uI_Upgrade_Manager!;
        if (_open)
        {
            Open();
        }
    }

    public TestGame Game { get; }

    public UI_Upgrade_Manager Manager { get; }

    public static UserSystem_Manager.Upgrade Upgrade => UserSystem_Manager.Instance.upgrade;

    public static int Gold => UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold);

    public UI_UpgradeGroup_Script Page(UpgradeCategory _category) => Manager.groupClassDic[_category];

    public UI_UpgradeElem_Script Row(StatType _stat) =>
        Manager.groupClassArr.SelectMany(p => p.elemClassList).Single(e => e.statType == _stat);

    public static void SetGold(int _gold)
    {
        var wealth = UserSystem_Manager.Instance.wealth;
        wealth.TryGetItemControl_Func(Control.Spend, WealthType.Gold, wealth.GetQuantity_Func(WealthType.Gold));
        wealth.TryGetItemControl_Func(Control.Earn, WealthType.Gold, _gold);
    }

    /// <summary>Owns the category's groups up to (not including) group number <paramref name="_categoryLv"/>, as bought ones would be.</summary>
    public static void Own(UpgradeCategory _category, int _categoryLv)
    {
        for (var k = Upgrade.GetUpgradeCategoryUnlockLv_FUnc(_category); k < _categoryLv; k++)
        {
            Assert.True(PlayerTables.Current.TryGetUpgradeGroup(_category, k, out var group));
            Upgrade.SetAddUserUpgradeData_Func(group!);
            Upgrade.SetCategoryLv_Func(_category, k + 1);
        }
    }

    public static UpgradeGroupData Group(UpgradeCategory _category, int _groupID)
    {
        Assert.True(PlayerTables.Current.TryGetUpgradeGroup(_category, _groupID, out var group));
        return group!;
    }

    public static string Text(string _key) => DataText.GetText_Func(_key) ?? _key;

    public void Tap(Button _button) => Game.Tap(_button);

    /// <summary>The lobby's upgrade tab, as a player opens the page.</summary>
    public void Open()
    {
        Game.Tap(LobbyTemplates.TabPrefix + UI_BottomTab_Manager.TabType.Upgrade);
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
