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

    /// <summary>Raised once, when the first frame has reached the window (for start-up timing).</summary>
    public event Action? FirstFrameShown;

    private readonly RaylibHostOptions options;
    private CanvasTarget windowTarget;
    private CanvasTarget fullTarget;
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

        using var renderer = new RaylibRenderer(Canvas.Height);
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

            // The canvas is drawn at the letterboxed window's own pixel size: fill rate is the
            // cost on a software renderer, and text stays as sharp as the window allows.
            var (width, height) = box.PixelSize;
            windowTarget.EnsureSize(width, height);
            DrawCanvas(renderer, windowTarget, width / Canvas.Width);

            Rl.BeginDrawing();
            Rl.ClearBackground(Raylib_cs.Color.Black);
            var source = new Rectangle(0, 0, width, -height);
            var dest = new Rectangle(box.Offset.X, box.Offset.Y, Canvas.Width * box.Scale, Canvas.Height * box.Scale);
            Rl.DrawTexturePro(windowTarget.Texture.Texture, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
            if (last && options.WindowScreenshotPath is { } windowShot)
            {
                // Read the frame back before the swap (afterwards the back buffer is undefined),
                // once the batched blit has really been drawn.
                Rlgl.DrawRenderBatchActive();
                SaveImage(Rl.LoadImageFromScreen(), windowShot, flip: false);
            }

            Rl.EndDrawing();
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
            fullTarget.EnsureSize((int)Canvas.Width, (int)Canvas.Height);
            DrawCanvas(renderer, fullTarget, 1);
            SaveCanvas(path);
            fullTarget.Unload();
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

    /// <summary>Writes the canvas as last drawn (not the window, so no bars) as a PNG at an absolute path.</summary>
    public void SaveCanvas(string path)
    {
        var target = fullTarget.Width > 0 ? fullTarget : windowTarget;
        SaveImage(Rl.LoadImageFromTexture(target.Texture.Texture), path, flip: true);
    }

    private void DrawCanvas(RaylibRenderer renderer, in CanvasTarget target, float pixelScale)
    {
        Rl.BeginTextureMode(target.Texture);
        Rl.ClearBackground(Raylib_cs.Color.Black);

        // Colour blends as usual, but alpha only ever grows: the canvas stays opaque where it is
        // drawn, so a half-faded group looks the same in the window as in a screenshot instead
        // of letting the window's black through.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
        renderer.BeginFrame(pixelScale);
        RenderPass.Draw(Scene, renderer);
        Rl.EndScissorMode();
        Rl.EndBlendMode();
        Rl.EndTextureMode();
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
            windowTarget.Unload();
            fullTarget.Unload();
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
