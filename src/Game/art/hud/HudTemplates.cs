/*
 * Assembles the interface nodes, hangs the display scripts on them and fills in the fields those
 * scripts work through, but sets no game values. Build_Func makes the fixed HUD in one pass, and
 * the order of its calls is also the order in which the pieces are drawn. The other public
 * builders each make one pooled piece under the group they are given and leave it inactive. They
 * all rest on a few helpers at the end: Rect and Group place nodes, and Picture, Text, Gauge and
 * Show put the visible parts on them. Node names matter, because the shared clips in HudClips find
 * their targets by path, such as "Body", "Size3" or "Band/Name".
 */
using System.Numerics;
using Pemblin.UI;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;

/// <summary>
/// Builds the HUD's node tree on the 1080 × 1920 interface canvas and the templates of its pooled
/// pieces. The board fills the bottom of the screen; the HUD frames the battle strip above it:
/// the top band (gold, stage progress, options), the boss bar under it, the hero bar, shields and
/// combo gauge along the strip's bottom edge, right over the board.
/// </summary>
public static class HudTemplates
{
    /// <summary>Wave marks built: the longest stage in the tables has 7 waves.</summary>
    public const int WaveMarkCount = 8;

    /// <summary>Shield marks built: the shield upgrade tops out at 5.</summary>
    public const int ShieldMarkCount = 5;

    /// <summary>Match sizes with a label of their own: 2 to 7 tiles.</summary>
    public const int MatchSizeCount = 6;

    /// <summary>
    /// Measured up from the bottom of the canvas. The hero bar, shields, combo gauge and boss
    /// banner are all offset from it, so they follow the board when its bottom edge moves.
    /// </summary>
    public const float StripBottom = BoardTemplates.BoardBottom + 1000f;
    /// <summary>
    /// Also sets where the boss bar hangs: its top edge lies 14 below the band, 174 under the top
    /// of the canvas.
    /// </summary>
    public const float TopBandHeight = 160f;

    /// <summary>
    /// Text gives this to every label it makes. The stack count and the options text replace it
    /// afterwards.
    /// </summary>
    private static readonly Color Outline = new(40, 24, 48);
    private static readonly Color GoldInk = new(255, 212, 90);
    private static readonly Color Shade = new(20, 14, 30, 170);

    /// <summary>Builds the whole HUD under the canvas and returns its manager, not yet initialised.</summary>
    public static UI_Ingame_Manager Build_Func(Node _canvas)
    {
        var root = new RectNode("UI_Ingame").Stretch();
        root.SetParent(_canvas);
        var manager = root.AddComponent<UI_Ingame_Manager>();

        // Siblings are drawn in the order they are added, so this sequence is the layering. The
        // boss banner has to come after the stack count and the damage numbers to cover them, and
        // the options popup comes last to lie over everything else.
        manager.comboViewClass = BuildComboView(root);
        manager.uI_Hp_Manager = BuildHp(root);
        manager.uiShieldClass = BuildShields(root);
        manager.uI_AtkStack_Manager = BuildAtkStack(root);
        BuildTopBand(root, manager);
        // An empty full-size group under which damage numbers can be hung. Its place here puts
        // them above the bars and below the banner.
        manager.uI_DmgPrint_Manager = Group(root, "UI_DmgPrint").AddComponent<UI_DmgPrint_Manager>();
        manager.dangerClass = BuildDanger(root);
        // BuildHp leaves this field unset because the danger overlay is made later, to be drawn
        // above the bars. The link can therefore be made only once both exist.
        manager.uI_Hp_Manager.dangerClass = manager.dangerClass;
        manager.bossWarningClass = BuildBossWarning(root);
        manager.uI_IngameOption_Manager = BuildOptions(root);
        return manager;
    }

    /// <summary>A floating monster bar: a thin gauge that follows its monster.</summary>
    public static UI_Hp_Monster_Script BuildMonsterHp_Func(Node _group)
    {
        // Anchor and pivot are both the centre, so a position given to the bar is the offset of
        // its middle from the middle of the group.
        var node = new RectNode("UI_MonsterHp").Place(new Vector2(0.5f), new Vector2(150f, 26f), Vector2.Zero, new Vector2(0.5f));
        node.SetParent(_group);
        var bar = node.AddComponent<UI_Hp_Monster_Script>();
        bar.thisRtrf = node;
        // The script holds the canvas group directly, with no HudGroupAlpha, because no clip is
        // played on this bar.
        bar.canvasGroup = node.AddComponent<CanvasGroup>();
        bar.gaugeControl = Gauge(node, 150f, 26f, "Gauge_Fill_Red");
        node.SetActive(false);
        return bar;
    }

