/*
 * Builds the title screen, its terms popup and the page for reading the terms. Build_Func puts the
 * scenery under a node named Group, adds the terms beside it, gives the root a ClipPlayer with
 * both clips and finally calls Activate_Func. The clips find their targets by path from the root,
 * so the node names here and the paths in the clips must change together. BuildTerms_Func also
 * builds the page through BuildPage_Func, and both popups share Header_Func. Scenery goes through
 * Sprite, which returns null for art the atlas lacks, so its callers handle a missing picture.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;

/// <summary>
/// The title screen: the meadow with the hero facing a slime, the logo dropping in over the
/// board's tiles circling, the "click to start" line, and the terms popup with its reading page.
/// </summary>
public static class TitleTemplates
{
    public const float IntroLength = 1.8f;
    public const float IdleLength = 2.4f;

    /// <summary>
    /// These names serve both as sprite and as node names. One that the atlas lacks is dropped from
    /// the ring, so the ring may hold fewer tiles than this list.
    /// </summary>
    private static readonly string[] TileSprites =
        ["Tile_Red", "Tile_Orange", "Tile_Yellow", "Tile_Green", "Tile_Blue", "Tile_Navy", "Tile_Pink", "Tile_Black"];

    private static readonly Color Night = new(28, 22, 52);

    /// <summary>
    /// The parts arrive staggered: the curtain is gone at 0.6, the ring grows from 0.5 and settles
    /// at 1.4, and the logo grows from 0.9 and settles at 1.6. Each track repeats its last value at
    /// IntroLength to hold it there. The event at the very end tells the title script to move on,
    /// so it must stay behind the last movement.
    /// </summary>
    public static AnimationClip IntroClip { get; } = new AnimationClip("TitleIntro", IntroLength)
        .Alpha("Group/Curtain", (0f, 1f), (0.6f, 0f), (IntroLength, 0f))
        .Scale("Group/Ring", (0f, Vector2.Zero), (0.5f, Vector2.Zero), (1.1f, new Vector2(1.1f)), (1.4f, Vector2.One), (IntroLength, Vector2.One))
        .Scale("Group/Logo", (0f, Vector2.Zero), (0.9f, Vector2.Zero), (1.35f, new Vector2(1.12f)), (1.6f, Vector2.One), (IntroLength, Vector2.One))
        .Alpha("Group/Hero", (0f, 0f), (0.3f, 0f), (0.9f, 1f), (IntroLength, 1f))
        .Alpha("Group/Slime", (0f, 0f), (0.5f, 0f), (1.1f, 1f), (IntroLength, 1f))
        .Event(IntroLength, UI_Title_Script.NextEventName);

    /// <summary>
    /// Each track ends on the value it began with, so the clip can repeat without a jump. The
    /// curtain is held at 0 so that it stays clear even if the intro was cut short while fading.
    /// The slime squashes until 0.6, is back at 1.2 and then rests until 2.4.
    /// </summary>
    public static AnimationClip IdleClip { get; } = new AnimationClip("TitleIdle", IdleLength, true)
        .Alpha("Group/Curtain", (0f, 0f), (IdleLength, 0f))
        .Scale("Group/Logo", (0f, Vector2.One), (IdleLength / 2f, new Vector2(1.04f)), (IdleLength, Vector2.One))
        .Alpha("Group/Prompt", (0f, 1f), (IdleLength / 2f, 0.35f), (IdleLength, 1f))
        .Scale("Group/Slime", (0f, Vector2.One), (IdleLength / 4f, new Vector2(1.06f, 0.92f)), (IdleLength / 2f, Vector2.One), (IdleLength, Vector2.One));

    /// <summary>Builds the title on <paramref name="_layer"/>, shown, with its intro started.</summary>
    public static UI_Title_Script Build_Func(RectNode _layer)
    {
        var root = new RectNode("UI_Title").Stretch();
        root.SetParent(_layer);
        root.SetAsLastSibling();
        var title = root.AddComponent<UI_Title_Script>();
        var group = StageUiKit.Box(root, "Group", 0f, 0f, 1080f, 1920f);
        title.groupObj = root;

        StageUiKit.Dim(group, "Sky", 255).Color = new Color(120, 186, 236);
        if (Sprite(group, "Background", "LobbyBg_Grass", 0f, 0f, 1080f, 1920f) is { } background)
        {
            // The painting has no transparent texel: the sky colour and whatever lies under the title are never drawn.
            background.Opaque = true;
        }

        Sprite(group, "Cloud_1", "Cloud_1", 60f, 1180f, 240f, 150f);
        Sprite(group, "Cloud_2", "Cloud_2", 700f, 1060f, 320f, 160f);

        // A box of no size, so its position is the ring's centre and everything inside is placed
        // around the point (540, 880).
        var ring = StageUiKit.Box(group, "Ring", 540f, 880f, 0f, 0f);
        ring.Pivot = new Vector2(0.5f);
        var ringClass = ring.AddComponent<UI_TitleRing_Script>();
        ringClass.hubRtrf = Sprite(ring, "Hub", "Marker_Hint", -85f, -85f, 170f, 170f)?.Owner as RectNode;
        // OfType drops the nulls that Sprite returns for missing art, so the loop below and the
        // ring script get only real tiles, in the order of TileSprites.
        ringClass.tileArr = [.. TileSprites.Select(n => Sprite(ring, n, n, -60f, -60f, 120f, 120f)).OfType<Image>().Select(i => (RectNode)i.Owner)];
        foreach (var tile in ringClass.tileArr)
        {
            // With the pivot in the middle and no offset, each tile starts centred on the hub and
            // turns or scales about its own centre.
            tile.Pivot = new Vector2(0.5f);
            tile.AnchoredPosition = Vector2.Zero;
        }

        if (ringClass.hubRtrf is not null)
        {
            ringClass.hubRtrf.Pivot = new Vector2(0.5f);
            ringClass.hubRtrf.AnchoredPosition = Vector2.Zero;
        }

        Sprite(group, "Hero", "Hero", 150f, 250f, 270f, 376f);
        var slime = Sprite(group, "Slime", "Monster_Slime_Green", 650f, 250f, 250f, 273f);
        if (slime?.Owner is RectNode slimeRtrf)
        {
            // The pivot moves to the middle of the slime's feet, so the idle squash keeps it on
            // the ground. The position moves with it, 650 + 250 / 2 = 775, which leaves the
            // picture where it was.
            slimeRtrf.Pivot = new Vector2(0.5f, 0f);
            slimeRtrf.AnchoredPosition = new Vector2(775f, 250f);
        }

        var logo = Sprite(group, "Logo", "Logo_Title", 40f, 1300f, 1000f, 390f);
        if (logo?.Owner is RectNode logoRtrf)
        {
            // The logo has to grow from its middle. Its centre is 40 + 500 = 540 across and 1300 +
            // 195 = 1495 up, so the new pivot does not shift it.
            logoRtrf.Pivot = new Vector2(0.5f);
            logoRtrf.AnchoredPosition = new Vector2(540f, 1495f);
        }
        else
        {
            // Stands in when the logo picture is missing. It keeps the node name Logo, so both
            // clips still find and scale it.
            var name = StageUiKit.Text(group, "Logo", 40f, 1400f, 1000f, 200f, 120f, new Color(255, 236, 160));
            name.Text = StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Title);
            name.OutlineColor = Night;
            name.OutlineWidth = 6f;
        }

        var prompt = StageUiKit.Text(group, "Prompt", 90f, 110f, 900f, 100f, 58f, Color.White);
        prompt.Text = StageUiKit.Lcz(TitleTextKeys.TapToStart);
        prompt.OutlineColor = Night;
        prompt.OutlineWidth = 5f;
        title.promptObj = prompt.Owner;

        // The click anywhere sits over the scene and under the popups, so Accept takes its own click.
        var skip = StageUiKit.Dim(group, "Btn_Skip", 0);
        skip.Owner.AddComponent<Button>().Clicked += title.CallBtn_Skip_Func;


        // Parented to the root and not to Group, so the popup and its page are drawn over
        // everything in Group, including the curtain added next.
        title.ui_Terms = BuildTerms_Func(root);
        // Added last in Group so that it covers all the scenery and the prompt until the intro
        // fades it out.
        StageUiKit.Picture(group, "Curtain", null, 0f, 0f, 1080f, 1920f, Night);

        title.anim = root.AddComponent<ClipPlayer>();
        title.anim.AddClip(IntroClip);
        title.anim.AddClip(IdleClip);
        title.introClip = IntroClip;
        title.idleClip = IdleClip;
        // Has to come last, since it starts the title and needs the player, both clips, the prompt
        // and the terms in place.
        title.Activate_Func();
        return title;
    }

    /// <summary>The agreement popup over the title, hidden; its reading page sits above it.</summary>
    public static UI_Terms_Script BuildTerms_Func(Node _parent)
    {
        var root = StageUiKit.Box(_parent, "UI_Terms", 0f, 0f, 1080f, 1920f);
        var terms = root.AddComponent<UI_Terms_Script>();
        terms.groupObj = root;
        StageUiKit.Dim(root, "Dim", 170);
        var panel = StageUiKit.Picture(root, "Panel", "Panel_Main", 70f, 330f, 940f, 900f).Owner;
        // Passing null leaves out the cross, so the panel itself offers only the two documents and
        // Accept.
        terms.titleLabel = Header_Func(panel, 940f, 900f, null);

        // Each row is 150 high, so the steps from 340 to 520 leave 30 between them. The out
        // argument stores the button's caption straight in the script.
        terms.serviceLabel = Row(panel, "Service", 520f, out var serviceBtn, out terms.serviceBtnLabel);
        serviceBtn.Clicked += terms.CallBtn_Service_Func;
        terms.privacyLabel = Row(panel, "Privacy", 340f, out var privacyBtn, out terms.privacyBtnLabel);
        privacyBtn.Clicked += terms.CallBtn_Privacy_Func;

        var accept = StageUiKit.Button(panel, "Btn_Accept", "Btn_Positive", 120f, 70f, 700f, 160f, out var acceptCaption);
        acceptCaption.FontSize = 60f;
        terms.acceptBtnLabel = acceptCaption;
        accept.Clicked += terms.CallBtn_Accept_Func;

        // Made after the popup and under the same parent, so the page lies above it and can be
        // shown or hidden separately.
        terms.pageClass = BuildPage_Func(_parent);
        root.SetActive(false);
        return terms;
    }

    /// <summary>A terms page: its title, the text in a scrolling view, open-in-browser and close.</summary>
    public static UI_TermsPage_Script BuildPage_Func(Node _parent)
    {
        const float ViewWidth = 860f;
        const float ViewHeight = 1240f;
        var root = StageUiKit.Box(_parent, "UI_TermsPage", 0f, 0f, 1080f, 1920f);
        var page = root.AddComponent<UI_TermsPage_Script>();
        page.groupObj = root;
        StageUiKit.Dim(root, "Dim", 200);
        var panel = StageUiKit.Picture(root, "Panel", "Panel_Main", 50f, 120f, 980f, 1680f).Owner;
        page.titleLabel = Header_Func(panel, 980f, 1680f, page.CallBtn_Close_Func);

        var view = StageUiKit.Picture(panel, "Viewport", null, 60f, 250f, ViewWidth, ViewHeight, new Color(255, 250, 238));
        view.RaycastTarget = true;
        view.Owner.AddComponent<Mask>();
        // Pinned to the top left so that reading starts at the first line. The height is only a
        // starting size, as no text is set yet; contentRtrf gives the page script access to it.
        var content = new RectNode("Content").Place(new Vector2(0f, 1f), new Vector2(ViewWidth, ViewHeight), Vector2.Zero, new Vector2(0f, 1f));
        content.SetParent(view.Owner);
        page.contentRtrf = content;
        // The padding comes from the page script and is applied on both sides of the width and as
        // the offset from the top left, where a negative y means downwards.
        var body = new RectNode("Body").Place(new Vector2(0f, 1f), new Vector2(ViewWidth - (2f * page.bodyPadding), ViewHeight), new Vector2(page.bodyPadding, -page.bodyPadding), new Vector2(0f, 1f));
        body.SetParent(content);
        var label = body.AddComponent<Label>();
        label.FontSize = 38f;
        label.Color = StageUiKit.Ink;
        label.Alignment = HorizontalAlign.Left;
        label.VerticalAlignment = VerticalAlign.Top;
        label.WordWrap = true;
        // Markup is off, so angle brackets in the terms appear as plain characters.
        label.RichText = false;
        label.LineSpacing = 1.3f;
        page.bodyLabel = label;
        page.scrollView = view.Owner.AddComponent<ScrollView>();
        page.scrollView.Content = content;
        page.scrollView.Vertical = true;

        var open = StageUiKit.Button(panel, "Btn_OpenBrowser", "Btn_Neutral", 190f, 70f, 600f, 140f, out var openCaption);
        openCaption.FontSize = 50f;
        page.openBtnLabel = openCaption;
        open.Clicked += page.CallBtn_OpenBrowser_Func;
        root.SetActive(false);
        return page;
    }

    /// <summary>
    /// A popup's blue band across the top of its panel with the title in white, and the close
    /// button at its right end when the popup can be closed.
    /// </summary>
    public static Label Header_Func(Node _panel, float _panelWidth, float _panelHeight, Action? _closeDel)
    {
        var width = _panelWidth - 80f;
        var header = StageUiKit.Picture(_panel, "Header", "Panel_Header", 40f, _panelHeight - 160f, width, 130f).Owner;
        // Without a cross the title keeps 30 free on both sides; with one it gives up 180. On the
        // 980 wide page the band is 900, the title spans 30 to 750 and the cross 780 to 880, so
        // they never overlap.
        var title = StageUiKit.Text(header, "Title", 30f, 14f, width - (_closeDel is null ? 60f : 180f), 100f, 56f, Color.White);
        title.ShadowColor = new Color(0, 0, 0, 90);
        title.ShadowOffset = new Vector2(0f, -4f);
        if (_closeDel is not null)
        {
            var close = StageUiKit.Picture(header, "Btn_Close", "Icon_Close", width - 120f, 15f, 100f, 100f);
            close.RaycastTarget = true;
            close.Owner.AddComponent<Button>().Clicked += _closeDel;
        }

        return title;
    }

    /// <summary>
    /// Makes one line of the terms popup, with its name at the left and a button at the right. The
    /// caller wires the click and fills in the texts. Inside the 820 wide row the label ends at 530
    /// and the button spans 560 to 800.
    /// </summary>
    private static Label Row(Node _panel, string _name, float _y, out Button _button, out Label _buttonLabel)
    {
        var row = StageUiKit.Picture(_panel, "Row_" + _name, "Panel_Dark", 60f, _y, 820f, 150f, new Color(255, 255, 255, 60)).Owner;
        var label = StageUiKit.Text(row, "Label", 30f, 25f, 500f, 100f, 48f, StageUiKit.Ink);
        label.Alignment = HorizontalAlign.Left;
        _button = StageUiKit.Button(row, "Btn_" + _name, "Btn_Neutral", 560f, 20f, 240f, 110f, out _buttonLabel);
        return label;
    }

    /// <summary>A picture of the shipped art; none at all when the atlas lacks it, rather than a white box.</summary>
    private static Image? Sprite(Node _parent, string _name, string _sprite, float _x, float _y, float _w, float _h) =>
        GameSprites.TryGet_Func(_sprite, out _) ? StageUiKit.Picture(_parent, _name, _sprite, _x, _y, _w, _h) : null;
}
