using Platform.Scene;
using Platform.Services;
using Platform.Tweening;
using Platform.Ui;

/// <summary>
/// The local store's sheet over the whole screen: what is bought, its price, Buy and Cancel. Esc
/// is Cancel. The shade takes every touch, so nothing beneath is pressed while it is up.
/// </summary>
public sealed class UI_StoreSheet_Script : Behaviour, IEscapable
{
    public StoreSheet? currentSheet;
    public Label? titleLabel;
    public Label? priceLabel;
    public Label? headerLabel;
    public Label? testStoreLabel;
    public Label? noteLabel;
    public Label? buyLabel;
    public Label? cancelLabel;
    public Image? iconImage;
    public Button? buyButton;
    public Button? cancelButton;
    public RectNode? panelRtrf;

    public const string LczTestStore = "Lo_Store_TestStore";

    private const float RiseSeconds = 0.22f;

    public bool IsEscapeOpen => currentSheet is not null && Owner.ActiveInHierarchy;

    private bool isLangAttached;

    /// <summary>The sheet's words in the language now chosen (the product and price stay the store's).</summary>
    public void RefreshTexts_Func()
    {
        if (currentSheet is null)
        {
            return;
        }

        var row = ShopRowLook.GetRowOfProduct_Func(currentSheet.Product.Id);
        Set(titleLabel, row is null ? currentSheet.Product.Title : ShopRowLook.GetTitle_Func(row));
        Set(priceLabel, currentSheet.Product.PriceText);
        Set(headerLabel, StageUiKit.Lcz("Lo_Store_Title"));
        Set(testStoreLabel, StageUiKit.Lcz(LczTestStore));
        Set(noteLabel, StageUiKit.Lcz("Lo_Store_Note"));
        Set(buyLabel, StageUiKit.Lcz("Lo_Store_Buy"));
        Set(cancelLabel, StageUiKit.Lcz("Lo_Store_Cancel"));
    }

    public void Present_Func(StoreSheet _sheet)
    {
        currentSheet = _sheet;
        var row = ShopRowLook.GetRowOfProduct_Func(_sheet.Product.Id);
        RefreshTexts_Func();
        if (!isLangAttached)
        {
            isLangAttached = true;
            LanguageRefresh.Attach_Func(Owner, RefreshTexts_Func);
        }

        if (iconImage is not null && row is not null && GameSprites.TryGet_Func(ShopRowLook.GetIcon_Func(row), out var sprite))
        {
            iconImage.Sprite = sprite;
        }

        Owner.SetAsLastSibling();
        Owner.SetActive(true);
        if (panelRtrf is not null)
        {
            // The sheet rises from below the screen's edge, as a store's sheet does.
            var rest = panelRtrf.AnchoredPosition with { Y = -40f };
            panelRtrf.AnchoredPosition = rest with { Y = -ShopStoreSheetTemplates.PanelHeight - 40f };
            Tweens.AnchorMove(panelRtrf, rest, RiseSeconds).SetEase(Ease.OutCubic);
        }

        UI_Escape_Script.Instance.Push_Func(this);
    }

    public void CallBtn_Buy_Func() => Answer_Func(true);

    public void CallBtn_Cancel_Func() => Answer_Func(false);

    public void OnEscape_Func() => Answer_Func(false);

    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void Answer_Func(bool _isBuy)
    {
        if (currentSheet is not { } sheet)
        {
            return;
        }

        // Off screen before the answer: the answer may open the reward popup or the next sheet.
        currentSheet = null;
        Owner.SetActive(false);
        UI_Escape_Script.Instance.Remove_Func(this);
        if (_isBuy)
        {
            sheet.Buy();
        }
        else
        {
            sheet.Cancel();
        }
    }
}