    /// <summary>A damage number: a rich-text label of digit sprites on a body the clip moves.</summary>
    public static UI_DmgPrint_Script BuildDmgPrint_Func(Node _group)
    {
        // Two nested nodes split the work: the outer one can be placed at the hit, while the clip
        // moves "Body" from zero up to 130 within it. With a single node the clip's position track
        // would overwrite the placement.
        var node = Pin(_group, "UI_DmgPrint");
        var number = node.AddComponent<UI_DmgPrint_Script>();
        number.rtrf = node;
        var body = Pin(node, "Body");
        // Made directly and not through Text, so it gets neither the HUD's outline nor its font
        // size. The pin beneath has no size, which is why the label is given its own box next.
        number.label = body.AddComponent<Label>();
        ((RectNode)number.label.Owner).SetSize(new Vector2(600f, 160f));
        // Rich text lets the string name sprites, and the atlas set below is where those names are
        // looked up. Both are needed for the digits to appear as pictures.
        number.label.RichText = true;
        number.label.WordWrap = false;
        number.label.Sprites = GameSprites.Atlas;
        number.label.RaycastTarget = false;
        number.anim = node.AddComponent<ClipPlayer>();
        // The clip object is shared by every number, so changing it through one changes all of
        // them. It ends with an event that calls CallAni_Deactivate_Func by name, so renaming that
        // method breaks the return to the pool without a compile error.
        number.anim.AddClip(HudClips.DmgPrint);
        number.anim.DefaultClip = HudClips.DmgPrint;
        node.SetActive(false);
        return number;
    }

    /// <summary>
    /// Built like the damage number, with the outer node free to be placed and the clip lifting
    /// "Body" by 90 over 0.8 seconds. Text stretches its label over the parent, which here is a pin
    /// of no size, so the label needs the explicit 300 by 120.
    /// </summary>
    public static UI_Combo_Script BuildCombo_Func(Node _group)
    {
        var node = Pin(_group, "UI_Combo");
        var combo = node.AddComponent<UI_Combo_Script>();
        var body = Pin(node, "Body");
        combo.label = Text(body, 90f, GoldInk);
        ((RectNode)combo.label.Owner).SetSize(new Vector2(300f, 120f));
        combo.anim = node.AddComponent<ClipPlayer>();
        combo.anim.AddClip(HudClips.Combo);
        combo.anim.DefaultClip = HudClips.Combo;
        node.SetActive(false);
        return combo;
    }

    /// <summary>A match label: one row of tile dots per match size, each with its own clip.</summary>
    public static UI_Match_Script BuildMatch_Func(Node _group)
    {
        var node = Pin(_group, "UI_Match");
        var match = node.AddComponent<UI_Match_Script>();
        // Indexed by tiles matched minus 2, the same index HudClips.Match takes: a match of 4
        // plays entry 2.
        match.matchAnimArr = new ClipPlayer?[MatchSizeCount];
        var dot = Sprite("Mark_Progress_On");
        for (var i = 0; i < MatchSizeCount; i++)
        {
            var tiles = i + 2;
            // The name must stay "Size" plus the tile count, since that is the path the clip of
            // this size scales and moves.
            var row = Pin(node, "Size" + tiles);
            // Rows start at zero scale, and each clip also ends there, so all six can share one
            // spot while just the row being played is visible.
            row.LocalScale = Vector2.Zero;
            const float step = 38f;
            for (var t = 0; t < tiles; t++)
            {
                // Centres the row on its pin. Three tiles give -38, 0 and 38; four give -57, -19,
                // 19 and 57. With dots 34 wide, a step of 38 leaves a gap of 4.
                var x = (t - ((tiles - 1) * 0.5f)) * step;
                Picture(row, "Dot", dot, new Vector2(0.5f), new Vector2(34f), new Vector2(x, 0f), GoldInk);
            }

            // Each size has its own player, but all of them sit on the outer node because the clip
            // paths start from there.
            var player = node.AddComponent<ClipPlayer>();
            var clip = HudClips.Match(i);
            player.AddClip(clip);
            player.DefaultClip = clip;
            match.matchAnimArr[i] = player;
        }

        node.SetActive(false);
        return match;
    }

