/*
 * Owns the list of tweens and steps it once per Tick. Killing by node only marks tweens inactive;
 * the next Tick sees Advance return false and sweeps them out, while KillAll empties the list
 * itself.
 */
using Platform.Loop;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>Advances every live tween of one host after the routines; tweens made during a frame start on the next.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = new(256);


    public int Count => tweens.Count;

    internal void Tick(FrameTime time)
    {
        // Taken before the loop, so a tween added by a callback waits for the next Tick.
        var count = tweens.Count;
        var dead = 0;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.Advance(t.UsesUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime))
            {
                dead++;
            }
        }

        // Removal waits until the loop is over, so indexes stay valid during it.
        if (dead > 0)
        {
            tweens.RemoveAll(static t => !t.IsActive);
        }
    }

    /// <summary>Kills every tween linked to <paramref name="target"/> (or to its descendants when asked).</summary>
    public int Kill(Node target, bool complete = false, bool includeChildren = false)
    {
        var killed = 0;
        // Completing a tween can run callbacks that add more, so Count is read again on each pass.
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive && t.Link is { } link && (link == target || (includeChildren && IsUnder(link, target))))
            {
                t.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public void KillAll()
    {
        foreach (var t in tweens)
        {
            t.Kill();
        }

        tweens.Clear();
    }

    internal Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    private static bool IsUnder(Node node, Node ancestor)
    {
        // Starts at the parent, so a node does not count as under itself.
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
