/*
 * Checks how a locale tag, or the locale variables of the environment, becomes the number of a
 * device language. The environment is passed in as a lookup function, so the tests never touch the
 * variables of the machine they run on.
 */
using Pemblin.FrameWork;

namespace Game.Tests.Loc;

public class DeviceLanguageTests
{
    [Theory]
    [InlineData("ko_KR.UTF-8", LanguageCode.Korean)]
    [InlineData("en_US", LanguageCode.English)]
    [InlineData("ja-JP", LanguageCode.Japanese)]
    [InlineData("zh_TW.UTF-8", LanguageCode.ChineseTraditional)]
    [InlineData("zh-Hant-HK", LanguageCode.ChineseTraditional)]
    [InlineData("zh-Hans-TW", 40)] // the script decides, not the region
    [InlineData("zh_CN", 40)]
    [InlineData("de_AT.UTF-8@euro", LanguageCode.German)]
    [InlineData("fr-CA", LanguageCode.French)]
    [InlineData("pt_BR", LanguageCode.Portuguese)]
    [InlineData("es-419", LanguageCode.Spanish)]
    [InlineData("it_IT", 21)] // kept as it comes; it reads the Korean column
    [InlineData("ru", 30)]
    [InlineData("tlh", LanguageCode.English)]
    [InlineData("", LanguageCode.English)]
    [InlineData(null, LanguageCode.English)]
    public void A_locale_tag_becomes_a_device_language_number(string? tag, int expected) =>
        Assert.Equal(expected, DeviceLanguage.FromLanguageTag_Func(tag));

    /// <summary>
    /// The columns are LC_ALL, LC_MESSAGES, LANG and LANGUAGE, and the first of the first three
    /// that is set wins. LANGUAGE then overrides it with its first entry: 'en_US.UTF-8' with
    /// 'fr:en' gives French.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ko_KR.UTF-8", null, LanguageCode.Korean)]
    [InlineData("ja_JP.UTF-8", null, "ko_KR.UTF-8", null, LanguageCode.Japanese)]
    [InlineData(null, "de_DE.UTF-8", "en_US.UTF-8", null, LanguageCode.German)]
    [InlineData(null, null, "en_US.UTF-8", "fr:en", LanguageCode.French)]
    [InlineData(null, null, "C.UTF-8", "fr:en", LanguageCode.English)] // LANGUAGE is ignored under the C locale
    [InlineData(null, null, null, null, LanguageCode.English)]
    public void The_environment_is_read_in_the_C_library_order(string? lcAll, string? lcMessages, string? lang, string? language, int expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang, ["LANGUAGE"] = language };
        // An unset variable and a name missing from the dictionary both come back as null, so the
        // lookup never throws.
        Assert.Equal(expected, DeviceLanguage.FromEnvironment_Func(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void No_locale_ever_yields_the_current_language_marker()
    {
        // Bare, unknown and malformed tags must all land on some real language instead of
        // LanguageCode.Unknown.
        string?[] tags = ["C", "POSIX", "xx", "zh", "en", "ko", "*", "-", "_"];
        Assert.All(tags, t => Assert.NotEqual(LanguageCode.Unknown, DeviceLanguage.FromLanguageTag_Func(t)));
    }
}
