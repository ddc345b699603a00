using System.Numerics;
using Platform.Loop;

namespace Platform.Physics;

/// <summary>
/// Tests every pair of enabled colliders once per frame after the particles and reports the
/// pairs that began (or stopped) overlapping. The handful of triggers a battle has makes the
/// all-pairs test cheaper than any broad phase.
/// </summary>
public sealed class Overlap2DSystem
{
    private readonly List<Collider2D> colliders = new(64);
    private readonly HashSet<long> touching = new(64);
    private readonly HashSet<long> now = new(64);
    private readonly List<long> ended = new(16);
    private readonly List<long> leaving = new(16);
    private readonly Dictionary<int, Collider2D> byId = new(64);
    private int nextId = 1;

    internal void Tick(FrameTime time)
    {
        now.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var a = colliders[i];
                var b = colliders[j];
                // Both masks must accept the other's layer bit, so one unwilling side is enough to
                // skip the pair; layer 3 tests bit value 8. The cheap mask checks come before the
                // geometry.
                if (((1 << a.Layer) & b.CollidesWith) == 0 || ((1 << b.Layer) & a.CollidesWith) == 0 || !Overlaps(a, b))
                {
                    continue;
                }

                var key = Key(a, b);
                now.Add(key);
                // Add returns true only for a pair not yet remembered, which keeps a lasting
                // overlap from being reported every frame.
                if (touching.Add(key))
                {
                    a.RaiseEnter(b);
                    b.RaiseEnter(a);
                }
            }
        }

        ended.Clear();
        foreach (var key in touching)
        {
            if (!now.Contains(key))
            {
                ended.Add(key);
            }
        }

        // Parted pairs were gathered first, so the set is not altered while it is being
        // enumerated.
        foreach (var key in ended)
        {
            touching.Remove(key);
            // Unpacks the two ids from the key; the pair is skipped if either collider has since
            // been removed.
            if (byId.TryGetValue((int)(key >> 32), out var a) && byId.TryGetValue((int)key, out var b))
            {
                a.RaiseExit(b);
                b.RaiseExit(a);
            }
        }
    }

    public static bool Overlaps(Collider2D a, Collider2D b)
    {
        var ca = a.WorldCenter;
        var cb = b.WorldCenter;
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.WorldRadius + b.WorldRadius;
            return Vector2.DistanceSquared(ca, cb) <= r * r;
        }

        if (!a.IsCircle && !b.IsCircle)
        {
            var d = Vector2.Abs(ca - cb);
            var e = a.HalfExtents + b.HalfExtents;
            return d.X <= e.X && d.Y <= e.Y;
        }

        var (box, boxCenter, circle, circleCenter) = a.IsCircle ? (b, cb, a, ca) : (a, ca, b, cb);
        var half = box.HalfExtents;
        // The box point closest to the circle's centre decides. With half extents (1, 1) at the
        // origin and a circle of radius 2 at (3, 0), that point is (1, 0), the squared distance 4
        // equals 2 * 2, and touching counts as overlap.
        var nearest = Vector2.Clamp(circleCenter, boxCenter - half, boxCenter + half);
        var radius = circle.WorldRadius;
        return Vector2.DistanceSquared(nearest, circleCenter) <= radius * radius;
    }

    internal int Add(Collider2D c)
    {
        if (!colliders.Contains(c))
        {
            colliders.Add(c);
        }

        var id = nextId++;
        byId[id] = c;
        return id;
    }

    internal void Remove(Collider2D c)
    {
        colliders.Remove(c);
        byId.Remove(c.Id);

        // A collider that leaves forgets its overlaps, so coming back reports them afresh. The
        // pairs are gathered in a scratch list of their own (an exit handler of the tick may
        // remove a collider while the tick walks its list) rather than by a predicate, which
        // would make a closure each time a monster dies.
        leaving.Clear();
        foreach (var key in touching)
        {
            if ((int)(key >> 32) == c.Id || (int)key == c.Id)
            {
                leaving.Add(key);
            }
        }

        foreach (var key in leaving)
        {
            touching.Remove(key);
        }

        leaving.Clear();
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        // The smaller id goes in the high half, so (7, 3) and (3, 7) give the same key whatever
        // the list order.
        var (lo, hi) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
