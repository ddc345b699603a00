/*
 * Checks how a key, stat, category or language code becomes text, from the manager's lookup up to
 * the helpers and table rows that use it. Most tests boot a game in a chosen language through
 * BootIn and query the manager; a lookup takes the stored language unless a code is passed.
 * Managers belong to a thread, so the tests that need missing player data or no manager at all run
 * their code on a new thread and assert after joining it.
 */
using Game.Testing;
using Pemblin.FrameWork;
using Platform.Ui;

namespace Game.Tests.Loc;

[Collection("Game")]
public class LocalizationLookupTests
{
    /// <summary>
    /// Pemblin.FrameWork has a type of the same name; global:: picks the one outside any namespace.
    /// </summary>
    private static global::LocalizationSystem_Manager Manager => global::LocalizationSystem_Manager.Instance!;

    /// <summary>
    /// Sets the language after the boot through the same setter a player's change uses. The caller
    /// owns the returned game and must dispose it.
    /// </summary>
    private static TestGame BootIn(int language)
    {
        var game = TestGame.Boot();
        UserSystem_Manager.Instance.common.SetLanguage_Func(language);
        return game;
    }

    /// <summary>
    /// Unknown as the asked code means "use the stored one". A given code without a column falls
    /// back to Korean, not to the stored language: stored English with asked 30 reads "시작".
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.Korean, LanguageCode.Unknown, "시작")]
    [InlineData(LanguageCode.Spanish, LanguageCode.Unknown, "Empezar")]
    [InlineData(21, LanguageCode.Unknown, "시작")] // a device language without a column reads Korean
    [InlineData(LanguageCode.Spanish, LanguageCode.English, "Start")] // an explicit code wins over the stored one
    [InlineData(LanguageCode.Korean, LanguageCode.Japanese, "スタート")]
    [InlineData(LanguageCode.English, 30, "시작")]
    [InlineData(LanguageCode.Unknown, LanguageCode.Unknown, "시작")] // a device that named no language still gets text
    public void A_lookup_reads_the_column_of_the_stored_or_the_given_code(int stored, int asked, string expected)
    {
        using var game = BootIn(stored);
        Assert.Equal(expected, Manager.GetLcz_Func("Lo_Start", asked));
        // The lookup must not rewrite the stored code, even one without a column: 21 reads Korean
        // but stays 21.
        Assert.Equal(stored, Manager.GetLanguageType);
    }

    [Fact]
    public void The_boot_makes_both_managers_the_single_instances()
    {
        using var game = TestGame.Boot();
        Assert.NotNull(global::LocalizationSystem_Manager.Instance);
        // The game's manager and the framework's must be one object, so code that reaches it
        // through either type sees the same state.
        Assert.Same(global::LocalizationSystem_Manager.Instance, Pemblin.FrameWork.LocalizationSystem_Manager.Instance);
    }

    [Fact]
    public void Without_player_data_the_current_language_is_unknown_and_has_no_text()
    {
        // Managers are per thread (like the host): a fresh thread has no player data.
        (int Language, string? Current, string? English) seen = default;
        // The results are carried out in a captured variable, because an assertion that throws on
        // this thread would end the process instead of failing the test.
        var thread = new Thread(() =>
        {
            TextOnlyDataBase.Install();
            var manager = new global::LocalizationSystem_Manager { fontTable = new Platform.Text.FontTable("none") };
            manager.Init_Func(0);
            seen = (manager.GetLanguageType, manager.GetLcz_Func("Lo_Start"), manager.GetLcz_Func("Lo_Start", LanguageCode.English));
        });
        thread.Start();
        thread.Join();
        // With no player data the plain lookup gives null, yet the string table is installed, so
        // asking for English by code still works.
        Assert.Equal((LanguageCode.Unknown, null, "Start"), seen);
    }

    [Fact]
    public void A_missing_or_empty_key_gives_no_text_and_a_null_key_is_an_error()
    {
        using var game = BootIn(LanguageCode.English);
        Assert.Null(Manager.GetLcz_Func("Lo_NoSuchKey"));
        Assert.Null(Manager.GetLcz_Func(string.Empty));
        Assert.Throws<ArgumentNullException>(() => Manager.GetLcz_Func(null!));
    }

    [Fact]
    public void The_library_writes_plain_and_formatted_texts_and_empties_the_label_for_a_missing_key()
    {
        using var game = BootIn(LanguageCode.English);
        var label = new Label();

        LczLibrary.SetLcz_Func(label, "Lo_Start");
        Assert.Equal("Start", label.Text);
        LczLibrary.SetLcz_Func(label, "Lo_NoSuchKey");
        // The label held "Start" just before, so this shows that a missing key clears old text and
        // does not leave it standing.
        Assert.Equal(string.Empty, label.Text);

        LczLibrary.SetLcz_Format_Func(label, "Lo_Revival_HpDesc", 30);
        Assert.Equal("Revive with 30% HP", label.Text);
        LczLibrary.SetLcz_Format_Func(label, "Lo_BestWave_Format", 3, 10);
        Assert.Equal("Best Wave 3/10", label.Text);
        // The text has two format items, so the third argument is dropped without an error, as in
        // string.Format.
        LczLibrary.SetLcz_Format_Func(label, "Lo_RemainingCount", 1, 3, "ignored");
        Assert.Equal("Left: 1/3", label.Text);

        UserSystem_Manager.Instance.common.SetLanguage_Func(LanguageCode.Korean);
        LczLibrary.SetLcz_Format_Func(label, "Lo_BestWave_Format", 3, 10);
        Assert.Equal("최고 웨이브 3/10", label.Text);
    }

    [Fact]
    public void Formatting_a_key_without_text_is_an_error_that_names_the_key()
    {
        using var game = BootIn(LanguageCode.English);
        var label = new Label { Text = "before" };
        var error = Assert.Throws<KeyNotFoundException>(() => LczLibrary.SetLcz_Format_Func(label, "Lo_NoSuchKey", 1));
        Assert.Contains("Lo_NoSuchKey", error.Message);
        // The error must come before the label is written, so a failed call leaves the old text in
        // place.
        Assert.Equal("before", label.Text);
    }

    /// <summary>
    /// A key of only spaces counts as empty and gives the marker, while an unknown key gives null.
    /// </summary>
    [Theory]
    [InlineData("", LczPreviewData.KeyEmptyStr)]
    [InlineData("  ", LczPreviewData.KeyEmptyStr)]
    [InlineData("Lo_Start", "Start")]
    [InlineData("Lo_NoSuchKey", null)]
    public void A_preview_reads_its_key_or_says_what_is_missing(string key, string? expected)
    {
        using var game = BootIn(LanguageCode.English);
        Assert.Equal(expected, new LczPreviewData { lczKey = key }.GetLczStr);
    }

    [Fact]
    public void A_preview_without_any_manager_says_so()
    {
        string? text = null;
        // A new thread has no manager of its own, whatever other tests have booted.
        var thread = new Thread(() => text = new LczPreviewData { lczKey = "Lo_Start" }.GetLczStr);
        thread.Start();
        thread.Join();
        Assert.Equal(LczPreviewData.ManagerNotFoundStr, text);
    }

    /// <summary>
    /// The game runs in German and no row expects German, so each result must come from the code
    /// passed in.
    /// </summary>
    [Theory]
    [InlineData(StatType.Atk, LanguageCode.English, "Attack")]
    [InlineData(StatType.CriRate, LanguageCode.Korean, "치명타 확률")]
    [InlineData(StatType.ShieldMagicTime, LanguageCode.Spanish, "Recarga de escudo")]
    [InlineData(StatType.OfflineMaxTime, LanguageCode.Japanese, "自動狩り最大時間")]
    public void A_stat_reads_the_name_its_stat_row_names(StatType stat, int code, string expected)
    {
        using var game = BootIn(LanguageCode.German);
        Assert.Equal(expected, Manager.GetLcz_Func(stat, code));
    }

    [Fact]
    public void Every_stat_row_names_a_key_of_the_string_table()
    {
        using var game = BootIn(LanguageCode.English);
        // Goes over the enum itself, so a new stat fails here until its row names a key that has
        // text.
        var stats = Enum.GetValues<StatType>().Where(s => s != StatType.None);
        Assert.All(stats, s => Assert.False(string.IsNullOrEmpty(Manager.GetLcz_Func(s)), $"{s} has no name"));
    }

    /// <summary>
    /// None and a number outside the enum both give null and do not throw.
    /// </summary>
    [Theory]
    [InlineData(UpgradeCategory.Attack, LanguageCode.English, "Attack")]
    [InlineData(UpgradeCategory.Defence, LanguageCode.German, "Verteidigung")]
    [InlineData(UpgradeCategory.Utility, LanguageCode.ChineseTraditional, "輔助")]
    [InlineData(UpgradeCategory.None, LanguageCode.English, null)]
    [InlineData((UpgradeCategory)99, LanguageCode.English, null)]
    public void A_category_reads_its_tab_name(UpgradeCategory category, int code, string? expected)
    {
        using var game = BootIn(code);
        // The game is booted in the same code that is passed below, so both overloads must give
        // the same text.
        Assert.Equal(expected, Manager.GetLcz_Func(category));
        Assert.Equal(expected, Manager.GetLcz_Func(category, code));
    }

    [Theory]
    [InlineData(LanguageCode.Korean, "한국어")]
    [InlineData(LanguageCode.ChineseTraditional, "繁體中文")]
    [InlineData(LanguageCode.Portuguese, "Português")]
    [InlineData(21, "한국어")] // shown in Korean, so named Korean
    public void Every_language_code_names_an_option_key_of_the_table(int code, string expected)
    {
        using var game = BootIn(LanguageCode.English);
        // Two steps: the code gives a key, then the key is looked up in English. The name still
        // comes out in its own language, as "한국어" does for Korean.
        Assert.Equal(expected, Manager.GetLcz_Func(global::LocalizationSystem_Manager.GetLanguageNameKey_Func(code)));
        Assert.All(LanguageCode.SupportedArr, c => Assert.NotNull(Manager.GetLcz_Func(global::LocalizationSystem_Manager.GetLanguageNameKey_Func(c))));
    }

    [Fact]
    public void Stage_monster_and_value_texts_of_the_tables_follow_the_language()
    {
        using var game = BootIn(LanguageCode.Korean);
        var data = DataBase_Manager.Instance;
        // The stage and monster rows are fetched once and reused after the language change, so
        // they must look up their text on each call and not keep the Korean one.
        var stage = data.GetStage.GetData_Func(0);
        var serpent = data.GetMonster.GetData_Func("Mon_1_Grass_Boss_Snake");
        // With true the name carries its number, "1. " for the row at index 0; with false, below,
        // it is the name alone.
        Assert.Equal("1. 햇살 초원", stage.GetStageName_Func(true));
        Assert.Equal("거대 왕뱀", serpent.GetNameLczStr_Func());

        UserSystem_Manager.Instance.common.SetLanguage_Func(LanguageCode.French);
        Assert.Equal("Prairie ensoleillée", stage.GetStageName_Func(false));
        Assert.Equal("Grand Serpent", serpent.GetNameLczStr_Func());
    }
}
