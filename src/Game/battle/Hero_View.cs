/*
 * Drives the hero's animations by putting a guard in front of the base view's playback. Outside
 * requests enter through PlayAni_Func, which drops them during a finish swing, while the finish,
 * the death pose and the return to idle go straight to PlayUnguarded_Func. Init_Func must run
 * first, since the guard and the clip callbacks both read heroClass.
 */
using Pemblin;
using Platform.Animation;
using Platform.Scene;

/// <summary>The hero's puppet: four attacks that never repeat in a row, the finish swing that nothing but a knock-out interrupts, and the invulnerability bubble.</summary>
public sealed class Hero_View : Character_View
{
    public static readonly int[] AtkAniIdArr = [0, 1, 2, 3];

    public Hero_Script? heroClass;
    public int beforeAtkID = -1;
    public Node? shieldObj;
    public ClipPlayer? shieldAnim;

    public override void Init_Func(Character_Script _charClass)
    {
        base.Init_Func(_charClass);
        // A character that is not a Hero_Script leaves this null: the guard then blocks nothing
        // and CallAni_Func ignores every key.
        heroClass = _charClass as Hero_Script;
        SetShieldMark_Func(false);
    }

    public override void PlayAni_Func(AniType _aniType, float _speed = 1f)
    {
        if (heroClass is { Brain.IsFinishSwing: true })
        {
            return;
        }

        PlayUnguarded_Func(_aniType, _speed);
    }

    public override void CallAni_Func(string _key)
    {
        // A late clip event must not replace the death pose with idle.
        if (heroClass is null || heroClass.IsDie)
        {
            return;
        }

        switch (_key)
        {
            case "FinishDone":
            case "DashDone":
                // Skips the guard, which would refuse idle if IsFinishSwing were still true here.
                PlayUnguarded_Func(AniType.Idle, 1f);
                break;
            default:
                base.CallAni_Func(_key);
                break;
        }
    }

    /// <summary>The finish swing itself, which its own guard would refuse.</summary>
    public void PlayFinish_Func() => PlayUnguarded_Func(AniType.FinishAttack, 1f);

    /// <summary>The death pose is played whatever runs, even the finish swing.</summary>
    public void PlayDeath_Func() => PlayUnguarded_Func(AniType.Death, 1f);

    public void SetShieldMark_Func(bool _isOn) => shieldObj?.SetActive(_isOn);

    public void PlayShieldAbsorb_Func()
    {
        shieldAnim?.Play("Absorb");
    }

    protected override string? GetTrigger_Func(AniType _aniType) => _aniType switch
    {
        AniType.FinishAttack => "Finish",
        AniType.Dash => "Dash",
        AniType.Death => "Death",
        _ => base.GetTrigger_Func(_aniType),
    };

    protected override void ResetTriggers_Func()
    {
        base.ResetTriggers_Func();
        // Needs anim to be set, as it is dereferenced unchecked.
        anim!.ResetTrigger("Run");
        anim.ResetTrigger("Finish");
        anim.ResetTrigger("Dash");
    }

    private void PlayUnguarded_Func(AniType _aniType, float _speed)
    {
        if (_aniType == AniType.Attack && anim is not null)
        {
            // The last ID doubles as the index to exclude, which works only while each value in
            // AtkAniIdArr equals its position: after attack 2, index 2 is left out, leaving 0, 1
            // and 3. The initial -1 matches no position.
            var id = Pemblin_Library.GetRandItem_Func(AtkAniIdArr, out _, exceptIndex: beforeAtkID);
            beforeAtkID = id;
            anim.SetInteger("AttackID", id);
        }

        base.PlayAni_Func(_aniType, _speed);
    }
}
