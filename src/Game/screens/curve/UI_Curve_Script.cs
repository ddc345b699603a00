using System.Numerics;
using Pemblin.CurveSystem;
using Pemblin.FrameWork;
using Pemblin.PoolingSystem;
using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// Something that flies along a curve and goes back to its pool on arrival. It keeps one flight
/// shape for its whole life, taken when the pool makes it.
/// </summary>
public abstract class UI_Curve_Script : Behaviour, IPooler
{
    public Image? img;
    public SfxType arriveSfx = SfxType.UI_Normal;
    public CurvedClass? curvedClass;

    public CurvedClass GetCurvedClass => curvedClass ??= new CurvedClass(UI_Curve_Manager.Instance!, Owner, CallDel_OnCurveArrive_Func);

    public void InitializedByPoolingSystem() => Init_Func();

    public virtual void Init_Func()
    {
        curvedClass = UI_Curve_Manager.Instance is { } system
            ? new CurvedClass(system, Owner, CallDel_OnCurveArrive_Func)
            : new CurvedClass(Owner, CallDel_OnCurveArrive_Func, 1f, 5f);
        Deactivate_Func(true);
    }

    /// <summary>Shows it at <paramref name="_startPos"/> (canvas units) with <paramref name="_sprite"/>, scaled evenly.</summary>
    public void Activate_Func(Sprite? _sprite, Vector2 _startPos, float _scale, bool _isSetNative)
    {
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
        if (img is not null)
        {
            img.Sprite = _sprite;
            if (_isSetNative && _sprite is not null && Owner is RectNode rect)
            {
                rect.SetSize(new Vector2(_sprite.Source.Width, _sprite.Source.Height));
            }
        }

        Owner.LocalRotation = 0f;
        Owner.Position = _startPos;
        Owner.LocalScale = new Vector2(_scale, _scale);
    }

    public virtual void Deactivate_Func(bool _isInit) => Owner.SetActive(false);

    /// <summary>Goes back to its pool.</summary>
    public abstract void OnDespawn_Func();

    /// <summary>Arrived: the arrival sound (none for 0), then back to the pool.</summary>
    public virtual void CallDel_OnCurveArrive_Func()
    {
        if (arriveSfx.ID != 0)
        {
            SoundSystem_Manager.Instance?.PlaySfx_Func(arriveSfx);
        }

        Deactivate_Func(false);
        OnDespawn_Func();
    }
}
