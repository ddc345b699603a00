using System.Numerics;
using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>The toast layer and the toast itself: a dark panel across the screen that pops in, waits and fades.</summary>
public static class ToastTemplates
{
    public const string ClipName = "Toast";
    public const float ClipLength = 2f;
    public const float LayerY = 1320f;

    private static AnimationClip? clip;

    public static AnimationClip Clip => clip ??= new AnimationClip(ClipName, ClipLength)
        .Scale("Group", (0f, new Vector2(0.8f)), (0.15f, new Vector2(1.04f)), (0.25f, Vector2.One), (ClipLength, Vector2.One))
        .Alpha("Group", (0f, 0f), (0.2f, 1f), (1.6f, 1f), (ClipLength, 0f))
        .Event(ClipLength, UI_BaseToast_Script.CloseEventName);

    /// <summary>Builds the layer on the canvas, on top of what is there, and makes it the manager in use.</summary>
    public static UI_Toast_Manager Build_Func(Node _canvas)
    {
        var layer = new RectNode("UI_Toast").Place(new Vector2(0f, 0f), new Vector2(0f, 160f), new Vector2(0f, LayerY), Vector2.Zero);
        layer.AnchorMax = new Vector2(1f, 0f);
        layer.SizeDelta = new Vector2(0f, 160f);

        // A toast sits at the layer's local origin, so the origin is the middle of the band.
        layer.Pivot = new Vector2(0.5f);
        layer.AnchoredPosition = new Vector2(0f, LayerY + 80f);
        layer.SetParent(_canvas);
        layer.SetAsLastSibling();
        var manager = layer.AddComponent<UI_Toast_Manager>();
        manager.Init_Func(() => BuildToast_Func(layer));
        return manager;
    }

    public static Node BuildToast_Func(Node _parent)
    {
        var node = new RectNode("ToastElem");
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = new Vector2(1f, 0f);
        node.Pivot = new Vector2(0.5f);
        node.SizeDelta = new Vector2(0f, 160f);
        node.SetParent(_parent);
        var toast = node.AddComponent<UI_BaseToast_Script>();
        var group = new RectNode("Group").Stretch(120f, 0f, 120f, 0f);
        group.SetParent(node);
        toast.groupObj = group;
        var panel = StageUiKit.Picture(group, "Panel", "Panel_Toast", 0f, 0f, 840f, 160f, new Platform.Graphics.Color(255, 255, 255, 235));
        ((RectNode)panel.Owner).Stretch();
        toast.contentLabel = StageUiKit.Text(group, "Content", 0f, 0f, 840f, 160f, 48f, StageUiKit.Cream);
        ((RectNode)toast.contentLabel.Owner).Stretch(36f, 16f, 36f, 16f);
        toast.contentLabel.RaycastTarget = false;
        toast.anim = node.AddComponent<ClipPlayer>();
        toast.anim.AddClip(Clip);
        toast.anim.DefaultClip = Clip;
        node.SetActive(false);
        return node;
    }
}
