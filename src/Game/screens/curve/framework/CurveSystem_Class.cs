using System.Collections;
using System.Numerics;
using Pemblin.DataStructure;
using Platform.Loop;
using Platform.Scene;

namespace Pemblin.CurveSystem;

/// <summary>
/// Flies objects along quadratic paths with a random bulge, one at a time or as a burst that splits
/// an amount into shares. Flights are moved by this system's own update, not by the objects, so an
/// object hidden by its screen does not stop in mid-air and a flight costs no allocation.
/// </summary>
public class CurveSystem_Class : Behaviour
{
    public const int DefaultRandNum = 10;

    public float curveTime_min = 1f;
    public float curveTime_max = 2f;
    public float pushPower_min = 5f;
    public float pushPower_max = 10f;
    public CirculateQueue<CurveData> circulateQueue = new();
    public Node? curvePivotTrf;
    public Node? curvePointTrf;

    private readonly List<CurvedClass> flyingList = [];
    private readonly List<Routine> burstList = [];

    public float CurveTime_min => curveTime_min;

    public float CurveTime_max => curveTime_max;

    public float PushPower_min => pushPower_min;

    public float PushPower_max => pushPower_max;

    public virtual int RandNum => DefaultRandNum;

    /// <summary>How many objects are in the air now.</summary>
    public int GetFlyingCount => flyingList.Count;

    /// <summary>Whether a burst is still launching icons or any is in the air.</summary>
    public bool IsCurving
    {
        get
        {
            burstList.RemoveAll(static r => !r.IsRunning);
            return flyingList.Count > 0 || burstList.Count > 0;
        }
    }

    /// <summary>Fills the ring of shapes once and makes the two helper nodes.</summary>
    public virtual void Init_CurveSystem_Func()
    {
        circulateQueue.Clear_Func();
        for (var i = 0; i < RandNum; i++)
        {
            circulateQueue.Enqueue_Func(GetDataByManager_Func());
        }

        curvePivotTrf ??= new Node("CurvePivot");
        curvePivotTrf.SetParent(Owner);
        curvePointTrf ??= new Node("CurvePoint");
        curvePointTrf.SetParent(curvePivotTrf);
    }

    public CurveData GetCurveData_Func() =>
        circulateQueue.GetItemNum > 0 ? circulateQueue.Dequeue_Func() : new CurveData(GetDefaultCurvingTime_Func(), GetDefaultPushPower_Func());

    public CurveData GetDataByManager_Func() => new(GetDefaultCurvingTime_Func(), GetDefaultPushPower_Func());

    public float GetDefaultCurvingTime_Func() => Random_C.Random_Func(curveTime_min, curveTime_max);

    public float GetDefaultPushPower_Func() => Random_C.Random_Func(pushPower_min, pushPower_max);

    /// <summary>
    /// The bulge point: <paramref name="_pushPower"/> away from the pivot in a random direction
    /// between the two angles, where 0° points up and angles grow clockwise.
    /// </summary>
    public Vector2 GetCurvePos_Func(float _pushPower, float _minAngle, float _maxAngle)
    {
        var origin = curvePointTrf?.Position ?? curvePivotTrf?.Position ?? Vector2.Zero;
        var theta = Random_C.Random_Func(_minAngle, _maxAngle) * (MathF.PI / 180f);
        return origin + new Vector2(_pushPower * MathF.Sin(theta), _pushPower * MathF.Cos(theta));
    }

    /// <summary>
    /// Splits <paramref name="_quantity"/> into at most <paramref name="_curveNum"/> shares and flies
    /// one object per share, <paramref name="_interval"/> seconds of game time apart; the last share
    /// carries whatever the equal ones left. The maker shows an object for a share and gives its flight.
    /// </summary>
    public Routine? OnCurve_Func(int _quantity, int _curveNum, Vector2 _arrivePos, Func<int, CurvedClass?> _makerDel, float _interval)
    {
        if (_quantity <= 0)
        {
            return null;
        }

        var routine = StartRoutine(Burst_Cor(_quantity, Math.Max(1, _curveNum), _arrivePos, _makerDel, _interval));
        if (routine.IsRunning)
        {
            burstList.Add(routine);
        }

        return routine;
    }

