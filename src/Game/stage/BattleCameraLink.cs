using System.Numerics;

/// <summary>The fight's camera moves handed to the battle camera rig.</summary>
public sealed class BattleCameraLink(CameraSystem_Manager _camera) : IBattleCamera
{
    public void OnPush_Func(Vector3 _value, float _duration) => _camera.OnPush_Func(new Vector2(_value.X, _value.Y), _duration);

    public void OnShake_Func(int _id) => _camera.OnShake_Func(_id);
}
