using Platform.Loop;

namespace Platform.Particles;

/// <summary>Advances the emitters of one host after the animators; an emitter leaves the list when it is done.</summary>
public sealed class ParticleSystem
{
    private readonly List<ParticleEmitter> emitters = new(32);


    public int Count => emitters.Count;

    internal void Tick(FrameTime time)
    {
        var n = emitters.Count;
        for (var i = 0; i < n; i++)
        {
            var e = emitters[i];
            if (e.IsActiveAndEnabled)
            {
                ((IFrameSystemMember)e).Advance(time.DeltaTime);
            }
        }

        emitters.RemoveAll(static e => !e.IsAlive || !e.IsActiveAndEnabled);
    }

    internal void Add(ParticleEmitter emitter)
    {
        if (!emitters.Contains(emitter))
        {
            emitters.Add(emitter);
        }
    }
}
