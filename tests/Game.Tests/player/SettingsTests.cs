/*
 * Checks that sound and language settings notify their subscribers and reach the save, and that a
 * stored language wins over the device's. The first test changes settings through
 * UserSystem_Manager.Instance.common and then reads the stored text back through SaveText.
 */
using Game.Testing;
using Platform.Storage;

namespace Game.Tests.Player;

[Collection("Game")]
public class SettingsTests
{
    [Fact]
    public void Sound_and_language_changes_tell_their_subscribers_and_are_saved()
    {
        using var game = TestGame.Boot();
        var store = (MemoryPreferenceStore)game.Store;
        var common = UserSystem_Manager.Instance.common;
        game.Advance(4f);
        var heard = new List<string>();
        common.Subscribe_Bgm_Func(on => heard.Add("bgm " + on));
        common.Subscribe_Sfx_Func(on => heard.Add("sfx " + on));
        common.Subscribe_LangTypeChanged_Func(lang => heard.Add("lang " + lang));
        // Only the language subscription calls back at once, with the current value; the two sound
        // subscriptions stay silent until a change.
        Assert.Equal(["lang 10"], heard);

        var writes = store.WriteCount;
        common.SetBgm_Func(false, _isImmediately: true);
        Assert.Equal(writes + 1, store.WriteCount);
        // Without notification no "sfx False" is heard below, yet the value is still saved.
        common.SetSfx_Func(false, _isNotify: false);
        common.SetLanguage_Func(23);
        Assert.Equal(["lang 10", "bgm False", "lang 23"], heard);

        game.Advance(3.5f);
        var saved = SaveText.RecordOf(game);
        Assert.False(saved.isBgmOn);
        Assert.False(saved.isSfxOn);
        Assert.Equal(23, saved.langTypeID);
        Assert.False(saved.userCommonData.IsBgmOn);
        Assert.False(saved.userCommonData.IsSfxOn);
    }

    [Fact]
    public void A_loaded_record_keeps_its_language_whatever_the_device_says()
    {
        // Device and record differ, 34 against 22, so the result shows which one was used.
        using var game = TestGame.Boot(
            services: new Platform.Services.HostServices { Locale = new Platform.Services.FixedDeviceLocale(34) },
            store: SaveText.StoreWith("{\"langTypeID\":22}"));
        Assert.Equal(22, UserSystem_Manager.Instance.common.GetLanguageType_Func());
    }
}
