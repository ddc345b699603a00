namespace Platform.Scene;

/// <summary>The two layers a frame draws: the world (battle strip, seen by the camera) and the interface canvas.</summary>
public sealed class SceneGraph
{
    public Node World { get; } = new("World") { IsPersistent = true };

    public Node Canvas { get; } = new("Canvas") { IsPersistent = true };

    /// <summary>The view of the world layer onto the canvas.</summary>
    public Graphics.Camera Camera { get; } = new();

    /// <summary>Unloads the current scene: every node directly under a root that is not persistent is destroyed.</summary>
    public void UnloadScene()
    {
        Unload(World);
        Unload(Canvas);
    }

    /// <summary>Destroys everything; used when a host shuts down.</summary>
    public void DestroyAll()
    {
        World.Destroy();
        Canvas.Destroy();
    }

    private static void Unload(Node root)
    {
        for (var i = root.ChildCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i);
            if (!child.IsPersistent)
            {
                child.Destroy();
            }
        }
    }
}
