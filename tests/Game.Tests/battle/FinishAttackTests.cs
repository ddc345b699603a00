/*
 * Flies a FinishAttack_Script past FinishTarget boxes in a container node and checks the hits, the
 * damage and the throw. Container, Projectile and FinishTarget.Place build the scene, and
 * Activate_Func launches the shot. The hit tests run 70 frames per launch: 60 for the one-second
 * flight and ten more for late throws to finish. Targets whose HitAtX is checked are given the
 * shot's node, which they read as the damage lands.
 */
using System.Numerics;
using Platform.Loop;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.battle;

/// <summary>The finish projectile's flight and its hits, against stand-in monsters.</summary>
[Collection("Game")]
public sealed class FinishAttackTests
{
    // Ten units a second for a second; survivors thrown four units ahead of it in a tenth of a second,
    // faster than it flies, so it catches up with them and meets them a second time.
    private static readonly DB_Hero Hero = new()
    {
        finish_remainTime = 1f,
        finish_speed = 10f,
        finish_Knockback = 4f,
        finish_Airbone = 0.5f,
        finish_TwnTime = 0.1f,
    };

    [Fact]
    public void A_flight_hits_each_monster_once_and_throws_back_only_the_survivors()
    {
        using var host = new HeadlessHost();
        var container = Container(host, scroll: 0f);
        var shot = Projectile(container);
        var first = FinishTarget.Place(container, 2f, 100, shot.Owner);
        var weak = FinishTarget.Place(container, 4f, 10, shot.Owner);
        var last = FinishTarget.Place(container, 6f, 100, shot.Owner);

        shot.Activate_Func(25, new Vector2(0f, 0f));
        host.Frames(70);

        // Thrown ahead of a projectile that is faster than the throw, a survivor meets it again: still one hit.
        Assert.Equal((1, 75), (first.Hits, first.Hp));
        Assert.Equal((1, -15), (weak.Hits, weak.Hp));
        Assert.Equal((1, 75), (last.Hits, last.Hp));
        // The throw is measured from the projectile, not from the monster. With half widths of
        // 0.25 and 0.5, contact comes about 0.75 short of X = 2, near 1.25, so the survivor lands
        // near 5.25 and not at 6.
        Assert.Equal(first.HitAtX + 4f, first.Owner.LocalPosition.X, 4);
        Assert.Equal(last.HitAtX + 4f, last.Owner.LocalPosition.X, 4);
        Assert.InRange(first.HitAtX, 1f, 1.5f);
        Assert.Equal(0f, first.Owner.LocalPosition.Y, 4);
        Assert.Equal(new Vector2(4f, 0f), weak.Owner.LocalPosition);
    }

    [Fact]
    public void A_relaunched_projectile_hits_the_survivors_again_but_never_the_dead()
    {
        using var host = new HeadlessHost();
        var container = Container(host, scroll: 0f);
        var strong = FinishTarget.Place(container, 2f, 100);
        var weak = FinishTarget.Place(container, 4f, 10);
        var shot = Projectile(container);

        shot.Activate_Func(25, Vector2.Zero);
        host.Frames(70);
        Assert.False(shot.Owner.ActiveSelf);

        // The same object again, as a ring of one would launch it for the double.
        shot.Activate_Func(25, Vector2.Zero);
        host.Frames(70);
        // A new launch may hit the same monster again: 100 − 25 − 25 = 50. The weak one is at −15
        // after the first flight, no longer counts as alive, and is passed over.
        Assert.Equal((2, 50), (strong.Hits, strong.Hp));
        Assert.Equal(1, weak.Hits);
    }

    [Fact]
    public void The_knock_back_lands_in_the_scrolling_container_where_the_projectile_was()
    {
        using var host = new HeadlessHost();
        var container = Container(host, scroll: -30f);
        var shot = Projectile(container);
        var target = FinishTarget.Place(container, 32f, 100, shot.Owner);
        // Local X 30 in a container at −30 is world 0, and the target at local 32 is at world 2.
        // The expected 31 to 31.5 holds when flight and throw both work in the container's
        // coordinates.
        shot.Activate_Func(1, new Vector2(30f, 0f));
        host.Frames(70);
        Assert.Equal(1, target.Hits);
        Assert.InRange(target.HitAtX, 31f, 31.5f);
        Assert.Equal(target.HitAtX + 4f, target.Owner.LocalPosition.X, 4);
    }

    [Fact]
    public void The_flight_ends_after_its_time_at_speed_times_time()
    {
        using var host = new HeadlessHost();
        var container = Container(host, scroll: 0f);
        var shot = Projectile(container);
        shot.Activate_Func(1, new Vector2(5f, 3f));
        // The launch takes X from the given start but not Y: the 3 is dropped.
        Assert.Equal(0f, shot.Owner.LocalPosition.Y);
        // The sixtieth frame completes the one-second flight, at 5 + 10 × 1 = 15.
        host.Frames(59);
        Assert.True(shot.IsFlying);
        host.Frames(1);
        Assert.False(shot.IsFlying);
        Assert.False(shot.Owner.ActiveSelf);
        Assert.Equal(15f, shot.Owner.LocalPosition.X, 3);
    }

    private static Node Container(HeadlessHost host, float scroll)
    {
        var node = new Node("Monsters");
        node.SetParent(host.Scene.World);
        node.LocalPosition = new Vector2(scroll, 0f);
        return node;
    }

    private static FinishAttack_Script Projectile(Node container, float remainTime = 1f)
    {
        var node = new Node("Finish");
        node.SetParent(container);
        node.LocalPosition = Vector2.Zero;
        node.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 1f);
        var shot = node.AddComponent<FinishAttack_Script>();
        shot.heroData = new DB_Hero
        {
            finish_remainTime = remainTime,
            finish_speed = Hero.finish_speed,
            finish_Knockback = Hero.finish_Knockback,
            finish_Airbone = Hero.finish_Airbone,
            finish_TwnTime = Hero.finish_TwnTime,
        };
        // Starts switched off, the same state a finished flight leaves behind, so a first launch
        // and a relaunch begin alike.
        node.SetActive(false);
        return shot;
    }
}
