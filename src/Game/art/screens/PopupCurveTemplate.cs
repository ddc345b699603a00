using System.Numerics;
using Platform.Scene;
using Platform.Ui;

/// <summary>The flying wealth icon the pool "UI_CurveElem_Item" makes: a picture and its script.</summary>
public static class PopupCurveTemplate
{
    public const float IconSize = 60f;

    public static Node Build_Func(Node _parent)
    {
        var node = new RectNode(PoolingKey.UI_CurveElem_Item).Place(new Vector2(0.5f), new Vector2(IconSize));
        node.SetParent(_parent);
        var image = node.AddComponent<Image>();
        image.RaycastTarget = false;
        var script = node.AddComponent<UI_Curve_Item_Script>();
        script.img = image;
        node.SetActive(false);
        return node;
    }
}
