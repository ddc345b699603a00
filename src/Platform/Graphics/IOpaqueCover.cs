namespace Platform.Graphics;

/// <summary>
/// A canvas drawable with known bounds that may hide what was drawn before it: while it reports a
/// cover, that part of the canvas is filled with opaque pixels, so the render pass skips (or clips
/// away) what lies under it.
/// </summary>
public interface IOpaqueCover
{
    /// <summary>The canvas rectangle it draws within, whether or not it covers it.</summary>
    Rect CanvasBounds { get; }

    /// <summary>The canvas rectangle this frame covers completely, or false when it covers nothing for sure.</summary>
    bool TryGetCover(out Rect canvasRect);
}
