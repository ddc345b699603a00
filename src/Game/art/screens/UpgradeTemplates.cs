/*
 * Assembles the upgrade page and registers the factory for its pooled stat rows. Build_Func makes
 * the root and manager, then a tab and a list page for each category, kept at the same index in
 * tabButtonArr and groupClassArr. BuildElem_Func is handed to HudPools and BuildHeader_Func to the
 * manager, so rows and headers are made on request and not placed here. The pieces of a list get
 * their size from UI_UpgradeGroup_Script's constants and PlaceRow_Func, which keeps them in step
 * with the code that stacks them. The info popup goes on the popup layer, outside the page.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;
using static StageUiKit;

/// <summary>
/// Builds the upgrade page inside the lobby's page area: the category tabs along its top, one
/// scrolled list per category under them, the template of a group header and of a stat row
/// (pooled as "UI_UpgradeElem"), the unlock panel, and the info popup on the popup layer.
/// </summary>
public static class UpgradeTemplates
{
    public const float TabHeight = 120f;
    public const float Margin = 24f;
    public const int PreloadElemCount = 10;

    /// <summary>
    /// The order here is the order of the tabs from left to right and the index into both of the
    /// manager's arrays. A further category makes each tab narrower.
    /// </summary>
    private static readonly UpgradeCategory[] Categories = [UpgradeCategory.Attack, UpgradeCategory.Defence, UpgradeCategory.Utility];
    private static readonly Color ValueInk = new(40, 120, 70);
    private static readonly Color HeaderInk = new(255, 236, 190);

    /// <summary>Builds the page under <paramref name="_page"/> and returns its manager, not yet initialised.</summary>
    public static UI_Upgrade_Manager Build_Func(RectNode _page)
    {
        var root = new RectNode("UpgradePage").Stretch();
        root.SetParent(_page);
        var manager = root.AddComponent<UI_Upgrade_Manager>();
        manager.groupObj = root;
        manager.prefElemGroup = BuildHeader_Func;

        // Idle rows wait hidden here, on the page, so reparenting never leaves the canvas.
        var pool = new RectNode("UpgradeElemPool").Stretch();
        pool.SetParent(root);
        pool.SetActive(false);
        HudPools.Register_Func(PoolingKey.UI_UpgradeElem, BuildElem_Func, pool, PreloadElemCount);

        var tabs = new RectNode("Tabs").Stretch(Margin, 0f, Margin, 0f);
        // Raising the lower anchor to the top edge turns the stretched node into a strip: as wide
        // as the page less 24 on each side, 120 tall, and hanging 24 below the top.
        tabs.AnchorMin = new Vector2(0f, 1f);
        tabs.Pivot = new Vector2(0.5f, 1f);
        tabs.SizeDelta = new Vector2(-2f * Margin, TabHeight);
        tabs.AnchoredPosition = new Vector2(0f, -Margin);
        tabs.SetParent(root);

        // The frame begins 8 below the tabs, 120 + 24 + 8 = 152 from the top. The list viewports
        // are inset 12 further on each side, 36 and 164, so rows never touch the frame's border;
        // change the two sets of insets together.
        var frame = Picture(root, "ListFrame", "Panel_Dark", 0f, 0f, 0f, 0f, new Color(255, 255, 255, 215));
        ((RectNode)frame.Owner).Stretch(Margin, Margin, Margin, TabHeight + Margin + 8f);

        manager.tabButtonArr = new UI_UpgradeTab_Script[Categories.Length];
        manager.groupClassArr = new UI_UpgradeGroup_Script[Categories.Length];
        for (var i = 0; i < Categories.Length; i++)
        {
            var tab = BuildTab_Func(tabs, Categories[i], i, Categories.Length);
            var page = BuildGroupPage_Func(root, Categories[i]);
            manager.tabButtonArr[i] = tab;
            manager.groupClassArr[i] = page;
            // The variable is declared inside the loop, so each handler keeps its own tab; one
            // declared outside would leave all the tabs selecting the last category.
            tab.btnClass!.Clicked += () => manager.OnSelected_Func(tab);
        }

        // On the popup layer the info popup is not clipped or hidden with the page, but it is also
        // not removed along with it.
        manager.upgradeInfoScriptClass = BuildInfo_Func(ScreenLayers.Get_Func(ScreenLayer.Popups));
        return manager;
    }

    /// <summary>A stat row: icon (its info button), name and level, value, and the price on the level-up button.</summary>
    public static UI_UpgradeElem_Script BuildElem_Func(Node _group)
    {
        var node = Row_Func(_group, "UpgradeElem", UI_UpgradeGroup_Script.ElemHeight);
        var elem = node.AddComponent<UI_UpgradeElem_Script>();
        var group = Body_Func(node, "Panel_Main", Color.White);
        elem.groupObj = group;

        var frame = Picture(group, "Info", "Panel_Dark", 18f, 20f, 140f, 140f);
        frame.RaycastTarget = true;
        elem.infoBtn = frame.Owner.AddComponent<Button>();
        elem.infoBtn.Clicked += elem.CallBtn_UpgradeInfo_Func;
        elem.iconImg = Picture(frame.Owner, "Icon", null, 14f, 14f, 112f, 112f);
        var badge = Picture(frame.Owner, "Badge", "Btn_Neutral", 100f, 100f, 50f, 50f);
        var mark = Text(badge.Owner, "Mark", 0f, 4f, 50f, 46f, 34f, Color.White);
        mark.Text = "i";

        elem.titleLabel = Text(group, "Title", 180f, 92f, 470f, 62f, 44f, Ink);
        elem.titleLabel.Alignment = HorizontalAlign.Left;
        elem.valueLabel = Text(group, "Value", 180f, 28f, 470f, 56f, 40f, ValueInk);
        elem.valueLabel.Alignment = HorizontalAlign.Left;

        var button = Button(group, "LevelUp", "Btn_Positive", 0f, 0f, 300f, 136f, out var caption);
        var rect = (RectNode)button.Owner;
        // Anchored to the middle of the row's right edge, 20 in from it, because the row takes its
        // width from the list and no fixed x would fit. This replaces the zero position given when
        // the button was made.
        rect.Place(new Vector2(1f, 0.5f), new Vector2(300f, 136f), new Vector2(-20f, 0f), new Vector2(1f, 0.5f));
        elem.levelUpBtn = button;
        elem.bgImg = button.Owner.GetComponent<Image>();
        elem.costLabel = caption;
        caption.FontSize = 46f;
        // Going down and clicking are reported separately, so the row hears of a touch before the
        // purchase that the click asks for.
        button.Pressed += elem.CallBtn_Pressed_Func;
        button.Clicked += elem.CallBtn_LevelUp_Func;

        // Held, it keeps buying: a stat is raised many levels at a time.
        if (button.Owner.GetComponent<UI_Button_Script>() is { } feel)
        {
            feel.isContinuousBtn = true;
        }

        // Rows are built switched off and show only once something activates them.
        node.SetActive(false);
        return elem;
    }

    /// <summary>A group's header: a band with the group's name; its rows are stacked under it.</summary>
    public static RectNode BuildHeader_Func(RectNode _list, UpgradeGroupData _group)
    {
        var header = Row_Func(_list, "Header_" + _group.group, UI_UpgradeGroup_Script.HeaderHeight);
        var band = Picture(header, "Band", "Panel_Header", 0f, 0f, 0f, 0f);
        // The band is 8 shorter than the header, which leaves a small space before the first row.
        UI_UpgradeGroup_Script.PlaceRow_Func((RectNode)band.Owner, UI_UpgradeGroup_Script.HeaderHeight - 8f, 0f);
        var title = Text(header, UI_UpgradeGroup_Script.TitleName, 0f, 0f, 0f, 0f, 44f, HeaderInk);
        // The title is 12 shorter than the band and starts 6 down, so it sits in the band's
        // middle. It takes its name from TitleName, the constant shared with the group script, so
        // the two cannot drift apart.
        var titleRect = UI_UpgradeGroup_Script.PlaceRow_Func((RectNode)title.Owner, UI_UpgradeGroup_Script.HeaderHeight - 20f, 6f);
        // Makes the title 60 narrower than the header and keeps the height just set. It has to
        // follow PlaceRow_Func, which gives the rectangle its size.
        titleRect.SizeDelta = new Vector2(-60f, titleRect.SizeDelta.Y);
        title.OutlineColor = new Color(60, 36, 20);
        return header;
    }

    /// <summary>A piece of a list, across its width, at the list's top until the page lays it out.</summary>
    private static RectNode Row_Func(Node _parent, string _name, float _height)
    {
        var node = UI_UpgradeGroup_Script.PlaceRow_Func(new RectNode(_name), _height, 0f);
        node.SetParent(_parent);
        return node;
    }

    /// <summary>The shown part of a list piece: a group over the whole piece with its panel behind.</summary>
    private static RectNode Body_Func(Node _node, string _panel, Color _color)
    {
        var group = new RectNode("Group").Stretch();
        group.SetParent(_node);
        // The panel picture is added first, so whatever a caller puts in the group afterwards is
        // drawn over it.
        var back = Picture(group, "Back", _panel, 0f, 0f, 0f, 0f, _color);
        ((RectNode)back.Owner).Stretch();
        return group;
    }

    private static UI_UpgradeTab_Script BuildTab_Func(RectNode _tabs, UpgradeCategory _category, int _index, int _count)
    {
        const float gap = 12f;
        // Shares the strip between the tabs. For three: (1080 - 48 - 24) / 3 = 336, with tabs at
        // 0, 348 and 696, and the last one ends at 1032, the strip's full width on a 1080 wide
        // page.
        var width = (1080f - (2f * Margin) - (gap * (_count - 1))) / _count;
        var button = Button(_tabs, "Tab_" + _category, "Tab_Off", _index * (width + gap), 0f, width, TabHeight, out var caption);
        var tab = button.Owner.AddComponent<UI_UpgradeTab_Script>();
        tab.upgradeCategory = _category;
        tab.btnClass = button;
        tab.bgImg = button.Owner.GetComponent<Image>();
        tab.nameLabel = caption;
        caption.FontSize = 48f;
        caption.OutlineColor = new Color(40, 24, 48);
        // Either picture is null when the atlas lacks it, so users of these two fields must allow
        // for that.
        tab.normalSprite = GameSprites.TryGet_Func("Tab_Off", out var off) ? off : null;
        tab.pressSprite = GameSprites.TryGet_Func("Tab_On", out var on) ? on : null;

        // The lobby's tab looks: Normal and Press states, the picture changing with them.
        if (button.Owner.GetComponent<UI_Button_Script>() is { } feel)
        {
            // The clips are built from the two sprites, so those must be assigned first. A button
            // without UI_Button_Script gets no animator, and its picture then does not change
            // through these states.
            feel.animator = button.Owner.AddComponent<Platform.Animation.Animator>();
            feel.animator.Controller = LobbyClips.BuildTab_Func(tab.normalSprite, tab.pressSprite);
        }

        return tab;
    }

    /// <summary>One category's scrolled list with its unlock panel; the viewport clips it and takes the wheel.</summary>
    private static UI_UpgradeGroup_Script BuildGroupPage_Func(RectNode _root, UpgradeCategory _category)
    {
        var viewport = new RectNode("UpgradeGroup_" + _category).Stretch(Margin + 12f, Margin + 12f, Margin + 12f, TabHeight + Margin + 20f);
        viewport.SetParent(_root);
        viewport.AddComponent<Mask>();

        // Clear, but hit: a drag between rows still scrolls the list.
        var hit = viewport.AddComponent<Image>();
        hit.Color = Color.Clear;
        // With the right anchor moved to the far edge below, the list is as wide as the viewport.
        // It has no height until its pieces are laid out, and the pivot at the top makes it grow
        // downwards.
        var content = new RectNode("List").Place(new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f));
        content.AnchorMax = new Vector2(1f, 1f);
        content.SetParent(viewport);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Vertical = true;
        // One notch of the wheel moves the list by the height of one stat row.
        scroll.WheelStep = UI_UpgradeGroup_Script.ElemHeight;

        var page = viewport.AddComponent<UI_UpgradeGroup_Script>();
        page.groupObj = viewport;
        page.elemGroupTrf = content;
        page.scrollView = scroll;
        // The unlock panel is put inside the list and not over it, so it scrolls with the rows and
        // needs a place in their layout.
        page.unlockClass = BuildUnlock_Func(content);
        return page;
    }

    /// <summary>
    /// Builds the panel for a locked part of the list. It is a list piece like the stat rows, with
    /// its own height, and its button is anchored to the right edge for the same reason as theirs.
    /// It is returned hidden, with the price and both texts still to be set.
    /// </summary>
    private static UI_UpgradeGroupUnlock_Script BuildUnlock_Func(RectNode _list)
    {
        var node = Row_Func(_list, "UpgradeGroupUnlock", UI_UpgradeGroup_Script.UnlockHeight);
        var unlock = node.AddComponent<UI_UpgradeGroupUnlock_Script>();
        var group = Body_Func(node, "Panel_Header", new Color(210, 200, 230));
        unlock.groupObj = group;
        Picture(group, "Lock", "Icon_Lock", 34f, 50f, 130f, 130f);
        var caption = Text(group, "Caption", 190f, 124f, 440f, 56f, 36f, StageUiKit.Gold);
        caption.Alignment = HorizontalAlign.Left;
        caption.OutlineColor = new Color(60, 36, 20);
        unlock.captionLabel = caption;
        unlock.titleLabel = Text(group, "Title", 190f, 50f, 440f, 74f, 50f, Color.White);
        unlock.titleLabel.Alignment = HorizontalAlign.Left;
        unlock.titleLabel.OutlineColor = new Color(40, 24, 48);

        var button = Button(group, "Unlock", "Btn_Positive", 0f, 0f, 320f, 140f, out var cost);
        ((RectNode)button.Owner).Place(new Vector2(1f, 0.5f), new Vector2(320f, 140f), new Vector2(-28f, 0f), new Vector2(1f, 0.5f));
        unlock.unlockBtn = button;
        unlock.bgImg = button.Owner.GetComponent<Image>();
        unlock.costLabel = cost;
        cost.FontSize = 46f;
        button.Clicked += unlock.OnUnlock_Func;
        node.SetActive(false);
        return unlock;
    }

    /// <summary>
    /// Builds the info popup. The dim, the confirm button and the close icon all end in
    /// Deactivate_Func(false), so a change to closing belongs there. The group is handed over still
    /// active; nothing in this method hides it.
    /// </summary>
    private static UI_UpgradeInfo_Script BuildInfo_Func(RectNode _layer)
    {
        var root = new RectNode("UI_UpgradeInfo").Stretch();
        root.SetParent(_layer);
        var info = root.AddComponent<UI_UpgradeInfo_Script>();
        var group = new RectNode("Group").Stretch();
        group.SetParent(root);
        info.groupObj = group;

        // The dim takes every touch; a tap on it closes, as on the close buttons.
        var dim = Dim(group, "Dim", 170);
        dim.Owner.AddComponent<Button>().Clicked += () => info.Deactivate_Func(false);
        var panel = Picture(group, "Panel", "Panel_Main", 110f, 500f, 860f, 960f);
        // The panel takes touches itself, so a tap on the text or between the buttons does not
        // fall through to the dim and close the popup.
        panel.RaycastTarget = true;
        var frame = Picture(panel.Owner, "IconFrame", "Panel_Dark", 320f, 700f, 220f, 220f);
        info.iconImg = Picture(frame.Owner, "Icon", null, 20f, 20f, 180f, 180f);
        info.titleLabel = Text(panel.Owner, "Title", 40f, 590f, 780f, 90f, 60f, Ink);
        info.levelLabel = Text(panel.Owner, "Level", 40f, 510f, 780f, 70f, 46f, Ink);
        info.statLabel = Text(panel.Owner, "Stat", 40f, 430f, 780f, 70f, 46f, ValueInk);
        info.descLabel = Text(panel.Owner, "Desc", 60f, 200f, 740f, 220f, 38f, Ink);
        info.descLabel.WordWrap = true;
        // A long description is wrapped and then shrunk from 38 to no less than 24 to stay within
        // its 740 by 220 box.
        info.descLabel.ShrinkToFit = true;
        info.descLabel.MinFontSize = 24f;

        var confirm = Button(panel.Owner, "Confirm", "Btn_Positive", 250f, 50f, 360f, 130f, out var confirmCaption);
        confirm.Clicked += () => info.Deactivate_Func(false);
        info.confirmLabel = confirmCaption;
        // Sits in the panel's upper right corner, 10 from both edges: 860 - 760 - 90 across and
        // 960 - 860 - 90 up.
        var close = Picture(panel.Owner, "Close", "Icon_Close", 760f, 860f, 90f, 90f);
        close.RaycastTarget = true;
        close.Owner.AddComponent<Button>().Clicked += () => info.Deactivate_Func(false);
        return info;
    }
}
