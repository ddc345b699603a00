/*
 * Drives the title screen of a booted game through its buttons, keys and stepped frames, and
 * checks the intro, the terms agreement, the wait and the hand-over to the lobby. Each screen test
 * boots its own game and reads progress from the UI_Title_Script that Title finds by node name.
 * The managers are reached through static Instance properties, so a game has to be booted before
 * they are read. The last test boots nothing and compares the font files with the terms texts on
 * disk.
 */
using Game.Testing;
using Pemblin.FrameWork;
using Platform.Input;
using Platform.Services;
using Platform.Storage;

namespace Game.Tests.Screens.Title;

/// <summary>The title at launch: the intro, the terms on a first launch only, the wait, and the terms pages.</summary>
[Collection("Game")]
public sealed class TitleTests
{
    /// <summary>
    /// Turns the intro length into steps at 60 a second. The cast drops any fraction, so callers
    /// that run to the end add a few frames of slack.
    /// </summary>
    private const int IntroFrames = (int)(TitleTemplates.IntroLength * 60f);

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_terms_follow_the_intro_on_a_first_launch_only_and_the_wait_follows_the_answer(bool isLaterLaunch, bool isClicked)
    {
        // Both boots share this store, so the answer given in the first game is what the second
        // launch finds.
        var store = new MemoryPreferenceStore();
        if (isLaterLaunch)
        {
            // Declared inside the block, so this game is disposed at the closing brace, before the
            // second one boots.
            using var first = TestGame.Boot(store: store);
            first.RunUntil(() => Title(first).IsIntroDone, IntroFrames + 10, "the first launch's intro ends");
            first.Tap("Btn_Accept");
        }

        using var game = TestGame.Boot(store: store);
        var title = Title(game);
        var define = DataBase_Manager.Instance.GetDefine;
        // Stops six frames short of the computed end and then allows twelve more, so the intro has
        // to end within six frames either side of IntroFrames.
        game.Step(IntroFrames - 6);
        Assert.False(title.IsIntroDone);
        Assert.DoesNotContain("Accept and Start", game.VisibleTexts());

        game.RunUntil(() => title.IsIntroDone, 12, "the intro ends");
        Assert.Equal(!isLaterLaunch, game.VisibleTexts().Contains("Accept and Start"));
        if (!isLaterLaunch)
        {
            // No answer, no lobby, however long the player waits.
            game.Advance(define.titleWaitTime * 2f);
            // Twice the full wait has passed by now, so a countdown that had started before the
            // answer would already be over.
            Assert.False(title.IsWaitOver);
            game.Tap("Btn_Accept");
            Assert.True(UserSystem_Manager.Instance.common.IsTermsAgreed());
        }

        // The length of the wait depends on the route: titleWaitTime when the terms were agreed
        // earlier, titleWaitTime_AgreeTerm when they were accepted in this launch.
        var wait = isLaterLaunch ? define.titleWaitTime : define.titleWaitTime_AgreeTerm;
        Assert.Equal(wait, title.waitTime);
        var lobby = UI_LobbySystem_Manager.Instance!;
        if (isClicked)
        {
            game.Tap("Btn_Skip");
        }
        else
        {
            // Brackets the end of the wait: 0.1 s before it nothing may have happened, and 0.15 s
            // more lands about 0.05 s past it.
            game.Advance(wait - 0.1f);
            Assert.False(title.IsWaitOver);
            Assert.False(lobby.IsActivate);
            game.Advance(0.15f);
        }

        Assert.True(title.IsWaitOver);
        Assert.True(lobby.IsActivate);
        Assert.True(title.Owner.IsDestroyed);
    }

    [Fact]
    public void A_click_in_the_intro_jumps_to_its_end_and_Esc_neither_closes_nor_skips_the_terms_or_the_title()
    {
        using var game = TestGame.Boot();
        var title = Title(game);
        // Only five frames are stepped and no RunUntil follows, so the tap has to finish the intro
        // by itself.
        game.Step(5);
        game.Tap("Btn_Skip");
        Assert.True(title.IsIntroDone);
        Assert.Contains("Accept and Start", game.VisibleTexts());

        game.Host.PressKey(Key.Escape);
        game.Step(2);
        Assert.Contains("Accept and Start", game.VisibleTexts());

        // The reading page goes with Esc, the agreement under it stays, and its Accept still works.
        game.Tap("Btn_Service");
        Assert.True(game.Find("UI_TermsPage").ActiveInHierarchy);
        game.Host.PressKey(Key.Escape);
        game.Step(2);
        // Find throwing is how the test states that the page is gone.
        Assert.Throws<InvalidOperationException>(() => game.Find("UI_TermsPage"));
        // With the reading page gone, this second Esc falls to the agreement, which must not take
        // it as an answer.
        game.Host.PressKey(Key.Escape);
        game.Step(2);
        Assert.False(UserSystem_Manager.Instance.common.IsTermsAgreed());
        game.Tap("Btn_Accept");
        Assert.True(UserSystem_Manager.Instance.common.IsTermsAgreed());

        // Waiting for the lobby, Esc still belongs to the title: the screen behind it gets none.
        var isFallbackRun = false;
        // The fallback would run for an Esc that nothing else takes, so the flag stays false only
        // if the title consumes the key.
        UI_Escape_Script.Instance.fallbackDel = () => isFallbackRun = true;
        game.Host.PressKey(Key.Escape);
        game.Step(2);
        Assert.False(isFallbackRun);
        Assert.False(title.IsWaitOver);
    }