    /// <summary>Flies one object from where it stands to <paramref name="_arrivePos"/>.</summary>
    public void OnCurve_Func(CurvedClass _curvedClass, Vector2 _arrivePos)
    {
        var trf = _curvedClass.curvedTrf;
        curvePivotTrf?.SetParent(trf.Parent ?? Owner);
        if (curvePivotTrf is not null)
        {
            curvePivotTrf.Position = trf.Position;
        }

        // The point rides on the pivot with no offset, so the bulge is measured from the start.
        var a = -trf.Rotation;
        var r = _curvedClass.curveDirectionAngleRange;
        _curvedClass.startPos = trf.Position;
        _curvedClass.curvePos = GetCurvePos_Func(_curvedClass.curveData.pushPower, a - r, a + r);
        _curvedClass.arrivePos = _arrivePos;
        _curvedClass.startTime = Runtime.Time.Time;
        curvePivotTrf?.SetParent(Owner);
        if (!_curvedClass.isFlying)
        {
            _curvedClass.isFlying = true;
            flyingList.Add(_curvedClass);
        }

        Place_Func(_curvedClass, 0f);
    }

    /// <summary>Ends every burst and flight at once, each flying object arriving where it was heading.</summary>
    public void ArriveAll_Func()
    {
        foreach (var burst in burstList)
        {
            burst.Stop();
        }

        burstList.Clear();
        for (var i = flyingList.Count - 1; i >= 0; i--)
        {
            if (i < flyingList.Count)
            {
                Arrive_Func(flyingList[i], i);
            }
        }
    }

    public override void Update()
    {
        var now = Runtime.Time.Time;
        for (var i = flyingList.Count - 1; i >= 0; i--)
        {
            if (i >= flyingList.Count)
            {
                continue;
            }

            var curved = flyingList[i];
            var time = curved.curveData.curvingTime;
            var elapsed = (float)(now - curved.startTime);
            if (curved.isKeepCurving)
            {
                Place_Func(curved, time > 0f ? elapsed / time : 1f);
            }
            else if (elapsed < time)
            {
                Place_Func(curved, elapsed / time);
            }
            else
            {
                Arrive_Func(curved, i);
            }
        }
    }

    protected override void OnEnable() => WantsUpdate = true;

    private static void Place_Func(CurvedClass _curved, float _t)
    {
        var point = _curved.GetPoint_Func(_t);
        if (_curved.isLookAtOnCurved)
        {
            var heading = point - _curved.curvedTrf.Position;
            if (heading.LengthSquared() > 1e-6f)
            {
                _curved.curvedTrf.Rotation = (MathF.Atan2(heading.Y, heading.X) * (180f / MathF.PI)) - 90f;
            }
        }

        _curved.curvedTrf.Position = point;
    }

    private void Arrive_Func(CurvedClass _curved, int _index)
    {
        flyingList.RemoveAt(_index);
        _curved.isFlying = false;
        _curved.arriveCurveDel?.Invoke();
    }

    private IEnumerator Burst_Cor(int _quantity, int _curveNum, Vector2 _arrivePos, Func<int, CurvedClass?> _makerDel, float _interval)
    {
        var count = _curveNum;
        var share = 1;
        if (_quantity < count)
        {
            count = _quantity;
        }
        else
        {
            share = _quantity / count;
        }

        var left = _quantity;
        for (var i = count; i >= 1; i--)
        {
            var carried = i > 1 ? share : left;
            left -= carried;
            if (_makerDel(carried) is { } curved)
            {
                OnCurve_Func(curved, _arrivePos);
            }

            if (i > 1)
            {
                var end = Runtime.Time.Time + _interval - 1e-6;
                while (Runtime.Time.Time < end)
                {
                    yield return null;
                }
            }
        }
    }
}
