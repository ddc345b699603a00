using System.Numerics;
using Pemblin.FrameWork;
using Pemblin.PoolingSystem;
using Platform.Loop;
using Platform.Scene;

namespace Pemblin.Effect;

/// <summary>
/// A pooled effect: shown at a point, on a node or on a character, optionally following it, made
/// of parts that play together. Following and waiting are stepped by the frame's effects phase
/// (<see cref="EffectFollowSystem"/>), so they stop the frame the effect is hidden and no play allocates.
/// </summary>
public abstract class Effect_Script : Behaviour, IPooler, IEffectTick
{
    public EffectKey effectType = EffectKey.None;
    public Effect_SetPos_Script? setPosClass;
    public Effect_Element_Script[] elementClassArr = [];
    public BoneType boneType;
    public Vector2 offsetPos;
    public bool isFollowPos;
    public bool isFollowRot;
    public bool isFollowLookDir;

    /// <summary>Passed as it stands as the pool's reparent switch on return: true puts the effect back under its group.</summary>
    public bool isPoolDespawn_NotSetParent;
    public SfxType sfxType;

    public ITargetByEffect? iTarget;
    public Node? targetTrf;

    [ThreadStatic]
    private static List<Effect_Script>? effectClassList;

    private Action<Effect_Element_Script>? elementPlayDoneDel;
    private TargetType followTarget;
    private bool isFollowingPos;
    private bool isFollowingRot;
    private bool isFollowingDir;
    private bool isTicking;

    public enum EffectActivateType
    {
        None = 0,
        Timer = 1,
        OneShot = 2,
        WaitCall = 3,
    }

    public enum FollowType
    {
        None = 0,
        Pos = 1,
        Rot = 2,
        Dir = 3,
    }

    public enum TargetType
    {
        None = 0,
        Bone = 1,
        Transform = 2,
    }

    /// <summary>What a followed character offers an effect.</summary>
    public interface ITargetByEffect
    {
        Vector2 GetPos_Func();

        Vector2 GetBonePos_Func(BoneType _boneType);

        /// <summary>Degrees, counter-clockwise.</summary>
        float GetBoneRot_Func(BoneType _boneType);

        /// <summary>True when the character faces right.</summary>
        bool GetLookDir_Func();
    }

    /// <summary>Every effect now playing.</summary>
    public static List<Effect_Script> EffectClassList => effectClassList ??= new List<Effect_Script>(32);

    public abstract EffectActivateType GetEffectActivateType { get; }

    public EffectKey EffectType => effectType;

    public BoneType GetSpawnBoneType => boneType;

    public string GetPoolingKey => effectType.ToString_Func();

    /// <summary>Spawns the effect of that key with no parent at scale 1; it stays hidden.</summary>
    public static Effect_Script? Spawn_Func(EffectKey _effectKey) =>
        Spawn_Func(_effectKey.ToString_Func());

    public static Effect_Script? Activate_Func(EffectKey _effectKey, ITargetByEffect _targetCharClass, bool _isActive)
    {
        var effect = Spawn_Func(_effectKey);
        if (_isActive)
        {
            effect?.Activate_Func(_targetCharClass);
        }

        return effect;
    }

    public static Effect_Script? Activate_Func(EffectKey _effectKey, Node _targetTrf, bool _isActive) =>
        Activate_Func(_effectKey.ToString_Func(), _targetTrf, _isActive);

    public static Effect_Script? Activate_Func(EffectKey _effectKey, Vector2 _targetPos, bool _isActive)
    {
        var effect = Spawn_Func(_effectKey);
        if (_isActive)
        {
            effect?.Activate_Func(_targetPos);
        }

        return effect;
    }

    /// <summary>The same as the node form, with the pool key given as text.</summary>
    public static Effect_Script? Activate_Func(string _effectKeyStr, Node _targetTrf, bool _isActive)
    {
        var effect = Spawn_Func(_effectKeyStr);
        if (_isActive)
        {
            effect?.Activate_Func(_targetTrf);
        }

        return effect;
    }

