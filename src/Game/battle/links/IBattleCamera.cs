using System.Numerics;

/// <summary>The battle camera as the fight moves it.</summary>
public interface IBattleCamera
{
    /// <summary>Moves the camera by the offset, smoothly over the duration or at once when it is 0.</summary>
    void OnPush_Func(Vector3 _value, float _duration);

    void OnShake_Func(int _id);
}
