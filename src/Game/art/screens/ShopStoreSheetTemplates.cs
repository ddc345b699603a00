/*
 * Builds the store sheet's node tree and returns its script with the sheet still hidden.
 * Build_Func lays a full-screen shade, then a panel at the bottom edge with its badge, product
 * card, texts and two buttons. It then adds UI_StoreSheet_Script to the root, hands it the parts
 * it works with and wires both buttons to its methods. No product, price or caption text is
 * written here, so the labels must be filled through the script.
 */
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;
using static StageUiKit;

/// <summary>The local store's sheet: a shade over everything and a panel rising from the bottom with the product, its price, Buy and Cancel.</summary>
public static class ShopStoreSheetTemplates
{
    public const float PanelHeight = 860f;

    private static readonly Color SheetBack = new(250, 248, 244);
    private static readonly Color Muted = new(120, 112, 140);

    public static UI_StoreSheet_Script Build_Func(Node _layer)
    {
        var root = new RectNode("UI_StoreSheet") { IsPersistent = true }.Stretch();
        root.SetParent(_layer);
        var shade = Picture(root, "Shade", null, 0f, 0f, 1080f, 1920f, new Color(10, 8, 24, 170));
        ((RectNode)shade.Owner).Stretch();
        shade.RaycastTarget = true;

        // The panel starts 40 below the screen's bottom edge and is 40 taller, so its top still
        // lands at PanelHeight: -40 + 900 = 860. Children count from the panel's own bottom, so a
        // button at y 90 sits 50 above the screen edge.
        var panel = Picture(root, "Panel", "Panel_Main", 0f, -40f, 1080f, PanelHeight + 40f, SheetBack);
        panel.RaycastTarget = true;
        var group = panel.Owner;
        Picture(group, "Grip", null, 470f, PanelHeight - 10f, 140f, 14f, new Color(200, 196, 210));

        // The test store never charges; the sheet always says which store this is.
        var badge = Picture(group, "TestStoreBadge", "Shop_Card", 40f, PanelHeight - 104f, 360f, 76f, new Color(255, 176, 64));
        // The Stretch that follows replaces this box with one that keeps a margin inside the
        // badge, and ShrinkToFit then works within that margin.
        var badgeText = Text(badge.Owner, "TestStoreLabel", 0f, 0f, 360f, 76f, 42f, new Color(90, 44, 0));
        ((RectNode)badgeText.Owner).Stretch(12f, 4f, 12f, 4f);
        badgeText.ShrinkToFit = true;
        var header = Text(group, "Header", 60f, PanelHeight - 180f, 960f, 80f, 46f, Muted);
        var iconBack = Picture(group, "IconBack", "Shop_Card", 80f, PanelHeight - 440f, 270f, 270f, new Color(236, 230, 252));
        Picture(iconBack.Owner, "Glow", "Shop_Glow", 15f, 15f, 240f, 240f, new Color(255, 255, 255, 160));
        var icon = Picture(iconBack.Owner, "Icon", "Icon_Gem", 45f, 45f, 180f, 180f);
        var title = Text(group, "Title", 380f, PanelHeight - 290f, 640f, 100f, 60f, Ink);
        title.Alignment = HorizontalAlign.Left;
        var price = Text(group, "Price", 380f, PanelHeight - 410f, 640f, 110f, 84f, new Color(40, 120, 70));
        price.Alignment = HorizontalAlign.Left;
        // Two lines' room, wrapped and shrunk to fit: the note that nothing is charged is said whole in every language.
        var note = Text(group, "Note", 60f, 262f, 960f, 100f, 36f, Muted);
        note.WordWrap = true;
        note.ShrinkToFit = true;

        // The two buttons share the 1080 width evenly: Cancel spans 80 to 520, Buy 560 to 1000,
        // which leaves 40 between them and 80 at each side.
        var buy = Button(group, "StoreBuy", "Btn_Positive", 560f, 90f, 440f, 160f, out var buyCaption);
        var cancel = Button(group, "StoreCancel", "Btn_Neutral", 80f, 90f, 440f, 160f, out var cancelCaption);

        var script = root.AddComponent<UI_StoreSheet_Script>();
        script.panelRtrf = (RectNode)group;
        script.headerLabel = header;
        script.testStoreLabel = badgeText;
        script.iconImage = icon;
        script.titleLabel = title;
        script.priceLabel = price;
        script.noteLabel = note;
        script.buyButton = buy;
        script.buyLabel = buyCaption;
        script.cancelButton = cancel;
        script.cancelLabel = cancelCaption;
        buy.Clicked += script.CallBtn_Buy_Func;
        cancel.Clicked += script.CallBtn_Cancel_Func;
        // Hidden only after the script has its fields and handlers, so whoever opens the sheet
        // just has to activate the root.
        root.SetActive(false);
        return script;
    }
}
