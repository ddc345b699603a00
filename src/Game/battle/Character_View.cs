using System.Numerics;
using Pemblin;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;

/// <summary>
/// A combatant's puppet: the animator its owner drives by triggers, the sprites that take the hit
/// tint, and the animation events that hand control back to the owner.
/// </summary>
public abstract class Character_View : Behaviour
{
    public Node? hitTrf;
    public Animator? anim;

    /// <summary>The body part; <see cref="srdrArr"/> holds every part so effects cover the whole puppet.</summary>
    public SpriteRenderer? srdr;
    public SpriteRenderer[] srdrArr = [];
    public Material colorFx = Material.HitTint(new Color(255, 80, 80), 0.65f);
    public Character_Script? charClass;
    public CoroutineData damagedCor;

    // The tint counts down in the view's update: a routine per hit would allocate on every hit.
    private float tintRemain;

    private readonly int[] partOrderArr = new int[16];
    private bool isTint;

    // Registered for updates for as long as it is active: toggling the registration per event
    // would grow the host's update list at the first busy frame of a run.
    protected Character_View()
    {
        WantsUpdate = true;
    }

    /// <summary>The animation states, by the trigger that enters them.</summary>
    public enum AniType
    {
        None = 0,
        Idle = 10,
        Run = 20,
        Attack = 30,
        Damaged = 40,
        Critical = 50,
        FinishAttack = 60,
        Dash = 70,
        Death = 80,
    }

    public bool IsTint => isTint;

    /// <summary>The view counts its effects down in its update only while one runs.</summary>
    protected virtual bool IsUpdateNeeded => isTint;

    /// <summary>Where damage numbers appear: the hit point, or 2 units above the view.</summary>
    public Vector2 GetHitPos => hitTrf is not null ? hitTrf.Position : Owner.Position + new Vector2(0f, 2f);

    public virtual void Init_Func(Character_Script _charClass)
    {
        charClass = _charClass;
        colorFx.EffectColor = DataBase_Manager.Instance.battle.damagedColor;
        for (var i = 0; i < srdrArr.Length && i < partOrderArr.Length; i++)
        {
            partOrderArr[i] = srdrArr[i].SortingOrder;
        }
    }

    /// <summary>Things further right are drawn behind; set once, when the view is placed.</summary>
    public void SetDrawOrder_Func()
    {
        var order = -Pemblin_Library.ToInt(Owner.Position.X);
        for (var i = 0; i < srdrArr.Length && i < partOrderArr.Length; i++)
        {
            srdrArr[i].SortingOrder = (order * partOrderArr.Length) + partOrderArr[i];
        }
    }

    public bool IsTag_Func(string _tag) => anim is not null && anim.IsTag(_tag);

    public virtual void PlayAni_Func(AniType _aniType, float _speed = 1f)
    {
        if (anim is null)
        {
            return;
        }

        var trigger = GetTrigger_Func(_aniType);
        if (trigger is null)
        {
            return;
        }

        if (_aniType == AniType.Idle)
        {
            ResetTriggers_Func();
        }
        else if (_aniType == AniType.Damaged)
        {
            OnTint_Func();
        }

        // The latest request wins over any still waiting (a death and a revival in one frame end standing);
        // a request for the state already showing would wait and fire later, out of turn.
        anim.Speed = _speed;
        ClearPendingTriggers_Func();
        if (anim.IsName(trigger))
        {
            return;
        }

        anim.SetTrigger(trigger);
    }

    /// <summary>
    /// Animation events. They only keep the puppet's pose in step: the owner's logic strikes and ends
    /// its strikes by its own clock, so a clip that is cut or replaced never holds up the fight.
    /// </summary>
    public virtual void CallAni_Func(string _key)
    {
        if (charClass is null || charClass.IsDie)
        {
            return;
        }

        switch (_key)
        {
            case "AttackDone":
                PlayAni_Func(AniType.Idle);
                break;
            case "DamagedDone":
                PlayAni_Func(AniType.Idle);
                charClass.OnDamagedDone_Func();
                break;
        }
    }

    /// <summary>The hurt tint alone, for a hit that must not cut the clip that is playing.</summary>
    public void PlayTint_Func() => OnTint_Func();

    public override void Update()
    {
        if (isTint)
        {
            tintRemain -= Platform.Loop.Runtime.Time.DeltaTime;
            if (tintRemain <= 0f)
            {
                isTint = false;
                RefreshMaterial_Func();
            }
        }
    }

    public virtual void Deactivate_Func()
    {
        damagedCor.StopCorountine_Func();
        StopTint_Func();
        charClass = null;
    }

    /// <summary>Sets the effect every part draws with; a view shows one effect at a time.</summary>
    protected void SetMaterial_Func(Material? _material)
    {
        foreach (var part in srdrArr)
        {
            part.Material = _material;
        }
    }

    protected void StopTint_Func()
    {
        isTint = false;
        RefreshMaterial_Func();
    }

    protected virtual void RefreshMaterial_Func() => SetMaterial_Func(isTint ? colorFx : null);

    protected virtual string? GetTrigger_Func(AniType _aniType) => _aniType switch
    {
        AniType.Idle => "Idle",
        AniType.Run => "Run",
        AniType.Attack => "Attack",
        AniType.Damaged => "Damaged",
        AniType.Critical => "Critical",
        _ => null,
    };

    protected virtual void ResetTriggers_Func()
    {
        anim!.ResetTrigger("Attack");
        anim.ResetTrigger("Damaged");
        anim.ResetTrigger("Critical");
    }

    private void ClearPendingTriggers_Func()
    {
        foreach (var name in AllTriggers)
        {
            anim!.ResetTrigger(name);
        }
    }

    private static readonly string[] AllTriggers = ["Idle", "Run", "Attack", "Damaged", "Critical", "Finish", "Dash", "Death"];

    private void OnTint_Func()
    {
        isTint = true;
        tintRemain = DataBase_Manager.Instance.battle.damagedDuration;
        RefreshMaterial_Func();
    }
}
