using System.Numerics;

namespace Platform.Raylib;

/// <summary>Where the canvas sits in the window: uniformly scaled to fit and centred, bars around it.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 CanvasSize)
{
    public static Letterbox Fit(Vector2 window, Vector2 canvas)
    {
        var scale = MathF.Min(window.X / canvas.X, window.Y / canvas.Y);
        if (scale <= 0 || float.IsNaN(scale))
        {
            scale = 1e-3f;
        }

        var size = canvas * scale;
        return new Letterbox(scale, (window - size) / 2f, canvas);
    }

    /// <summary>The canvas's size in window pixels, whole and at least one each way: the size it is drawn at.</summary>
    public (int Width, int Height) PixelSize =>
        ((int)Math.Max(1, MathF.Round(CanvasSize.X * Scale)), (int)Math.Max(1, MathF.Round(CanvasSize.Y * Scale)));

    /// <summary>Window pixels (y down) to canvas units (y up).</summary>
    public Vector2 WindowToCanvas(Vector2 window)
    {
        var local = (window - Offset) / Scale;
        return new Vector2(local.X, CanvasSize.Y - local.Y);
    }

    public bool IsInside(Vector2 canvasPoint) =>
        canvasPoint.X >= 0 && canvasPoint.Y >= 0 && canvasPoint.X <= CanvasSize.X && canvasPoint.Y <= CanvasSize.Y;
}
