using Platform.Diagnostics;

namespace Pemblin;

/// <summary>
/// The diagnostic log: "Channel : message" at the info, warning or error level of the platform log.
/// Code that builds a message asks <see cref="IsLogType_Func"/> first.
/// </summary>
public static class Debug_C
{
    /// <summary>Channels written when no filter has been registered yet.</summary>
    public const PrintLogType DefaultPrintLogType = PrintLogType.Common;

    [ThreadStatic]
    private static ILogTypeFilter? filter;

    public static void SetFilter_Func(ILogTypeFilter? _filter) => filter = _filter;

    /// <summary>True when every bit of the channel is switched on.</summary>
    public static bool IsLogType_Func(PrintLogType _logType)
    {
        var enabled = filter?.GetPrintLogType ?? DefaultPrintLogType;
        return (enabled & _logType) == _logType;
    }

    public static void Log_Func(string _message, PrintLogType _logType = PrintLogType.Common) =>
        Log.Info(Format(_message, _logType));

    public static void Warning_Func(string _message, PrintLogType _logType = PrintLogType.Common) =>
        Log.Warning(Format(_message, _logType));

    public static void Error_Func(string _message, PrintLogType _logType = PrintLogType.Common) =>
        Log.Error(Format(_message, _logType));

    private static string Format(string message, PrintLogType logType) => logType + " : " + message;
}
