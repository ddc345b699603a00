/*
 * Tests 2D overlap in two ways: by asking Overlap2DSystem.Overlaps about a pair directly, and by
 * stepping the host and logging the enter callbacks. Make places the shapes in the world, circles
 * of radius 0.5 and boxes of side 1, so any two on the x axis meet at a distance of 1. Overlaps
 * already met are remembered between steps, so the number and order of host.Step calls decide what
 * the log holds.
 */
using System.Numerics;
using Platform.Loop;
using Platform.Physics;
using Platform.Scene;

namespace Platform.Tests.Physics;

public sealed class OverlapTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Keeps names in order of arrival with duplicates, so a repeated enter shows as an extra
    /// entry.
    /// </summary>
    public sealed class Hits : Behaviour, ITriggerHandler2D
    {
        public List<string> Seen { get; } = [];

        public void OnTriggerEnter2D(Collider2D other) => Seen.Add(other.Owner.Name);
    }

    /// <summary>
    /// Half extents add up to 1 in each pairing, so 0.9, 0.95 and 0.99 overlap while 1.05 and 1.1
    /// do not.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.9f, true)]
    [InlineData(true, true, 1.1f, false)]
    [InlineData(false, false, 0.99f, true)]
    [InlineData(false, true, 0.95f, true)]
    [InlineData(false, true, 1.05f, false)]
    public void Shapes_overlap_by_their_sizes(bool aCircle, bool bCircle, float distance, bool expected)
    {
        var a = Make("A", Vector2.Zero, aCircle);
        var b = Make("B", new Vector2(distance, 0), bCircle);

        Assert.Equal(expected, Overlap2DSystem.Overlaps(a, b));
    }

    [Fact]
    public void An_overlap_is_reported_once_until_the_colliders_part()
    {
        var projectile = Make("Projectile", new Vector2(-3, 0), circle: true);
        var monster = Make("Monster", Vector2.Zero, circle: false);
        var hits = monster.Owner.AddComponent<Hits>();
        var entered = 0;
        projectile.Entered += (_, _) => entered++;

        // Quarter steps are exact in binary, so x does reach 3. The shapes overlap from about
        // -0.75 to 0.75, several steps in a row that must give one enter, and have parted by the
        // end.
        for (var x = -3f; x <= 3f; x += 0.25f)
        {
            projectile.Owner.Position = new Vector2(x, 0);
            host.Step();
        }

        projectile.Owner.Position = Vector2.Zero;
        host.Step();

        // One entry for the pass and one for the jump back to the centre; the handler on the
        // monster and the event on the projectile must agree.
        Assert.Equal(["Projectile", "Projectile"], hits.Seen);
        Assert.Equal(2, entered);
    }

    [Fact]
    public void Scale_grows_the_shape_and_hidden_colliders_meet_nothing()
    {
        var a = Make("A", Vector2.Zero, circle: true);
        var b = Make("B", new Vector2(1.5f, 0), circle: true);
        Assert.False(Overlap2DSystem.Overlaps(a, b));
        a.Owner.LocalScale = new Vector2(2, 2);
        // At scale 2 the radii add up to 1 + 0.5 = 1.5, exactly the distance, so circles that just
        // touch count as overlapping.
        Assert.True(Overlap2DSystem.Overlaps(a, b));

        var hits = b.Owner.AddComponent<Hits>();
        a.Owner.SetActive(false);
        host.Step();
        // The shapes still overlap by size, so the empty log comes from the inactive node alone.
        Assert.Empty(hits.Seen);
    }

    [Fact]
    public void A_collider_that_leaves_while_touching_is_met_afresh_and_leaving_makes_no_garbage()
    {
        var monster = Make("Monster", Vector2.Zero, circle: false);
        var projectile = Make("Projectile", Vector2.Zero, circle: true);
        var hits = monster.Owner.AddComponent<Hits>();
        host.Step();

        // One leave and return first: the first time may size the lists it uses.
        projectile.Owner.SetActive(false);
        // No step runs while the projectile is inactive, so deactivation itself must forget the
        // pair, or the next step would report nothing.
        projectile.Owner.SetActive(true);
        host.Step();

        // The counter covers this thread only, and is read again before reactivation, so just the
        // leaving is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        projectile.Owner.SetActive(false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        projectile.Owner.SetActive(true);
        host.Step();

        Assert.Equal(0, allocated);
        // The first meeting, the return after the warm-up and the return after the measured leave.
        Assert.Equal(["Projectile", "Projectile", "Projectile"], hits.Seen);
    }

    private Collider2D Make(string name, Vector2 at, bool circle)
    {
        var node = new Node(name) { Position = at };
        node.SetParent(host.Scene.World);
        return circle ? node.AddComponent(new CircleCollider2D { Radius = 0.5f }) : node.AddComponent(new BoxCollider2D { Size = Vector2.One });
    }
}
