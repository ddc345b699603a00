using Platform.Ui;

/// <summary>The options popup: music, effects, language. (Filled in with the options.)</summary>
public class UI_LobbyOption_Script : UI_Popup_Script
{
    /// <summary>Builds the popup under <paramref name="_layer"/> (the canvas's popup layer), hidden.</summary>
    public static UI_LobbyOption_Script Create_Func(RectNode _layer)
    {
        var root = new RectNode("OptionPopup").Stretch();
        root.SetParent(_layer);
        var popup = root.AddComponent<UI_LobbyOption_Script>();
        popup.groupObj = root;
        return popup;
    }
}