    /// <summary>
    /// The gauge runs from x 580 to 1050, which leaves 36 between it and the hero bar's right edge
    /// at 544.
    /// </summary>
    private static UI_ComboSystem_Script BuildComboView(RectNode _root)
    {
        var node = Rect(_root, "UI_ComboSystem", Vector2.Zero, new Vector2(470f, 40f), new Vector2(580f, StripBottom + 24f), Vector2.Zero);
        var view = node.AddComponent<UI_ComboSystem_Script>();
        HudGroupAlpha.AddTo_Func(node);
        Picture(node, "Back", Sprite("Gauge_Back"), Vector2.Zero, new Vector2(470f, 40f), Vector2.Zero, null, Vector2.Zero);
        // Added before "Remain" and of the same size, so it shows only where the blue fill is
        // shorter than the yellow one.
        view.decreaseImg = Fill(Picture(node, "Decrease", Sprite("Gauge_Fill_Yellow"), Vector2.Zero, new Vector2(470f, 40f), Vector2.Zero, null, Vector2.Zero));
        view.remainImg = Fill(Picture(node, "Remain", Sprite("Gauge_Fill_Blue"), Vector2.Zero, new Vector2(470f, 40f), Vector2.Zero, null, Vector2.Zero));
        // Hung under the HUD root and not under the gauge, so the labels neither scale nor fade
        // with the gauge's pop-in. Being added later, they are drawn above it.
        view.contentRtrf = Group(_root, "ComboLabels");
        view.anim = Show(node);
        return view;
    }

    private static UI_Hp_Manager BuildHp(RectNode _root)
    {
        var group = Group(_root, "UI_Hp");
        var manager = group.AddComponent<UI_Hp_Manager>();
        // Made before the hero and boss bars, so the floating monster bars pass behind them.
        manager.monsterGroupTrf = Group(group, "MonsterBars");

        var heroNode = Rect(group, "HeroHp", Vector2.Zero, new Vector2(520f, 56f), new Vector2(24f, StripBottom + 16f), Vector2.Zero);
        var hero = heroNode.AddComponent<UI_Hp_Hero_Script>();
        // Show's clip has an alpha track, and this fader is what turns it into a fade of the whole
        // bar. Each node given to Show needs one.
        HudGroupAlpha.AddTo_Func(heroNode);
        Picture(heroNode, "Heart", Sprite("Icon_Heart"), Vector2.Zero, new Vector2(64f), new Vector2(-4f, -4f), null, Vector2.Zero);
        var heroBar = Rect(heroNode, "Bar", Vector2.Zero, new Vector2(452f, 48f), new Vector2(64f, 4f), Vector2.Zero);
        hero.gaugeControl = Gauge(heroBar, 452f, 48f, "Gauge_Fill_Red");
        hero.hpLabel = Text(heroBar, 30f, Color.White);
        ((RectNode)hero.hpLabel.Owner).Stretch(0f, 4f, 0f, 0f);
        hero.anim = Show(heroNode);

        // The 100 units of height are fully used: the gauge takes the lowest 44, and the name's 52
        // start at 48, leaving 4 between them.
        var bossNode = Rect(group, "BossHp", new Vector2(0.5f, 1f), new Vector2(780f, 100f), new Vector2(0f, -TopBandHeight - 14f), new Vector2(0.5f, 1f));
        var boss = bossNode.AddComponent<UI_Hp_Boss_Script>();
        HudGroupAlpha.AddTo_Func(bossNode);
        var bossBar = Rect(bossNode, "Bar", Vector2.Zero, new Vector2(780f, 44f), Vector2.Zero, Vector2.Zero);
        boss.gaugeControl = Gauge(bossBar, 780f, 44f, "Gauge_Fill_Purple");
        boss.hpLabel = Text(bossBar, 28f, Color.White);
        ((RectNode)boss.hpLabel.Owner).Stretch(0f, 4f, 0f, 0f);
        boss.nameLabel = Text(bossNode, 40f, Color.White);
        ((RectNode)boss.nameLabel.Owner).Place(Vector2.Zero, new Vector2(780f, 52f), new Vector2(0f, 48f), Vector2.Zero);
        // The font shrinks for a long name, which would otherwise run past the bar's width.
        boss.nameLabel.ShrinkToFit = true;
        boss.anim = Show(bossNode);

        manager.heroHpClass = hero;
        manager.bossHpClass = boss;
        return manager;
    }