    /// <summary>
    /// Device and game language vary independently: the text folder follows the chosen language,
    /// the web address the device. A Korean device playing in English reads the en text but opens
    /// the ko page, while Japanese and Traditional Chinese devices open the en pages.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.Korean, LanguageCode.Korean, "Btn_Service", "ko", "https://pemblinquest.games/ko/terms")]
    [InlineData(LanguageCode.Korean, LanguageCode.English, "Btn_Privacy", "en", "https://pemblinquest.games/ko/privacy")]
    [InlineData(LanguageCode.English, LanguageCode.Korean, "Btn_Privacy", "ko", "https://pemblinquest.games/en/privacy")]
    [InlineData(LanguageCode.Japanese, LanguageCode.Japanese, "Btn_Service", "ja", "https://pemblinquest.games/en/terms")]
    [InlineData(LanguageCode.ChineseTraditional, LanguageCode.Spanish, "Btn_Privacy", "es", "https://pemblinquest.games/en/privacy")]
    public void A_terms_page_reads_in_the_game_language_and_opens_the_web_page_of_the_device_language(int device, int chosen, string button, string column, string url)
    {
        var opener = new RecordingUriOpener();
        using var game = TestGame.Boot(services: new HostServices { Locale = new FixedDeviceLocale(device), UriOpener = opener });
        UserSystem_Manager.Instance.common.SetLanguage_Func(chosen);
        game.RunUntil(() => Title(game).IsIntroDone, IntroFrames + 10, "the intro ends");

        game.Tap(button);
        // The expected opening is read from the text file in the output folder, so rewording a
        // page does not break the test. It is matched as a prefix because a label may hold more
        // than the first line.
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "terms", column, button == "Btn_Service" ? "service.txt" : "privacy.txt");
        var firstLine = File.ReadAllLines(file)[0];
        Assert.Contains(game.VisibleTexts(), t => t.StartsWith(firstLine, StringComparison.Ordinal));

        game.Tap("Btn_OpenBrowser");
        // Comparing the whole list also shows that one tap opens exactly one address.
        Assert.Equal([url], opener.Opened);
    }

    [Fact]
    public void The_terms_page_scrolls_from_its_top_to_its_last_line_with_the_wheel()
    {
        using var game = TestGame.Boot();
        game.RunUntil(() => Title(game).IsIntroDone, IntroFrames + 10, "the intro ends");
        game.Tap("Btn_Privacy");
        var page = game.Find("UI_TermsPage").GetComponent<UI_TermsPage_Script>()!;
        var view = page.scrollView!;
        // The normalized position runs from 0 at the top to 1 at the bottom.
        Assert.Equal(0f, view.NormalizedPosition.Y, 3);
        Assert.True(page.contentRtrf!.Size.Y > ((Platform.Ui.RectNode)view.Owner).Size.Y, "the privacy page fits without scrolling: nothing is tested");

        var centre = ((Platform.Ui.RectNode)view.Owner).WorldBounds.Center;
        for (var i = 0; i < 60; i++)
        {
            game.Host.TurnWheel(-3f, centre);
            game.Step();
        }

        // Leaves a second of frames for the movement to settle before the end position is read.
        game.Step(60);
        Assert.Equal(1f, view.NormalizedPosition.Y, 3);
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("tw")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("pt")]
    [InlineData("es")]
    public void The_font_of_a_language_draws_every_character_of_its_terms_pages(string column)
    {
        var fonts = Loc.RepoFiles.PathOf("src", "Game", "assets", "fonts", "cjk");
        // The manifest leads from the language's folder name to the file name of its regular font.
        using var manifest = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(fonts, "fonts.json")));
        var font = new Loc.OpenTypeFile(Path.Combine(fonts, manifest.RootElement.GetProperty("languages").GetProperty(column).GetProperty("regular").GetString()!));
        var missing = new SortedSet<string>();
        foreach (var page in Directory.GetFiles(Loc.RepoFiles.PathOf("src", "Game", "assets", "terms", column), "*.txt"))
        {
            var text = File.ReadAllText(page);
            // Steps by code point: a surrogate pair takes two chars but is one character, so it is
            // looked up whole and its second half is skipped.
            for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                var cp = char.ConvertToUtf32(text, i);
                // Leaves out the space and the control characters below it, such as line breaks,
                // which need no glyph.
                if (cp > 0x20 && !font.CodePoints.Contains(cp))
                {
                    missing.Add($"U+{cp:X4} in {Path.GetFileName(page)}");
                }
            }
        }

        // Guards the result below: a folder with no pages would leave the set empty and pass.
        Assert.Equal(2, Directory.GetFiles(Loc.RepoFiles.PathOf("src", "Game", "assets", "terms", column), "*.txt").Length);
        Assert.Empty(missing);
    }

    /// <summary>
    /// Looks the node up on each call, so a test that outlives the title keeps the result in a
    /// local.
    /// </summary>
    private static UI_Title_Script Title(TestGame _game) => _game.Find("UI_Title").GetComponent<UI_Title_Script>()!;
}
