/*
 * Boots the full game for each test, brings up the options popup through Open, drives it with taps
 * and key presses, and then reads the popup, the manager singletons or the visible texts. The
 * tests about kept settings run two games in turn over one MemoryPreferenceStore: the first is
 * disposed at the end of its using block before the second boots. Managers are static instances,
 * so the code fetches them again after a second boot. The shared "Game" collection keeps xUnit
 * from running these tests in parallel with others that use the same statics.
 */
using Game.Testing;
using Pemblin.FrameWork;
using Platform.Input;
using Platform.Storage;

namespace Game.Tests.Screens.Options;

/// <summary>The options popup through its real buttons: sound switches kept over a restart, languages, Esc, and a quiet frame.</summary>
[Collection("Game")]
public sealed class OptionsTests
{
    [Theory]
    [InlineData("Switch_Bgm")]
    [InlineData("Switch_Sfx")]
    public void Switching_off_saves_at_once_silences_the_players_and_shows_off_after_a_restart(string switchName)
    {
        // The store outlives both games. Handing the same object to the second Boot is what makes
        // it a restart and not a fresh player.
        var store = new MemoryPreferenceStore();
        var isMusic = switchName == "Switch_Bgm";
        using (var game = TestGame.Boot(store: store))
        {
            Open(game);
            game.Tap(switchName);

            // Saved the moment it is switched: the stored record already says so, no throttle waited for.
            Assert.True(RecordJson.TryDeserialize<UserData>(store.GetString(SaveSystem_Manager.SaveKey), out var saved, out var problem), problem);
            // Only the tapped switch may change. For Switch_Bgm, isMusic is true, so the expected
            // pair is (false, true): music off, effects still on.
            Assert.Equal((!isMusic, isMusic), (saved!.isBgmOn, saved.isSfxOn));
            // The record carries both flags twice, at its top level and inside userCommonData, and
            // the two copies have to agree.
            Assert.Equal((saved.isBgmOn, saved.isSfxOn), (saved.userCommonData.IsBgmOn, saved.userCommonData.IsSfxOn));
            var sound = SoundSystem_Manager.Instance!;
            // The Cast gives both arms of the conditional one element type, since the two arrays
            // hold different player classes.
            Assert.All(isMusic ? sound.bgmClassArr : sound.sfxClassArr.Cast<SoundSystem_Script>(), p => Assert.True(p.audioSource.Mute));
            Assert.All(isMusic ? sound.sfxClassArr : sound.bgmClassArr.Cast<SoundSystem_Script>(), p => Assert.False(p.audioSource.Mute));
        }

        using var again = TestGame.Boot(store: store);
        var options = Open(again);
        Assert.False((isMusic ? options.bgmSwitch : options.sfxSwitch)!.isOn);
        Assert.True((isMusic ? options.sfxSwitch : options.bgmSwitch)!.isOn);
        Assert.Contains("Off", again.VisibleTexts());
        // Nothing has been tapped in this second game yet, so the mute can only come from the
        // stored record being applied during start-up.
        Assert.All(isMusic ? SoundSystem_Manager.Instance!.bgmClassArr : SoundSystem_Manager.Instance!.sfxClassArr.Cast<SoundSystem_Script>(), p => Assert.True(p.audioSource.Mute));

        // And on again, heard again.
        again.Tap(switchName);
        Assert.All(isMusic ? SoundSystem_Manager.Instance!.bgmClassArr : SoundSystem_Manager.Instance!.sfxClassArr.Cast<SoundSystem_Script>(), p => Assert.False(p.audioSource.Mute));
    }

    /// <summary>
    /// Each row gives the button, the language code it must select, and texts expected afterwards.
    /// The popup's title comes first, because texts[0] is looked up again after the restart.
    /// </summary>
    [Theory]
    [InlineData("Btn_Language_ko", LanguageCode.Korean, new[] { "설정", "배경음악", "효과음", "언어", "켜짐", "한국어" })]
    [InlineData("Btn_Language_ja", LanguageCode.Japanese, new[] { "設定", "BGM", "効果音", "言語", "オン", "日本語" })]
    [InlineData("Btn_Language_de", LanguageCode.German, new[] { "Einstellungen", "Musik", "Soundeffekte", "Sprache", "An", "Deutsch" })]
    public void Picking_a_language_rewrites_every_text_of_the_popup_and_is_kept(string button, int code, string[] texts)
    {
        var store = new MemoryPreferenceStore();
        using (var game = TestGame.Boot(store: store))
        {
            Open(game);
            Assert.Contains("Settings", game.VisibleTexts());
            game.Tap("Btn_Language");
            game.Tap(button);
            // Find throws when no such object is found, so the exception is the proof that picking
            // a language also closed the list.
            Assert.Throws<InvalidOperationException>(() => game.Find("LanguageList"));
            Assert.Equal(code, UserSystem_Manager.Instance.common.GetLanguageType_Func());
            var shown = game.VisibleTexts();
            Assert.All(texts, t => Assert.Contains(t, shown));
            // The new texts being present is not enough. A label that missed the switch would
            // still show its English text, which these three checks catch.
            Assert.DoesNotContain("Settings", shown);
            Assert.DoesNotContain("Music", shown);
            Assert.DoesNotContain("English", shown);
        }

        using var again = TestGame.Boot(store: store);
        Open(again);
        Assert.Contains(texts[0], again.VisibleTexts());
    }

