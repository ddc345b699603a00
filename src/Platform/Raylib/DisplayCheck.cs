namespace Platform.Raylib;

/// <summary>Opening a window with no display crashes the native layer, so we look before we leap.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: run under a desktop session or `xvfb-run -a`";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