    private static UI_Ingame_Shield_Script BuildShields(RectNode _root)
    {
        // Lines up with the hero's gauge: 88 is the hero bar's 24 plus the 64 taken by the heart.
        // The hero bar's top edge is at StripBottom + 72, so the marks clear it by 8.
        var node = Rect(_root, "UI_Shield", Vector2.Zero, new Vector2(ShieldMarkCount * 66f, 60f), new Vector2(88f, StripBottom + 80f), Vector2.Zero);
        var shields = node.AddComponent<UI_Ingame_Shield_Script>();
        shields.pivotTrfArr = new Node[ShieldMarkCount];
        shields.elemClassArr = new UI_Ingame_ShieldElem_Script[ShieldMarkCount];
        var mark = Sprite("Mark_Shield");
        for (var i = 0; i < ShieldMarkCount; i++)
        {
            // The middles fall at 30, 96, 162, 228 and 294, so the last mark ends at 324 in a node
            // 330 wide. The pivot is central so that a mark grows and shrinks about its own
            // middle.
            var pivot = Rect(node, "Pivot" + i, Vector2.Zero, new Vector2(60f), new Vector2((i * 66f) + 30f, 30f), new Vector2(0.5f));
            Picture(pivot, "Empty", mark, new Vector2(0.5f), new Vector2(60f), Vector2.Zero, new Color(60, 60, 80, 170));
            var fill = Picture(pivot, "Fill", mark, new Vector2(0.5f), new Vector2(60f), Vector2.Zero);
            // Filled replaces whatever type Picture chose. The coloured mark then rises from the
            // bottom over the dim one behind it, according to its fill amount.
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Vertical;
            fill.FillOrigin = FillOrigin.Bottom;
            var elem = pivot.AddComponent<UI_Ingame_ShieldElem_Script>();
            elem.img = fill;
            elem.anim = pivot.AddComponent<ClipPlayer>();
            // This player has two clips and no default, so the script is handed both and must say
            // which one to play.
            elem.fillDoneClip = HudClips.FillDone;
            elem.useClip = HudClips.Use;
            elem.anim.AddClip(HudClips.FillDone);
            elem.anim.AddClip(HudClips.Use);
            shields.pivotTrfArr[i] = pivot;
            shields.elemClassArr[i] = elem;
        }

        return shields;
    }

    private static UI_AtkStack_Manager BuildAtkStack(RectNode _root)
    {
        var group = Group(_root, "UI_AtkStack");
        var stack = group.AddComponent<UI_AtkStack_Manager>();
        var pin = Pin(group, "Stack");
        // Icon and count both hang from this one point, so moving it moves the pair together.
        stack.stackGroupRtrf = pin;
        // Read at a glance at 540 × 960 beside the fighting hero: a bold count with a dark outline.
        stack.iconImg = Picture(pin, "Icon", Sprite("Icon_Stat_Atk"), new Vector2(0.5f), new Vector2(88f), new Vector2(-50f, 0f));
        stack.countLabel = Text(pin, 72f, Color.White);
        // Text has already set the common outline of 4, so these two lines have to come after it.
        stack.countLabel.OutlineColor = new Color(40, 24, 16);
        stack.countLabel.OutlineWidth = 6f;
        ((RectNode)stack.countLabel.Owner).Place(new Vector2(0.5f), new Vector2(170f, 90f), new Vector2(50f, 0f), new Vector2(0.5f));
        stack.countLabel.Alignment = HorizontalAlign.Left;
        return stack;
    }

