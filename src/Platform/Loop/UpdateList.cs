using Platform.Scene;

namespace Platform.Loop;

/// <summary>The behaviours that asked for a per-frame update; safe against changes during the walk.</summary>
public sealed class UpdateList
{
    private readonly List<Behaviour?> items = new(64);
    private bool hasHoles;

    public int Count => items.Count;

    internal void Add(Behaviour behaviour) => items.Add(behaviour);

    internal void Remove(Behaviour behaviour)
    {
        var index = items.IndexOf(behaviour);
        if (index >= 0)
        {
            items[index] = null;
            hasHoles = true;
        }
    }

    /// <summary>Updates the behaviours present when the walk began; ones added meanwhile wait for the next frame.</summary>
    public void Run()
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            items[i]?.Update();
        }

        if (hasHoles)
        {
            items.RemoveAll(static b => b is null);
            hasHoles = false;
        }
    }
}
