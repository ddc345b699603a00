using System.Collections;
using System.Numerics;
using Pemblin.FrameWork;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

namespace Pemblin;

/// <summary>
/// The battle camera rig: a node that follows a target and can be pushed, a child node that shakes,
/// and the platform camera looking through that child. World ↔ interface ↔ window conversions all go
/// through the platform camera, which the host keeps in step with the window's letterbox.
/// </summary>
public class CameraSystem_Script : Behaviour
{
    public Node? cameraTrf;
    public Node? followTargetTrf;
    public Node? exFollowTargetTrf;
    public List<FollowData> followDataList = [];
    public Node? shakeTrf;
    public Camera? thisCamera;
    public RectNode? mainCanvasRtrf;
    public CoroutineData calcFollowCorData;
    public CoroutineData followCorData;
    public CoroutineData smoothPushCorData;
    public CoroutineData shakeCorData;
    public float shakeValue;
    public Vector2 adjustResolutionRate;

    /// <summary>The constants in use; the shipped framework definitions unless a test sets its own.</summary>
    public Define_C? define;

    public bool IsShaking => shakeCorData.IsActivate;

    public bool IsPushing => smoothPushCorData.IsActivate;

    protected Define_C GetDefine => define ??= global::DataBase_Manager.Instance.GetDefine_C;

    /// <summary>Builds the rig under this node and points <paramref name="_camera"/> through its shake node.</summary>
    public void Setup_Func(Camera _camera, Node? _followTarget)
    {
        cameraTrf ??= new Node("CameraRig");
        if (cameraTrf.Parent is null)
        {
            cameraTrf.SetParent(Owner);
        }

        shakeTrf ??= new Node("Shake");
        if (shakeTrf.Parent is null)
        {
            shakeTrf.SetParent(cameraTrf);
        }

        followTargetTrf = _followTarget;
        thisCamera = _camera;
        thisCamera.Follow = shakeTrf;
    }

    public virtual void Init_Func()
    {
        UpdateResolutionRate_Func();
        StopAll_Func();
    }

    public virtual void Activate_Func()
    {
        if (cameraTrf is not null)
        {
            cameraTrf.LocalPosition = GetFollowOffset();
        }

        followCorData.StartCoroutine_Func(Follow_Cor(), CoroutineStartType.StopAndStart);
    }

    /// <summary>Moves the rig by <paramref name="_value"/>: at once when <paramref name="_duration"/> ≤ 0, else evenly over that time.</summary>
    public void OnPush_Func(Vector2 _value, float _duration)
    {
        if (cameraTrf is null)
        {
            return;
        }

        if (_duration <= 0f)
        {
            cameraTrf.LocalPosition += _value;
            return;
        }

        RoutineSlots.Start_Func(ref smoothPushCorData, SmoothPush_Cor(_value, _duration));
    }

    /// <summary>Shakes with the preset <paramref name="_id"/>; an id without a preset does nothing.</summary>
    public void OnShake_Func(int _id)
    {
        var arr = GetDefine.shakeDataArr;
        if (_id < 0 || _id >= arr.Length)
        {
            return;
        }

        var data = arr[_id];
        RoutineSlots.Start_Func(ref shakeCorData, Shake_Cor(data.power, data.duratin, data.interval));
    }

    /// <summary>
    /// Where a world point shows: window pixels (y down), or with <paramref name="_isAdjust"/> the interface
    /// point (canvas units, y up), which is what touches and interface pieces are placed in.
    /// </summary>
    public Vector2 GetScreenPos_Func(Vector2 _worldPos, bool _isAdjust)
    {
        var camera = thisCamera ?? Runtime.Host.Scene.Camera;
        UpdateResolutionRate_Func();
        return _isAdjust ? camera.WorldToCanvas(_worldPos) : camera.WorldToWindow(_worldPos);
    }

    /// <summary>The world point under a window pixel.</summary>
    public Vector2 GetWorldPos_Func(Vector2 _screenPos)
    {
        var camera = thisCamera ?? Runtime.Host.Scene.Camera;
        return camera.WindowToWorld(_screenPos);
    }

