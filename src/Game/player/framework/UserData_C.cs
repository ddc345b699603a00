namespace Pemblin.FrameWork;

/// <summary>The framework's part of the player record: play time, sound, language and the last-online stamp.</summary>
public class UserData_C
{
    /// <summary>English, the language of a record built before the device was asked.</summary>
    public const int DefaultLangTypeID = 10;

    public int playtime;
    public bool isBgmOn = true;
    public bool isSfxOn = true;
    public int langTypeID = DefaultLangTypeID;
    public DateTimeTick lastOffTime;
}
