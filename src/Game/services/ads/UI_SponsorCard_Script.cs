using System.Globalization;
using Platform.Loop;
using Platform.Scene;
using Platform.Services;
using Platform.Ui;

/// <summary>
/// The desktop's rewarded advertisement: a framed card over the whole screen counting the seconds
/// down in real time on a ring. Waiting it out earns the reward; the close button, which says so,
/// gives the reward up. The shade takes every touch, so nothing underneath is pressed meanwhile.
/// Its texts are read in the current language each time it is shown.
/// </summary>
public sealed class UI_SponsorCard_Script : Behaviour
{
    public const string LczTitle = "Lo_Ads_Sponsor_Title";
    public const string LczDesc = "Lo_Ads_Sponsor_Desc";
    public const string LczClose = "Lo_Ads_Sponsor_Close";

    public SponsorCard? currentCard;
    public RectNode? panelRtrf;
    public Label? titleLabel;
    public Label? descLabel;
    public Label? countLabel;
    public Label? closeLabel;
    public Image? ringImage;
    public Button? closeButton;

    /// <summary>
    /// The whole second now written in countLabel; -1 means nothing has been written for the
    /// current card.
    /// </summary>
    private int shownSeconds = -1;

    public static UI_SponsorCard_Script Create(Node _layer) => SponsorCardTemplates.Build_Func(_layer);

    public void Present(SponsorCard _card)
    {
        currentCard = _card;
        shownSeconds = -1;
        SetTexts_Func();
        Refresh_Func(_card);
        Owner.SetAsLastSibling();
        Owner.SetActive(true);
        PopupKit.PlayOn(panelRtrf);
    }

    /// <summary>The card's fixed texts in the current language; also run after a language change while it shows.</summary>
    public void SetTexts_Func()
    {
        Set(titleLabel, StageUiKit.Lcz(LczTitle));
        Set(descLabel, StageUiKit.Lcz(LczDesc));
        Set(closeLabel, StageUiKit.Lcz(LczClose));
    }

    /// <summary>The close control: the reward is given up.</summary>
    public void CallBtn_Close_Func() => currentCard?.Close();

    public override void Update()
    {
        if (currentCard is not { } card)
        {
            return;
        }

        // Unscaled time keeps the countdown running while the game is paused or slowed. The end is
        // tested right after the tick, so an ended card is not drawn again.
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

    private static void Set(Label? _label, string _text)
    {
        if (_label is not null)
        {
            _label.Text = _text;
        }
    }

    private void Refresh_Func(SponsorCard card)
    {
        if (card.RemainingWholeSeconds != shownSeconds && countLabel is not null)
        {
            shownSeconds = card.RemainingWholeSeconds;
            countLabel.Text = shownSeconds.ToString(CultureInfo.InvariantCulture);
        }

        // The ring empties as the seconds run out.
        if (ringImage is not null)
        {
            ringImage.FillAmount = card.Duration <= 0f ? 0f : card.Remaining / card.Duration;
        }
    }
}
