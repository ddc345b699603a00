/*
 * Keeps a tree of nodes whose world transform and effective active state derive from each node's
 * own values and its parent's. Transform setters call MarkWorldDirty, which walks down the tree
 * and only flags; WorldMatrix recomputes on the next read, pulling the parent's matrix first.
 * Active changes travel down at once through RefreshActiveInHierarchy, which tells components
 * before children. SetParent triggers both walks, and Destroy uses the second to disable
 * components before destroying them. The parent link and the parent's child list must change
 * together.
 */
using System.Numerics;

namespace Platform.Scene;

/// <summary>
/// A scene object: a name, a 2D transform relative to its parent, children in sibling order,
/// an active flag and the components attached to it.
/// </summary>
public partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    private Matrix3x2 worldMatrix = Matrix3x2.Identity;
    private bool worldDirty = true;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Kept when the start scene is unloaded (the framework's "survive scene changes").</summary>
    public bool IsPersistent { get; set; }

    public bool IsDestroyed { get; private set; }

    public Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Bumped whenever this node's world transform may have changed.</summary>
    public int TransformVersion { get; private set; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition != value)
            {
                localPosition = value;
                MarkWorldDirty();
            }
        }
    }

    /// <summary>Rotation in degrees, counter-clockwise (y grows upwards).</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation != value)
            {
                localRotation = value;
                MarkWorldDirty();
            }
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                MarkWorldDirty();
            }
        }
    }

    /// <summary>
    /// System.Numerics multiplies row vectors, so the leftmost factor applies first. With scale 2,
    /// rotation 90 and position (5, 0), the point (1, 0) goes to (2, 0), then (0, 2), then (5, 2).
    /// </summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale)
        * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(localPosition);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                worldMatrix = parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
                worldDirty = false;
            }

            return worldMatrix;
        }
    }

    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Angles add up along the chain without wrapping: a parent at 300 and a local 90 read as 390.
    /// </summary>
    public float Rotation
    {
        get => parent is null ? localRotation : parent.Rotation + localRotation;
        set => LocalRotation = parent is null ? value : value - parent.Rotation;
    }

    /// <summary>The product of the local scales up the chain (no skew is modelled).</summary>
    public Vector2 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        // A matrix with a zero scale has no inverse; the origin is returned then, so a Position
        // set under such a parent stores a zero local position.
        return Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;
    }

    public void SetParent(Node? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent)
        {
            return;
        }

        // Starts at newParent itself, so a node cannot become its own parent either. In a cycle
        // the walks up and down the tree would not end.
        for (var n = newParent; n is not null; n = n.parent)
        {
            if (n == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'.");
            }
        }

        // Read before the switch, since both getters derive their values from the parent link.
        // Scale is not carried over.
        var worldPos = Position;
        var worldRot = Rotation;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }

        // Needed even when no local value changed: the same values under another parent give
        // another world matrix, and the setters flag only real changes.
        MarkWorldDirty();
        RefreshActiveInHierarchy();
        OnParentChanged();
    }

    public void AddChild(Node child) => child.SetParent(this);

    public int GetSiblingIndex() => parent is null ? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            return;
        }

        // The node is out of the list when the index is clamped, so index means its final place.
        // Among three siblings int.MaxValue becomes 2, the count left, and Insert appends.
        var list = parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Node GetChild(int index) => children[index];

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        var current = this;
        // Each part is compared with direct children only, and the first sibling of that name is
        // taken without going back to try another. Inactive nodes are found too.
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Destroys this node, its children and their components; it leaves its parent at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Hiding the branch first gives enabled behaviours their OnDisable while parents and
        // components are still in place; they stop their routines and leave the update list there,
        // before OnDestroy.
        if (activeInHierarchy)
        {
            activeSelf = false;
            RefreshActiveInHierarchy();
        }

        // Backwards, because a child removes itself from this list in its own Destroy.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].Destroy();
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            components[i].NotifyDestroyed();
        }

        components.Clear();
        parent?.children.Remove(this);
        parent = null;
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    /// <summary>Lets a subclass (a layout rectangle) follow its new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    private void MarkWorldDirty()
    {
        worldDirty = true;
        TransformVersion++;
        // Descends even into nodes already flagged, so TransformVersion rises with each change and
        // not just the first since the last read.
        foreach (var child in children)
        {
            child.MarkWorldDirty();
        }
    }

    private void RefreshActiveInHierarchy()
    {
        var value = activeSelf && (parent is null || parent.activeInHierarchy);
        if (value == activeInHierarchy)
        {
            return;
        }

        // Stored before anyone is told: Behaviour reads ActiveInHierarchy in its handler, and the
        // children read this field of their parent.
        activeInHierarchy = value;
        foreach (var c in components)
        {
            c.NotifyActiveChanged(value);
        }

        foreach (var child in children)
        {
            child.RefreshActiveInHierarchy();
        }
    }
}
