/*
 * Reports a clip box and tests single points against the rectangle, both only while active and
 * enabled.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>Clips its rectangle's subtree, for drawing and for touches; masks nest.</summary>
public sealed class Mask : Behaviour, IClipper
{
    public bool TryGetClipRect(out Rect canvasRect)
    {
        if (Owner is RectNode r && IsActiveAndEnabled)
        {
            canvasRect = r.WorldBounds;
            return true;
        }

        canvasRect = default;
        return false;
    }

    /// <summary>
    /// Tests the exact, possibly rotated rectangle rather than its enclosing box; a plain node
    /// clips nothing.
    /// </summary>
    internal bool Clips(Node node, Vector2 point) =>
        IsActiveAndEnabled && node is RectNode r && !r.ContainsWorldPoint(point);
}
