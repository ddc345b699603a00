/*
 * Builds the heart shortage popup on the shared PopupKit frame, which supplies the backdrop,
 * panel, title ribbon and close cross. Both offers come from Card_Func, which lays out one card,
 * hands its labels back through out parameters and returns its button. Build_Func then attaches
 * each button's own handler.
 */
using Platform.Ui;

/// <summary>The heart shortage popup: a line of encouragement and the two offers as cards.</summary>
public static class PopupHeartTemplate
{
    private const float Width = 880f;
    private const float Height = 1060f;
    private const float CardWidth = 350f;
    private const float CardHeight = 640f;

    public static UI_HeartLack_Script Build_Func(RectNode _layer)
    {
        var popup = PopupKit.Frame<UI_HeartLack_Script>(_layer, "HeartLackPopup", new(Width, Height), 980f, 560f, true);
        var panel = popup.panelTrf!;
        // Occupies 780 to 930, clear of the cards, which end at 720.
        popup.descLabel = PopupKit.Body(panel, "Desc", 70f, 780f, Width - 140f, 150f, 44f);

        var free = Card_Func(panel, "Free", 70f, "Btn_Positive", "Icon_Ad", out popup.freeTitleLabel, out popup.freeAmountLabel, out popup.freeRemainLabel, out popup.freeBtnLabel);
        popup.freeBtn = free;
        popup.freeBtn.Clicked += popup.CallBtn_GetHeartFree_Func;
        // Mirrors the free card from the right edge: 880 - 70 - 350 = 460. The free card ends at
        // 420, so the gap is 40.
        var gem = Card_Func(panel, "Gem", Width - 70f - CardWidth, "Btn_Neutral", "Icon_Gem", out popup.gemTitleLabel, out popup.gemAmountLabel, out popup.gemRemainLabel, out popup.gemPriceLabel);
        popup.gemBtn = gem;
        popup.gemBtn.Clicked += popup.CallBtn_GetHeartConsume_Func;
        return popup;
    }

    /// <summary>
    /// The out parameters write straight into the popup script, which works only while those
    /// members are fields, not properties.
    /// </summary>
    private static Button Card_Func(RectNode _panel, string _name, float _x, string _btnSprite, string _btnIcon, out Label? _title, out Label? _amount, out Label? _remain, out Label? _btnLabel)
    {
        var card = PopupKit.WellBox(_panel, _name + "Card", _x, 80f, CardWidth, CardHeight).Owner;
        _title = StageUiKit.Text(card, "Title", 20f, CardHeight - 110f, CardWidth - 40f, 80f, 44f, PopupKit.Ink);
        // Added before the heart so that it shows behind it; both are centred on (175, 380).
        PopupKit.Centred(card, "Glow", "Fx_Glow", CardWidth / 2f, 380f, 300f, new Platform.Graphics.Color(255, 170, 190, 200));
        StageUiKit.Picture(card, "Heart", "Icon_Heart", (CardWidth - 170f) / 2f, 295f, 170f, 170f);
        _amount = StageUiKit.Text(card, "Amount", 20f, 215f, CardWidth - 40f, 80f, 60f, PopupKit.Cream);
        _amount.OutlineColor = PopupKit.Ink;
        _amount.OutlineWidth = 5f;
        _remain = StageUiKit.Text(card, "Remain", 20f, 160f, CardWidth - 40f, 54f, 36f, PopupKit.Muted);
        var button = PopupKit.IconButton(card, "Btn_" + _name, _btnSprite, _btnIcon, 20f, 16f, CardWidth - 40f, 140f, out var caption, out _);
        _btnLabel = caption;
        return button;
    }
}
