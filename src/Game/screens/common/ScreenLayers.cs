using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// Makes the canvas's layers (one full-canvas node per <see cref="ScreenLayer"/>, in order) the
/// first time any is asked for, and hands them out. The layers themselves take no touches.
/// </summary>
public static class ScreenLayers
{
    private const string Prefix = "Layer_";
    private static readonly ScreenLayer[] Order = Enum.GetValues<ScreenLayer>();

    /// <summary>The layer on the current host's canvas.</summary>
    public static RectNode Get_Func(ScreenLayer _layer) => Get_Func(Runtime.Host.Scene.Canvas, _layer);

    /// <summary>The layer on <paramref name="_canvas"/>, making all layers when there are none yet.</summary>
    public static RectNode Get_Func(Node _canvas, ScreenLayer _layer)
    {
        var name = Prefix + _layer;
        foreach (var child in _canvas.Children)
        {
            if (child.Name == name && child is RectNode found && !found.IsDestroyed)
            {
                return found;
            }
        }

        RectNode? wanted = null;
        foreach (var layer in Order)
        {
            var node = new RectNode(Prefix + layer).Stretch(0f, 0f, 0f, 0f);
            node.SetParent(_canvas);
            if (layer == ScreenLayer.Notice)
            {
                node.AddComponent<UI_Escape_Script>();
            }

            if (layer == _layer)
            {
                wanted = node;
            }
        }

        return wanted!;
    }
}
