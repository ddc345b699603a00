/*
 * Builds the sponsor card and returns its script with the card still hidden. Build_Func takes the
 * panel, title and body text from PopupKit, adds the ring, the count and the close button, and
 * hands these to UI_SponsorCard_Script on the root. The texts come from that script's
 * SetTexts_Func, attached to LanguageRefresh, and not from here.
 */
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;
using static StageUiKit;

/// <summary>
/// The sponsor card: a shade over everything and a framed panel like the lobby's popups, with a
/// ribbon title, a line that says what waiting earns, a countdown ring with the seconds in it, and
/// a close button that says the reward is given up.
/// </summary>
public static class SponsorCardTemplates
{
    public const float PanelWidth = 860f;
    public const float PanelHeight = 1080f;
    public const float RingSize = 440f;

    private static readonly Color RingBack = new(226, 214, 196);
    private static readonly Color RingFill = new(255, 176, 40);

    public static UI_SponsorCard_Script Build_Func(Node _layer)
    {
        var root = new RectNode("UI_SponsorCard") { IsPersistent = true }.Stretch();
        root.SetParent(_layer);
        var shade = Dim(root, "Shade", 215);
        ((RectNode)shade.Owner).Stretch();
        shade.RaycastTarget = true;

        // The centre at 960 is the middle of a 1920 high screen, so the panel spans 420 to 1500.
        var panel = PopupKit.Panel(root, PanelWidth, PanelHeight, 960f);
        var title = PopupKit.Title(panel, 560f);
        var desc = PopupKit.Body(panel, "Desc", 60f, PanelHeight - 250f, PanelWidth - 120f, 130f, 46f, PopupKit.Muted);
        desc.Alignment = HorizontalAlign.Center;

        var ringX = (PanelWidth - RingSize) / 2f;
        var ringY = 300f;
        // The same sprite is drawn twice at the same place: this pale copy stays whole and shows
        // wherever the filled copy above it has emptied.
        Picture(panel, "RingBack", "Fx_Ring", ringX, ringY, RingSize, RingSize, RingBack);
        var ring = Picture(panel, "Ring", "Fx_Ring", ringX, ringY, RingSize, RingSize, RingFill);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = 1f;
        // Centred on the ring: 300 + (440 - 220) / 2 = 410, so the box's middle and the ring's are
        // both at 520.
        var count = Text(panel, "Count", ringX, ringY + ((RingSize - 220f) / 2f), RingSize, 220f, 170f, StageUiKit.Gold);
        count.OutlineColor = Ink;
        count.OutlineWidth = 8f;

        var close = Button(panel, "Close", "Btn_Negative", 130f, 70f, PanelWidth - 260f, 150f, out var closeCaption);
        closeCaption.ShrinkToFit = true;
        closeCaption.Alignment = HorizontalAlign.Center;

        var script = root.AddComponent<UI_SponsorCard_Script>();
        script.panelRtrf = panel;
        script.titleLabel = title;
        script.descLabel = desc;
        script.countLabel = count;
        script.ringImage = ring;
        script.closeButton = close;
        script.closeLabel = closeCaption;
        close.Clicked += script.CallBtn_Close_Func;
        // Attached after the label fields are assigned, so the method finds them whenever it is
        // called.
        LanguageRefresh.Attach_Func(root, script.SetTexts_Func);
        root.SetActive(false);
        return script;
    }
}
