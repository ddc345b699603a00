using System.Runtime.InteropServices;
using System.Text;

namespace Platform.Services;

/// <summary>
/// The language the user reads their desktop in, as a tag ("ja-JP"), from the system itself: the
/// Windows display language, or the first of the macOS preferred languages. A program started
/// from the Start menu or the Dock has no LANG to read, so these are the only answer there. Null
/// elsewhere (the POSIX variables are the system's answer on Linux) and whenever the system gives none.
/// </summary>
public static partial class SystemLanguage
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8Encoding = 0x08000100;
    private const int LocaleNameMax = 85;

    public static string? TryGetTag()
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return WindowsTag();
            }

            if (OperatingSystem.IsMacOS())
            {
                return MacTag();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }

        return null;
    }

    private static unsafe string? WindowsTag()
    {
        var name = stackalloc char[LocaleNameMax];
        var length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, LocaleNameMax, 0);
        return length > 1 ? new string(name, 0, length - 1) : null;
    }

    private static string? MacTag()
    {
        var languages = CFLocaleCopyPreferredLanguages();
        if (languages == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            if (CFArrayGetCount(languages) < 1)
            {
                return null;
            }

            var first = CFArrayGetValueAtIndex(languages, 0);
            var buffer = new byte[256];
            return CFStringGetCString(first, buffer, buffer.Length, Utf8Encoding)
                ? Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0) is var end and >= 0 ? end : buffer.Length)
                : null;
        }
        finally
        {
            CFRelease(languages);
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int LCIDToLocaleName(uint locale, char* name, int nameLength, uint flags);

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(IntPtr array);

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFArrayGetValueAtIndex(IntPtr array, nint index);

    [LibraryImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool CFStringGetCString(IntPtr text, byte[] buffer, nint bufferSize, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(IntPtr value);
}
