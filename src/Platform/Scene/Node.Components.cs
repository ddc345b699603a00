/*
 * Adds components to a node and finds them by type, on the node itself or depth first through its
 * children. Both AddComponent overloads end in the one that takes an instance, which lists the
 * component, attaches it and, if the node is active, tells it so. Lookups use a type test, so T
 * may be a base class or an interface; components are tried in the order they were added.
 */
namespace Platform.Scene;

/// <summary>The components of a node: adding them and finding them on it and below it.</summary>
public partial class Node
{
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.Node.Name}'.");
        }

        // Listed before Attach, so OnAttach can already find the component through GetComponent.
        // The active notice comes last because a Behaviour reads its Node to decide whether it is
        // enabled.
        components.Add(component);
        component.Attach(this);
        if (activeInHierarchy)
        {
            component.NotifyActiveChanged(true);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // Nodes below an inactive node are inactive too, so the whole branch can be skipped.
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends to results without clearing it, so a caller that reuses a list must empty it first.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t)
            {
                results.Add(t);
            }
        }

        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }
}
