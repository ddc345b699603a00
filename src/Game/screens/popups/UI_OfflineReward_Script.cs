using Platform.Ui;

/// <summary>The offline reward popup with its bonus. (Filled in with the popups.)</summary>
public class UI_OfflineReward_Script : UI_Popup_Script
{
    /// <summary>Builds the popup under <paramref name="_layer"/> (the canvas's popup layer), hidden.</summary>
    public static UI_OfflineReward_Script Create_Func(RectNode _layer)
    {
        var root = new RectNode("OfflineRewardPopup").Stretch();
        root.SetParent(_layer);
        var popup = root.AddComponent<UI_OfflineReward_Script>();
        popup.groupObj = root;
        return popup;
    }
}
