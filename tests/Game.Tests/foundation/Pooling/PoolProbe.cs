/*
 * Builds a small node tree for pooling tests, with a sprite child and a badge child to disturb,
 * and a root component whose counter and flag show whether it was initialised and whether its
 * routine has ticked.
 */
using System.Collections;
using System.Numerics;
using Pemblin.PoolingSystem;
using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

namespace Game.Tests.Foundation.Pooling;

/// <summary>A pooled kind as the game's own are built: hides itself when made and when put away.</summary>
internal sealed class PoolProbe : Behaviour, IPooler
{
    public int InitCount { get; private set; }

    public bool RoutineRan { get; private set; }

    public static Node Build()
    {
        var root = new Node("Probe");
        var body = new Node("Body") { LocalPosition = new Vector2(5, 6) };
        body.SetParent(root);
        body.AddComponent(new SpriteRenderer { Color = new Color(10, 20, 30) });
        var badge = new RectNode("Badge");
        badge.SetParent(root);
        badge.AddComponent(new CanvasGroup());
        // Hidden from the start, so a reset has to restore this inactive state and not simply show
        // the children.
        badge.SetActive(false);
        root.AddComponent<PoolProbe>();
        return root;
    }

    public void InitializedByPoolingSystem()
    {
        InitCount++;
        Owner.SetActive(false);
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void StartTicking() => StartRoutine(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return null;
            // Reached after the first yield, so starting the routine does not set it.
            RoutineRan = true;
        }
    }
}
