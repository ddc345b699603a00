using System.Collections;
using System.Numerics;
using Pemblin;
using Platform.Loop;
using Platform.Physics;
using Platform.Scene;
using Platform.Tweening;

/// <summary>
/// The finish projectile: flies right for a while, hits every monster it meets once, and throws the
/// survivors back in a jump. It lives in the monster container, so its X is comparable with the hero's.
/// </summary>
public sealed class FinishAttack_Script : Behaviour, ITriggerHandler2D
{
    // Sixty frames of 1/60 s must make one second of flight.
    private const float TimeEpsilon = 1e-5f;

    public int dmg;
    public List<IFinishAttackTarget> monsterClassList = [];
    public CoroutineData moveCorData;

    /// <summary>The hero table's flight and knock-back values; tests set their own.</summary>
    public DB_Hero? heroData;

    public bool IsFlying => moveCorData.IsActivate;

    public void Activate_Func(int _dmg, Vector2 _spawnPos)
    {
        // A ring of one projectile relaunches the same object: its last flight's list must not shield anyone.
        monsterClassList.Clear();
        dmg = _dmg;
        Owner.LocalPosition = new Vector2(_spawnPos.X, Owner.LocalPosition.Y);
        Owner.SetActive(true);
        moveCorData.StartCoroutine_Func(Move_Cor(), CoroutineStartType.StopAndStart);
    }

    public void Deactivate_Func()
    {
        monsterClassList.Clear();
        moveCorData.StopCorountine_Func();
        Owner.SetActive(false);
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
        Tweens.Jump(trf, to, data.finish_Airbone, 1, data.finish_TwnTime, local: true);
        monsterClassList.Add(_target);
    }

    private DB_Hero GetHeroData() => heroData ??= DataBase_Manager.Instance.hero;

    private IEnumerator Move_Cor()
    {
        var data = GetHeroData();
        var remaining = data.finish_remainTime;
        var speed = data.finish_speed;

        // It leaves from where it was launched; the frame that launched it has already been counted.
        yield return null;
        while (remaining > TimeEpsilon)
        {
            var dt = Runtime.Time.DeltaTime;
            Owner.LocalPosition += new Vector2(speed * dt, 0f);
            remaining -= dt;
            if (remaining > TimeEpsilon)
            {
                yield return null;
            }
        }

        moveCorData.catchedCor = null;
        Deactivate_Func();
    }
}
