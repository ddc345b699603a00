using Platform.Loop;

namespace Pemblin.Effect;

/// <summary>
/// The frame's effects phase: playing effects that follow a target or wait on their clock are
/// stepped here, after tweens and animators have moved what they follow. One per host, added to
/// it on first use; the list is kept, so stepping allocates nothing.
/// </summary>
public sealed class EffectFollowSystem : IFrameSystem
{
    [ThreadStatic]
    private static EffectFollowSystem? current;

    private readonly List<IEffectTick?> effects = new(32);
    private readonly IHost host;
    private bool hasHoles;

    private EffectFollowSystem(IHost _host)
    {
        host = _host;
    }

    /// <summary>The running host's system.</summary>
    public static EffectFollowSystem Current
    {
        get
        {
            var running = Runtime.Host;
            if (current is null || !ReferenceEquals(current.host, running))
            {
                current = new EffectFollowSystem(running);
                running.AddSystem(current);
            }

            return current;
        }
    }

    public int Count => effects.Count;

    public void Add_Func(IEffectTick _effect)
    {
        if (!effects.Contains(_effect))
        {
            effects.Add(_effect);
        }
    }

    public void Remove_Func(IEffectTick _effect)
    {
        var index = effects.IndexOf(_effect);
        if (index >= 0)
        {
            effects[index] = null;
            hasHoles = true;
        }
    }

    public void Tick(FrameTime time)
    {
        // Effects started during the walk wait for the next frame, as routines do.
        var count = effects.Count;
        for (var i = 0; i < count; i++)
        {
            effects[i]?.Tick_Func();
        }

        if (hasHoles)
        {
            effects.RemoveAll(static e => e is null);
            hasHoles = false;
        }
    }
}
