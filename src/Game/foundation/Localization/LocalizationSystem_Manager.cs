/// <summary>The game's localization manager: the framework lookup plus the game's name helpers.</summary>
public class LocalizationSystem_Manager : Pemblin.FrameWork.LocalizationSystem_Manager
{
    [ThreadStatic]
    private static LocalizationSystem_Manager? instance;

    public static new LocalizationSystem_Manager? Instance
    {
        get => instance;
        private set => instance = value;
    }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0)
        {
            Instance = this;
        }
    }
}
