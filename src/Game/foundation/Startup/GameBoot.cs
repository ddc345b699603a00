using Platform.Loop;
using Platform.Scene;

/// <summary>Builds the start scene: the start object with its initializer list, then the first screen.</summary>
public static class GameBoot
{
    /// <summary>
    /// The managers in initializer-list order. Inside layer 2 the user manager must stay ahead of
    /// the event manager; nothing else relies on the order.
    /// </summary>
    public static Pemblin.FrameWork.GameSystem_Manager.InitializeData[] BuildInitializerList(DataBase_Manager? _data = null)
    {
        var data = _data ?? DataBase_Manager.Shipped;
        return
        [
            new(data),
            new(new SaveSystem_Manager()),
            new(new UserSystem_Manager { iUserDataContainer = Test_UserData.CreateDefault_Func(data) }),
            new(new EventSystem_Manager()),
            new(new LocalizationSystem_Manager()),
            new(new SoundSystem_Manager()),
            new(new AdsSystem_Manager()),
            new(new InAppSystem_Manager()),
            new(new LogSystem_Manager()),
            new(new PoolingSystem_Manager()),
            new(new DialogueSystem_Manager()),
            new(new UI_Curve_Manager()),
        ];
    }

    /// <summary>
    /// Creates the start object on the host (which runs the whole start sequence) and opens the
    /// first screen; the game runs on the shipped data unless given its own.
    /// </summary>
    public static GameSystem_Manager Start(IHost host, DataBase_Manager? _data = null)
    {
        // The gallery pins the HUD to a language of its own; a game reads the player's, even on a thread that showed the gallery before.
        HudTexts.Language = Pemblin.FrameWork.LanguageCode.Unknown;
        var node = new Node("GameSystem_Manager");
        node.SetParent(host.Scene.World);
        var manager = new GameSystem_Manager { iInitDataArr = BuildInitializerList(_data), gameControllerList = [new OnceSystem_Manager()] };
        node.AddComponent(manager);
        LobbyTemplates.Build_Func(ScreenLayers.Get_Func(host.Scene.Canvas, ScreenLayer.Screens), ScreenLayers.Get_Func(host.Scene.Canvas, ScreenLayer.Popups));
        TitleTemplates.Build_Func(ScreenLayers.Get_Func(host.Scene.Canvas, ScreenLayer.Screens));
        return manager;
    }
}
