/// <summary>The game's sound service: the framework's, with the game's own single instance.</summary>
public class SoundSystem_Manager : Pemblin.FrameWork.SoundSystem_Manager
{
    [System.ThreadStatic]
    private static SoundSystem_Manager? instance;

    public static new SoundSystem_Manager? Instance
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
