/*
 * Assembles the dialogue box's node tree once and hands its pieces to the UI_Dialogue_Script on
 * the root, mostly through that script's property adapter. Build_Func works from the outside in:
 * root, dimming layer, content, panel, then the portraits, texts and buttons on the panel, and
 * last the clip player. Small helpers place nodes and set shared defaults, which callers override
 * afterwards. Node names are part of the contract, because the clips address the panel by its path
 * below the root. Portraits, answer buttons and the box itself are left inactive.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;

/// <summary>
/// Builds the dialogue box on the 1080 × 1920 canvas: a dimming layer, and a content group whose
/// top holds the panel, so a line's offset lowers the panel away from what a tutorial points at.
/// </summary>
public static class DialogueTemplates
{
    /// <summary>Answer buttons built; the table's lines have at most two.</summary>
    public const int BtnCount = 3;

    /// <summary>
    /// Canvas units: the panel leaves 40 free on each side of the 1080 width and spans 380 to 840
    /// below the content's top edge.
    /// </summary>
    public const float PanelWidth = 1000f;
    public const float PanelHeight = 460f;
    public const float PanelTop = 380f;

    /// <summary>The speakers and their portraits; the hero answers from the right.</summary>
    private static readonly (string Type, string Sprite, bool IsRight)[] Speakers =
    [
        ("Developer", "Portrait_Developer_Talk", false),
        ("Pemblin", "Portrait_Pemblin_Talk", false),
        ("Hero", "Portrait_Hero_Talk", true),
    ];

    private static readonly Color Ink = new(60, 36, 30);
    private static readonly Color Cream = new(255, 246, 228);
    private static readonly Color Outline = new(40, 24, 48);

    public static UI_Dialogue_Script Build_Func(Node _canvas)
    {
        var root = new RectNode("UI_Dialogue").Stretch();
        root.SetParent(_canvas);
        var box = root.AddComponent<UI_Dialogue_Script>();
        HudGroupAlpha.AddTo_Func(root);
        var p = box.propertyAdapterClass;
        p.groupObj = root;

        var dim = new RectNode("Dim").Stretch();
        dim.SetParent(root);
        dim.AddComponent<Image>().Color = new Color(0, 0, 0, 150);
        p.dimObj = dim;

        // The names Content and Panel must stay as they are: the dialogue clips scale the node at
        // Content/Panel, counted from the root that holds the clip player.
        var content = new RectNode("Content").Stretch();
        content.SetParent(root);
        // With the pivot on the bottom edge, a change in the content's height moves its top edge,
        // and the panel anchored there moves along.
        content.Pivot = new Vector2(0.5f, 0f);
        box.contentGroupRtrf = content;

        var panel = Rect(content, "Panel", new Vector2(0.5f, 1f), new Vector2(PanelWidth, PanelHeight), new Vector2(0f, -PanelTop), new Vector2(0.5f, 1f));
        foreach (var (type, sprite, isRight) in Speakers)
        {
            // Centred 150 in from the panel's left or right corner and 150 above its top. At 340
            // high, a portrait's lower edge reaches 20 below the panel's top edge.
            var node = Rect(panel, "Speaker_" + type, new Vector2(isRight ? 1f : 0f, 1f), new Vector2(340f), new Vector2(isRight ? -150f : 150f, 150f), new Vector2(0.5f));
            var image = node.AddComponent<Image>();
            image.Sprite = Sprite(sprite);
            image.RaycastTarget = false;
            var speaker = node.AddComponent<Dialogue_Speaker>();
            node.SetActive(false);
            // Keyed by the speaker type, so a new speaker needs a row in Speakers whose type is
            // the one used for lookup.
            box.speakerClassDic[type] = speaker;
        }

        var back = Picture(panel, "Back", Sprite("Panel_Main"), new Vector2(0.5f), new Vector2(PanelWidth, PanelHeight), Vector2.Zero);
        // Picture turns raycasts off; this image needs them back on because it is the hit area of
        // the typing button.
        back.RaycastTarget = true;
        p.typingBtn = back.Owner.AddComponent<Button>();
        p.typingBtn.TargetGraphic = null;
        var header = Picture(panel, "Header", Sprite("Panel_Header"), new Vector2(0.5f, 1f), new Vector2(420f, 86f), new Vector2(0f, 10f));
        p.nameLabel = Text(header.Owner, 44f, Cream, HorizontalAlign.Center);
        p.nameLabel.OutlineColor = Outline;
        p.nameLabel.OutlineWidth = 4f;
        // A long name shrinks from 44 down to 24 instead of running past the header, since Text
        // leaves word wrap off.
        p.nameLabel.ShrinkToFit = true;
        p.nameLabel.MinFontSize = 24f;

        var desc = Rect(panel, "Desc", new Vector2(0.5f), new Vector2(PanelWidth - 110f, PanelHeight - 150f), new Vector2(0f, -5f), new Vector2(0.5f));
        p.descLabel = Text(desc, 42f, Ink, HorizontalAlign.Left);
        // Overrides the single-line default from Text: descriptions wrap inside an area of 890 by
        // 310 and start at its top.
        p.descLabel.WordWrap = true;
        p.descLabel.VerticalAlignment = VerticalAlign.Top;
        p.descLabel.LineSpacing = 1.15f;

        // The whole panel continues, so a line can be left however it is tapped.
        var main = new RectNode("MainBtn").Stretch();
        main.SetParent(panel);
        var mainImage = main.AddComponent<Image>();
        // Zero alpha keeps the image unseen while it still gives the button an area covering the
        // panel.
        mainImage.Color = new Color(255, 255, 255, 0);
        p.mainBtn = main.AddComponent<Button>();
        p.mainBtn.TargetGraphic = null;
        var next = Rect(main, "Next", new Vector2(1f, 0f), new Vector2(240f, 60f), new Vector2(-40f, 24f), new Vector2(1f, 0f));
        var nextLabel = Text(next, 34f, new Color(150, 90, 60), HorizontalAlign.Right);
        // Looked up on each call, with the built-in string when the table yields null. The label
        // is filled once here, and the same lookup is given to the language refresh so the text
        // can be replaced later.
        static string NextText() => DataText.GetText_Func(Pemblin.Dialogue.UI_Dialogue_Button.LczNext) ?? Pemblin.Dialogue.UI_Dialogue_Button.NextStr;
        nextLabel.Text = NextText();
        LanguageRefresh.Attach_Func(main, () => nextLabel.Text = NextText());
        p.mainBtnObj = main;

        var list = new RectNode("BtnGroup");
        list.SetParent(panel);
        // Spans 10% to 90% of the panel's width and hangs 20 below its bottom edge. Buttons are
        // placed from the list's top, so their positions do not depend on its height.
        list.AnchorMin = new Vector2(0.1f, 0f);
        list.AnchorMax = new Vector2(0.9f, 0f);
        list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = new Vector2(0f, -20f);
        p.btnGroupRtrf = list;
        p.btnClassArr = new UI_Dialogue_Button[BtnCount];
        for (var i = 0; i < BtnCount; i++)
        {
            p.btnClassArr[i] = BuildButton(list, i);
        }

        p.anim = root.AddComponent<ClipPlayer>();
        p.startAniClip = DialogueClips.Start;
        p.newSpeakerAniClip = DialogueClips.NewSpeaker;
        p.repeatAniClip = DialogueClips.Repeat;
        p.doneAniClip = DialogueClips.Done;
        // The clips are shared static instances, so changing one here would change it for any
        // other user; the player needs each added as well as named in the adapter.
        foreach (var clip in new[] { p.startAniClip, p.newSpeakerAniClip, p.repeatAniClip, p.doneAniClip })
        {
            p.anim.AddClip(clip);
        }

        // Hidden only after everything is wired; the caller gets a finished box and has to
        // activate it.
        root.SetActive(false);
        return box;
    }

    /// <summary>
    /// Makes one answer button, inactive, in the slot given by its index. The index is also stored
    /// as the button's id, so it must match the position in btnClassArr.
    /// </summary>
    private static UI_Dialogue_Button BuildButton(RectNode _list, int _id)
    {
        var node = new RectNode("Btn_" + _id);
        node.SetParent(_list);
        node.AnchorMin = new Vector2(0f, 1f);
        node.AnchorMax = new Vector2(1f, 1f);
        node.Pivot = new Vector2(0.5f, 1f);
        // Zero extra width fills the list. The height is 20 less than the row step, which leaves a
        // gap of 20 between neighbours.
        node.SizeDelta = new Vector2(0f, UI_Dialogue_Script.BtnHeight - 20f);
        // Rows go downwards: button 0 sits at the list's top and button 2 starts two row steps
        // lower.
        node.AnchoredPosition = new Vector2(0f, -_id * UI_Dialogue_Script.BtnHeight);
        var btn = node.AddComponent<UI_Dialogue_Button>();
        btn.id = _id;
        btn.img = node.AddComponent<Image>();
        btn.img.Type = ImageType.Sliced;
        btn.button = node.AddComponent<Button>();
        btn.button.TargetGraphic = btn.img;
        btn.canvasGroup = node.AddComponent<CanvasGroup>();
        // The button receives the lookup itself rather than a picture, so it can ask for sprites
        // by name later.
        btn.spriteLookupDel = Sprite;
        var text = new RectNode("Text").Stretch(30f, 10f, 30f, 10f);
        text.SetParent(node);
        btn.label = text.AddComponent<Label>();
        btn.label.FontSize = 40f;
        btn.label.Color = Cream;
        btn.label.OutlineColor = Outline;
        btn.label.OutlineWidth = 3f;
        btn.label.ShrinkToFit = true;
        btn.label.MinFontSize = 22f;
        btn.label.WordWrap = false;
        btn.label.RaycastTarget = false;
        node.SetActive(false);
        return btn;
    }

    /// <summary>
    /// Turns a missing sprite into null, so a lacking picture does not stop the box from being
    /// built.
    /// </summary>
    private static Sprite? Sprite(string _name) => GameSprites.TryGet_Func(_name, out var sprite) ? sprite : null;

    private static RectNode Rect(Node _parent, string _name, Vector2 _anchor, Vector2 _size, Vector2 _pos, Vector2 _pivot)
    {
        var node = new RectNode(_name);
        node.SetParent(_parent);
        node.Place(_anchor, _size, _pos, _pivot);
        return node;
    }

    private static Image Picture(Node _parent, string _name, Sprite? _sprite, Vector2 _anchor, Vector2 _size, Vector2 _pos)
    {
        var image = Rect(_parent, _name, _anchor, _size, _pos, new Vector2(0.5f)).AddComponent<Image>();
        image.Sprite = _sprite;
        image.RaycastTarget = false;
        // Only a sprite with a border is sliced, which keeps its corners unstretched when the
        // image is resized.
        if (_sprite is { HasBorder: true })
        {
            image.Type = ImageType.Sliced;
        }

        return image;
    }

    /// <summary>
    /// Adds the label on a child stretched over the parent. Raycasts are off so that text lying
    /// over a button does not take its taps.
    /// </summary>
    private static Label Text(Node _parent, float _size, Color _color, HorizontalAlign _align)
    {
        var node = new RectNode("Label").Stretch();
        node.SetParent(_parent);
        var label = node.AddComponent<Label>();
        label.FontSize = _size;
        label.Color = _color;
        label.Alignment = _align;
        label.WordWrap = false;
        label.RaycastTarget = false;
        return label;
    }
}
