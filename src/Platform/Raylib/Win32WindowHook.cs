using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Listens to the game window's own messages on Windows, in front of the window layer's handler:
/// it counts left clicks (the window layer only compares the button's state from one poll to the
/// next, so a press and release that arrive together would leave no trace), and it tells the host
/// when the session ends (logoff, shutdown), which a windowed program learns only from its window.
/// One game window per process, so the state is the process's.
/// </summary>
internal static unsafe partial class Win32WindowHook
{
    private const int GwlpWndProc = -4;
    private const uint WmQueryEndSession = 0x0011;
    private const uint WmEndSession = 0x0016;
    private const uint WmLButtonDown = 0x0201;
    private const uint WmLButtonUp = 0x0202;

    private static IntPtr window;
    private static IntPtr original;
    private static bool down;
    private static int clicks;
    private static Action? sessionEnding;

    public static bool IsAttached => original != IntPtr.Zero;

    /// <summary>Puts the listener in front of the window's handler; false off Windows or when the window refuses.</summary>
    public static bool TryAttach(IntPtr hwnd, Action onSessionEnding)
    {
        if (!OperatingSystem.IsWindows() || hwnd == IntPtr.Zero || IsAttached)
        {
            return false;
        }

        try
        {
            sessionEnding = onSessionEnding;
            window = hwnd;
            original = SetWindowLongPtrW(hwnd, GwlpWndProc, (IntPtr)(delegate* unmanaged[Stdcall]<IntPtr, uint, IntPtr, IntPtr, IntPtr>)&WndProc);
            return IsAttached;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Left clicks completed since the last call.</summary>
    public static int Drain()
    {
        var n = clicks;
        clicks = 0;
        return n;
    }

    public static void Detach()
    {
        if (IsAttached)
        {
            SetWindowLongPtrW(window, GwlpWndProc, original);
            original = IntPtr.Zero;
            window = IntPtr.Zero;
            sessionEnding = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static IntPtr WndProc(IntPtr hwnd, uint message, IntPtr wParam, IntPtr lParam)
    {
        switch (message)
        {
            case WmLButtonDown:
                down = true;
                break;
            case WmLButtonUp when down:
                down = false;
                clicks++;
                break;
            case WmQueryEndSession:
                // Yes, the session may end; the save happens when it really does.
                return 1;
            case WmEndSession when wParam != IntPtr.Zero:
                // The process may be gone as soon as this returns: save now, on this (the game's) thread.
                try
                {
                    sessionEnding?.Invoke();
                }
                catch (Exception)
                {
                    // Nothing may escape into the system's code; the host has logged what it could.
                }

                return IntPtr.Zero;
        }

        return CallWindowProcW(original, hwnd, message, wParam, lParam);
    }

    [LibraryImport("user32.dll")]
    private static partial IntPtr SetWindowLongPtrW(IntPtr hwnd, int index, IntPtr value);

    [LibraryImport("user32.dll")]
    private static partial IntPtr CallWindowProcW(IntPtr previous, IntPtr hwnd, uint message, IntPtr wParam, IntPtr lParam);
}
