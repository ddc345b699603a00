/*
 * Gives the overlap test a circle that stays round under uneven scale by using the larger axis:
 * radius 0.5 scaled by (2, -3) becomes 1.5.
 */
using System.Numerics;

namespace Platform.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override Vector2 HalfExtents => new(WorldRadius);

    internal override bool IsCircle => true;

    internal override float WorldRadius
    {
        get
        {
            var s = Vector2.Abs(Owner.LossyScale);
            return Radius * MathF.Max(s.X, s.Y);
        }
    }
}
