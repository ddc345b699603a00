using Platform.Particles;

namespace Pemblin.Effect;

/// <summary>A particle emitter part: finished when the emitter reports that it has stopped.</summary>
public sealed class Effect_Element_ParticleSystem_Script : Effect_Element_Script
{
    public ParticleEmitter? ps;

    // The emitter draws its own particles, so it is its own renderer.
    public ParticleEmitter? psRenderer;

    private readonly Action<ParticleEmitter> stoppedDel;
    private ParticleEmitter? subscribed;
    private bool isPlaying;

    public Effect_Element_ParticleSystem_Script()
    {
        stoppedDel = CallDel_Stopped_Func;
    }

    public override void Init_Func(Action<Effect_Element_Script> _playDoneDel)
    {
        base.Init_Func(_playDoneDel);
        if (ps is null || psRenderer is null)
        {
            CallEditor_Catching_Func();
        }

        if (ps is not null && subscribed != ps)
        {
            if (subscribed is not null)
            {
                subscribed.Stopped -= stoppedDel;
            }

            ps.Stopped += stoppedDel;
            subscribed = ps;
        }
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        ps?.Play();
        isPlaying = ps is not null;
    }

    public override void Deactivate_Func()
    {
        isPlaying = false;
        base.Deactivate_Func();
        ps?.Stop(true);
    }

    /// <summary>
    /// Hiding an emitter (its effect's parent put away mid-play) clears its particles without the
    /// stop notice; shown again it would never finish, and its effect would never go back to its pool.
    /// </summary>
    public override void CheckDone_Func()
    {
        if (isPlaying && !isDone && IsActiveAndEnabled && ps is { IsAlive: false })
        {
            PlayDone_Func();
        }
    }

    public override void SetSortingOrderElem_Func(int _layer)
    {
        if (psRenderer is not null)
        {
            psRenderer.SortingOrder = _layer;
        }
    }

    public override void CallEditor_Catching_Func()
    {
        ps ??= Node?.GetComponent<ParticleEmitter>();
        psRenderer ??= ps;
    }

    private void CallDel_Stopped_Func(ParticleEmitter _emitter)
    {
        // A stop after the part was put away (cleared on hiding) is not a finish of this play.
        if (!isDone && IsActiveAndEnabled)
        {
            PlayDone_Func();
        }
    }
}
