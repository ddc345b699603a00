using System.Numerics;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The options popup and a terms page as the game shows them, over the title's meadow, in the
/// device's language (LANG): one page with the switches, one with the language list open, one
/// with the privacy page. Nothing is read from or written to the player's save.
/// </summary>
internal sealed class OptionsPage(string _name, string _title, OptionsPage.Shown _shown) : IGalleryPage
{
    public enum Shown
    {
        Options,
        Languages,
        Privacy,
    }

    public string Name => _name;

    public string Title => _title;

    public void Build(Node root, GalleryAssets assets)
    {
        GalleryPlayer.Boot_Func();

        // The whole 9:16 screen, scaled to the page's height, so the popups show as the game lays them out.
        var screen = new RectNode("Screen").Place(new Vector2(0.5f), new Vector2(1080f, 1920f), Vector2.Zero, new Vector2(0.5f));
        screen.SetParent(root);
        screen.LocalScale = new Vector2(1570f / 1920f);
        if (_shown != Shown.Privacy)
        {
            // The options open from the lobby, long after the terms were agreed.
            UserSystem_Manager.Instance.common.GetData.IsTermsAgreed = true;
        }

        var screens = StageUiKit.Box(screen, "Screens", 0f, 0f, 1080f, 1920f);
        var title = TitleTemplates.Build_Func(screens);
        title.CallBtn_Skip_Func();
        var popups = StageUiKit.Box(screen, "Popups", 0f, 0f, 1080f, 1920f);
        switch (_shown)
        {
            case Shown.Privacy:
                title.ui_Terms?.pageClass?.Activate_Func(TermsKind.Privacy);
                break;
            default:
                var options = UI_LobbyOption_Script.Create_Func(popups);
                options.Init_Func();
                options.Activate_Func();
                if (_shown == Shown.Languages)
                {
                    options.CallBtn_Language_Func();
                }

                break;
        }
    }
}
