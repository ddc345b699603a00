using System.Numerics;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;

/// <summary>Builders the run's own screens share: boxes placed by their bottom-left corner, panels from the ui atlas, labels and buttons.</summary>
public static class StageUiKit
{
    public static readonly Color Ink = new(46, 36, 72);
    public static readonly Color Cream = new(255, 246, 224);
    public static readonly Color Gold = new(255, 212, 90);

    public static RectNode Box(Node _parent, string _name, float _x, float _y, float _w, float _h)
    {
        var node = new RectNode(_name).Place(Vector2.Zero, new Vector2(_w, _h), new Vector2(_x, _y), Vector2.Zero);
        node.SetParent(_parent);
        return node;
    }

    /// <summary>A full-canvas dim backdrop that takes every touch under it.</summary>
    public static Image Dim(Node _parent, string _name, byte _alpha)
    {
        var image = Picture(_parent, _name, null, 0f, 0f, 1080f, 1920f, new Color(10, 8, 24, _alpha));
        image.RaycastTarget = true;
        return image;
    }

    public static Image Picture(Node _parent, string _name, string? _sprite, float _x, float _y, float _w, float _h, Color? _color = null)
    {
        var image = Box(_parent, _name, _x, _y, _w, _h).AddComponent<Image>();
        if (_sprite is not null && GameSprites.TryGet_Func(_sprite, out var sprite))
        {
            image.Sprite = sprite;
            if (sprite.HasBorder)
            {
                image.Type = ImageType.Sliced;
            }
        }

        image.Color = _color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(Node _parent, string _name, float _x, float _y, float _w, float _h, float _size, Color? _color = null)
    {
        var label = Box(_parent, _name, _x, _y, _w, _h).AddComponent<Label>();
        label.FontSize = _size;
        label.Color = _color ?? Ink;
        label.Alignment = HorizontalAlign.Center;
        label.ShrinkToFit = true;
        label.WordWrap = false;
        label.RichText = true;
        label.Sprites = GameSprites.Atlas;
        return label;
    }

    public static Button Button(Node _parent, string _name, string _sprite, float _x, float _y, float _w, float _h, out Label _caption)
    {
        var image = Picture(_parent, _name, _sprite, _x, _y, _w, _h, GameSprites.TryGet_Func(_sprite, out _) ? Color.White : new Color(90, 160, 90));
        image.RaycastTarget = true;
        _caption = Text(image.Owner, "Caption", 16f, 12f, _w - 32f, _h - 24f, MathF.Min(56f, _h * 0.42f), Color.White);
        _caption.ShadowColor = new Color(0, 0, 0, 80);
        _caption.ShadowOffset = new Vector2(0, -4);
        var button = image.Owner.AddComponent<Button>();

        // Every button the game makes sinks, springs back and clicks alike; it sinks about its middle.
        var rect = (RectNode)image.Owner;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition += rect.SizeDelta * 0.5f;
        Pemblin.UI.UI_BaseButton_Script.Attach_Func<UI_Button_Script>(button);
        return button;
    }

    /// <summary>The localized text of a key, or the key itself when the table lacks it, so a gap shows instead of a blank.</summary>
    public static string Lcz(string _key) => DataText.GetText_Func(_key) ?? _key;

    public static string Lcz(string _key, params object[] _args) => Pemblin.FrameWork.LczLibrary.SafeFormat_Func(_key, Lcz(_key), _args);
}
