/// <summary>The text keys the title, the terms pages and the options add to the string table.</summary>
public static class TitleTextKeys
{
    public const string TapToStart = "Lo_Title_TapToStart";
    public const string OpenBrowser = "Lo_Terms_OpenBrowser";
    public const string Unavailable = "Lo_Terms_Unavailable";
    public const string OpenFail = "Lo_Terms_OpenFail";
    public const string On = "Lo_Option_On";
    public const string Off = "Lo_Option_Off";
}
