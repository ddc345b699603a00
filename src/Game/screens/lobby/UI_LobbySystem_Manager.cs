using Platform.Scene;

/// <summary>The lobby between runs. (Its top bar, tabs and stage select come with the lobby.)</summary>
public class UI_LobbySystem_Manager : Behaviour
{
    public static UI_LobbySystem_Manager? Instance { get; private set; }

    public void Init_Func() => Instance = this;

    public void Activate_Func(UI_StageResult_Script.IngameResult _ingameResult, bool _isInit)
    {
    }

    public void Activate_TitleCall_Func()
    {
    }

    public void OnGameStart_Func(int _selectStageID)
    {
    }

    public void ShowLobbyOptionPopup_Func()
    {
    }
}
