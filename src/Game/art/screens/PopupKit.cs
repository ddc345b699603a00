using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;

/// <summary>
/// The pieces every lobby popup is made of: the dimmed backdrop, the framed panel with its ribbon
/// title, the close cross, buttons with an icon and a caption, and the pop-in clip "On".
/// </summary>
public static class PopupKit
{
    public const string OnClipName = "On";
    public const float OnClipLength = 0.32f;

    public static readonly Color Ink = StageUiKit.Ink;
    public static readonly Color Cream = StageUiKit.Cream;
    public static readonly Color Gold = StageUiKit.Gold;
    public static readonly Color Muted = new(120, 104, 150);
    public static readonly Color Well = new(236, 224, 204);

    private static AnimationClip? onClip;

    /// <summary>The panel grows from a little small to a touch too big and settles.</summary>
    public static AnimationClip OnClip => onClip ??= new AnimationClip(OnClipName, OnClipLength)
        .Scale(string.Empty, (0f, new Vector2(0.7f)), (0.18f, new Vector2(1.05f)), (OnClipLength, Vector2.One));

    /// <summary>
    /// A popup of type <typeparamref name="T"/>: its root with the backdrop, the framed panel, the
    /// ribbon title when <paramref name="_titleWidth"/> is above 0 and the close cross when asked.
    /// </summary>
    public static T Frame<T>(RectNode _layer, string _name, Vector2 _size, float _centreY, float _titleWidth, bool _isClose)
        where T : UI_LobbyPopup_Script, new()
    {
        var root = Root(_layer, _name, out _);
        var popup = root.AddComponent<T>();
        popup.groupObj = root;
        var panel = Panel(root, _size.X, _size.Y, _centreY);
        popup.panelTrf = panel;
        popup.titleLabel = _titleWidth > 0f ? Title(panel, _titleWidth) : null;
        if (_isClose)
        {
            popup.closeBtn = Close(panel);
            popup.closeBtn.Clicked += () => popup.Deactivate_Func(false);
        }

        return popup;
    }

    /// <summary>The popup's root under its layer, hidden until opened, with a backdrop that takes every touch.</summary>
    public static RectNode Root(RectNode _layer, string _name, out Image _dim)
    {
        var root = new RectNode(_name).Stretch();
        root.SetParent(_layer);
        _dim = StageUiKit.Dim(root, "Dim", 190);
        ((RectNode)_dim.Owner).Stretch();
        return root;
    }

    /// <summary>A framed panel centred at <paramref name="_centreY"/>, blocking touches that miss its controls.</summary>
    public static RectNode Panel(RectNode _root, float _w, float _h, float _centreY)
    {
        var panel = StageUiKit.Picture(_root, "Panel", "Panel_Main", (1080f - _w) / 2f, _centreY - (_h / 2f), _w, _h);
        panel.RaycastTarget = true;
        var node = (RectNode)panel.Owner;
        node.Pivot = new Vector2(0.5f);
        node.AnchoredPosition = new Vector2(540f, _centreY);
        var player = node.AddComponent<ClipPlayer>();
        player.AddClip(OnClip);
        return node;
    }

    /// <summary>The ribbon across the panel's top edge with the title in it.</summary>
    public static Label Title(RectNode _panel, float _w)
    {
        var size = _panel.Size;
        var ribbon = StageUiKit.Picture(_panel, "Header", "Panel_Header", (size.X - _w) / 2f, size.Y - 70f, _w, 130f);
        var label = StageUiKit.Text(ribbon.Owner, "Title", 30f, 18f, _w - 60f, 96f, 60f, Cream);
        label.OutlineColor = Ink;
        label.OutlineWidth = 5f;
        return label;
    }

    /// <summary>The round cross in the panel's top-right corner.</summary>
    public static Button Close(RectNode _panel)
    {
        var size = _panel.Size;
        var image = StageUiKit.Picture(_panel, "Btn_Close", "Icon_Close", size.X - 96f, size.Y - 96f, 120f, 120f);
        image.RaycastTarget = true;
        return image.Owner.AddComponent<Button>();
    }

    /// <summary>A text block in the panel, wrapped, in the panel's ink.</summary>
    public static Label Body(Node _parent, string _name, float _x, float _y, float _w, float _h, float _size, Color? _color = null)
    {
        var label = StageUiKit.Text(_parent, _name, _x, _y, _w, _h, _size, _color ?? Ink);
        label.WordWrap = true;
        label.MinFontSize = _size * 0.6f;
        return label;
    }

    /// <summary>A well with a pile of gold and its figure, big and outlined.</summary>
    public static Label GoldWell(Node _parent, float _x, float _y, float _w, float _h)
    {
        WellBox(_parent, "GoldWell", _x, _y, _w, _h);
        StageUiKit.Picture(_parent, "GoldIcon", "Icon_GoldPile", _x + 40f, _y + ((_h - 180f) / 2f), 180f, 180f);
        var label = StageUiKit.Text(_parent, "Gold", _x + 240f, _y + ((_h - 130f) / 2f), _w - 280f, 130f, 96f, Gold);
        label.OutlineColor = Ink;
        label.OutlineWidth = 6f;
        return label;
    }

    /// <summary>A recessed box that groups a figure with its icon.</summary>
    public static Image WellBox(Node _parent, string _name, float _x, float _y, float _w, float _h) =>
        StageUiKit.Picture(_parent, _name, "Panel_Dark", _x, _y, _w, _h, new Color(250, 214, 160, 110));

    /// <summary>A button with a small icon left of its caption (no icon when <paramref name="_icon"/> is null).</summary>
    public static Button IconButton(Node _parent, string _name, string _sprite, string? _icon, float _x, float _y, float _w, float _h, out Label _caption, out Image? _iconImg)
    {
        var button = StageUiKit.Button(_parent, _name, _sprite, _x, _y, _w, _h, out _caption);
        _iconImg = null;
        if (_icon is not null)
        {
            var iconSize = _h * 0.56f;
            _iconImg = StageUiKit.Picture(button.Owner, "Icon", _icon, 26f, (_h - iconSize) / 2f, iconSize, iconSize);
            var caption = (RectNode)_caption.Owner;
            caption.AnchoredPosition += new Vector2(iconSize + 8f, 0f);
            caption.SizeDelta -= new Vector2(iconSize + 8f, 0f);
        }

        _caption.Alignment = HorizontalAlign.Center;
        return button;
    }

    /// <summary>A picture that turns or pulses about its middle rather than its corner.</summary>
    public static Image Centred(Node _parent, string _name, string _sprite, float _cx, float _cy, float _size, Color _color)
    {
        var image = StageUiKit.Picture(_parent, _name, _sprite, _cx - (_size / 2f), _cy - (_size / 2f), _size, _size, _color);
        var node = (RectNode)image.Owner;
        node.Pivot = new Vector2(0.5f);
        node.AnchoredPosition += new Vector2(_size / 2f);
        return image;
    }

    /// <summary>Shows the popup's panel with its pop-in.</summary>
    public static void PlayOn(Node? _panel)
    {
        if (_panel?.GetComponent<ClipPlayer>() is { } player)
        {
            player.Play(OnClipName);
        }
    }
}
