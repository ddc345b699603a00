namespace Platform.Scene;

/// <summary>Something attached to a node. Plain components have no per-frame life of their own.</summary>
/// <remarks>Animation events find their handler methods by name on a node's components, so a trimmed package keeps them.</remarks>
[System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(
    System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.PublicMethods | System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private Node? node;

    /// <summary>The owning node; null only before attachment.</summary>
    public Node? Node => node;

    /// <summary>The owning node, for code that only runs on attached components.</summary>
    public Node Owner => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsDestroyed { get; private set; }

    internal void Attach(Node owner)
    {
        node = owner;
        OnAttach();
    }

    internal virtual void NotifyActiveChanged(bool active)
    {
    }

    internal void NotifyDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        OnDestroy();
        IsDestroyed = true;
    }

    /// <summary>Runs once when the component is added (the engine's "awake").</summary>
    protected virtual void OnAttach()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
