namespace Platform.Graphics;

/// <summary>A component that clips its node's subtree to a canvas rectangle while it is drawn.</summary>
public interface IClipper
{
    /// <summary>False when clipping is off (the component disabled).</summary>
    bool TryGetClipRect(out Rect canvasRect);
}
