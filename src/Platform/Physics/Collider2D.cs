using System.Numerics;
using Platform.Loop;
using Platform.Scene;

namespace Platform.Physics;

/// <summary>
/// A trigger shape on a node, in the node's layer space (scaled by the node, not rotated).
/// When two colliders start to overlap, both hear of it once, through <see cref="Entered"/> and
/// the <see cref="ITriggerHandler2D"/> components of their nodes; they hear again only after they
/// have parted.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 Offset { get; set; }

    /// <summary>Colliders only meet colliders whose layer bit is in their mask.</summary>
    public int Layer { get; set; }

    public int CollidesWith { get; set; } = -1;

    public event Action<Collider2D, Collider2D>? Entered;

    public event Action<Collider2D, Collider2D>? Exited;

    internal int Id { get; private set; }

    public Vector2 WorldCenter => Owner.TransformPoint(Offset);

    internal abstract Vector2 HalfExtents { get; }

    internal abstract bool IsCircle { get; }

    internal abstract float WorldRadius { get; }

    internal void RaiseEnter(Collider2D other)
    {
        Entered?.Invoke(this, other);
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerHandler2D h)
            {
                h.OnTriggerEnter2D(other);
            }
        }
    }

    internal void RaiseExit(Collider2D other) => Exited?.Invoke(this, other);

    protected override void OnEnable()
    {
        Id = Runtime.Host.Overlaps.Add(this);
    }

    protected override void OnDisable()
    {
        if (Runtime.HasHost)
        {
            Runtime.Host.Overlaps.Remove(this);
        }
    }
}
