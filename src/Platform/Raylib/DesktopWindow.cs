using System.Numerics;
using Platform.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The window as a desktop player expects it: opened where it fits (or where it was left), never
/// smaller than readable, fullscreen on F11 or Alt+Enter, with the game's icon, and remembered on
/// the way out.
/// </summary>
internal sealed class DesktopWindow
{
    private readonly RaylibHostOptions options;
    private WindowRect windowed;
    private (int Width, int Height) minimum;

    public DesktopWindow(RaylibHostOptions options) => this.options = options;

    public bool IsFullscreen => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Opens the window hidden, places it, then shows it, so it never flashes at the wrong place.</summary>
    public void Open(Vector2 canvas)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        // Retina drawing on macOS. Not on Windows: there the flag left the picture drawn for the
        // old size after the first resize (seen under Wine), and the system scales an unaware
        // window whole instead, blurred but right.
        if (OperatingSystem.IsMacOS())
        {
            flags |= ConfigFlags.HighDpiWindow;
        }

        Rl.SetConfigFlags(flags);
        Rl.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);

        var work = CurrentWorkArea();
        var remembered = options.WindowMemoryPath is { } path ? WindowMemory.Read(path) : null;
        minimum = WindowPlacement.Minimum(work);
        Rl.SetWindowMinSize(minimum.Width, minimum.Height);

        // A window of a given size (a test's) keeps it and the desktop's own centring.
        WindowRect? placed = remembered is { } kept ? WindowPlacement.Restore(kept.Rect, work)
            : options.FitToScreen ? WindowPlacement.First(work, canvas, (options.WindowWidth, options.WindowHeight))
            : null;
        SetIcon();
        Rl.ClearWindowState(ConfigFlags.HiddenWindow);

        // Sized once shown: some window systems (Wine's among them) do not pass a hidden
        // window's new size on to its drawing surface.
        if (placed is { } rect)
        {
            Rl.SetWindowSize(rect.Width, rect.Height);
            Rl.SetWindowPosition(rect.X, rect.Y);
        }
        if (remembered is { Fullscreen: true })
        {
            Rl.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Once a frame: follows the player's moves and sizes, and toggles fullscreen when asked.</summary>
    public void Update(bool toggleFullscreen)
    {
        if (!IsFullscreen && !Rl.IsWindowMinimized() && !Rl.IsWindowMaximized())
        {
            var (width, height) = (Rl.GetScreenWidth(), Rl.GetScreenHeight());

            // The minimum is only a hint to the window manager; without one (or with one that
            // ignores hints) the window is put back to the smallest readable size here.
            if (width < minimum.Width || height < minimum.Height)
            {
                (width, height) = (Math.Max(width, minimum.Width), Math.Max(height, minimum.Height));
                Rl.SetWindowSize(width, height);
            }

            var at = Rl.GetWindowPosition();
            windowed = new WindowRect((int)at.X, (int)at.Y, width, height);
        }

        if (toggleFullscreen)
        {
            // Borderless over the whole monitor, not an exclusive mode: the desktop keeps its
            // resolution, and leaving gives back the window exactly as it was.
            Rl.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Keeps where the window is for the next launch.</summary>
    public void Remember()
    {
        if (options.WindowMemoryPath is { } path)
        {
            WindowMemory.Write(path, windowed, IsFullscreen);
        }
    }

    private static WindowRect CurrentWorkArea()
    {
        var monitor = Rl.GetCurrentMonitor();
        var at = Rl.GetMonitorPosition(monitor);
        var screen = new WindowRect((int)at.X, (int)at.Y, Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            screen = new WindowRect(0, 0, 1280, 720);
        }

        // The desktop's work area spans every monitor; the part on this one is what counts.
        if (WorkArea.Query() is { } work)
        {
            var x = Math.Max(work.X, screen.X);
            var y = Math.Max(work.Y, screen.Y);
            var right = Math.Min(work.Right, screen.Right);
            var bottom = Math.Min(work.Bottom, screen.Bottom);
            if (right > x && bottom > y)
            {
                return new WindowRect(x, y, right - x, bottom - y);
            }
        }

        return screen;
    }

    private void SetIcon()
    {
        if (options.IconPath is not { } path)
        {
            return;
        }

        try
        {
            // Read by .NET, decoded from memory: the native loader would mangle a path outside the
            // system's code page.
            var bytes = File.ReadAllBytes(path);
            var image = Rl.LoadImageFromMemory(".png", bytes);
            if (image.Width > 0)
            {
                Rl.SetWindowIcon(image);
                Rl.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the window icon could not be read: {e.Message}");
        }
    }
}
