using System.Numerics;

namespace Pemblin;

public static class Math_C
{
    /// <summary>The quadratic curve through start and arrive pulled towards curve.</summary>
    public static Vector2 GetBezier_Func(Vector2 _start, Vector2 _curve, Vector2 _arrive, float _t)
    {
        var u = 1f - _t;
        return (u * u * _start) + (2f * u * _t * _curve) + (_t * _t * _arrive);
    }

    /// <summary>The point on a circle at an angle in degrees measured clockwise from straight up.</summary>
    public static Vector2 GetCircumferencePos_Func(Vector2 _centre, float _radius, float _angle)
    {
        var rad = _angle * (MathF.PI / 180f);
        return new Vector2(_centre.X + (_radius * MathF.Sin(rad)), _centre.Y + (_radius * MathF.Cos(rad)));
    }
}
