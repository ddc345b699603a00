using System.Numerics;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Input;
using Platform.Loop;
using Platform.Services;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The window host: a resizable window with the portrait canvas letterboxed into it, 60 frames a
/// second, focus changes as pause and resume, closing as quit.
/// </summary>
public sealed class RaylibHost : HostBase
{
    private const int One = 1;
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int FuncAdd = 0x8006;

    // Frames between two looks for pages to decode ahead: new screens are built far less often.
    private const int PrefetchInterval = 30;

    /// <summary>Raised once, when the first frame has reached the window (for start-up timing).</summary>
    public event Action? FirstFrameShown;

    private readonly RaylibHostOptions options;
    private readonly PicturePreloads preloads = new();
    private readonly PagePrefetch prefetch = new();
    private RaylibRenderer? renderer;
    private CanvasTarget shotTarget;
    private X11ClickWatch? clickWatch;
    private readonly KeyReader keys = new();
    private readonly DesktopWindow window;
    private readonly Action<Key> queueKey;
    private bool polledDown;
    private bool windowOpen;
    private bool left;

    public RaylibHost(RaylibHostOptions options, HostServices? services = null)
        : base(services)
    {
        this.options = options;
        window = new DesktopWindow(options);
        queueKey = QueueKey;
    }

    /// <summary>Opens the window; false (with the reason logged) when there is no display.</summary>
    public bool Open()
    {
        if (!DisplayCheck.HasDisplay())
        {
            return false;
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: everything is drawn into a single-sample canvas, so it would change no
        // pixel and only cost memory and start-up time.
        window.Open(new Vector2(Canvas.Width, Canvas.Height));
        unsafe
        {
            Win32WindowHook.TryAttach((IntPtr)Rl.GetWindowHandle(), OnSessionEnding);
        }

        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(TargetFrameRate);

        // Mirrored nodes (a negative scale) and clockwise fills turn their triangles over; draw both faces.
        Rlgl.DisableBackfaceCulling();
        renderer = new RaylibRenderer(Canvas, preloads, prefetch);
        AudioSystem.Use(RaylibAudioDevice.Open());
        clickWatch = X11ClickWatch.TryOpen();
        windowOpen = true;
        return true;
    }

    /// <summary>Runs frames until the window closes, quit is asked for, or the frame limit is reached.</summary>
    public void Run()
    {
        if (!windowOpen)
        {
            throw new InvalidOperationException("Open the window first.");
        }

        var renderer = this.renderer!;
        var focused = true;
        var appliedFps = TargetFrameRate;
        long frames = 0;
        while (!Rl.WindowShouldClose() && !QuitRequested)
        {
            if (appliedFps != TargetFrameRate)
            {
                appliedFps = TargetFrameRate;
                Rl.SetTargetFPS(appliedFps);
            }

            keys.Read(queueKey, Rl.GetFrameTime());
            window.Update(keys.FullscreenAsked);
            var box = CurrentLetterbox();
            Scene.Camera.SetWindowMapping(box.Scale, box.Offset, Canvas.Height);
            RunFrame(Rl.GetFrameTime(), ReadPointer(box));
            AudioSystem.Device.Update();

            var nowFocused = Rl.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                if (focused)
                {
                    RaiseResumed();
                }
                else
                {
                    RaisePaused();
                }
            }

            frames++;
            var last = options.MaxFrames > 0 && frames >= options.MaxFrames;
            if (frames % PrefetchInterval == 1)
            {
                // The pages on screen decode on workers, side by side: the first frame waits for
                // the slowest of them, not for all of them one after another; hidden screens'
                // pages follow a few at a time, so opening one seldom decodes in its frame.
                prefetch.Scan(Scene, CurrentLetterbox().PixelSize.Width / Canvas.Width, Scene.Camera.UnitsToCanvas, preloads);
            }

            Rl.BeginDrawing();
            Rl.ClearBackground(Raylib_cs.Color.Black);
            DrawToWindow(renderer, frames);
            if (last && options.WindowScreenshotPath is { } windowShot)
            {
                // Read the frame back before the swap: afterwards the back buffer is undefined.
                SaveImage(Rl.LoadImageFromScreen(), windowShot, flip: false);
            }

            Rl.EndDrawing();
            if (frames % 600 == 0)
            {
                // What a screen costs to fill, now and then, for whoever reads the log for frame cost.
                var (calls, changes, filled) = renderer.Stats;
                Log.Info($"frame {frames} drew {calls} calls, {changes} texture changes, {filled / 1e6f:F2} Mpx");
            }

            if (frames == 1)
            {
                FirstFrameShown?.Invoke();
            }

            if (last)
            {
                break;
            }
        }

        if (options.ScreenshotPath is { } path)
        {
            // A canvas screenshot keeps every unit: the last frame's scene drawn once more at full size.
            SaveCanvas(path, Canvas.Width, Canvas.Height);
            shotTarget.Unload();
        }

        Leave();
    }

