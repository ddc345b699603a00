using System.Numerics;
using Platform.Scene;

namespace Pemblin.CurveSystem;

/// <summary>
/// The flying side of one object, made once with it: which node moves, what its arrival calls and
/// the shape of its flights. It also carries the flight in progress, so flying allocates nothing.
/// </summary>
public sealed class CurvedClass
{
    public Node curvedTrf;
    public Action? arriveCurveDel;
    public bool isLookAtOnCurved;
    public bool isKeepCurving;
    public float curveDirectionAngleRange;
    public CurveData curveData;

    internal Vector2 startPos;
    internal Vector2 curvePos;
    internal Vector2 arrivePos;
    internal double startTime;
    internal bool isFlying;

    /// <summary>Takes the next shape of <paramref name="_system"/>'s ring.</summary>
    public CurvedClass(CurveSystem_Class _system, Node _curvedTrf, Action? _arriveCurveDel, float _curveDirectionAngleRange = 0f)
        : this(_curvedTrf, _arriveCurveDel, _system.GetCurveData_Func(), _curveDirectionAngleRange)
    {
    }

    public CurvedClass(Node _curvedTrf, Action? _arriveCurveDel, float _curvingTime, float _pushPower, float _curveDirectionAngleRange = 0f)
        : this(_curvedTrf, _arriveCurveDel, new CurveData(_curvingTime, _pushPower), _curveDirectionAngleRange)
    {
    }

    private CurvedClass(Node _curvedTrf, Action? _arriveCurveDel, CurveData _curveData, float _curveDirectionAngleRange)
    {
        curvedTrf = _curvedTrf;
        arriveCurveDel = _arriveCurveDel;
        curveData = _curveData;

        // No range would always bulge straight ahead; half a turn either way is the designer's default.
        curveDirectionAngleRange = _curveDirectionAngleRange == 0f ? 180f : _curveDirectionAngleRange;
    }

    public bool IsFlying => isFlying;

    public void SetCurveData_Func(float _time, float _power) => curveData = new CurveData(_time, _power);

    /// <summary>The point of the quadratic path at <paramref name="_t"/> (0 = start, 1 = arrival).</summary>
    public Vector2 GetPoint_Func(float _t)
    {
        var u = 1f - _t;
        return (u * u * startPos) + (2f * u * _t * curvePos) + (_t * _t * arrivePos);
    }
}
