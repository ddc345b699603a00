/*
 * Builds the options popup as a node tree and wires its controls to UI_LobbyOption_Script.
 * Build_Func lays out the dim, the panel and five rows, then adds the language list and the terms
 * page after them, and finally deactivates the root. Row and BuildSwitch_Func supply the repeated
 * pieces. Labels whose text follows the language are not filled in here but collected with their
 * keys in the popup's lczLabelList, so a new fixed label has to be added there to get its text.
 */
using System.Numerics;
using Pemblin.FrameWork;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;

/// <summary>The options popup: a panel with the music and effects switches, the language button and the language list over it.</summary>
public static class OptionTemplates
{
    public const float SwitchWidth = 220f;
    public const float SwitchHeight = 96f;

    /// <summary>Builds the popup under <paramref name="_layer"/>, hidden until the lobby opens it.</summary>
    public static UI_LobbyOption_Script Build_Func(RectNode _layer)
    {
        var root = new RectNode("OptionPopup").Stretch();
        root.SetParent(_layer);
        var popup = root.AddComponent<UI_LobbyOption_Script>();
        popup.groupObj = root;

        var dim = StageUiKit.Dim(root, "Dim", 170);
        // Makes the area around the panel a close button, with the same handler as the header's.
        dim.Owner.AddComponent<Button>().Clicked += popup.CallBtn_Close_Func;
        var panel = StageUiKit.Picture(root, "Panel", "Panel_Main", 90f, 410f, 900f, 1100f);
        // Lets the bare panel take touches itself, so that a tap between the rows does not reach
        // the dim behind it and close the popup.
        panel.RaycastTarget = true;
        popup.lczLabelList.Add((TitleTemplates.Header_Func(panel.Owner, 900f, 1100f, popup.CallBtn_Close_Func), TableDataKey_C.Localize_Lo_Option_Title));

        // Rows are 150 high and placed 170 apart, from 750 down to 70, which leaves gaps of 20.
        // The top row ends at 900, keeping 200 of the panel's 1100 for the header.
        var bgmRow = Row(popup, panel.Owner, "Bgm", 750f, TableDataKey_C.Localize_Lo_Option_BGM);
        popup.bgmSwitch = BuildSwitch_Func(popup, bgmRow, "Switch_Bgm");
        var sfxRow = Row(popup, panel.Owner, "Sfx", 580f, TableDataKey_C.Localize_Lo_Option_SFX);
        popup.sfxSwitch = BuildSwitch_Func(popup, sfxRow, "Switch_Sfx");
        var languageRow = Row(popup, panel.Owner, "Language", 410f, TableDataKey_C.Localize_Lo_Option_Language);
        var language = StageUiKit.Button(languageRow, "Btn_Language", "Btn_Neutral", 440f, 20f, 320f, 110f, out var languageCaption);
        languageCaption.FontSize = 46f;
        // Kept out of lczLabelList, unlike the other captions: the popup holds this label directly
        // and no text key is tied to it here.
        popup.languageBtnLabel = languageCaption;
        language.Clicked += popup.CallBtn_Language_Func;

        // The terms stay readable after they were accepted, from the same pages the title shows.
        var serviceRow = Row(popup, panel.Owner, "Service", 240f, TableDataKey_C.Localize_Lo_Terms_Service);
        var service = StageUiKit.Button(serviceRow, "Btn_TermsService", "Btn_Positive", 540f, 20f, 220f, 110f, out var serviceCaption);
        serviceCaption.FontSize = 46f;
        popup.lczLabelList.Add((serviceCaption, TableDataKey_C.Localize_Lo_Terms_Detail));
        service.Clicked += popup.CallBtn_TermsService_Func;
        var privacyRow = Row(popup, panel.Owner, "Privacy", 70f, TableDataKey_C.Localize_Lo_Terms_Privacy);
        var privacy = StageUiKit.Button(privacyRow, "Btn_TermsPrivacy", "Btn_Positive", 540f, 20f, 220f, 110f, out var privacyCaption);
        privacyCaption.FontSize = 46f;
        popup.lczLabelList.Add((privacyCaption, TableDataKey_C.Localize_Lo_Terms_Detail));
        privacy.Clicked += popup.CallBtn_TermsPrivacy_Func;

        popup.objLanguage = BuildLanguageList_Func(popup, root);
        popup.termsPageClass = TitleTemplates.BuildPage_Func(root);
        // Deactivated once the whole tree is built. The language list was switched off separately
        // by its own builder, so activating the root does not bring it up.
        root.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Eight buttons, each language named in its own words and drawn in its own font, so a player
    /// who cannot read the current language still finds theirs.
    /// </summary>
    private static Node BuildLanguageList_Func(UI_LobbyOption_Script _popup, Node _root)
    {
        var list = StageUiKit.Box(_root, "LanguageList", 0f, 0f, 1080f, 1920f);
        var dim = StageUiKit.Dim(list, "Dim", 120);
        // Tapping outside the list hides only the list and leaves the options popup open.
        dim.Owner.AddComponent<Button>().Clicked += () => list.SetActive(false);
        var panel = StageUiKit.Picture(list, "Panel", "Panel_Main", 90f, 480f, 900f, 860f);
        panel.RaycastTarget = true;
        _popup.lczLabelList.Add((TitleTemplates.Header_Func(panel.Owner, 900f, 860f, null), TableDataKey_C.Localize_Lo_Option_Language));
        var fonts = LocalizationSystem_Manager.Instance?.fontTable;
        var codes = LanguageCode.SupportedArr;
        // Fills two columns, row by row from the top. Index 5 gives x = 60 + 400 = 460 and, with
        // whole-number division, y = 530 - 2 * 150 = 230. Eight codes end at y = 80; a ninth would
        // land at -70, below the panel's edge.
        for (var i = 0; i < codes.Length; i++)
        {
            var code = codes[i];
            var column = LanguageCode.GetColumn_Func(code)!;
            var x = 60f + ((i % 2) * 400f);
            var y = 530f - ((i / 2) * 150f);
            var button = StageUiKit.Button(panel.Owner, "Btn_Language_" + column, "Btn_Neutral", x, y, 380f, 130f, out var caption);
            caption.FontSize = 50f;
            caption.Text = StageUiKit.Lcz(LocalizationSystem_Manager.GetLanguageNameKey_Func(code));
            // Without a localization manager or font table the caption keeps the font the kit gave
            // it.
            if (fonts is not null)
            {
                caption.Font = fonts.For(column);
            }

            // Stored by language code, because no click handler is attached in this loop and the
            // code is what identifies the button to the popup.
            _popup.dicLanguageButtons[code] = button;
        }

        list.SetActive(false);
        return list;
    }

    private static RectNode Row(UI_LobbyOption_Script _popup, Node _panel, string _name, float _y, string _key)
    {
        var row = StageUiKit.Picture(_panel, "Row_" + _name, "Panel_Dark", 50f, _y, 800f, 150f, new Color(255, 255, 255, 60)).Owner;
        var label = StageUiKit.Text(row, "Label", 30f, 25f, 400f, 100f, 50f, StageUiKit.Ink);
        label.Alignment = HorizontalAlign.Left;
        // Only the key is recorded; the label's text is left to whoever walks the list.
        _popup.lczLabelList.Add((label, _key));
        return (RectNode)row;
    }

    /// <summary>A switch at the right of its row: the track is the button, the knob slides half its width either way.</summary>
    private static UI_SwitchButton_Script BuildSwitch_Func(UI_LobbyOption_Script _popup, Node _row, string _name)
    {
        var track = StageUiKit.Picture(_row, _name, "Switch_Track_On", 550f, 27f, SwitchWidth, SwitchHeight);
        track.RaycastTarget = true;
        var switchClass = track.Owner.AddComponent<UI_SwitchButton_Script>();
        // The track was just created with its "on" picture, so that sprite is read back instead of
        // being looked up again. Both switches write these two popup fields, with the same
        // sprites.
        _popup.switchOnSprite = track.Sprite;
        _popup.switchOffSprite = GameSprites.TryGet_Func("Switch_Track_Off", out var off) ? off : null;
        // Each label fills one half of the track less a margin of 16 at the outer end: 16 to 110
        // for on, 110 to 204 for off.
        switchClass.onLabel = StageUiKit.Text(track.Owner, "On", 16f, 14f, (SwitchWidth / 2f) - 16f, SwitchHeight - 28f, 40f, Color.White);
        switchClass.offLabel = StageUiKit.Text(track.Owner, "Off", SwitchWidth / 2f, 14f, (SwitchWidth / 2f) - 16f, SwitchHeight - 28f, 40f, Color.White);
        foreach (var label in new[] { switchClass.onLabel, switchClass.offLabel })
        {
            label.ShadowColor = new Color(0, 0, 0, 90);
            label.ShadowOffset = new Vector2(0f, -3f);
        }

        _popup.lczLabelList.Add((switchClass.onLabel, TitleTextKeys.On));
        _popup.lczLabelList.Add((switchClass.offLabel, TitleTextKeys.Off));

        // The knob spans half the track, so moving it half its own width either way puts it over one half.
        var knob = new RectNode("Knob").Place(new Vector2(0.5f), new Vector2(SwitchWidth / 2f, SwitchHeight), Vector2.Zero, new Vector2(0.5f));
        // At width 220 the knob is 110 wide and starts centred. A shift of 55 makes it cover 0 to
        // 110 or 110 to 220, hiding one label and leaving the other visible.
        knob.SetParent(track.Owner);
        var knobImg = StageUiKit.Picture(knob, "Face", "Switch_Knob", 10f, 2f, 90f, 90f);
        // Lets a tap on the knob go through to the track, which carries the button.
        knobImg.RaycastTarget = false;
        switchClass.rtsSwitch = knob;
        track.Owner.AddComponent<Button>().Clicked += switchClass.CallBtn_Func;
        return switchClass;
    }
}
