using Platform.Ui;

/// <summary>
/// The one place where shop, heart, offline and box rewards are granted. (Until the popup itself
/// exists the entries are granted at once and the close callback runs.)
/// </summary>
public class UI_RewardPopup_Manager : UI_Popup_Script
{
    public static UI_RewardPopup_Manager? Instance { get; private set; }

    /// <summary>Builds the popup under <paramref name="_layer"/> (the canvas's popup layer).</summary>
    public static UI_RewardPopup_Manager Create_Func(RectNode _layer)
    {
        var root = new RectNode("RewardPopup").Stretch();
        root.SetParent(_layer);
        var manager = root.AddComponent<UI_RewardPopup_Manager>();
        manager.groupObj = root;
        return manager;
    }

    public override void Init_Func()
    {
        Instance = this;
        base.Init_Func();
    }

    public void Activate_Func(IReadOnlyList<RewardGroupData> _datas, Action? _closeCallback = null)
    {
        foreach (var data in _datas)
        {
            if (data.rewardType == RewardType.Wealth && DataBase_Manager.Instance.GetWealth.TryGetData_Func(data.rewardKey, out var wealth))
            {
                var amount = (int)data.count;
                if (wealth.wealthType == WealthType.Gold)
                {
                    amount = OnceSystem_Manager.Instance.GetCalculateGold(amount);
                }

                UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, wealth.wealthType, amount);
            }
        }

        _closeCallback?.Invoke();
    }

    public void Activate_Func(RewardGroupData _data, Action? _closeCallback = null) => Activate_Func([_data], _closeCallback);
}
