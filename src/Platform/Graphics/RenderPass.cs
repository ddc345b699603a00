using Platform.Scene;

namespace Platform.Graphics;

/// <summary>Walks the scene in draw order: the world layer, then the canvas, each depth-first in sibling order.</summary>
public static class RenderPass
{
    public static void Draw(SceneGraph scene, IRenderer renderer)
    {
        DrawNode(scene.World, renderer);
        DrawNode(scene.Canvas, renderer);
    }

    private static void DrawNode(Node node, IRenderer renderer)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable drawable and not Behaviour { Enabled: false })
            {
                drawable.Draw(renderer);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], renderer);
        }
    }
}
