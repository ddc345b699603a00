using System.Numerics;
using Platform.Loop;
using Platform.Scene;
using Platform.Tweening;

/// <summary>
/// The finish projectile's throw: one jump in the parent's space from where the target stands to
/// where it lands. It lives on the target, so a monster leaving the field takes its jump with it,
/// and it is reused, so a finish attack makes no garbage.
/// </summary>
public sealed class KnockbackJump : Behaviour
{
    private Vector2 from;
    private Vector2 to;
    private float height;
    private float duration;
    private float time;

    // Registered for updates for as long as it is active: toggling the registration per throw
    // would grow the host's update list at the first finish attack of a run.
    public KnockbackJump()
    {
        WantsUpdate = true;
    }

    public bool IsJumping { get; private set; }

    /// <summary>Throws the node to <paramref name="_to"/> (local) in one arc of <paramref name="_height"/> over <paramref name="_duration"/> seconds.</summary>
    public static void Start_Func(Node _node, Vector2 _to, float _height, float _duration)
    {
        var jump = _node.GetComponent<KnockbackJump>() ?? _node.AddComponent<KnockbackJump>();
        jump.from = _node.LocalPosition;
        jump.to = _to;
        jump.height = _height;
        jump.duration = _duration;
        jump.time = 0f;
        jump.IsJumping = true;
        jump.Apply_Func(_duration <= 0f ? 1f : 0f);
    }

    public override void Update()
    {
        if (!IsJumping)
        {
            return;
        }

        time += Runtime.Time.DeltaTime;
        Apply_Func(duration <= 0f ? 1f : MathF.Min(1f, time / duration));
    }

    protected override void OnDisable()
    {
        IsJumping = false;
        base.OnDisable();
    }

    private void Apply_Func(float _t)
    {
        var p = Vector2.Lerp(from, to, Easing.Evaluate(Ease.OutQuad, _t));
        if (_t < 1f)
        {
            p.Y += height * 4f * _t * (1f - _t);
        }
        else
        {
            IsJumping = false;
        }

        Owner.LocalPosition = p;
    }
}
