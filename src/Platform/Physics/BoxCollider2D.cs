/*
 * Gives the overlap test an axis-aligned box whose half extents stay positive even when the node's
 * scale is negative.
 */
using System.Numerics;

namespace Platform.Physics;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Vector2 HalfExtents => Vector2.Abs(Size * Owner.LossyScale) / 2f;

    internal override bool IsCircle => false;

    internal override float WorldRadius => HalfExtents.Length();
}