    /// <summary>Interface units per window pixel, read from the letterbox the host last set (it changes with every resize).</summary>
    public void UpdateResolutionRate_Func()
    {
        var camera = thisCamera ?? (Runtime.HasHost ? Runtime.Host.Scene.Camera : null);
        if (camera is null)
        {
            return;
        }

        var pixels = camera.CanvasToWindow(Vector2.One) - camera.CanvasToWindow(Vector2.Zero);
        adjustResolutionRate = new Vector2(1f / MathF.Abs(pixels.X), 1f / MathF.Abs(pixels.Y));
    }

    public virtual void Deactivate_Func() => StopAll_Func();

    protected void StopAll_Func()
    {
        calcFollowCorData.StopCorountine_Func();
        followCorData.StopCorountine_Func();
        smoothPushCorData.StopCorountine_Func();
        shakeCorData.StopCorountine_Func();
        shakeValue = 0f;
        if (shakeTrf is not null)
        {
            shakeTrf.LocalPosition = Vector2.Zero;
        }
    }

    private Vector2 GetFollowOffset()
    {
        var offset = GetDefine.camera_follow_Offset;
        return new Vector2(offset.X, offset.Y);
    }

    private Node? GetTarget()
    {
        if (followDataList.Count == 0 || exFollowTargetTrf is null)
        {
            return followTargetTrf;
        }

        // With extra targets the camera frames them all: the average of the default target and each extra one with its offset.
        var sum = followTargetTrf?.Position ?? Vector2.Zero;
        var n = followTargetTrf is null ? 0 : 1;
        foreach (var data in followDataList)
        {
            if (data.trf is { IsDestroyed: false } trf)
            {
                sum += trf.Position + data.offset;
                n++;
            }
        }

        exFollowTargetTrf.Position = n > 0 ? sum / n : exFollowTargetTrf.Position;
        return exFollowTargetTrf;
    }

    /// <summary>One frame of the follow: the rig closes a share of the gap to its target, unless a push holds it.</summary>
    public void FollowStep_Func(float _deltaTime)
    {
        if (smoothPushCorData.IsActivate || cameraTrf is null || GetTarget() is not { } target)
        {
            return;
        }

        var define = GetDefine;
        var goal = target.Position + GetFollowOffset();
        var from = cameraTrf.Position;
        if (Vector2.Distance(from, goal) > define.camera_follow_distCon)
        {
            var t = Math.Clamp(_deltaTime * define.camera_follow_Speed, 0f, 1f);
            cameraTrf.Position = Vector2.Lerp(from, goal, t);
        }
    }

    private IEnumerator Follow_Cor()
    {
        while (true)
        {
            FollowStep_Func(Runtime.Time.DeltaTime);
            yield return null;
        }
    }

    private IEnumerator SmoothPush_Cor(Vector2 value, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration && cameraTrf is not null)
        {
            // The last frame takes only what is left of the push, so it never goes past the given distance.
            var dt = MathF.Min(Runtime.Time.DeltaTime, duration - elapsed);
            elapsed += dt;
            cameraTrf.LocalPosition += value * (dt / duration);
            if (elapsed >= duration)
            {
                break;
            }

            yield return null;
        }

        smoothPushCorData.catchedCor = null;
    }

    private IEnumerator Shake_Cor(float power, float duration, float interval)
    {
        // The amplitude falls evenly from power to zero over the duration; an interval of zero or less
        // means a new offset every frame, and a shake ends when its time is up whatever its power.
        var elapsed = 0f;
        while (true)
        {
            shakeValue = duration > 0f ? power * (1f - (elapsed / duration)) : 0f;
            if (shakeValue <= 0f || elapsed >= duration)
            {
                break;
            }

            if (shakeTrf is not null)
            {
                shakeTrf.LocalPosition = new Vector2(Random_C.Random_Func(-shakeValue, shakeValue), Random_C.Random_Func(-shakeValue, shakeValue));
            }

            var wait = 0f;
            do
            {
                yield return null;
                wait += Runtime.Time.DeltaTime;
            }
            while (wait < interval - 1e-6f);
            elapsed += wait;
        }

        shakeValue = 0f;
        if (shakeTrf is not null)
        {
            shakeTrf.LocalPosition = Vector2.Zero;
        }

        shakeCorData.catchedCor = null;
    }
}