    private static void BuildTopBand(RectNode _root, UI_Ingame_Manager _manager)
    {
        var band = Rect(_root, "TopBand", new Vector2(0f, 1f), new Vector2(1080f, TopBandHeight), Vector2.Zero, new Vector2(0f, 1f));
        // Both fields hold the same node, so hiding or moving the band through one affects what
        // the other refers to.
        _manager.topGroupObj = band;
        _manager.topRtrf = band;
        Picture(band, "Shade", Sprite("Panel_Header"), Vector2.Zero, new Vector2(1080f, TopBandHeight), Vector2.Zero, Shade, Vector2.Zero);

        // The entrance cover: a clipped strip that hides the band's pieces until they pop in.
        var maskNode = Rect(band, "EntranceMask", Vector2.Zero, new Vector2(1080f, TopBandHeight), Vector2.Zero, Vector2.Zero);
        _manager.mask = maskNode.AddComponent<Mask>();
        // Uses the same sprite, size and tint as the "Shade" picture, so a change to the band's
        // look has to be made in both.
        _manager.img = Picture(maskNode, "Cover", Sprite("Panel_Header"), Vector2.Zero, new Vector2(1080f, TopBandHeight), Vector2.Zero, Shade, Vector2.Zero);

        var goldNode = Rect(band, "Gold", Vector2.Zero, new Vector2(330f, 90f), new Vector2(24f, 36f), Vector2.Zero);
        var gold = goldNode.AddComponent<UI_IngameGold_Script>();
        HudGroupAlpha.AddTo_Func(goldNode);
        gold.goldImg = Picture(goldNode, "Icon", Sprite("Icon_Gold"), Vector2.Zero, new Vector2(84f), new Vector2(0f, 3f), null, Vector2.Zero);
        gold.goldLabel = Text(goldNode, 50f, GoldInk);
        ((RectNode)gold.goldLabel.Owner).Place(new Vector2(0f, 0.5f), new Vector2(230f, 80f), new Vector2(96f, 0f), new Vector2(0f, 0.5f));
        // The number starts 12 to the right of the icon and grows away from it. Past 230 units the
        // font shrinks.
        gold.goldLabel.Alignment = HorizontalAlign.Left;
        gold.goldLabel.ShrinkToFit = true;
        gold.anim = Show(goldNode);
        _manager.goldClass = gold;

        var optionNode = Rect(band, "OptionBtn", new Vector2(1f, 0f), new Vector2(110f), new Vector2(-24f, 26f), new Vector2(1f, 0f));
        var optionBtn = optionNode.AddComponent<UI_IngameOptionBtn_Script>();
        HudGroupAlpha.AddTo_Func(optionNode);
        var optionImg = Picture(optionNode, "Icon", Sprite("Icon_Settings"), Vector2.Zero, new Vector2(110f), Vector2.Zero, null, Vector2.Zero);
        // Picture switches touches off. Without this line nothing under the button could be hit
        // and it would never react.
        optionImg.RaycastTarget = true;
        optionBtn.button = optionNode.AddComponent<Button>();
        optionBtn.button.TargetGraphic = optionImg;
        optionBtn.anim = Show(optionNode);
        _manager.optionBtnClass = optionBtn;

        _manager.progressClass = BuildProgress(band);
    }

    private static UI_StageProgress_Script BuildProgress(RectNode _band)
    {
        var node = Rect(_band, "UI_StageProgress", new Vector2(0.5f, 0f), new Vector2(560f, TopBandHeight), Vector2.Zero, new Vector2(0.5f, 0f));
        var progress = node.AddComponent<UI_StageProgress_Script>();
        HudGroupAlpha.AddTo_Func(node);
        // "Stage" and its number meet in the middle of the band's top edge.
        progress.stageCaptionLabel = Text(node, 34f, Color.White);
        ((RectNode)progress.stageCaptionLabel.Owner).Place(new Vector2(0.5f, 1f), new Vector2(300f, 46f), new Vector2(-6f, -8f), new Vector2(1f, 1f));
        progress.stageCaptionLabel.Alignment = HorizontalAlign.Right;
        // The caption ends 6 left of the centre and the number begins 6 right of it. With the one
        // aligned right and the other left, the gap stays 12 however long the translated word or
        // the number is.
        progress.stageLabel = Text(node, 40f, GoldInk);
        ((RectNode)progress.stageLabel.Owner).Place(new Vector2(0.5f, 1f), new Vector2(120f, 46f), new Vector2(6f, -6f), new Vector2(0f, 1f));
        progress.stageLabel.Alignment = HorizontalAlign.Left;

        // A node of no size that serves as the origin for the marks and the arrow, so shifting it
        // slides them all together.
        var track = Rect(node, "Track", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 48f), new Vector2(0.5f));
        Picture(track, "Line", null, new Vector2(0.5f), new Vector2(WaveMarkCount * progress.markSpacing, 8f), Vector2.Zero, new Color(255, 255, 255, 70));
        progress.elemClassArr = new UI_StageProgressElem_Script[WaveMarkCount];
        var off = Sprite("Mark_Progress_Off");
        var on = Sprite("Mark_Progress_On");
        for (var i = 0; i < WaveMarkCount; i++)
        {
            // Marks run rightwards from the track's origin: wave 0 at 0, wave 3 at three spacings,
            // and the boss at eight, one step past the last wave. The spacing is read from the
            // component, so layout and script share one value.
            var mark = Rect(track, "Wave" + i, new Vector2(0.5f), new Vector2(44f), new Vector2(i * progress.markSpacing, 0f), new Vector2(0.5f));
            Picture(mark, "Off", off, new Vector2(0.5f), new Vector2(40f), Vector2.Zero);
            var elem = mark.AddComponent<UI_StageProgressElem_Script>();
            // Stacked in drawing order: the 44 wide "Reached" picture covers the 40 wide "Off"
            // one, and the 28 wide gold dot lies inside it. None is hidden here, so what a mark
            // shows is up to its element script.
            elem.bgImg = Picture(mark, "Reached", on, new Vector2(0.5f), new Vector2(44f), Vector2.Zero);
            elem.clearImg = Picture(mark, "Cleared", on, new Vector2(0.5f), new Vector2(28f), Vector2.Zero, GoldInk);
            progress.elemClassArr[i] = elem;
        }

