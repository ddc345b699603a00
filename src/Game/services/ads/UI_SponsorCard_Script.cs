using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Services;
using Platform.Ui;

/// <summary>
/// The desktop's rewarded advertisement: a card over the whole screen counting down the seconds
/// in real time, with a close control in its corner. Waiting it out earns the reward; closing
/// it early does not. The shade takes every touch, so nothing underneath is pressed meanwhile.
/// </summary>
public sealed class UI_SponsorCard_Script : Behaviour
{
    public static readonly Vector2 CloseCenter = new(960f, 1800f);
    public static readonly Vector2 CloseSize = new(120f, 120f);

    private static readonly Color Shade = new(10, 12, 24, 235);
    private static readonly Color Panel = new(52, 60, 104);
    private static readonly Color Accent = new(255, 236, 160);
    private static readonly Color CloseColor = new(200, 70, 70);
    private static readonly Vector2 BarSize = new(700f, 30f);

    public SponsorCard? currentCard;
    public Label? countLabel;
    public RectNode? barRtrf;
    public Button? closeButton;

    private int shownSeconds = -1;

    /// <summary>The card's heading.</summary>
    public const string LczTitle = "Lo_Sponsor_Title";

    public static UI_SponsorCard_Script Create(Node _canvas)
    {
        var root = new RectNode("UI_SponsorCard") { IsPersistent = true }.Stretch();
        root.SetParent(_canvas);
        root.AddComponent<Image>().Color = Shade;

        var panel = Box(root, "Panel", new Vector2(540f, 960f), new Vector2(880f, 1100f));
        panel.AddComponent<Image>().Color = Panel;
        var title = Box(panel, "Title", new Vector2(440f, 900f), new Vector2(800f, 120f)).AddComponent<Label>();
        title.Text = StageUiKit.Lcz(LczTitle);
        title.FontSize = 90f;
        title.Color = Accent;
        var count = Box(panel, "Count", new Vector2(440f, 600f), new Vector2(400f, 220f)).AddComponent<Label>();
        count.FontSize = 160f;
        count.Color = Accent;
        var bar = Box(panel, "Bar", new Vector2(90f, 250f), BarSize, Vector2.Zero);
        bar.AddComponent<Image>().Color = Accent;

        var close = Box(root, "Close", CloseCenter, CloseSize);
        var closeImage = close.AddComponent<Image>();
        closeImage.Color = CloseColor;
        var cross = Box(close, "Cross", CloseSize / 2f, CloseSize).AddComponent<Label>();
        cross.Text = "X";
        cross.FontSize = 80f;
        cross.Color = Accent;
        cross.RaycastTarget = false;
        var button = close.AddComponent<Button>();
        button.TargetGraphic = closeImage;

        var script = root.AddComponent<UI_SponsorCard_Script>();
        LanguageRefresh.Attach_Func(root, () => title.Text = StageUiKit.Lcz(LczTitle));
        script.countLabel = count;
        script.barRtrf = bar;
        script.closeButton = button;
        button.Clicked += script.CallBtn_Close_Func;
        root.SetActive(false);
        return script;
    }

    public void Present(SponsorCard _card)
    {
        currentCard = _card;
        shownSeconds = -1;
        Refresh_Func(_card);
        Owner.SetAsLastSibling();
        Owner.SetActive(true);
    }

    /// <summary>The close control.</summary>
    public void CallBtn_Close_Func() => currentCard?.Close();

    public override void Update()
    {
        if (currentCard is not { } card)
        {
            return;
        }

        card.Tick(Runtime.Time.UnscaledDeltaTime);
        if (card.IsEnded)
        {
            currentCard = null;
            Owner.SetActive(false);
            return;
        }

        Refresh_Func(card);
    }

    protected override void OnEnable() => WantsUpdate = true;

    private static RectNode Box(Node parent, string name, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var node = new RectNode(name).Place(Vector2.Zero, size, position, pivot ?? new Vector2(0.5f, 0.5f));
        node.SetParent(parent);
        return node;
    }

    private void Refresh_Func(SponsorCard card)
    {
        if (card.RemainingWholeSeconds != shownSeconds && countLabel is not null)
        {
            shownSeconds = card.RemainingWholeSeconds;
            countLabel.Text = shownSeconds.ToString(CultureInfo.InvariantCulture);
        }

        if (barRtrf is not null)
        {
            var progress = card.Duration <= 0f ? 1f : 1f - (card.Remaining / card.Duration);
            barRtrf.SetSize(new Vector2(BarSize.X * progress, BarSize.Y));
        }
    }
}
