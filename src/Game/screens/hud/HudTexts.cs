using Pemblin.FrameWork;

/// <summary>The HUD's few string-table texts, in the player's language unless a language is chosen here (the gallery does).</summary>
internal static class HudTexts
{
    [ThreadStatic]
    private static int? languageCode;

    /// <summary>The language to read; <see cref="LanguageCode.Unknown"/> (the default) reads the player's.</summary>
    public static int Language
    {
        get => languageCode ?? LanguageCode.Unknown;
        set => languageCode = value;
    }

    public static string Get_Func(string _key) =>
        LocalizationSystem_Manager.Instance?.GetLcz_Func(_key, Language) ?? string.Empty;
}
