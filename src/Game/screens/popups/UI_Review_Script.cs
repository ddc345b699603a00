using Platform.Ui;

/// <summary>The stepped review popup. (Filled in with the popups.)</summary>
public class UI_Review_Script : UI_Popup_Script
{
    /// <summary>Builds the popup under <paramref name="_layer"/> (the canvas's popup layer), hidden.</summary>
    public static UI_Review_Script Create_Func(RectNode _layer)
    {
        var root = new RectNode("ReviewPopup").Stretch();
        root.SetParent(_layer);
        var popup = root.AddComponent<UI_Review_Script>();
        popup.groupObj = root;
        return popup;
    }
}
