using System.Numerics;
using Platform.Scene;

namespace Platform.Graphics;

/// <summary>
/// The world camera, orthographic: a world point (or a followed node) appears at a canvas point,
/// scaled by canvas units per world unit. Every conversion between world, canvas and window
/// pixels lives here, so nothing else needs to know the letterbox.
/// </summary>
public sealed class Camera
{
    private float windowScale = 0.5f;
    private Vector2 windowOffset;
    private float canvasHeight = CanvasSize.Portrait.Height;

    /// <summary>The world point at the view's centre, unless <see cref="Follow"/> is set.</summary>
    public Vector2 Position { get; set; }

    /// <summary>When set, the camera looks at this node's world position (the game moves the node).</summary>
    public Node? Follow { get; set; }

    /// <summary>Canvas units per world unit.</summary>
    public float UnitsToCanvas { get; set; } = 100f;

    /// <summary>Where on the canvas the camera's centre appears.</summary>
    public Vector2 ViewportCenter { get; set; } = new(CanvasSize.Portrait.Width / 2f, CanvasSize.Portrait.Height / 2f);

    public Vector2 Center => Follow is { IsDestroyed: false } node ? node.Position : Position;

    public Matrix3x2 WorldToCanvasMatrix =>
        Matrix3x2.CreateTranslation(-Center) * Matrix3x2.CreateScale(UnitsToCanvas) * Matrix3x2.CreateTranslation(ViewportCenter);

    public Vector2 WorldToCanvas(Vector2 world) => ((world - Center) * UnitsToCanvas) + ViewportCenter;

    public Vector2 CanvasToWorld(Vector2 canvas) => ((canvas - ViewportCenter) / UnitsToCanvas) + Center;

    /// <summary>Canvas units (y up) to window pixels (y down), through the letterbox last set by the host.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => new Vector2(canvas.X, canvasHeight - canvas.Y) * windowScale + windowOffset;

    public Vector2 WindowToCanvas(Vector2 window)
    {
        var local = (window - windowOffset) / windowScale;
        return new Vector2(local.X, canvasHeight - local.Y);
    }

    public Vector2 WorldToWindow(Vector2 world) => CanvasToWindow(WorldToCanvas(world));

    public Vector2 WindowToWorld(Vector2 window) => CanvasToWorld(WindowToCanvas(window));

    /// <summary>The host tells the camera where the canvas sits in the window each frame.</summary>
    public void SetWindowMapping(float scale, Vector2 offset, float canvasHeightUnits)
    {
        windowScale = scale > 0 ? scale : 1e-3f;
        windowOffset = offset;
        canvasHeight = canvasHeightUnits;
    }
}
