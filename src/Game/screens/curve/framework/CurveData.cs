namespace Pemblin.CurveSystem;

/// <summary>One flight's shape: how long it takes and how far its bulge point lies from the start.</summary>
public struct CurveData
{
    public float curvingTime;
    public float pushPower;

    public CurveData(float _curvingTime, float _pushPower)
    {
        curvingTime = _curvingTime;
        pushPower = _pushPower;
    }

    public readonly float CurveTime => curvingTime;

    public readonly float PushPower => pushPower;
}
