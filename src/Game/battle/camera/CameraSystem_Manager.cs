/// <summary>The game's battle camera: the framework rig with the game's single instance.</summary>
public sealed class CameraSystem_Manager : Pemblin.CameraSystem_Script
{
    [System.ThreadStatic]
    private static CameraSystem_Manager? instance;

    public static CameraSystem_Manager? Instance => instance;

    public static void ResetInstance_Func() => instance = null;

    public override void Init_Func()
    {
        instance = this;
        base.Init_Func();
    }
}
