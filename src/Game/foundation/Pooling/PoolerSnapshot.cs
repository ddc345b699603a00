/*
 * Records a pooled node tree once and writes the recorded values back on reuse. The constructor
 * gathers nodes and components through Collect, then copies their values into parallel arrays,
 * where one index means the same node or component throughout its group. The pool builds the
 * snapshot right after InitializedByPoolingSystem, so the state set there is part of what comes
 * back, and Spawn calls Restore_Func before handing out a queued instance. Nodes and components
 * added after the snapshot are not in the arrays, so Restore_Func does not write to them.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

namespace Pemblin.PoolingSystem;

/// <summary>
/// How a pooled instance looked when its template made it: every node's transform, layout and
/// shown state, every tint, sprite and group alpha. A spawn puts it all back, so a reused instance
/// looks as new as a fresh one whatever its last owner changed; the arrays are made once, so a
/// respawn allocates nothing.
/// </summary>
public sealed class PoolerSnapshot
{
    /// <summary>
    /// Index 0 is the root, because Collect adds a node before its children; Restore_Func depends
    /// on that.
    /// </summary>
    private readonly Node[] nodes;
    /// <summary>
    /// Holds the anchored position for a RectNode and the local position for any other node, so
    /// reading and writing must branch on the same type test.
    /// </summary>
    private readonly Vector2[] positions;
    private readonly float[] rotations;
    private readonly Vector2[] scales;
    private readonly bool[] actives;
    /// <summary>
    /// Entries of nodes that are not RectNode stay at their default and are not read back.
    /// </summary>
    private readonly RectLayout[] layouts;
    private readonly IColorTarget[] colorTargets;
    private readonly Color[] colors;
    private readonly ISpriteTarget[] spriteTargets;
    private readonly Sprite?[] sprites;
    private readonly CanvasGroup[] groups;
    private readonly float[] groupAlphas;

    public PoolerSnapshot(Node _root)
    {
        ArgumentNullException.ThrowIfNull(_root);
        var nodeList = new List<Node>();
        var colorList = new List<IColorTarget>();
        var groupList = new List<CanvasGroup>();
        var spriteList = new List<ISpriteTarget>();
        Collect(_root, nodeList, colorList, groupList, spriteList);
        nodes = [.. nodeList];
        positions = new Vector2[nodes.Length];
        rotations = new float[nodes.Length];
        scales = new Vector2[nodes.Length];
        actives = new bool[nodes.Length];
        layouts = new RectLayout[nodes.Length];
        for (var i = 0; i < nodes.Length; i++)
        {
            var n = nodes[i];
            positions[i] = n is RectNode r ? r.AnchoredPosition : n.LocalPosition;
            rotations[i] = n.LocalRotation;
            scales[i] = n.LocalScale;
            actives[i] = n.ActiveSelf;
            if (n is RectNode rect)
            {
                layouts[i] = new RectLayout(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta);
            }
        }

        colorTargets = [.. colorList];
        colors = new Color[colorTargets.Length];
        for (var i = 0; i < colorTargets.Length; i++)
        {
            colors[i] = colorTargets[i].Color;
        }

        spriteTargets = [.. spriteList];
        sprites = new Sprite?[spriteTargets.Length];
        for (var i = 0; i < spriteTargets.Length; i++)
        {
            sprites[i] = spriteTargets[i].Sprite;
        }

        groups = [.. groupList];
        groupAlphas = new float[groups.Length];
        for (var i = 0; i < groups.Length; i++)
        {
            groupAlphas[i] = groups[i].Alpha;
        }
    }

    /// <summary>
    /// Kills what still moves the instance and puts every recorded value back. The root's own shown
    /// state is left alone: the owner shows the instance in its own activation.
    /// </summary>
    public void Restore_Func()
    {
        var root = nodes[0];
        if (Runtime.HasHost)
        {
            // Done before any value is written, since a tween still running could overwrite the
            // restored values on a later frame.
            Tweens.Runner.Kill(root, false, true);
        }

        for (var i = 0; i < nodes.Length; i++)
        {
            var n = nodes[i];
            n.LocalRotation = rotations[i];
            n.LocalScale = scales[i];
            if (n is RectNode rect)
            {
                var l = layouts[i];
                rect.AnchorMin = l.AnchorMin;
                rect.AnchorMax = l.AnchorMax;
                rect.Pivot = l.Pivot;
                rect.SizeDelta = l.SizeDelta;
                // Written after anchors, pivot and size, so the recorded position stands even if
                // setting those shifts it.
                rect.AnchoredPosition = positions[i];
            }
            else
            {
                n.LocalPosition = positions[i];
            }

            // Skips the root, which Spawn has already made sure is hidden; with three nodes, only
            // indexes 1 and 2 get their recorded state.
            if (i > 0)
            {
                n.SetActive(actives[i]);
            }
        }

        for (var i = 0; i < colorTargets.Length; i++)
        {
            colorTargets[i].Color = colors[i];
        }

        for (var i = 0; i < spriteTargets.Length; i++)
        {
            // A sprite recorded as null is written back as null, clearing one that the last owner
            // set.
            spriteTargets[i].Sprite = sprites[i];
        }

        for (var i = 0; i < groups.Length; i++)
        {
            groups[i].Alpha = groupAlphas[i];
        }
    }

    /// <summary>
    /// Walks depth-first, parent first: a root with children A and B, where A has child A1, is
    /// listed as root, A, A1, B.
    /// </summary>
    private static void Collect(Node node, List<Node> nodeList, List<IColorTarget> colorList, List<CanvasGroup> groupList, List<ISpriteTarget> spriteList)
    {
        nodeList.Add(node);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is IColorTarget c)
            {
                colorList.Add(c);
            }

            // Tested separately rather than as an else branch, so a component that is both a
            // colour and a sprite target lands in both lists.
            if (component is ISpriteTarget s)
            {
                spriteList.Add(s);
            }

            if (component is CanvasGroup g)
            {
                groupList.Add(g);
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i), nodeList, colorList, groupList, spriteList);
        }
    }

    private readonly record struct RectLayout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta);
}
