/*
 * Exercises Node's tree behaviour: world transforms composed through parents, reparenting, sibling
 * order, path lookup and active state. The first three tests build small trees by hand and compare
 * numbers worked out from parent and local values. The last one opens a HeadlessHost and attaches
 * a ProbeBehaviour, whose ordered event list shows when enable, disable and destroy callbacks
 * reach a component.
 */
using System.Numerics;
using Platform.Loop;
using Platform.Scene;

namespace Platform.Tests.Scene;

public class NodeTests
{
    [Fact]
    public void World_transform_composes_parent_scale_rotation_and_translation()
    {
        var parent = new Node("parent") { LocalPosition = new Vector2(100, 50), LocalRotation = 90, LocalScale = new Vector2(2, 2) };
        var child = new Node("child") { LocalPosition = new Vector2(10, 0) };
        child.SetParent(parent);

        // Scale comes first, then rotation, then translation: (10, 0) doubles to (20, 0), turns 90
        // degrees to (0, 20), and adding (100, 50) gives (100, 70).
        AssertNear(new Vector2(100, 70), child.Position);
        Assert.Equal(90, child.Rotation, 3);

        // Setting the world position stores a local one, here (-25, 50). Moving the parent to the
        // origin therefore leaves the child at that offset scaled and turned, (-100, -50).
        child.Position = new Vector2(0, 0);
        AssertNear(new Vector2(0, 0), child.Position);
        parent.LocalPosition = new Vector2(0, 0);
        AssertNear(new Vector2(-100, -50), child.Position);
    }

    [Fact]
    public void Reparenting_keeps_world_position_only_when_asked()
    {
        var a = new Node("a") { LocalPosition = new Vector2(10, 10) };
        var b = new Node("b") { LocalPosition = new Vector2(-5, 3) };
        var child = new Node("child") { LocalPosition = new Vector2(1, 1) };
        child.SetParent(a);

        // Keeping world (11, 11) under b at (-5, 3) rewrites the local position to (16, 8).
        child.SetParent(b, worldPositionStays: true);
        AssertNear(new Vector2(11, 11), child.Position);

        // Without the flag's effect the local (16, 8) is kept, so the world position becomes (10,
        // 10) + (16, 8) = (26, 18).
        child.SetParent(a, worldPositionStays: false);
        AssertNear(new Vector2(26, 18), child.Position);
        // The child is under a at this point, so this call would close a cycle and must throw.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(child));
    }

    [Fact]
    public void Sibling_order_moves_and_clamps()
    {
        var root = new Node("root");
        var nodes = Enumerable.Range(0, 4).Select(i => new Node("n" + i)).ToArray();
        foreach (var n in nodes)
        {
            n.SetParent(root);
        }

        // The order goes n1 n2 n3 n0, then n3 n1 n2 n0, and index 99 clamps to the end: n3 n1 n0
        // n2.
        nodes[0].SetAsLastSibling();
        nodes[3].SetAsFirstSibling();
        nodes[2].SetSiblingIndex(99);

        Assert.Equal(["n3", "n1", "n0", "n2"], root.Children.Select(c => c.Name));
        Assert.Equal(2, nodes[0].GetSiblingIndex());
        Assert.Same(nodes[1], root.Find("n1"));
        Assert.Null(root.Find("n1/missing"));
    }

    [Fact]
    public void Active_in_hierarchy_follows_ancestors_and_tells_behaviours_once()
    {
        using var host = new HeadlessHost();
        var root = new Node("root");
        var mid = new Node("mid");
        var leaf = new Node("leaf");
        mid.SetParent(root);
        leaf.SetParent(mid);
        var probe = leaf.AddComponent<ProbeBehaviour>();

        leaf.SetActive(false);
        root.SetActive(false);
        // The leaf is switched on itself but root is still off, so its effective state does not
        // change and no event is raised.
        leaf.SetActive(true);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.Equal(["enable", "disable"], probe.Events);

        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        Assert.Equal(["enable", "disable", "enable"], probe.Events);

        // Destroying the root reaches the leaf two levels down, and its active behaviour hears
        // disable before destroy.
        root.Destroy();
        Assert.True(leaf.IsDestroyed);
        Assert.Equal(["enable", "disable", "enable", "disable", "destroy"], probe.Events);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    private sealed class ProbeBehaviour : Behaviour
    {
        public List<string> Events { get; } = [];

        protected override void OnEnable() => Events.Add("enable");

        protected override void OnDisable() => Events.Add("disable");

        protected override void OnDestroy()
        {
            base.OnDestroy();
            Events.Add("destroy");
        }
    }
}
