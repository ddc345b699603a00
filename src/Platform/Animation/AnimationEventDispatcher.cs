using System.Reflection;
using Platform.Diagnostics;
using Platform.Scene;

namespace Platform.Animation;

/// <summary>
/// Delivers clip events to the animated node's components: to any <see cref="IAnimationEventReceiver"/>,
/// and to the method named like the event (<c>CallAni_Effect</c>) taking nothing, a string or an int.
/// Handlers are looked up once per event name.
/// </summary>
internal sealed class AnimationEventDispatcher
{
    private readonly Node owner;
    private readonly Dictionary<string, Action<ClipEvent>?> handlers = new(StringComparer.Ordinal);
    private readonly List<ClipEvent> delivered = [];

    public AnimationEventDispatcher(Node owner)
    {
        this.owner = owner;
    }

    /// <summary>When set, every event is also recorded here (the gallery and tests read it).</summary>
    public Action<ClipEvent>? Observer { get; set; }

    public IReadOnlyList<ClipEvent> Delivered => delivered;

    public void Dispatch(in ClipEvent e)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver receiver)
            {
                receiver.OnAnimationEvent(e);
            }
        }

        if (!handlers.TryGetValue(e.Name, out var handler))
        {
            handler = Resolve(e.Name);
            handlers[e.Name] = handler;
        }

        handler?.Invoke(e);
        Observer?.Invoke(e);
    }

    private Action<ClipEvent>? Resolve(string name)
    {
        Action<ClipEvent>? found = null;
        foreach (var component in owner.Components)
        {
            var method = component.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            if (method is null)
            {
                continue;
            }

            var parameters = method.GetParameters();
            Action<ClipEvent>? call = parameters.Length switch
            {
                0 => method.CreateDelegate<Action>(component) is var a ? _ => a() : null,
                1 when parameters[0].ParameterType == typeof(string) => method.CreateDelegate<Action<string?>>(component) is var s ? e => s(e.Parameter) : null,
                1 when parameters[0].ParameterType == typeof(int) => method.CreateDelegate<Action<int>>(component) is var n
                    ? e => n(int.TryParse(e.Parameter, out var v) ? v : 0)
                    : null,
                _ => null,
            };
            found += call;
        }

        if (found is null && owner.GetComponent<IAnimationEventReceiver>() is null)
        {
            Log.Warning($"animation event '{name}' on '{owner.Name}' has no handler");
        }

        return found;
    }
}
