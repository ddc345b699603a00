/*
 * Ticks a host's animated items in the order they were added, skipping the empty slots that Remove
 * leaves behind.
 */
using Platform.Loop;

namespace Platform.Animation;

/// <summary>Advances the enabled animators and clip players of one host after the tweens.</summary>
public sealed class AnimationSystem
{
    private readonly List<IAnimated?> items = new(128);
    private bool hasHoles;


    internal void Tick(FrameTime time)
    {
        // Fixed before the loop, so an item added during the tick first advances on the next one.
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            items[i]?.Advance(time.DeltaTime);
        }

        if (hasHoles)
        {
            items.RemoveAll(static a => a is null);
            hasHoles = false;
        }
    }

    internal void Add(IAnimated item) => items.Add(item);

    internal void Remove(IAnimated item)
    {
        var i = items.IndexOf(item);
        if (i >= 0)
        {
            // Emptied rather than removed, since a running Tick would skip an item if the indexes
            // shifted.
            items[i] = null;
            hasHoles = true;
        }
    }
}
