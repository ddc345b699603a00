/*
 * Exercises the keyed PoolingSystemManager<string> through its public calls, in a headless scene.
 * xUnit builds the class anew for each test, so each starts with its own host, log sink and empty
 * manager, which is given the "Pools" node. The usual path is TryGeneratePool with a key, a node
 * factory and a preload count, then Spawn and Despawn, with GetLoadedCount showing how many
 * instances wait. Misuse is checked through the lines caught by the sink, because those calls
 * report it instead of throwing.
 */
using System.Numerics;
using Pemblin.PoolingSystem;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

namespace Game.Tests.Foundation.Pooling;

[Collection("Game")]
public sealed class PoolingContainerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scene already exists when the
    /// "Pools" node is put under its world.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly MemoryLogSink log = new();
    private readonly PoolingSystemManager<string> pools;
    private readonly Node main;

    public PoolingContainerTests()
    {
        Log.AddSink(log);
        main = new Node("Pools");
        main.SetParent(host.Scene.World);
        pools = new PoolingSystemManager<string>(main);
    }

    public void Dispose()
    {
        // The list of sinks is static and outlives this instance; a sink left in it would go on
        // collecting the lines of later tests.
        Log.RemoveSink(log);
        host.Dispose();
    }

    [Fact]
    public void The_first_spawn_of_an_empty_pool_makes_an_instance_that_only_its_return_queues()
    {
        var made = 0;
        // With a preload count of 0 the factory must not run here. The counter shows it runs at
        // the first spawn, and not again once a returned instance can be reused.
        Assert.True(pools.TryGeneratePool<PoolProbe>("p", () => { made++; return PoolProbe.Build(); }, 0, true, null));
        Assert.Equal(0, made);

        var first = pools.Spawn<PoolProbe>("p")!;

        Assert.Equal(1, made);
        Assert.Equal(1, first.InitCount);
        // Spawn hands the instance out hidden, so the caller has to show it.
        Assert.False(first.Owner.ActiveSelf);
        // The count covers idle instances only: 0 while the single one is out, 1 after its return.
        Assert.Equal(0, pools.GetLoadedCount("p"));
        pools.Despawn("p", first);
        Assert.Equal(1, pools.GetLoadedCount("p"));
        Assert.Same(first, pools.Spawn<PoolProbe>("p"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void Preloaded_instances_wait_hidden_under_a_made_group_and_come_back_oldest_first()
    {
        pools.TryGeneratePool<PoolProbe>("p", PoolProbe.Build, 3, true, null);
        // The pool adds one node of its own under main, and the preloaded instances are parked
        // there inactive.
        var group = Assert.Single(main.Children);
        Assert.Equal(PoolingSystemManager<string>.PrefixWord, group.Name);
        Assert.Equal(3, group.ChildCount);
        Assert.All(group.Children, c => Assert.False(c.ActiveSelf));

        var a = pools.Spawn<PoolProbe>("p")!;
        var b = pools.Spawn<PoolProbe>("p")!;
        pools.Despawn("p", b);
        pools.Despawn("p", a);
        // The pool is first in, first out. Call the preloaded ones x, y, z: a is x and b is y,
        // which leaves z. Returning b and then a makes the queue z, b, a, so this spawn gives z
        // and the next two give b and a.
        var c = pools.Spawn<PoolProbe>("p")!;

        Assert.NotSame(a, c);
        Assert.NotSame(b, c);
        Assert.Same(b, pools.Spawn<PoolProbe>("p"));
        Assert.Same(a, pools.Spawn<PoolProbe>("p"));
    }

    [Fact]
    public void An_instance_returned_twice_is_queued_once_and_the_second_return_is_reported()
    {
        pools.TryGeneratePool<PoolProbe>("p", PoolProbe.Build, 0, true, null);
        var probe = pools.Spawn<PoolProbe>("p")!;

        pools.Despawn("p", probe);
        // If this return were queued as well, the two spawns at the end would hand the same
        // instance to two owners.
        pools.Despawn("p", probe);

        Assert.Equal(1, pools.GetLoadedCount("p"));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("an item already in the pool was returned to it again: Probe", StringComparison.Ordinal));
        Assert.Same(probe, pools.Spawn<PoolProbe>("p"));
        Assert.NotSame(probe, pools.Spawn<PoolProbe>("p"));
    }

    [Fact]
    public void An_instance_returned_but_left_showing_is_reported_and_handed_out_hidden()
    {
        pools.TryGeneratePool<PoolProbe>("p", PoolProbe.Build, 0, true, null);
        var probe = pools.Spawn<PoolProbe>("p")!;
        // The probe is returned without being hidden first. The pool warns, still takes it back,
        // and hides it before the next owner gets it.
        probe.Show();
        pools.Despawn("p", probe);

        var again = pools.Spawn<PoolProbe>("p")!;

        Assert.Same(probe, again);
        Assert.False(again.Owner.ActiveSelf);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("still shown", StringComparison.Ordinal));
    }

    [Fact]
    public void Returns_that_are_not_this_pools_to_keep_are_refused_and_said()
    {
        pools.TryGeneratePool<PoolProbe>("p", PoolProbe.Build, 0, true, null);
        pools.TryGeneratePool<PoolProbe>("q", PoolProbe.Build, 0, true, null);
        // Three kinds of wrong return follow: an instance of the right type from another pool, one
        // built by hand that no pool made, and a component of another type. Each must log its own
        // warning, hence the count of 3.
        var stranger = pools.Spawn<PoolProbe>("q")!;
        var handMade = PoolProbe.Build().GetComponent<PoolProbe>()!;

        pools.Despawn("p", stranger);
        pools.Despawn("p", handMade);
        pools.Despawn("p", new SpriteRenderer());

        Assert.Equal(0, pools.GetLoadedCount("p"));
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("not stored", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_instance_left_under_a_parent_that_is_destroyed_is_never_handed_out_again()
    {
        pools.TryGeneratePool<PoolProbe>("p", PoolProbe.Build, 0, true, null);
        var holder = new Node("Holder");
        holder.SetParent(host.Scene.World);
        var probe = pools.Spawn<PoolProbe>("p")!;
        probe.Owner.SetParent(holder);

        // Passing false leaves the node under its current parent, so the queued instance is
        // destroyed along with the holder. The next spawn has to drop it and make a new one, as
        // nothing else is idle.
        pools.Despawn("p", probe, false);
        Assert.Same(holder, probe.Owner.Parent);
        holder.Destroy();
        var next = pools.Spawn<PoolProbe>("p");

        Assert.NotNull(next);
        Assert.NotSame(probe, next);
        Assert.False(next.Owner.IsDestroyed);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("destroyed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_return_while_hidden_under_a_hidden_parent_is_kept_and_spawns_like_any_other()
    {
        pools.TryGeneratePool<PoolProbe>("p", PoolProbe.Build, 0, true, null);
        var screen = new Node("Screen");
        screen.SetParent(host.Scene.World);
        var probe = pools.Spawn<PoolProbe>("p")!;
        probe.Owner.SetParent(screen);
        probe.Show();
        // The probe was shown and never hidden itself; only its parent is switched off. The return
        // therefore arrives before the probe's own Hide, and that order must not lose the
        // instance.
        screen.SetActive(false);

        pools.Despawn("p", probe);
        probe.Hide();
        screen.SetActive(true);

        Assert.Equal(1, pools.GetLoadedCount("p"));
        // A plain Despawn takes the probe off the screen node, so what happens to the screen later
        // no longer reaches the idle instance.
        Assert.NotSame(screen, probe.Owner.Parent);
        var again = pools.Spawn<PoolProbe>("p")!;
        Assert.Same(probe, again);
        again.Owner.SetParent(screen);
        again.Show();
        Assert.True(again.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_reused_instance_looks_new_whatever_its_last_owner_did_to_it()
    {
        pools.TryGeneratePool<PoolProbe>("p", PoolProbe.Build, 0, true, null);
        var probe = pools.Spawn<PoolProbe>("p")!;
        var root = probe.Owner;
        var body = root.Find("Body")!;
        var badge = (RectNode)root.Find("Badge")!;
        // Taken before anything is changed, these are the values the pool must restore. Comparing
        // with them keeps the test free of the numbers used in PoolProbe.Build.
        var fresh = (body.LocalPosition, badge.AnchoredPosition, badge.SizeDelta, body.GetComponent<SpriteRenderer>()!.Color);

        probe.Show();
        probe.StartTicking();
        root.LocalPosition = new Vector2(300, 400);
        root.LocalRotation = 45;
        root.LocalScale = new Vector2(-2, 3);
        body.LocalPosition = new Vector2(-50, 70);
        body.GetComponent<SpriteRenderer>()!.Color = Color.White with { A = 0 };
        body.GetComponent<SpriteRenderer>()!.Sprite = new Sprite("swapped", Texture.FromPixels("t", 1, 1, new byte[4]), new Rect(0, 0, 1, 1));
        badge.SetActive(true);
        badge.AnchoredPosition = new Vector2(9, 9);
        badge.SizeDelta = new Vector2(1, 1);
        badge.GetComponent<CanvasGroup>()!.Alpha = 0.1f;
        // Ten seconds is far longer than the frames stepped here, so the tween is still running at
        // the return. Unless the pool ends it, it would go on scaling the body for the next owner.
        var spin = Tweens.Scale(body, 5f, 10f).SetAutoKill(false);
        host.Step();
        pools.Despawn("p", probe);
        probe.Hide();

        var again = pools.Spawn<PoolProbe>("p")!;
        Assert.Same(probe, again);
        // A tween or routine that survived the return would need some frames to show itself, so
        // the state is checked only after these.
        Frames(5);

        Assert.Equal(Vector2.Zero, root.LocalPosition);
        Assert.Equal(0f, root.LocalRotation);
        Assert.Equal(Vector2.One, root.LocalScale);
        Assert.False(root.ActiveSelf);
        Assert.Equal(fresh.Item1, body.LocalPosition);
        Assert.Equal(Vector2.One, body.LocalScale);
        Assert.Equal(fresh.Item4, body.GetComponent<SpriteRenderer>()!.Color);
        Assert.Null(body.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(badge.ActiveSelf);
        Assert.Equal(fresh.Item2, badge.AnchoredPosition);
        Assert.Equal(fresh.Item3, badge.SizeDelta);
        Assert.Equal(1f, badge.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(spin.IsActive);

        var ranBefore = again.RoutineRan;
        // Showing the instance again must not revive the routine its last owner started. InitCount
        // stays at 1 because setup runs once per instance and not once per spawn.
        again.Show();
        Frames(2);
        Assert.Equal(ranBefore, again.RoutineRan);
        Assert.Equal(1, again.InitCount);
    }

    [Fact]
    public void Pools_by_key_refuse_a_second_pool_and_answer_unknown_keys_quietly()
    {
        var firstMade = 0;
        Assert.True(pools.TryGeneratePool<PoolProbe>("p", () => { firstMade++; return PoolProbe.Build(); }, 1, true, null));
        // The refused call must leave the first pool as it was: still one idle instance, not five
        // more, and no further run of the first factory.
        Assert.False(pools.TryGeneratePool<PoolProbe>("p", PoolProbe.Build, 5, true, null));
        Assert.Equal(1, pools.GetLoadedCount("p"));
        Assert.Equal(1, firstMade);

        Assert.Null(pools.Spawn<PoolProbe>("missing"));
        Assert.Equal(-1, pools.GetLoadedCount("missing"));
        Assert.False(pools.IsGeneratedPool("missing"));
        // The inner Spawn takes a real instance from "p", so the unknown key is the only thing
        // wrong with this return.
        pools.Despawn("missing", pools.Spawn<PoolProbe>("p")!);
        Assert.False(pools.TryDestroyPool("missing"));
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info && l.Message.Contains("missing", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("no template")]
    [InlineData("no component")]
    public void A_template_that_cannot_give_the_pooled_kind_spawns_nothing_and_says_so(string fault)
    {
        // One row has no factory at all; the other has a factory whose node lacks the PoolProbe
        // component. Either way the two requested preloads must leave nothing in the queue.
        Func<Node>? template = fault == "no template" ? null : () => new Node("Bare");
        pools.TryGeneratePool<PoolProbe>("p", template, 2, true, null);

        Assert.Null(pools.Spawn<PoolProbe>("p"));
        Assert.Equal(0, pools.GetLoadedCount("p"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Null : PoolProbe", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_a_pool_destroys_its_idle_instances_and_leaves_those_handed_out()
    {
        pools.TryGeneratePool<PoolProbe>("p", PoolProbe.Build, 2, true, null);
        var out1 = pools.Spawn<PoolProbe>("p")!;
        var group = main.GetChild(0);
        // Two were preloaded and one was handed out, so exactly one other child must remain in the
        // group; Single fails on any other number.
        var idle = group.Children.Single(c => c != out1.Owner);

        Assert.True(pools.TryDestroyPool("p"));

        Assert.True(idle.IsDestroyed);
        Assert.False(out1.Owner.IsDestroyed);
        Assert.False(pools.IsGeneratedPool("p"));
        // A destroyed pool frees its key, so the same key can be used for a new pool.
        Assert.True(pools.TryGeneratePool<PoolProbe>("p", PoolProbe.Build, 0, true, null));
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            host.Step();
        }
    }
}
