using Pemblin.DB.TableImporter;
using Pemblin.FrameWork;

/// <summary>One text key in the eight languages.</summary>
public sealed class LocalizeData : Data_C, ILczData
{
    /// <summary>The device code that stands for "the current language"; it has no column.</summary>
    public const int CurrentLanguageCode = 42;

    public string Key = string.Empty;
    public string ko = string.Empty;
    public string en = string.Empty;
    public string ja = string.Empty;
    public string tw = string.Empty;
    public string de = string.Empty;
    public string fr = string.Empty;
    public string pt = string.Empty;
    public string es = string.Empty;

    public override string GetKey => Key;

    /// <summary>The column of a device language code; codes without a column read Korean.</summary>
    public string? GetLczStr_Func(int _language) => _language switch
    {
        10 => en,
        14 => fr,
        15 => de,
        22 => ja,
        28 => pt,
        34 => es,
        41 => tw,
        CurrentLanguageCode => null,
        _ => ko,
    };
}
