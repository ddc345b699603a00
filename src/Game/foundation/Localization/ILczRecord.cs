namespace Pemblin.FrameWork;

/// <summary>One key's texts; the record knows which column a language code reads.</summary>
public interface ILczRecord
{
    /// <summary>The text for a device-language code; null for a code that has no text.</summary>
    string? GetLczStr_Func(int _language);
}
