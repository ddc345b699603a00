using Platform.Scene;

/// <summary>Builds the HUD's node tree on the interface canvas and the templates of its pooled pieces.</summary>
public static class HudTemplates
{
    /// <summary>Builds the whole HUD under the canvas and returns its manager, not yet initialised.</summary>
    public static UI_Ingame_Manager Build_Func(Node _canvas)
    {
        var root = new Node("UI_Ingame");
        root.SetParent(_canvas);
        return root.AddComponent<UI_Ingame_Manager>();
    }
}
