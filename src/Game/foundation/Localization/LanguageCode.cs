namespace Pemblin.FrameWork;

/// <summary>
/// The device-language numbers the game knows, the table column each one reads and the name
/// used in the option keys ("Lo_Option_Language_" + name). A code without a column of its own
/// reads Korean; <see cref="Unknown"/> stands for "the current language" in lookups.
/// </summary>
public static class LanguageCode
{
    public const int English = 10;
    public const int French = 14;
    public const int German = 15;
    public const int Japanese = 22;
    public const int Korean = 23;
    public const int Portuguese = 28;
    public const int Spanish = 34;
    public const int ChineseTraditional = 41;
    public const int Unknown = 42;

    /// <summary>The eight languages with a column, in the order the options list shows them.</summary>
    public static readonly int[] SupportedArr = [Korean, English, Japanese, ChineseTraditional, German, French, Portuguese, Spanish];

    /// <summary>The column a code reads; null for <see cref="Unknown"/>, which has no text.</summary>
    public static string? GetColumn_Func(int _code) => _code switch
    {
        English => "en",
        French => "fr",
        German => "de",
        Japanese => "ja",
        Portuguese => "pt",
        Spanish => "es",
        ChineseTraditional => "tw",
        Unknown => null,
        _ => "ko",
    };

    /// <summary>The language a code is shown in, as named by the option keys; Korean for codes without a column.</summary>
    public static string? GetLanguageName_Func(int _code) => GetColumn_Func(_code) switch
    {
        "en" => "English",
        "fr" => "French",
        "de" => "German",
        "ja" => "Japanese",
        "pt" => "Portuguese",
        "es" => "Spanish",
        "tw" => "ChineseTraditional",
        "ko" => "Korean",
        _ => null,
    };
}