        var bossMark = Rect(track, "Boss", new Vector2(0.5f), new Vector2(68f), new Vector2(WaveMarkCount * progress.markSpacing, 0f), new Vector2(0.5f));
        Picture(bossMark, "Icon", Sprite("Mark_Boss"), new Vector2(0.5f), new Vector2(68f), Vector2.Zero);
        var boss = bossMark.AddComponent<UI_StageProgressElem_Script>();
        // Red and 8 units larger than the plain icon, so it covers that icon completely when
        // shown.
        boss.bgImg = Picture(bossMark, "Reached", Sprite("Mark_Boss"), new Vector2(0.5f), new Vector2(76f), Vector2.Zero, new Color(255, 90, 90));
        boss.clearImg = Picture(bossMark, "Cleared", on, new Vector2(0.5f), new Vector2(28f), Vector2.Zero, GoldInk);
        progress.bossElemClass = boss;

        // A child of the track, so it uses the marks' coordinates: an x of i × markSpacing puts it
        // above wave i.
        progress.arrowTrf = Rect(track, "Arrow", new Vector2(0.5f), new Vector2(34f), new Vector2(0f, 38f), new Vector2(0.5f));
        Picture(progress.arrowTrf, "Icon", Sprite("Icon_ArrowDown"), new Vector2(0.5f), new Vector2(34f), Vector2.Zero, GoldInk);
        progress.anim = Show(node);
        return progress;
    }

    private static UI_Danger_Script BuildDanger(RectNode _root)
    {
        var node = Group(_root, "UI_Danger");
        var danger = node.AddComponent<UI_Danger_Script>();
        danger.img = node.AddComponent<Image>();
        // The image covers the whole screen and is drawn over the pieces built before it, so as a
        // touch target it would swallow taps meant for them, the options button included.
        danger.img.RaycastTarget = false;
        // Starts fully transparent, so nothing is seen until something gives it a colour.
        danger.img.Color = Color.Clear;
        return danger;
    }

    private static UI_Ingame_BossWarning_Script BuildBossWarning(RectNode _root)
    {
        var node = Rect(_root, "UI_BossWarning", new Vector2(0.5f, 0f), new Vector2(1080f, 240f), new Vector2(0f, StripBottom + 300f), new Vector2(0.5f, 0f));
        var warning = node.AddComponent<UI_Ingame_BossWarning_Script>();
        HudGroupAlpha.AddTo_Func(node);
        // Kept apart from the outer node because the clip treats them differently: it opens and
        // closes the band by its height, while the fade acts on the whole banner. The backing
        // picture is 1120 wide, so its ends lie 20 beyond each side of the 1080 canvas.
        var band = Rect(node, "Band", new Vector2(0.5f), new Vector2(1080f, 220f), Vector2.Zero, new Vector2(0.5f));
        // Opaque, so the numbers and the stack count of the fight beneath do not show through.
        Picture(band, "Back", Sprite("Panel_Dark"), new Vector2(0.5f), new Vector2(1120f, 220f), Vector2.Zero, new Color(205, 40, 50, 255));
        // With no sprite the image is a plain coloured bar. Its middle sits on the band's edge, so
        // 5 of its 10 units reach outside.
        Picture(band, "StripeTop", null, new Vector2(0.5f, 1f), new Vector2(1080f, 10f), Vector2.Zero, new Color(255, 200, 60));
        Picture(band, "StripeBottom", null, new Vector2(0.5f, 0f), new Vector2(1080f, 10f), Vector2.Zero, new Color(255, 200, 60));
        Picture(band, "MarkLeft", Sprite("Mark_Boss"), new Vector2(0.5f), new Vector2(130f), new Vector2(-430f, 0f));
        Picture(band, "MarkRight", Sprite("Mark_Boss"), new Vector2(0.5f), new Vector2(130f), new Vector2(430f, 0f));
        // A pin of its own lets the clip shrink the name from 1.6 to full size while the band
        // behind it keeps its own scale.
        var name = Pin(band, "Name");
        warning.nameLabel = Text(name, 64f, Color.White);
        ((RectNode)warning.nameLabel.Owner).SetSize(new Vector2(700f, 120f));
        warning.nameLabel.ShrinkToFit = true;
        warning.nameLabel.MinFontSize = 30f;
        warning.anim = node.AddComponent<ClipPlayer>();
        // The clip does more than show the banner: its events call CallAni_BossSpawn_Func at 1.1
        // seconds and CallAni_Done_Func at 2.4. Removing it or cutting it short would also lose
        // those calls.
        warning.anim.AddClip(HudClips.BossWarning);
        warning.anim.DefaultClip = HudClips.BossWarning;
        return warning;
    }

    private static UI_IngameOption_Manager BuildOptions(RectNode _root)
    {
        var node = Group(_root, "UI_IngameOption");
        var options = node.AddComponent<UI_IngameOption_Manager>();
        // Made directly and not by Picture, so it still takes touches and keeps taps from reaching
        // the HUD behind the popup.
        var dim = node.AddComponent<Image>();
        dim.Color = new Color(0, 0, 0, 150);
        var panel = Picture(node, "Panel", Sprite("Panel_Main"), new Vector2(0.5f), new Vector2(840f, 560f), new Vector2(0f, 120f)).Rect;
        // Picture made the panel ignore touches. Turned on again, it catches taps that land
        // between the buttons.
        panel.GetComponent<Image>()!.RaycastTarget = true;
        options.descLabel = Text(panel, 46f, new Color(46, 36, 72));
        ((RectNode)options.descLabel.Owner).Place(new Vector2(0.5f, 1f), new Vector2(720f, 260f), new Vector2(0f, -60f), new Vector2(0.5f, 1f));
        options.descLabel.WordWrap = true;
        // Text adds a dark outline, which would thicken these already dark letters, so it is
        // cleared.
        options.descLabel.OutlineColor = Color.Clear;
        // Text wraps first and then shrinks to fit the 720 by 260 box, but not below the minimum
        // size set next.
        options.descLabel.ShrinkToFit = true;
        options.descLabel.MinFontSize = 26f;
        (options.yesBtn, options.yesLabel) = PopupButton(panel, "Yes", "Btn_Negative", -190f);
        (options.noBtn, options.noLabel) = PopupButton(panel, "No", "Btn_Positive", 190f);
        return options;
    }

    /// <summary>
    /// Buttons stand on the panel's bottom edge, with _x measured from its middle. At -190 and 190
    /// with a width of 320, their inner edges are 60 apart and their outer ones 70 from the panel's
    /// sides. No click handler is attached here; the button is returned for its owner to use.
    /// </summary>
    private static (Button Button, Label Label) PopupButton(RectNode _panel, string _name, string _sprite, float _x)
    {
        var image = Picture(_panel, _name, Sprite(_sprite), new Vector2(0.5f, 0f), new Vector2(320f, 130f), new Vector2(_x, 60f), null, new Vector2(0.5f, 0f));
        // The image has to take the touch itself, because the label on top of it lets touches
        // through.
        image.RaycastTarget = true;
        var label = Text(image.Rect, 46f, Color.White);
        ((RectNode)label.Owner).Stretch(16f, 18f, 16f, 8f);
        label.ShrinkToFit = true;
        label.WordWrap = false;
        var button = image.Owner.AddComponent<Button>();
        button.TargetGraphic = image;
        return (button, label);
    }

    /// <summary>
    /// A missing picture gives null and does not throw. Picture accepts null and leaves a plain
    /// tinted box, so absent art shows as a rectangle.
    /// </summary>
    private static Sprite? Sprite(string _name) => GameSprites.TryGet_Func(_name, out var sprite) ? sprite : null;

    /// <summary>
    /// Stretched over its parent, so children are placed as if they were directly under it, while
    /// the group holds a fixed place in the drawing order.
    /// </summary>
    private static RectNode Group(Node _parent, string _name)
    {
        var node = new RectNode(_name).Stretch();
        node.SetParent(_parent);
        return node;
    }

    /// <summary>A point with no size: what the camera places and the clips move.</summary>
    private static RectNode Pin(Node _parent, string _name) =>
        Rect(_parent, _name, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f));

    /// <summary>
    /// The anchor is a fraction of the parent, from (0, 0) at the bottom left to (1, 1) at the top
    /// right, and _pos runs from there to the node's pivot. With anchor and pivot both (0.5, 1), a
    /// y of -174 puts the top edge 174 below the parent's.
    /// </summary>
    private static RectNode Rect(Node _parent, string _name, Vector2 _anchor, Vector2 _size, Vector2 _pos, Vector2 _pivot)
    {
        var node = new RectNode(_name);
        node.SetParent(_parent);
        node.Place(_anchor, _size, _pos, _pivot);
        return node;
    }

    /// <summary>
    /// The pivot defaults to the centre whatever the anchor is. A picture meant to start at its
    /// parent's bottom left corner must pass Vector2.Zero for the pivot too, or half of it hangs
    /// outside.
    /// </summary>
    private static Image Picture(Node _parent, string _name, Sprite? _sprite, Vector2 _anchor, Vector2 _size, Vector2 _pos, Color? _color = null, Vector2? _pivot = null)
    {
        var image = Rect(_parent, _name, _anchor, _size, _pos, _pivot ?? new Vector2(0.5f)).AddComponent<Image>();
        image.Sprite = _sprite;
        image.Color = _color ?? Color.White;
        image.RaycastTarget = false;
        // A sprite with a border is stretched in its middle alone, so its corners keep their
        // shape. Callers that need a filled image must set the type after this call.
        if (_sprite is { HasBorder: true })
        {
            image.Type = ImageType.Sliced;
        }

        return image;
    }

    /// <summary>
    /// Replaces the Sliced type Picture may have set and starts the bar empty. It returns the same
    /// image, so it can wrap a Picture call.
    /// </summary>
    private static Image Fill(Image _image)
    {
        _image.Type = ImageType.Filled;
        _image.FillMethod = FillMethod.Horizontal;
        _image.FillOrigin = FillOrigin.Left;
        _image.FillAmount = 0f;
        return _image;
    }

    /// <summary>
    /// Three layers of equal size, drawn back to front. The yellow trail shows only where it is
    /// longer than the front, and previewGaugeImg holds that front, coloured fill. Callers pass the
    /// node's own width and height, since the layers do not stretch with it.
    /// </summary>
    private static GaugeControl Gauge(RectNode _node, float _w, float _h, string _fill)
    {
        Picture(_node, "Back", Sprite("Gauge_Back"), Vector2.Zero, new Vector2(_w, _h), Vector2.Zero, null, Vector2.Zero);
        var gauge = _node.AddComponent<GaugeControl>();
        gauge.twnGaugeImg = Fill(Picture(_node, "Trail", Sprite("Gauge_Fill_Yellow"), Vector2.Zero, new Vector2(_w, _h), Vector2.Zero, null, Vector2.Zero));
        gauge.previewGaugeImg = Fill(Picture(_node, "Front", Sprite(_fill), Vector2.Zero, new Vector2(_w, _h), Vector2.Zero, null, Vector2.Zero));
        return gauge;
    }

    /// <summary>
    /// The label fills its parent, so under a Pin it has no area until the caller sizes it. Its
    /// node is always a RectNode, which is what makes the callers' casts of Owner valid.
    /// </summary>
    private static Label Text(Node _parent, float _size, Color _color)
    {
        var node = new RectNode("Label").Stretch();
        node.SetParent(_parent);
        var label = node.AddComponent<Label>();
        label.FontSize = _size;
        label.Color = _color;
        label.OutlineColor = Outline;
        label.OutlineWidth = 4f;
        label.WordWrap = false;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>The pop-in clip on the node, held by its owner until the entrance plays it.</summary>
    private static ClipPlayer Show(Node _node)
    {
        // Only sets the clip up. The node must also carry a HudGroupAlpha, or it would scale
        // without fading.
        var player = _node.AddComponent<ClipPlayer>();
        player.AddClip(HudClips.Show);
        player.DefaultClip = HudClips.Show;
        return player;
    }
}