    [Fact]
    public void Each_language_is_named_in_its_own_words_and_drawn_in_its_own_font()
    {
        using var game = TestGame.Boot();
        var options = Open(game);
        var fonts = LocalizationSystem_Manager.Instance!.fontTable!;
        foreach (var code in LanguageCode.SupportedArr)
        {
            var column = LanguageCode.GetColumn_Func(code)!;
            // Single also fails when a button has no Caption child or more than one.
            var caption = options.dicLanguageButtons[code].Owner.Children.Single(c => c.Name == "Caption").GetComponent<Platform.Ui.Label>()!;
            Assert.Same(fonts.For(column), caption.Font);
            // The name is read from the language's own column, not the current one: with the game
            // in English, the Korean button must still carry the Korean word for Korean.
            Assert.Equal(DataBase_Manager.Instance.GetLocalize.GetData_Func(LocalizationSystem_Manager.GetLanguageNameKey_Func(code))!.GetLczStr_Func(code), caption.Text);
        }
    }

    [Fact]
    public void Esc_closes_the_language_list_first_then_the_popup()
    {
        using var game = TestGame.Boot();
        var options = Open(game);
        game.Tap("Btn_Language");
        Assert.True(game.Find("LanguageList").ActiveInHierarchy);

        game.Host.PressKey(Key.Escape);
        game.Step();
        // The first Esc may take only the list. The popup under it has to survive until the second
        // press.
        Assert.Throws<InvalidOperationException>(() => game.Find("LanguageList"));
        Assert.True(options.IsActivate);

        game.Host.PressKey(Key.Escape);
        game.Step();
        Assert.False(options.IsActivate);
    }

    [Theory]
    [InlineData("Btn_TermsService", TermsKind.Service, "Terms of Service")]
    [InlineData("Btn_TermsPrivacy", TermsKind.Privacy, "Privacy Policy")]
    public void The_accepted_terms_open_again_from_the_options_and_Esc_steps_back_to_them(string button, TermsKind kind, string title)
    {
        using var game = TestGame.Boot();
        var options = Open(game);

        game.Tap(button);
        var page = game.Find("UI_TermsPage").GetComponent<UI_TermsPage_Script>()!;
        Assert.Equal(kind, page.GetKind);
        Assert.Contains(title, game.VisibleTexts());
        // A length check rather than a text match, so the wording of the terms can change without
        // touching this test.
        Assert.True(page.bodyLabel!.Text.Length > 200, "the page has no text");

        game.Host.PressKey(Key.Escape);
        game.Step(2);
        Assert.Throws<InvalidOperationException>(() => game.Find("UI_TermsPage"));
        Assert.True(options.IsActivate);
    }

    [Fact]
    public void An_open_options_popup_allocates_nothing_per_frame_after_warm_up()
    {
        using var game = TestGame.Boot();
        Open(game);
        // With the list open, its buttons are part of the measured frames too.
        game.Tap("Btn_Language");

        // The agreement's coalesced save would land in the window: a save is a write, not frame work.
        Pemblin.SaveSystem.SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();
        // The warm-up lets JIT compilation and buffers that grow on first use settle before the
        // count starts.
        game.Step(120);

        // This counter covers the calling thread only, so nothing except the stepped frames may
        // stand between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Past the title, then the options opened as a desktop player opens them: Esc in the lobby.</summary>
    private static UI_LobbyOption_Script Open(TestGame _game)
    {
        // Expects a freshly booted game still at its title. The popup is checked to be closed
        // before the key press because Esc also closes it, so pressing it on an open popup would
        // do the opposite of what callers need.
        _game.PassTitle();
        var options = UI_LobbySystem_Manager.Instance!.ui_Option!;
        Assert.False(options.IsActivate);
        _game.Host.PressKey(Key.Escape);
        _game.Step();
        Assert.True(options.IsActivate);
        return options;
    }
}