    /// <summary>Ends every playing effect and sends it back to its pool.</summary>
    public static void DeactivateAll_Func()
    {
        var list = EffectClassList;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].Deactivate_Func(false, false);
        }

        list.Clear();
    }

    public void Activate_Func(ITargetByEffect _iTarget)
    {
        ArgumentNullException.ThrowIfNull(_iTarget);
        ActivateDone_Func();
        iTarget = _iTarget;
        Follow_Func(TargetType.Bone);
    }

    public void Activate_Func(Node _targetTrf)
    {
        ArgumentNullException.ThrowIfNull(_targetTrf);
        ActivateDone_Func();
        targetTrf = _targetTrf;
        Follow_Func(TargetType.Transform);
    }

    public void Activate_Func(Vector2 _pos)
    {
        ActivateDone_Func();
        setPosClass?.SetPos_Func(_pos, _pos);
        Owner.LocalRotation = 0f;
        SetFacing(1f);
    }

    public void SetSortingOrder_Func(int _layer)
    {
        if (!Owner.ActiveSelf)
        {
            return;
        }

        foreach (var element in elementClassArr)
        {
            element.SetSortingOrder_Func(_layer);
        }
    }

    public void SetPos_Func(Vector2 _pos, Vector2 _layerPos) => setPosClass?.SetPos_Func(_pos, _layerPos);

    /// <summary>The effect's height in its layer.</summary>
    public float GetPosY_Func() => Owner.Position.Y;

    public void InitializedByPoolingSystem() => Init_Func();

    /// <summary>Runs once: hands every part the finish callback and puts the effect into its idle state.</summary>
    public virtual void Init_Func()
    {
        elementPlayDoneDel ??= ElementPlayDone_Func;
        foreach (var element in elementClassArr)
        {
            element.Init_Func(elementPlayDoneDel);
        }

        Deactivate_Func(true, true);
    }

    /// <summary>
    /// Ends the effect: parts hidden and unfinished, targets forgotten; unless this is the initial
    /// call, back to its pool (and out of the playing list when asked); hidden last.
    /// </summary>
    public virtual void Deactivate_Func(bool _isInit, bool _isOutList)
    {
        foreach (var element in elementClassArr)
        {
            element.Deactivate_Func();
        }

        iTarget = null;
        targetTrf = null;
        StopFollow();
        if (!_isInit)
        {
            PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, isPoolDespawn_NotSetParent);
            if (_isOutList)
            {
                EffectClassList.Remove(this);
            }
        }

        Owner.SetActive(false);
    }

    /// <summary>One step of the effects phase while the effect follows or waits.</summary>
    public void Tick_Func()
    {
        // Hidden with its parent, the effect is paused, like a routine on a hidden object.
        if (!IsActiveAndEnabled)
        {
            return;
        }

        UpdateWait_Func();
        if (followTarget == TargetType.None)
        {
            return;
        }

        if (!HasTarget(followTarget))
        {
            StopFollow();
            return;
        }

        if (isFollowingPos)
        {
            Place(followTarget);
        }

        if (isFollowingRot)
        {
            Rotate(followTarget);
        }

        if (isFollowingDir)
        {
            Face(followTarget);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (isTicking && Runtime.HasHost)
        {
            EffectFollowSystem.Current.Remove_Func(this);
            isTicking = false;
        }
    }

    /// <summary>Shows the effect and its parts, plays its sound and lists it as playing.</summary>
    protected virtual void ActivateDone_Func()
    {
        Owner.SetActive(true);
        foreach (var element in elementClassArr)
        {
            element.Activate_Func();
        }

        // 0 means no sound here, so the first tile-match sound, which is also 0, cannot be attached.
        if (sfxType.ID != 0)
        {
            SoundSystem_Manager.Instance?.PlaySfx_Func(sfxType);
        }

        // Listed once however often it is played: a second entry would outlive the play and
        // later end some other owner's use of the same pooled effect.
        var list = EffectClassList;
        if (!list.Contains(this))
        {
            list.Add(this);
        }
    }

    /// <summary>True while the effect waits on its own clock (a timer); keeps the frame update on.</summary>
    protected virtual bool IsWaiting => false;

    /// <summary>Once a frame while shown and waiting or following.</summary>
    protected virtual void UpdateWait_Func()
    {
    }

    /// <summary>Is stepped by the effects phase only while something needs it.</summary>
    protected void RefreshUpdate_Func()
    {
        var wanted = isFollowingPos || isFollowingRot || isFollowingDir || IsWaiting;
        if (wanted == isTicking || !Runtime.HasHost)
        {
            return;
        }

        isTicking = wanted;
        if (wanted)
        {
            EffectFollowSystem.Current.Add_Func(this);
        }
        else
        {
            EffectFollowSystem.Current.Remove_Func(this);
        }
    }

    /// <summary>A part has finished; what that means depends on the kind of effect.</summary>
    protected virtual void ElementPlayDone_Func(Effect_Element_Script _elementClass)
    {
    }

    private static Effect_Script? Spawn_Func(string poolingKey) =>
        PoolingSystem_Manager.Instance?.Spawn_Func<Effect_Script>(poolingKey, null, 1f);

    private void Follow_Func(TargetType target)
    {
        followTarget = target;
        if (isFollowPos)
        {
            isFollowingPos = target != TargetType.None;
        }

        Place(target);

        if (isFollowRot)
        {
            isFollowingRot = target != TargetType.None;
            Rotate(target);
        }
        else
        {
            Owner.LocalRotation = 0f;
        }

        if (isFollowLookDir)
        {
            isFollowingDir = target != TargetType.None;
            Face(target);
        }
        else
        {
            SetFacing(1f);
        }

        RefreshUpdate_Func();
    }

    private void StopFollow()
    {
        followTarget = TargetType.None;
        isFollowingPos = isFollowingRot = isFollowingDir = false;
        RefreshUpdate_Func();
    }

    private bool HasTarget(TargetType target) => target switch
    {
        TargetType.Transform => targetTrf is { IsDestroyed: false },
        TargetType.Bone => iTarget is not null,
        _ => false,
    };

    private void Place(TargetType target)
    {
        Vector2 pos, layerPos;
        switch (target)
        {
            case TargetType.Transform when targetTrf is not null:
                pos = layerPos = targetTrf.Position;
                break;
            case TargetType.Bone when iTarget is not null:
                pos = iTarget.GetBonePos_Func(boneType);
                layerPos = iTarget.GetPos_Func();
                break;
            default:
                pos = layerPos = Vector2.Zero;
                break;
        }

        setPosClass?.SetPos_Func(pos + offsetPos, layerPos);
    }

    private void Rotate(TargetType target)
    {
        Owner.Rotation = target switch
        {
            TargetType.Transform when targetTrf is not null => targetTrf.Rotation,
            TargetType.Bone when iTarget is not null => iTarget.GetBoneRot_Func(boneType),
            _ => 0f,
        };
    }

    private void Face(TargetType target)
    {
        var sign = target switch
        {
            TargetType.Transform when targetTrf is not null => targetTrf.LocalScale.X > 0 ? 1f : -1f,
            TargetType.Bone when iTarget is not null => iTarget.GetLookDir_Func() ? 1f : -1f,
            _ => 1f,
        };
        SetFacing(sign);
    }

    private void SetFacing(float sign)
    {
        var scale = Owner.LocalScale;
        Owner.LocalScale = new Vector2(MathF.Abs(scale.X) * sign, scale.Y);
    }
}
