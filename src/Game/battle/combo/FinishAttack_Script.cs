using System.Numerics;
using Platform.Loop;
using Platform.Physics;
using Platform.Scene;

/// <summary>
/// The finish projectile: flies right for a while, hits every monster it meets once, and throws the
/// survivors back in a jump. It lives in the monster container, so its X is comparable with the hero's.
/// </summary>
public sealed class FinishAttack_Script : Behaviour, ITriggerHandler2D
{
    // Sixty frames of 1/60 s must make one second of flight.
    private const float TimeEpsilon = 1e-5f;

    public int dmg;
    public List<IFinishAttackTarget> monsterClassList = new(16);

    /// <summary>The hero table's flight and knock-back values; tests set their own.</summary>
    public DB_Hero? heroData;

    // The flight counts down in the update: a routine per launch would be garbage at every finish attack.
    private float flightRemain;
    private long launchFrame = -1;

    // Registered for updates for as long as it is active: toggling the registration per launch
    // would grow the host's update list at the first finish attack of a run.
    public FinishAttack_Script()
    {
        WantsUpdate = true;
    }

    public bool IsFlying => flightRemain > TimeEpsilon;

    public void Activate_Func(int _dmg, Vector2 _spawnPos)
    {
        // A ring of one projectile relaunches the same object: its last flight's list must not shield anyone.
        monsterClassList.Clear();
        dmg = _dmg;
        Owner.LocalPosition = new Vector2(_spawnPos.X, Owner.LocalPosition.Y);
        Owner.SetActive(true);
        flightRemain = GetHeroData().finish_remainTime;

        // It leaves from where it was launched; the frame that launched it has already been counted.
        launchFrame = Runtime.HasHost ? Runtime.Time.FrameCount : -1;
    }

    public void Deactivate_Func()
    {
        monsterClassList.Clear();
        flightRemain = 0f;
        Owner.SetActive(false);
    }

    public override void Update()
    {
        if (!IsFlying)
        {
            return;
        }

        if (Runtime.Time.FrameCount == launchFrame)
        {
            return;
        }

        var dt = Runtime.Time.DeltaTime;
        Owner.LocalPosition += new Vector2(GetHeroData().finish_speed * dt, 0f);
        flightRemain -= dt;
        if (!IsFlying)
        {
            Deactivate_Func();
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsFlying || other.Owner.GetComponent<IFinishAttackTarget>() is not { } target)
        {
            return;
        }

        OnHit_Func(target);
    }

    /// <summary>One contact with a monster: hit once per flight, and knocked back only if it lives.</summary>
    public void OnHit_Func(IFinishAttackTarget _target)
    {
        if (!_target.IsFinishTargetAlive || monsterClassList.Contains(_target))
        {
            return;
        }

        _target.OnFinishDamaged_Func(dmg);
        if (!_target.IsFinishTargetAlive)
        {
            return;
        }

        var data = GetHeroData();
        var trf = _target.GetFinishTargetTrf;
        var world = Owner.Position + new Vector2(data.finish_Knockback, 0f);

        // The container scrolls with the hero: aim in its space, or the monster drifts while it flies.
        var to = trf.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        to.Y = trf.LocalPosition.Y;
        KnockbackJump.Start_Func(trf, to, data.finish_Airbone, data.finish_TwnTime);
        monsterClassList.Add(_target);
    }

    private DB_Hero GetHeroData() => heroData ??= DataBase_Manager.Instance.hero;
}
