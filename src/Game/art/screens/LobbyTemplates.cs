/*
 * Assembles the lobby screen in code for a 1080 by 1920 canvas and returns its manager. Build_Func
 * makes the root, then adds backgrounds, clouds, page, top bar and tab bar, stores the page, top
 * bar and tab bar managers on the lobby manager, and calls Init_Func once those fields are filled.
 * The manager builders share a pattern: make a node, add the manager component to it, fill it with
 * pictures, labels and buttons, and point that manager's fields at them. Button_Func and
 * CentrePivot_Func are the helpers they share.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Input;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The lobby's node tree: the world picture with drifting clouds, the framed top bar, the page area
/// with the stage-select page, and the tab bar. Boxes are placed by their bottom-left corner.
/// </summary>
public static class LobbyTemplates
{
    public const string RootName = "Lobby";
    public const string StartButtonName = "Btn_GameStart";
    public const string ArrowLeftName = "Btn_ArrowLeft";
    public const string ArrowRightName = "Btn_ArrowRight";
    public const string OfflineRewardName = "Btn_OfflineReward";
    public const string OptionName = "Btn_Option";
    /// <summary>
    /// Joined with the tab type's name to form the node name, as in "Tab_Shop", so renaming a
    /// TabType member renames its node too.
    /// </summary>
    public const string TabPrefix = "Tab_";
    /// <summary>
    /// Joined with the box's zero-based index, so "Box_0" is the leftmost box of the reward strip.
    /// </summary>
    public const string BoxPrefix = "Box_";

    private static readonly Color Shade = new(20, 14, 40, 150);
    private static readonly Color Sky = new(120, 170, 230);

    /// <summary>Builds the lobby under <paramref name="_layer"/> and initialises it (hidden until shown).</summary>
    public static UI_LobbySystem_Manager Build_Func(RectNode _layer, RectNode _popupLayer)
    {
        var root = new RectNode(RootName).Stretch();
        root.SetParent(_layer);
        var lobby = root.AddComponent<UI_LobbySystem_Manager>();
        lobby.groupObj = root;
        // Only stored here: nothing in this builder adds nodes to the popup layer.
        lobby.popupLayerRtrf = _popupLayer;

        StageUiKit.Picture(root, "Sky", null, 0f, 0f, 1080f, 1920f, Sky);
        var bgRoot = StageUiKit.Box(root, "Backgrounds", 0f, 0f, 1080f, 1920f);
        // The world pictures are stacked in the same full-screen rectangle and told apart only
        // through bgDic. A world missing from this array gets neither a picture nor a bgDic entry,
        // so a new WorldType has to be added here as well.
        foreach (var world in new[] { WorldType.Grass, WorldType.Snow, WorldType.Lava })
        {
            var sprite = DataBase_Manager.Instance.ui.GetLobbyStageBgSprite_Func(world);
            var bg = StageUiKit.Picture(bgRoot, "Bg_" + world, sprite, 0f, 0f, 1080f, 1920f);

            // Each world's painting fills the screen: the sky and the screens under the lobby are never drawn.
            bg.Opaque = true;
            lobby.bgDic[world] = bg.Owner;
        }

        BuildClouds_Func(root);

        // The page area is made before the two bars, so it comes ahead of them among the root's
        // children. The stage-select page then stretches to fill it, which is why that page
        // measures itself from LobbyLayout.PageSize and not from the full canvas.
        var page = StageUiKit.Box(root, "PageArea", LobbyLayout.PageMin.X, LobbyLayout.PageMin.Y, LobbyLayout.PageSize.X, LobbyLayout.PageSize.Y);
        lobby.pageAreaRtrf = page;
        lobby.stageSelectClass = BuildStageSelect_Func(page);

        lobby.uI_Top_Manager = BuildTopBar_Func(root, lobby);
        lobby.uI_BottomMenu_Manager = BuildTabBar_Func(root);
        // Runs last, when the backgrounds, page, top bar and tab bar are already assigned. A new
        // part has to be wired above this call if initialisation is to find it.
        lobby.Init_Func();
        return lobby;
    }

    /// <summary>A button with the shared feel, placed by its bottom-left corner.</summary>
    public static UI_Button_Script Button_Func(Node _parent, string _name, string _sprite, float _x, float _y, float _w, float _h, out Label _caption)
    {
        var btn = StageUiKit.Button(_parent, _name, _sprite, _x, _y, _w, _h, out _caption);
        // Reuses a UI_Button_Script already on the button's node and attaches one only when there
        // is none, so a node does not end up with two. Callers subscribe through the returned
        // script's btnClass, not through the raw button.
        return btn.Owner.GetComponent<UI_Button_Script>() ?? Pemblin.UI.UI_BaseButton_Script.Attach_Func<UI_Button_Script>(btn);
    }

    private static void BuildClouds_Func(Node _root)
    {
        var clouds = StageUiKit.Box(_root, "Clouds", 0f, 0f, 1080f, 1920f);
        (string sprite, float y, float w, float h, float speed, bool left)[] rows =
        [
            ("Cloud_1", 1560f, 240f, 150f, 22f, true),
            ("Cloud_2", 1380f, 320f, 160f, 14f, false),
            ("Cloud_3", 1240f, 180f, 116f, 30f, true),
        ];
        // The index sets the horizontal start: (i - 1) * 330 gives -330, 0 and 330 from the bottom
        // centre, which puts the cloud centres at x = 210, 540 and 870 on the 1080-wide canvas.
        // The middle row starts at the centre only because there are three rows.
        for (var i = 0; i < rows.Length; i++)
        {
            var (sprite, y, w, h, speed, left) = rows[i];
            var node = new RectNode("Cloud_" + i).Place(new Vector2(0.5f, 0f), new Vector2(w, h), new Vector2((i - 1) * 330f, y), new Vector2(0.5f, 0f));
            node.SetParent(clouds);
            var image = node.AddComponent<Image>();
            image.RaycastTarget = false;
            image.Color = new Color(255, 255, 255, 210);
            // When the sprite is not found the image keeps its size and tint but gets no sprite,
            // and the cloud is still set up to move.
            if (GameSprites.TryGet_Func(sprite, out var s))
            {
                image.Sprite = s;
            }

            var cloud = node.AddComponent<UI_CloudMove_Script>();
            // Speed and direction are assigned ahead of Init_Func, which is given the canvas
            // width, so both are in place when it runs.
            cloud.moveSpeed = speed;
            cloud.isLeftMove = left;
            cloud.Init_Func(1080f);
        }
    }

    private static UI_Top_Manager BuildTopBar_Func(Node _root, UI_LobbySystem_Manager _lobby)
    {
        // Boxes are placed by their bottom edge, so subtracting the bar's height from 1920 puts
        // its top edge exactly at the top of the canvas.
        var bar = StageUiKit.Box(_root, "TopBar", 0f, 1920f - LobbyLayout.TopBarHeight, 1080f, LobbyLayout.TopBarHeight);
        var top = bar.AddComponent<UI_Top_Manager>();
        top.groupObj = bar;
        // Starts 20 to the left and is 1120 wide, so it overhangs the canvas by 20 on either side
        // and the frame's side borders fall outside the view.
        var back = StageUiKit.Picture(bar, "Frame", "Panel_Header", -20f, 0f, 1120f, LobbyLayout.TopBarHeight);
        back.RaycastTarget = true;

        (WealthType type, string icon, float x)[] elems = [(WealthType.Gold, "Icon_Gold", 24f), (WealthType.Gem, "Icon_Gem", 344f), (WealthType.Heart, "Icon_Heart", 664f)];
        // Slots are 290 wide and start 320 apart, at 24, 344 and 664, which leaves gaps of 30. The
        // last one ends at 954, just short of the option button at 976, so widening a slot or
        // adding a fourth means moving that button.
        foreach (var (type, icon, x) in elems)
        {
            var slot = StageUiKit.Box(bar, "Wealth_" + type, x, 30f, 290f, 90f);
            StageUiKit.Picture(slot, "Back", "Panel_Dark", 40f, 8f, 250f, 74f, new Color(255, 255, 255, 200));
            var iconImg = StageUiKit.Picture(slot, "Icon", icon, 0f, 0f, 90f, 90f);
            // The icon and the number get centre pivots so that scaling either one keeps it in
            // place instead of growing it from its lower-left corner.
            CentrePivot_Func((RectNode)iconImg.Owner);
            var number = StageUiKit.Text(slot, "Number", 92f, 14f, 190f, 62f, 46f, StageUiKit.Cream);
            number.Alignment = Platform.Text.HorizontalAlign.Left;
            number.OutlineColor = StageUiKit.Ink;
            number.OutlineWidth = 3f;
            CentrePivot_Func((RectNode)number.Owner);
            var elem = new UI_Top_Manager.Elem { wealthType = type, iconTrf = iconImg.Owner, numberLabel = number };
            // Only hearts get a countdown. For gold and gems countdownLabel stays unset, so code
            // that walks elemDic must allow for that. The label sits at -34 in a slot that is 30
            // up, so its lower edge is 4 below the bar.
            if (type == WealthType.Heart)
            {
                var countdown = StageUiKit.Text(slot, "Countdown", 60f, -34f, 160f, 40f, 32f, StageUiKit.Cream);
                countdown.OutlineColor = StageUiKit.Ink;
                countdown.OutlineWidth = 3f;
                elem.countdownLabel = countdown;
            }

            top.elemDic[type] = elem;
        }

        var option = Button_Func(bar, OptionName, "Icon_Settings", 976f, 30f, 90f, 90f, out var caption);
        caption.Text = string.Empty;
        // The handler belongs to the lobby manager, not to the top bar, which is why this builder
        // takes _lobby.
        option.btnClass!.Clicked += _lobby.ShowLobbyOptionPopup_Func;
        return top;
    }

    private static UI_BottomTab_Manager BuildTabBar_Func(Node _root)
    {
        var bar = StageUiKit.Box(_root, "TabBar", 0f, 0f, 1080f, LobbyLayout.BottomBarHeight);
        var tabs = bar.AddComponent<UI_BottomTab_Manager>();
        tabs.groupObj = bar;
        // Overhangs the canvas by 20 at the left, right and bottom. The extra 20 of height makes
        // up for the lowered start, so the top edge still meets BottomBarHeight.
        var back = StageUiKit.Picture(bar, "Back", "Panel_Dark", -20f, -20f, 1120f, LobbyLayout.BottomBarHeight + 20f);
        back.RaycastTarget = true;
        // Looked up once before the loop, then passed to the animator controller that is built
        // separately for each tab.
        GameSprites.TryGet_Func("Tab_Off", out var off);
        GameSprites.TryGet_Func("Tab_On", out var on);
        (UI_BottomTab_Manager.TabType type, string icon, string key)[] rows =
        [
            (UI_BottomTab_Manager.TabType.Upgrade, "Icon_Stat_Atk", TableDataKey_C.Localize_Lo_Upgrade),
            (UI_BottomTab_Manager.TabType.StageSelect, "Mark_Boss", TableDataKey_C.Localize_Lo_Stage),
            (UI_BottomTab_Manager.TabType.Shop, "Icon_Gem", TableDataKey_C.Localize_Lo_Shop),
        ];
        var list = new List<UI_BottomTab_Script>();
        // Row order is the order from left to right and also the order of tabClassArr. Three tabs
        // of 352 start at 12, 364 and 716 and end at 1068, leaving an equal margin of 12 on the
        // right; a fourth would need narrower tabs.
        for (var i = 0; i < rows.Length; i++)
        {
            var (type, icon, key) = rows[i];
            var btn = Button_Func(bar, TabPrefix + type, "Tab_Off", 12f + (i * 352f), 12f, 352f, 206f, out var caption);
            caption.Text = StageUiKit.Lcz(key);
            caption.FontSize = 40f;
            var captionRect = (RectNode)caption.Owner;
            // Moves the kit's caption to the foot of the tab to make room for the icon above it.
            // Both are centred on x = 176, half the tab's width: 16 + 320 / 2 for the caption and
            // 116 + 120 / 2 for the icon.
            captionRect.AnchoredPosition = new Vector2(16f, 14f);
            captionRect.SizeDelta = new Vector2(320f, 56f);
            var iconImg = StageUiKit.Picture(btn.Owner, "Icon", icon, 116f, 72f, 120f, 120f);
            CentrePivot_Func((RectNode)iconImg.Owner);
            btn.animator = btn.Owner.AddComponent<Animator>();
            btn.animator.Controller = LobbyClips.BuildTab_Func(off, on);
            var tab = btn.Owner.AddComponent<UI_BottomTab_Script>();
            tab.tabType = type;
            tab.btnClass = btn;
            tab.thisRtrf = (RectNode)btn.Owner;
            tab.captionLabel = caption;
            // The caption's text was already looked up from this key above; keeping the key beside
            // the label allows the lookup to be repeated.
            tab.captionKey = key;
            list.Add(tab);
        }

        tabs.tabClassArr = [.. list];
        return tabs;
    }

    private static UI_StageSelect_Manager BuildStageSelect_Func(RectNode _page)
    {
        var root = new RectNode("StageSelectPage").Stretch();
        root.SetParent(_page);
        var page = root.AddComponent<UI_StageSelect_Manager>();
        page.groupObj = root;
        // Horizontal positions on this page derive from this width, so a change to
        // LobbyLayout.PageSize.X carries through, while the vertical ones are fixed numbers.
        var w = LobbyLayout.PageSize.X;

        // The stage card: the world's picture in a frame, the boss standing in it, name and progress over it.
        var card = StageUiKit.Picture(root, "StageCard", "Panel_Main", 70f, 520f, w - 140f, 940f);
        // The card is w - 140 wide, so this window leaves 30 at either side of it. The mask clips
        // the taller background to the window: with the picture lowered by 480, the band from 480
        // to 1100 of its 1560 height shows.
        var window = StageUiKit.Box(card.Owner, "Window", 30f, 170f, w - 200f, 620f);
        window.AddComponent<Mask>();
        page.stageBGImg = StageUiKit.Picture(window, "StageBG", null, 0f, -480f, w - 200f, 1560f);
        // First placed by its left corner, then given a bottom-centre pivot and moved to match, so
        // the boss stays where it was. With w = 1080 the window is 880 wide: the left edge is 440
        // - 210 = 230 and the pivot sits at 440. Scaling then keeps the feet on the same line.
        var boss = StageUiKit.Picture(window, "Boss", null, ((w - 200f) * 0.5f) - 210f, 40f, 420f, 420f);
        ((RectNode)boss.Owner).Pivot = new Vector2(0.5f, 0f);
        ((RectNode)boss.Owner).AnchoredPosition = new Vector2((w - 200f) * 0.5f, 40f);
        page.stageBossMonsterImg = boss;
        page.stageNameLabel = StageUiKit.Text(card.Owner, "StageName", 130f, 800f, w - 400f, 110f, 64f, StageUiKit.Ink);
        StageUiKit.Picture(card.Owner, "Mark_Boss", "Mark_Boss", 40f, 815f, 80f, 80f);

        var info = StageUiKit.Picture(card.Owner, "Info", "Panel_Header", 30f, 30f, w - 200f, 130f);
        // The info panel is split into halves with a gap of 20 between the labels. With w = 1080
        // it is 880 wide, so the best wave spans 20 to 430 and the gold bonus 450 to 860.
        page.bestWaveLabel = StageUiKit.Text(info.Owner, "BestWave", 20f, 20f, ((w - 200f) * 0.5f) - 30f, 90f, 44f, StageUiKit.Cream);
        page.goldBonusLabel = StageUiKit.Text(info.Owner, "GoldBonus", ((w - 200f) * 0.5f) + 10f, 20f, ((w - 200f) * 0.5f) - 30f, 90f, 44f, StageUiKit.Gold);

        var left = Button_Func(root, ArrowLeftName, "Icon_ArrowLeft", 4f, 900f, 120f, 150f, out var leftCaption);
        leftCaption.Text = string.Empty;
        // True means the left arrow and false the right one; the hotkeys raise the same choice
        // from the keyboard.
        left.btnClass!.Clicked += () => page.CallBtn_Arrow_Func(true);
        left.btnClass.Hotkey = Key.Left;
        page.ArrowLeftObj = left.Owner;
        var right = Button_Func(root, ArrowRightName, "Icon_ArrowRight", w - 124f, 900f, 120f, 150f, out var rightCaption);
        rightCaption.Text = string.Empty;
        right.btnClass!.Clicked += () => page.CallBtn_Arrow_Func(false);
        right.btnClass.Hotkey = Key.Right;
        page.ArrowRightObj = right.Owner;

        // Start, with what it costs beneath the word.
        var start = Button_Func(root, StartButtonName, "Btn_Positive", (w - 560f) * 0.5f, 300f, 560f, 200f, out var startCaption);
        var startRect = (RectNode)startCaption.Owner;
        startRect.AnchoredPosition = new Vector2(20f, 78f);
        startRect.SizeDelta = new Vector2(520f, 100f);
        startCaption.FontSize = 80f;
        page.startBtnLabel = startCaption;
        // Created across the full button width, then narrowed below to start at 260, exactly where
        // the heart icon (200 to 260) ends, so the icon and the left-aligned number read as one
        // group.
        page.startCostLabel = StageUiKit.Text(start.Owner, "Cost", 20f, 22f, 520f, 60f, 44f, StageUiKit.Cream);
        page.startCostLabel.Sprites = GameSprites.Atlas;
        StageUiKit.Picture(start.Owner, "HeartIcon", "Icon_Heart", 200f, 22f, 60f, 60f);
        ((RectNode)page.startCostLabel.Owner).AnchoredPosition = new Vector2(260f, 22f);
        ((RectNode)page.startCostLabel.Owner).SizeDelta = new Vector2(120f, 60f);
        page.startCostLabel.Alignment = Platform.Text.HorizontalAlign.Left;
        page.ingameEnterBtn = start;
        page.ingameEnterBtnRtrf = (RectNode)start.Owner;
        start.btnClass!.Clicked += () => page.GameStart_Func(false);
        start.btnClass.Hotkey = Key.Enter;

        // Offline gold, with a dot once the most that can gather has gathered: at the card's top
        // right corner, clear of the boss mark at its left and of the centred stage name.
        var offline = Button_Func(root, OfflineRewardName, "Panel_Main", w - 190f, 1350f, 150f, 150f, out var offlineCaption);
        // The button spans w - 190 to w - 40, and the card begins at 70, so in card terms it
        // starts at w - 260. The stage name ends at w - 270, which leaves only 10 between them;
        // widening either makes them overlap.
        offlineCaption.Text = string.Empty;
        var pile = StageUiKit.Picture(offline.Owner, "Icon", "Icon_GoldPile", 20f, 20f, 110f, 110f);
        pile.RaycastTarget = false;
        // 106 + 44 = 150, so the dot sits flush in the button's upper right corner.
        var dot = StageUiKit.Picture(offline.Owner, "RedDot", "Icon_RedDot", 106f, 106f, 44f, 44f);
        page.offlineRewardButtonObj = offline.Owner;
        page.offlineRewardBtn = offline;
        page.offlineRewardRedDotObj = dot.Owner;
        offline.btnClass!.Clicked += page.CallBtn_OfflineReward_Func;

        page.lobbyRewardClass = BuildRewardStrip_Func(root, w);
        return page;
    }

    private static UI_Lobby_Reward_Script BuildRewardStrip_Func(Node _root, float _pageWidth)
    {
        const float boxW = 240f;
        var frame = StageUiKit.Picture(_root, "RewardStrip", "Panel_Dark", 30f, 40f, _pageWidth - 60f, 230f);
        var strip = frame.Owner.AddComponent<UI_Lobby_Reward_Script>();
        strip.groupObj = frame.Owner;
        var view = StageUiKit.Box(frame.Owner, "View", 20f, 10f, _pageWidth - 100f, 210f);
        view.AddComponent<Mask>();
        // Fully transparent but still a raycast target, giving the view a surface that can receive
        // drags in the gaps between box buttons.
        var viewImage = view.AddComponent<Image>();
        viewImage.Color = new Color(0, 0, 0, 0);
        viewImage.RaycastTarget = true;
        // As wide as the boxes laid end to end, so the scroll range follows BoxCount without
        // further edits.
        var grid = StageUiKit.Box(view, "Grid", 0f, 0f, boxW * UI_Lobby_Reward_Script.BoxCount, 210f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = grid;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        strip.gridRtrf = grid;
        strip.viewRtrf = view;
        strip.scrollView = scroll;
        GameSprites.TryGet_Func("Box_Closed", out var closed);
        GameSprites.TryGet_Func("Box_Ready", out var ready);
        GameSprites.TryGet_Func("Box_Opened", out var opened);
        var boxes = new UI_Lobby_Box[UI_Lobby_Reward_Script.BoxCount];
        for (var i = 0; i < boxes.Length; i++)
        {
            // Slots touch one another, so box 2 covers 480 to 720. The visible gap of 40 comes
            // from the button being inset by 20 on both sides.
            var slot = StageUiKit.Box(grid, BoxPrefix + i, i * boxW, 0f, boxW, 210f);
            var box = slot.AddComponent<UI_Lobby_Box>();
            var body = StageUiKit.Box(slot, "Body", 0f, 0f, boxW, 210f);
            var btn = Button_Func(body, "Btn", "Panel_Main", 20f, 10f, boxW - 40f, 190f, out var caption);
            caption.Text = string.Empty;
            btn.btnClass!.Clicked += box.CallBtn_Box_Func;
            var icon = StageUiKit.Picture(body, "Icon", "Box_Closed", (boxW * 0.5f) - 64f, 60f, 128f, 128f);
            CentrePivot_Func((RectNode)icon.Owner);
            box.label = StageUiKit.Text(body, "Label", 20f, 14f, boxW - 40f, 50f, 38f, StageUiKit.Ink);
            box.bodyObj = body;
            // The animator sits on the slot while the visible parts hang under the body, its
            // child, so both nodes have to stay for the clips and bodyObj to work together.
            box.animator = slot.AddComponent<Animator>();
            box.animator.Controller = LobbyClips.BuildBox_Func(closed, ready, opened);
            boxes[i] = box;
        }

        strip.lobbyBoxArray = boxes;
        return strip;
    }

    /// <summary>Turns a bottom-left-placed box into a centre-pivoted one in the same place, so it scales about its middle.</summary>
    public static void CentrePivot_Func(RectNode _rect)
    {
        // Expects a bottom-left pivot and a SizeDelta that is the box's full size. A 90 by 90 icon
        // at (0, 0) moves to (45, 45) and covers the same area. A second call on the same box
        // would shift it by another half size.
        var size = _rect.SizeDelta;
        _rect.Pivot = new Vector2(0.5f, 0.5f);
        _rect.AnchoredPosition += size * 0.5f;
    }
}
