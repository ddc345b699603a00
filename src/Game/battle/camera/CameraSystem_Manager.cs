using System.Numerics;

/// <summary>The game's battle camera: the framework rig with the game's single instance, as the fight moves it.</summary>
public sealed class CameraSystem_Manager : Pemblin.CameraSystem_Script, IBattleCamera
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

    /// <summary>The fight pushes in three dimensions; the battle line has two.</summary>
    public void OnPush_Func(Vector3 _value, float _duration) => OnPush_Func(new Vector2(_value.X, _value.Y), _duration);
}
