using Platform.Ui;

/// <summary>The heart shortage popup with its two refill offers. (Filled in with the popups.)</summary>
public class UI_HeartLack_Script : UI_Popup_Script
{
    /// <summary>Builds the popup under <paramref name="_layer"/> (the canvas's popup layer), hidden.</summary>
    public static UI_HeartLack_Script Create_Func(RectNode _layer)
    {
        var root = new RectNode("HeartLackPopup").Stretch();
        root.SetParent(_layer);
        var popup = root.AddComponent<UI_HeartLack_Script>();
        popup.groupObj = root;
        return popup;
    }
}
