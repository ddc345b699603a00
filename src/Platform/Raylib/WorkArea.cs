/*
 * Picks a desktop query by operating system and turns the answer into a WindowRect. Query is the
 * only entry point: it calls QueryWindows or QueryX11, and each reports failure as null instead of
 * throwing. The native imports at the end bind when first called, so a system without one of these
 * libraries fails inside Query, where that is caught. Nothing is kept between calls, so each call
 * asks the desktop again.
 */
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// The part of the desktop a window may use (the screen less its panels and taskbar), asked of
/// the desktop itself: the window manager's work area on X, the shell's on Windows. Null where
/// neither answers; the caller then keeps a margin inside the monitor.
/// </summary>
internal static partial class WorkArea
{
    private const string LibX11 = "libX11.so.6";
    private const int SpiGetWorkArea = 0x0030;
    private const nuint AnyPropertyType = 0;

    public static WindowRect? Query()
    {
        // A missing library or entry point falls through to the null at the end; other exceptions
        // reach the caller.
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return QueryWindows();
            }

            // XOpenDisplay is given a null name below, which makes it read DISPLAY, so without
            // that variable there is no server to ask.
            if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                return QueryX11();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }

        return null;
    }

    private static WindowRect? QueryWindows()
    {
        var rect = new Win32Rect();
        // The shell gives edges, not a size: top 40 and bottom 1080 become height 1040. An empty
        // or inverted rectangle counts as no answer.
        return SystemParametersInfoW(SpiGetWorkArea, 0, ref rect, 0) && rect.Right > rect.Left && rect.Bottom > rect.Top
            ? new WindowRect(rect.Left, rect.Top, rect.Right - rect.Left, rect.Bottom - rect.Top)
            : null;
    }

    // _NET_WORKAREA holds x, y, width, height per virtual desktop as 32-bit values stored in longs.
    private static WindowRect? QueryX11()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            // The 1 means only if it exists: the atom is 0 when no client has ever named this
            // property on the server.
            var atom = XInternAtom(display, "_NET_WORKAREA", 1);
            if (atom == 0)
            {
                return null;
            }

            // Offset 0 and length 4 fetch just the first desktop's rectangle; delete 0 leaves the
            // property in place for other programs.
            var status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, AnyPropertyType,
                out _, out var format, out var count, out _, out var data);
            try
            {
                if (status != 0 || data == IntPtr.Zero || format != 32 || count < 4)
                {
                    return null;
                }

                // Format 32 items arrive as C longs, 8 bytes apart on 64-bit Unix, hence offsets
                // 0, 8, 16 and 24.
                var x = (int)Marshal.ReadInt64(data, 0);
                var y = (int)Marshal.ReadInt64(data, 8);
                var width = (int)Marshal.ReadInt64(data, 16);
                var height = (int)Marshal.ReadInt64(data, 24);
                return width > 0 && height > 0 ? new WindowRect(x, y, width, height) : null;
            }
            finally
            {
                // Xlib allocated this buffer, so XFree must release it, on the rejected paths too.
                if (data != IntPtr.Zero)
                {
                    _ = XFree(data);
                }
            }
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Filled by native code: the order and int type of the fields must match the Win32 RECT.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Win32Rect
    {
        public int Left;
        public int Top;
        public int Right;
        public int Bottom;
    }

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfoW(int action, int param, ref Win32Rect rect, int winIni);

    [LibraryImport(LibX11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(LibX11)]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(LibX11)]
    private static partial int XFree(IntPtr data);
}
