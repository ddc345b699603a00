/*
 * Joins two to six strings by appending them to a per-thread StringBuilder, which Build copies out
 * as a string and then clears.
 */
using System.Text;

namespace Pemblin;

/// <summary>Text built in one shared buffer (not reentrant), emptied after every call.</summary>
public static class StringBuilder_C
{
    /// <summary>
    /// Starts null on each thread; a field initializer would run on one thread only, so Buffer
    /// creates it on first use.
    /// </summary>
    [ThreadStatic]
    private static StringBuilder? buffer;

    private static StringBuilder Buffer => buffer ??= new StringBuilder(1024);

    /// <summary>
    /// A null part appends nothing: ("a", null) gives "a".
    /// </summary>
    public static string Append_Func(string? _a, string? _b) => Build(Buffer.Append(_a).Append(_b));

    public static string Append_Func(string? _a, string? _b, string? _c) => Build(Buffer.Append(_a).Append(_b).Append(_c));

    public static string Append_Func(string? _a, string? _b, string? _c, string? _d) =>
        Build(Buffer.Append(_a).Append(_b).Append(_c).Append(_d));

    public static string Append_Func(string? _a, string? _b, string? _c, string? _d, string? _e) =>
        Build(Buffer.Append(_a).Append(_b).Append(_c).Append(_d).Append(_e));

    public static string Append_Func(string? _a, string? _b, string? _c, string? _d, string? _e, string? _f) =>
        Build(Buffer.Append(_a).Append(_b).Append(_c).Append(_d).Append(_e).Append(_f));

    private static string Build(StringBuilder sb)
    {
        var text = sb.ToString();
        // Without this, the next result on the thread would begin with this text.
        sb.Clear();
        return text;
    }
}
