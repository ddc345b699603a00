using Platform.Raylib;
using Platform.Services;
using Platform.Storage;

/// <summary>
/// A copy started from a desktop icon has no terminal to print into: it opens a window that only
/// says another copy is running, and touches no file of the data folder.
/// </summary>
public static class AlreadyRunningWindow
{
    public static void Show_Func(string _message, int _maxFrames, string? _screenshotPath)
    {
        var services = new HostServices { Preferences = new MemoryPreferenceStore(), Analytics = new LocalAnalyticsService(null) };
        var screenshot = _screenshotPath is null ? null : ScreenshotTarget.TryPrepare_Func(_screenshotPath, out _);
        using var host = new RaylibHost(new RaylibHostOptions { Title = "Pemblin Quest", MaxFrames = _maxFrames, ScreenshotPath = screenshot }, services);
        host.Open();
        StartupNotice.Show_Func(host.Scene.Canvas, _message);
        host.Run();
    }
}