    // Logoff or shutdown on Windows: the process may end as soon as this returns, so the save
    // happens here, as the close button's would, and is on the disk before it returns.
    private void OnSessionEnding()
    {
        Leave();
        Services.Preferences?.Flush();
        RequestQuit();
    }

    private void Leave()
    {
        if (left)
        {
            return;
        }

        left = true;
        window.Remember();
        RaiseQuitting();
    }

    /// <summary>
    /// Writes the canvas as the window shows it now (no bars) as a PNG at an absolute path: the
    /// scene drawn once more, off screen, at the canvas's size in the window.
    /// </summary>
    public void SaveCanvas(string path)
    {
        var (width, height) = CurrentLetterbox().PixelSize;
        SaveCanvas(path, width, height);
    }

    private void SaveCanvas(string path, float width, float height)
    {
        if (renderer is null)
        {
            throw new InvalidOperationException("Open the window first.");
        }

        var (w, h) = ((int)width, (int)height);
        shotTarget.EnsureSize(w, h);
        Rl.BeginTextureMode(shotTarget.Texture);
        Rl.ClearBackground(Raylib_cs.Color.Black);
        DrawCanvas(renderer, w / Canvas.Width, 0, 0, h);
        Rl.EndTextureMode();
        SaveImage(Rl.LoadImageFromTexture(shotTarget.Texture.Texture), path, flip: true);
    }

    // The canvas goes straight into the window's back buffer: the letterbox is the viewport and
    // the outermost clip, so no window-sized texture is filled and copied every frame. It is
    // drawn at the window's own pixel size: fill rate is the cost on a software renderer, and
    // text stays as sharp as the window allows.
    private void DrawToWindow(RaylibRenderer renderer, long frame)
    {
        var (fbWidth, fbHeight) = (Rl.GetRenderWidth(), Rl.GetRenderHeight());
        var box = Letterbox.Fit(new Vector2(fbWidth, fbHeight), new Vector2(Canvas.Width, Canvas.Height));
        var (width, height) = box.PixelSize;
        var x = (int)MathF.Round(box.Offset.X);
        var y = (int)MathF.Round(box.Offset.Y);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, fbHeight - y - height, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();

        DrawCanvas(renderer, width / Canvas.Width, x, y, fbHeight, frame);

        // Back to the whole window, as the native layer set it up, for anything drawn after.
        Rlgl.Viewport(0, 0, fbWidth, fbHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, fbWidth, fbHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private void DrawCanvas(RaylibRenderer renderer, float pixelScale, int x, int y, int targetHeight, long frame = 0)
    {
        // Colour blends as usual, but alpha only ever grows: the canvas stays opaque where it is
        // drawn, so a half-faded group looks the same in the window as in a screenshot.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
        renderer.BeginFrame(pixelScale, x, y, targetHeight, frame);
        RenderPass.Draw(Scene, renderer);
        RaylibRenderer.EndFrame();
        Rl.EndBlendMode();
    }

    private static void SaveImage(Image image, string path, bool flip)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (flip)
        {
            Rl.ImageFlipVertical(ref image);
        }

        var ok = Rl.ExportImage(image, full);
        Rl.UnloadImage(image);
        if (!ok)
        {
            Log.Error($"could not write the screenshot {full}");
        }
    }

    protected override void OnDispose()
    {
        if (windowOpen)
        {
            shotTarget.Unload();
            renderer?.Dispose();
            renderer = null;
            preloads.Dispose();
            clickWatch?.Dispose();
            Win32WindowHook.Detach();
            Rl.CloseWindow();
            windowOpen = false;
        }
    }

    private static Vector2 WindowSize() => new(Rl.GetScreenWidth(), Rl.GetScreenHeight());

    private Letterbox CurrentLetterbox() => Letterbox.Fit(WindowSize(), new Vector2(Canvas.Width, Canvas.Height));

    private PointerSample ReadPointer(in Letterbox box)
    {
        var canvasPoint = box.WindowToCanvas(Rl.GetMousePosition());
        var pressed = Rl.IsMouseButtonPressed(MouseButton.Left);
        var held = Rl.IsMouseButtonDown(MouseButton.Left);
        var released = Rl.IsMouseButtonReleased(MouseButton.Left);
        var rawClicks = clickWatch?.Drain() ?? (Win32WindowHook.IsAttached ? Win32WindowHook.Drain() : 0);

        // A click that came and went between two polls, while the polled button stayed up: the
        // host's input turns it into a tap. One that ended after a stalled frame (the window was
        // minimised) is old news.
        if (rawClicks > 0 && !polledDown && !pressed && !held && !released && Rl.IsCursorOnScreen() && Rl.GetFrameTime() < 0.25f)
        {
            pressed = released = true;
        }

        polledDown = held;

        return new PointerSample(canvasPoint, pressed, held, released, box.IsInside(canvasPoint), Rl.GetMouseWheelMove());
    }
}
