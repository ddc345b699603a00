using System.Globalization;
using Platform.Ui;

namespace Pemblin.FrameWork;

/// <summary>Puts localized texts, plain or formatted, on labels.</summary>
public static class LczLibrary
{
    /// <summary>Writes the key's text in the current language; a missing key leaves the label empty.</summary>
    public static void SetLcz_Func(Label _label, string _key) => _label.Text = GetManager_Func().GetLcz_Func(_key) ?? string.Empty;

    public static void SetLcz_Format_Func(Label _label, string _key, object? _p1) => _label.Text = Format_Func(_key, _p1);

    public static void SetLcz_Format_Func(Label _label, string _key, object? _p1, object? _p2) => _label.Text = Format_Func(_key, _p1, _p2);

    public static void SetLcz_Format_Func(Label _label, string _key, object? _p1, object? _p2, object? _p3) => _label.Text = Format_Func(_key, _p1, _p2, _p3);

    /// <summary>
    /// The key's text used as a composite format string ({0}, {1:N0} ...), in the invariant culture
    /// the game shows numbers in. A key without text cannot be formatted: that is a data error and
    /// says which key it was.
    /// </summary>
    public static string Format_Func(string _key, params object?[] _args)
    {
        var format = GetManager_Func().GetLcz_Func(_key)
            ?? throw new KeyNotFoundException($"The localization key \"{_key}\" has no text to format.");
        return SafeFormat_Func(_key, format, _args);
    }

    /// <summary>
    /// Formats a text of the table; a text whose items do not fit (a translation gone wrong)
    /// shows its key instead, with one log line per key, rather than stopping the screen.
    /// </summary>
    public static string SafeFormat_Func(string _key, string _format, params object?[] _args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, _format, _args);
        }
        catch (FormatException e)
        {
            if (LocalizationSystem_Manager.Instance?.UnformattableKeys.Add(_key) != false)
            {
                Debug_C.Error_Func($"LczLibrary) the text of {_key} (\"{_format}\") cannot be formatted: {e.Message}; showing the key");
            }

            return _key;
        }
    }

    private static LocalizationSystem_Manager GetManager_Func() =>
        LocalizationSystem_Manager.Instance ?? throw new InvalidOperationException("No localization manager exists yet.");
}
