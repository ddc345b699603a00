using Pemblin.FrameWork;

namespace Game.Tests.Loc;

public class LocalizationLookupTests
{
    private static global::LocalizationSystem_Manager Boot(ILanguageSource? language)
    {
        TextOnlyDataBase.Install();
        var manager = new global::LocalizationSystem_Manager { languageSource = language };
        for (var layer = 0; layer < 3; layer++)
        {
            manager.Init_Func(layer);
        }

        return manager;
    }

    [Theory]
    [InlineData(LanguageCode.Korean, LanguageCode.Unknown, "시작")]
    [InlineData(LanguageCode.Spanish, LanguageCode.Unknown, "Empezar")]
    [InlineData(21, LanguageCode.Unknown, "시작")] // a device language without a column reads Korean
    [InlineData(LanguageCode.Spanish, LanguageCode.English, "Start")] // an explicit code wins over the stored one
    [InlineData(LanguageCode.Korean, LanguageCode.Japanese, "スタート")]
    [InlineData(LanguageCode.Korean, 30, "시작")]
    public void A_lookup_reads_the_column_of_the_stored_or_the_given_code(int stored, int asked, string expected)
    {
        var manager = Boot(new FakeLanguageSource(stored));
        Assert.Equal(expected, manager.GetLcz_Func("Lo_Start", asked));
        Assert.Equal(stored, manager.GetLanguageType);
    }

    [Fact]
    public void Both_managers_are_the_single_instances_after_layer_0()
    {
        var manager = Boot(null);
        Assert.Same(manager, global::LocalizationSystem_Manager.Instance);
        Assert.Same(manager, Pemblin.FrameWork.LocalizationSystem_Manager.Instance);
    }

    [Fact]
    public void Without_player_data_the_current_language_is_unknown_and_has_no_text()
    {
        var manager = Boot(null);
        Assert.Equal(LanguageCode.Unknown, manager.GetLanguageType);
        Assert.Null(manager.GetLcz_Func("Lo_Start"));
        Assert.Equal("Start", manager.GetLcz_Func("Lo_Start", LanguageCode.English));
    }

    [Fact]
    public void A_missing_or_empty_key_gives_no_text_and_a_null_key_is_an_error()
    {
        var manager = Boot(new FakeLanguageSource(LanguageCode.English));
        Assert.Null(manager.GetLcz_Func("Lo_NoSuchKey"));
        Assert.Null(manager.GetLcz_Func(string.Empty));
        Assert.Throws<ArgumentNullException>(() => manager.GetLcz_Func(null!));
    }

    [Fact]
    public void The_library_writes_plain_and_formatted_texts_and_empties_the_label_for_a_missing_key()
    {
        var language = new FakeLanguageSource(LanguageCode.English);
        Boot(language);
        var label = new FakeLabel();

        LczLibrary.SetLcz_Func(label, "Lo_Start");
        Assert.Equal("Start", label.Text);
        LczLibrary.SetLcz_Func(label, "Lo_NoSuchKey");
        Assert.Equal(string.Empty, label.Text);

        LczLibrary.SetLcz_Format_Func(label, "Lo_Revival_HpDesc", 30);
        Assert.Equal("Revive with 30% HP", label.Text);
        LczLibrary.SetLcz_Format_Func(label, "Lo_BestWave_Format", 3, 10);
        Assert.Equal("Best Wave 3/10", label.Text);
        LczLibrary.SetLcz_Format_Func(label, "Lo_RemainingCount", 1, 3, "ignored");
        Assert.Equal("Left: 1/3", label.Text);

        language.SetLanguage(LanguageCode.Korean);
        LczLibrary.SetLcz_Format_Func(label, "Lo_BestWave_Format", 3, 10);
        Assert.Equal("최고 웨이브 3/10", label.Text);
        Assert.Equal("獲得ゴールド", LocalizationSystem_Manager.Instance!.GetLcz_Func("Lo_GetGold", LanguageCode.Japanese));
    }

    [Fact]
    public void Formatting_a_key_without_text_is_an_error_that_names_the_key()
    {
        Boot(new FakeLanguageSource(LanguageCode.English));
        var label = new FakeLabel();
        var error = Assert.Throws<KeyNotFoundException>(() => LczLibrary.SetLcz_Format_Func(label, "Lo_NoSuchKey", 1));
        Assert.Contains("Lo_NoSuchKey", error.Message);
        Assert.Equal("(never written)", label.Text);
    }

    [Theory]
    [InlineData("", LczPreviewData.KeyEmptyStr)]
    [InlineData("  ", LczPreviewData.KeyEmptyStr)]
    [InlineData("Lo_Start", "Start")]
    [InlineData("Lo_NoSuchKey", null)]
    public void A_preview_reads_its_key_or_says_what_is_missing(string key, string? expected)
    {
        Boot(new FakeLanguageSource(LanguageCode.English));
        Assert.Equal(expected, new LczPreviewData { lczKey = key }.GetLczStr);
    }

    [Fact]
    public void A_preview_without_any_manager_says_so()
    {
        // Managers are per thread (like the host), so a fresh thread has none.
        string? text = null;
        var thread = new Thread(() => text = new LczPreviewData { lczKey = "Lo_Start" }.GetLczStr);
        thread.Start();
        thread.Join();
        Assert.Equal(LczPreviewData.ManagerNotFoundStr, text);
    }

    [Theory]
    [InlineData(UpgradeCategory.Attack, LanguageCode.English, "Attack")]
    [InlineData(UpgradeCategory.Defence, LanguageCode.German, "Verteidigung")]
    [InlineData(UpgradeCategory.Utility, LanguageCode.ChineseTraditional, "輔助")]
    [InlineData(UpgradeCategory.None, LanguageCode.English, null)]
    [InlineData((UpgradeCategory)99, LanguageCode.English, null)]
    public void A_category_reads_its_tab_name(UpgradeCategory category, int code, string? expected)
    {
        var manager = Boot(new FakeLanguageSource(code));
        Assert.Equal(expected, manager.GetLcz_Func(category));
    }

    [Theory]
    [InlineData(LanguageCode.Korean, "한국어")]
    [InlineData(LanguageCode.ChineseTraditional, "繁體中文")]
    [InlineData(LanguageCode.Portuguese, "Português")]
    [InlineData(21, "한국어")] // shown in Korean, so named Korean
    public void Every_language_code_names_an_option_key_of_the_table(int code, string expected)
    {
        var manager = Boot(new FakeLanguageSource(LanguageCode.English));
        Assert.Equal(expected, manager.GetLcz_Func(global::LocalizationSystem_Manager.GetLanguageNameKey_Func(code)));
        Assert.All(LanguageCode.SupportedArr, c => Assert.NotNull(manager.GetLcz_Func(global::LocalizationSystem_Manager.GetLanguageNameKey_Func(c))));
    }
}
