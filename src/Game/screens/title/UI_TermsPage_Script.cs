using System.Numerics;
using Platform.Loop;
using Platform.Ui;

/// <summary>
/// One terms page read in the game: the shipped text in the player's language in a scrolling
/// view, and the same page on the web for whoever wants it in a browser.
/// </summary>
public class UI_TermsPage_Script : UI_Popup_Script
{
    public Label? titleLabel;
    public Label? bodyLabel;
    public Label? openBtnLabel;
    public ScrollView? scrollView;
    public RectNode? contentRtrf;
    public float bodyPadding = 40f;

    public TermsKind GetKind { get; private set; }

    /// <summary>The address "open in browser" goes to for the page shown.</summary>
    public string GetUrl => TermsPages.GetUrl_Func(GetKind, TermsPages.GetDeviceLanguage_Func(), DataBase_Manager.Instance.GetDefine);

    public void Activate_Func(TermsKind _kind)
    {
        GetKind = _kind;
        base.Activate_Func();
        var language = UserSystem_Manager.Instance.common.GetLanguageType_Func();
        if (titleLabel is not null)
        {
            titleLabel.Text = StageUiKit.Lcz(_kind == TermsKind.Privacy ? TableDataKey_C.Localize_Lo_Terms_Privacy : TableDataKey_C.Localize_Lo_Terms_Service);
        }

        if (openBtnLabel is not null)
        {
            openBtnLabel.Text = StageUiKit.Lcz(TitleTextKeys.OpenBrowser);
        }

        if (bodyLabel is not null)
        {
            bodyLabel.Text = TermsPages.GetText_Func(_kind, language) ?? StageUiKit.Lcz(TitleTextKeys.Unavailable) + "\n" + GetUrl;
            FitContent_Func(bodyLabel);
        }
    }

    /// <summary>Opens the web page; a refusal (no browser, an address that is not https) is said in a toast.</summary>
    public void CallBtn_OpenBrowser_Func()
    {
        var url = GetUrl;
        if (!url.StartsWith("https://", StringComparison.Ordinal) || !Runtime.Host.Services.GetUriOpener().Open(url))
        {
            new ToastPresenter().Show_Func(TitleTextKeys.OpenFail);
        }
    }

    public void CallBtn_Close_Func() => Deactivate_Func(false);

    /// <summary>The content grows to the text so the view scrolls exactly to its last line, and starts at the top.</summary>
    private void FitContent_Func(Label _body)
    {
        if (contentRtrf is null || _body.Owner is not RectNode bodyRtrf)
        {
            return;
        }

        var height = _body.PreferredSize.Y + (2f * bodyPadding);
        var viewHeight = contentRtrf.Parent is RectNode view ? view.Size.Y : 0f;
        contentRtrf.SizeDelta = new Vector2(contentRtrf.SizeDelta.X, MathF.Max(height, viewHeight));
        bodyRtrf.SizeDelta = new Vector2(bodyRtrf.SizeDelta.X, height - (2f * bodyPadding));
        if (scrollView is not null)
        {
            // Here 0 is the top of the content.
            scrollView.NormalizedPosition = Vector2.Zero;
        }
    }
}
