namespace Pemblin.FrameWork;

/// <summary>One localized text in every language the game ships.</summary>
public interface ILczData
{
    string GetKey { get; }

    /// <summary>The text in a language code's column; null for a code that has no text.</summary>
    string? GetLczStr_Func(int _language);
}
