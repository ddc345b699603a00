/// <summary>The stepped review popup: the developer's portrait, the message and the yes/no pair.</summary>
public static class PopupReviewTemplate
{
    private const float Width = 860f;
    private const float Height = 820f;

    public static UI_Review_Script Build_Func(Platform.Ui.RectNode _layer)
    {
        // A title width of 0 makes Frame skip the ribbon and leave titleLabel null, and false
        // leaves out the close cross.
        var popup = PopupKit.Frame<UI_Review_Script>(_layer, "ReviewPopup", new(Width, Height), 1000f, 0f, false);
        // Relies on Frame having set groupObj and on PopupKit.Root naming the backdrop "Dim";
        // renaming it there would break this lookup.
        popup.dimBtn = popup.groupObj!.Find("Dim")!.AddComponent<Platform.Ui.Button>();
        popup.dimBtn.Clicked += popup.CallBtn_Dim_Func;
        var panel = popup.panelTrf!;
        StageUiKit.Picture(panel, "Portrait", "Portrait_Developer", (Width - 240f) / 2f, Height - 300f, 240f, 240f);
        popup.messageLabel = PopupKit.Body(panel, "Message", 60f, 260f, Width - 120f, 260f, 52f);
        // Both buttons sit in one box, so the script can handle the pair as a single node.
        var buttons = StageUiKit.Box(panel, "Buttons", 0f, 40f, Width, 170f);
        popup.buttonsObj = buttons;
        popup.noBtn = StageUiKit.Button(buttons, "Btn_No", "Btn_Neutral", 60f, 0f, 350f, 160f, out var noCaption);
        popup.noLabel = noCaption;
        // Spans 450 to 800, mirroring the no button's 60 to 410.
        popup.yesBtn = StageUiKit.Button(buttons, "Btn_Yes", "Btn_Positive", Width - 410f, 0f, 350f, 160f, out var yesCaption);
        popup.yesLabel = yesCaption;
        popup.yesBtn.Clicked += popup.CallBtn_Yes_Func;
        popup.noBtn.Clicked += popup.CallBtn_No_Func;
        return popup;
    }
}
