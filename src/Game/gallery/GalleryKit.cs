/*
 * Builds gallery widgets in layers: Box makes the placed node, Picture and Text each add one
 * component to such a node, and Button and Card combine a picture with a text child. Coordinates
 * count up and to the right from the parent's bottom-left corner, so a child placed near the top
 * is given by the parent's height minus an amount.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;

/// <summary>Builders the gallery pages share: boxes placed by their bottom-left corner in the parent, panels, labels and buttons.</summary>
internal static class GalleryKit
{
    public static readonly Color Ink = new(46, 36, 72);
    public static readonly Color Cream = new(255, 246, 224);
    public static readonly Color Gold = new(255, 212, 90);

    public static RectNode Box(Node parent, string name, float x, float y, float w, float h)
    {
        var node = new RectNode(name).Place(Vector2.Zero, new Vector2(w, h), new Vector2(x, y), Vector2.Zero);
        node.SetParent(parent);
        return node;
    }

    public static Image Picture(Node parent, string name, Sprite? sprite, float x, float y, float w, float h, Color? color = null)
    {
        var image = Box(parent, name, x, y, w, h).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        // Plain pictures let pointer input through to what lies beneath; Button turns this back on
        // for its own image.
        image.RaycastTarget = false;
        // A bordered sprite is sliced so its corners keep their size when stretched; a null sprite
        // fails the pattern and keeps the default type.
        if (sprite is { HasBorder: true })
        {
            image.Type = ImageType.Sliced;
        }

        return image;
    }

    public static Label Text(Node parent, string name, string text, float x, float y, float w, float h, float size, Color? color = null, HorizontalAlign align = HorizontalAlign.Center)
    {
        var label = Box(parent, name, x, y, w, h).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Ink;
        label.Alignment = align;
        return label;
    }

    public static Button Button(Node parent, GalleryAssets assets, string name, string caption, float x, float y, float w, float h, string sprite = "button")
    {
        var image = Picture(parent, name, assets.Sprite(sprite), x, y, w, h);
        image.RaycastTarget = true;
        // The caption box starts 10 units up, which lifts its centre 5 above the button's. The
        // font is 42% of the height, capped at 56: a height of 100 gives 42, and 200 gives 56.
        var label = Text(image.Owner, "Caption", caption, 0, 10, w, h - 10, MathF.Min(56, h * 0.42f), Color.White);
        label.ShrinkToFit = true;
        label.WordWrap = false;
        label.ShadowColor = new Color(0, 0, 0, 80);
        label.ShadowOffset = new Vector2(0, -4);
        return image.Owner.AddComponent<Button>();
    }

    /// <summary>Moves the pivot to the middle without moving the box, so turns and punches happen about the centre.</summary>
    public static void Centre(RectNode node)
    {
        var size = node.Size;
        // For a 200 by 100 box with its pivot at the bottom left, the shift is (100, 50). A second
        // call shifts by zero. Call it before scaling or turning the node, as the shift ignores
        // both.
        var shift = (new Vector2(0.5f, 0.5f) - node.Pivot) * size;
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.AnchoredPosition += shift;
    }

    /// <summary>A cream card with a heading, the frame most samples sit in.</summary>
    public static RectNode Card(Node parent, GalleryAssets assets, string heading, float x, float y, float w, float h)
    {
        var card = Picture(parent, heading, assets.Sprite("panel"), x, y, w, h).Owner;
        // The heading spans h - 70 to h - 18, leaving 18 units above it and 24 at each side.
        Text(card, "Heading", heading, 24, h - 70, w - 48, 52, 36, Ink, HorizontalAlign.Left);
        // The cast holds because Picture puts its image on a RectNode made by Box.
        return (RectNode)card;
    }
}
