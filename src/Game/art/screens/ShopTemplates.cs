/*
 * Builds the shop's scrolling page from the shop table. Build_Func sorts the rows into packages,
 * gems and gold, works out the content's full height, and then places everything from the top down
 * with one running value, top, which Header and Tiles take and return lowered. Package and Tile
 * each make a card with a UI_Shop_BuyButton, and PriceButton adds the part that buys. Each card's
 * script goes into the manager's buyButtonList, and the scroll view is handed to the manager at
 * the end.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;
using static StageUiKit;

/// <summary>
/// The shop page: a masked list that scrolls (drag or wheel) with three sections — packages as
/// wide cards with a sold-out stamp, gems and gold as cards three to a row. Which rows go where
/// is data: every shop row priced in cash, gems or an advertisement that is not a heart offer.
/// </summary>
public static class ShopTemplates
{
    /// <summary>
    /// Must hold three tiles, their gaps and the 40 margin written out where cards are placed: 40 +
    /// 3 * 320 + 2 * 20 + 40 = 1080. Changing TileWidth or Gap means checking this sum again.
    /// </summary>
    public const float Width = 1080f;
    public const float HeaderHeight = 110f;
    /// <summary>
    /// The offsets inside Package are fixed numbers that assume this height, such as the title at
    /// 200 to 272, so a new value needs a new card layout too.
    /// </summary>
    public const float PackageHeight = 300f;
    public const float TileWidth = 320f;
    public const float TileHeight = 440f;
    public const float Gap = 20f;

    /// <summary>The heart offers belong to the heart-shortage popup, not to the shop's list.</summary>
    public static readonly string[] HeartOfferKeys = ["Shop_Heart_Free", "Shop_Heart_Gem"];

    private static readonly Color PageBack = new(58, 48, 92);
    private static readonly Color CardColor = new(255, 250, 240);
    private static readonly Color PackageColor = new(255, 236, 190);
    private static readonly Color GlowColor = new(255, 255, 255, 150);
    private static readonly Color StampColor = Color.White;

    public static void Build_Func(RectNode _root, UI_Shop_Manager _manager)
    {
        var back = _root.AddComponent<Image>();
        back.Color = PageBack;
        back.RaycastTarget = true;

        // A solid page: the lobby's painting and clouds behind it are drawn only above and below it.
        back.Opaque = true;

        var viewport = new RectNode("ShopViewport").Stretch();
        viewport.SetParent(_root);
        viewport.AddComponent<Mask>();
        var hit = viewport.AddComponent<Image>();
        // Invisible but still a touch target, so a drag that begins between two cards reaches the
        // viewport, where the ScrollView sits.
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;

        // A row is left out only when its key is in HeartOfferKeys. The rest keep the table's
        // order, which becomes the order of the cards within each section.
        var rows = DataBase_Manager.Instance.GetShop.dataArr.Where(r => Array.IndexOf(HeartOfferKeys, r.Key) < 0).ToArray();
        // The three filters run in order of precedence, so each row lands in exactly one section.
        // One lasting Once reward makes a row a package even if it also gives gems, while
        // Once_GoldStageClear does not count for this. Gold takes all that remains, whatever it
        // rewards.
        var packages = rows.Where(r => r.GetRewardGroupDatas().Any(e => e.rewardType == RewardType.Once && e.rewardKey != "Once_GoldStageClear")).ToArray();
        var gems = rows.Where(r => !packages.Contains(r) && r.GetRewardGroupDatas().Any(e => e.rewardKey == "Wealth_Gem")).ToArray();
        var gold = rows.Where(r => !packages.Contains(r) && !gems.Contains(r)).ToArray();

        // The height has to be known first because cards are placed by their distance from the
        // content's bottom. With 2 packages, 6 gem rows and 3 gold rows it is 20 + 750 + 1030 +
        // 570 = 2370. Any change to the spacing below must be made in Section too, or the cards
        // and the scroll range drift apart.
        var height = Gap + Section(packages.Length, 1, PackageHeight) + Section(gems.Length, 3, TileHeight) + Section(gold.Length, 3, TileHeight);
        // Anchored and pivoted at the top left, so the list opens at its first section and its
        // extra height hangs below the viewport.
        var content = new RectNode("ShopContent").Place(new Vector2(0f, 1f), new Vector2(Width, height), Vector2.Zero, new Vector2(0f, 1f));
        content.SetParent(viewport);

        var top = height - Gap;
        top = Header(content, "Lo_Package", top);
        foreach (var row in packages)
        {
            // Cards are placed by their lower edge, hence top less the card's height; top then
            // also drops by the gap before the next card.
            _manager.buyButtonList.Add(Package(content, row, 40f, top - PackageHeight));
            top -= PackageHeight + Gap;
        }

        top = Tiles(content, "Lo_Wealth_Gem", gems, top, _manager);
        Tiles(content, "Lo_Wealth_Gold", gold, top, _manager);

        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Vertical = true;
        scroll.WheelStep = 160f;
        _manager.scrollView = scroll;
    }

    /// <summary>
    /// The integer division rounds up, so a part-filled row takes a full row's height: 7 tiles at 3
    /// to a row give (7 + 2) / 3 = 3 rows, and 110 + 3 * 460 = 1490. An empty section takes no
    /// height at all.
    /// </summary>
    private static float Section(int _count, int _perRow, float _rowHeight) =>
        _count == 0 ? 0f : HeaderHeight + (((_count + _perRow - 1) / _perRow) * (_rowHeight + Gap));

    private static float Header(Node _content, string _key, float _top)
    {
        // The ribbon is 20 shorter than the space it uses up, which leaves 10 free above and 10
        // below it.
        var ribbon = Picture(_content, "Header_" + _key, "Shop_Header", 40f, _top - HeaderHeight + 10f, 1000f, HeaderHeight - 20f);
        var label = Text(ribbon.Owner, "Caption", 30f, 0f, 940f, HeaderHeight - 20f, 52f, Cream);
        label.Text = Lcz(_key);
        label.ShadowColor = new Color(0, 0, 0, 90);
        label.ShadowOffset = new Vector2(0f, -4f);
        Lcz_Follow(label, _key);
        return _top - HeaderHeight;
    }

    private static float Tiles(Node _content, string _header, ShopData[] _rows, float _top, UI_Shop_Manager _manager)
    {
        if (_rows.Length == 0)
        {
            // An empty section draws no header and leaves top where it was, matching the 0 that
            // Section counts for it.
            return _top;
        }

        _top = Header(_content, _header, _top);
        for (var i = 0; i < _rows.Length; i++)
        {
            var column = i % 3;
            var line = i / 3;
            // Gives the tile's lower edge; the added Gap takes back the one that belongs under the
            // row. With _top at 2000 the first line sits at 1560 and the second at 1100. The
            // columns start at 40, 380 and 720.
            var y = _top - ((line + 1) * (TileHeight + Gap)) + Gap;
            _manager.buyButtonList.Add(Tile(_content, _rows[i], 40f + (column * (TileWidth + Gap)), y));
        }

        return _top - (((_rows.Length + 2) / 3) * (TileHeight + Gap));
    }

    private static UI_Shop_BuyButton Package(Node _content, ShopData _row, float _x, float _y)
    {
        var card = Picture(_content, "ShopCard_" + _row.Key, "Shop_Card", _x, _y, 1000f, PackageHeight, PackageColor).Owner;
        var button = card.AddComponent<UI_Shop_BuyButton>();
        button.shopDataKey = _row.Key;
        Picture(card, "Glow", "Shop_Glow", 20f, 40f, 220f, 220f, GlowColor);
        Picture(card, "Icon", ShopRowLook.GetIcon_Func(_row), 40f, 60f, 180f, 180f);
        button.titleLabel = Text(card, "Title", 260f, 200f, 700f, 72f, 52f, Ink);
        button.titleLabel.Alignment = HorizontalAlign.Left;

        var entries = _row.GetRewardGroupDatas();
        // The card has room for two reward lines, at 120 and 44, so further rewards of the row are
        // not listed on it.
        for (var i = 0; i < entries.Length && i < 2; i++)
        {
            var lineY = 120f - (i * 76f);
            Picture(card, "RewardIcon" + i, ShopRowLook.GetIcon_Func(entries[i]), 260f, lineY, 64f, 64f);
            var label = Text(card, "Reward" + i, 336f, lineY, 360f, 64f, 40f, new Color(96, 70, 40));
            label.Alignment = HorizontalAlign.Left;
            button.rewardCountTextList.Add(new RewardTextGroup(entries[i].rewardKey, label));
        }

        PriceButton(card, button, _row, 700f, 40f, 270f, 130f);

        // A package sells once: the stamp takes the price button's place afterwards.
        var stamp = Picture(card, "SoldOut_" + _row.Key, "Shop_Stamp", 730f, 20f, 220f, 170f, StampColor);
        // The stamp is drawn after the price button and lies over most of it, so once shown it
        // takes the taps there and sends them to the sold-out handler instead of the purchase.
        stamp.RaycastTarget = true;
        ((RectNode)stamp.Owner).LocalRotation = -8f;
        var stampText = Text(stamp.Owner, "Caption", 10f, 40f, 200f, 90f, 44f, Color.White);
        stampText.Text = Lcz(UI_Shop_BuyButton.LczSoldOut);
        Lcz_Follow(stampText, UI_Shop_BuyButton.LczSoldOut);
        stamp.Owner.AddComponent<Button>().Clicked += button.CallBtn_SoldOut_Func;
        button.completeObj = stamp.Owner;
        stamp.Owner.SetActive(false);
        return button;
    }

    private static UI_Shop_BuyButton Tile(Node _content, ShopData _row, float _x, float _y)
    {
        var card = Picture(_content, "ShopCard_" + _row.Key, "Shop_Card", _x, _y, TileWidth, TileHeight, CardColor).Owner;
        var button = card.AddComponent<UI_Shop_BuyButton>();
        button.shopDataKey = _row.Key;
        button.titleLabel = Text(card, "Title", 20f, TileHeight - 80f, TileWidth - 40f, 60f, 40f, Ink);
        Picture(card, "Glow", "Shop_Glow", 70f, 175f, 180f, 180f, GlowColor);
        Picture(card, "Icon", ShopRowLook.GetIcon_Func(_row), 90f, 195f, 140f, 140f);

        var entries = _row.GetRewardGroupDatas();
        // Only the first reward's amount is shown on a tile; a row without rewards gets no amount
        // label and adds nothing to the list.
        if (entries.Length > 0)
        {
            var amount = Text(card, "Amount", 20f, 146f, TileWidth - 40f, 52f, 44f, new Color(96, 70, 40));
            amount.OutlineColor = Color.White;
            amount.OutlineWidth = 4f;
            button.rewardCountTextList.Add(new RewardTextGroup(entries[0].rewardKey, amount));
        }

        if (_row.currencyType == ShopData.CurrencyAds)
        {
            // Only tiles paid by advertisement get this label. On other tiles and on packages
            // dailyLabel is not set here, just as completeObj is set only on packages.
            button.dailyLabel = Text(card, "Daily", 20f, TileHeight - 118f, TileWidth - 40f, 36f, 30f, new Color(120, 100, 150));
        }

        PriceButton(card, button, _row, 25f, 20f, TileWidth - 50f, 120f);
        return button;
    }

    /// <summary>
    /// Shared by both card kinds. Both currency icons are made at the same spot, centred in the
    /// button's height, and start hidden, so at most one should be switched on for a row. The
    /// button's node, caption and icons are stored on the card's script.
    /// </summary>
    private static void PriceButton(Node _card, UI_Shop_BuyButton _button, ShopData _row, float _x, float _y, float _w, float _h)
    {
        var sprite = _row.currencyType == ShopData.CurrencyCash ? "Shop_Price" : "Btn_Positive";
        var control = Button(_card, "Buy_" + _row.Key, sprite, _x, _y, _w, _h, out var caption);
        caption.FontSize = 48f;
        ((RectNode)caption.Owner).Stretch(24f, 14f, 24f, 14f);
        control.Clicked += _button.CallBtn_Buy_Func;
        _button.buyButtonObj = control.Node;
        _button.priceLabel = caption;
        _button.adObj = Picture(control.Node!, "AdIcon", "Icon_Ad", 18f, (_h - 76f) / 2f, 76f, 76f).Owner;
        _button.gemObj = Picture(control.Node!, "GemIcon", "Icon_Gem", 18f, (_h - 76f) / 2f, 76f, 76f).Owner;
        _button.adObj.SetActive(false);
        _button.gemObj.SetActive(false);
    }

    private static void Lcz_Follow(Label _label, string _key) => _label.Owner.AddComponent<Pemblin.FrameWork.LczPreview_Script>().SetKey_Func(_key);
}
