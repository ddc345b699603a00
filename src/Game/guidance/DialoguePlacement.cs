using Platform.Graphics;

/// <summary>
/// Where the dialogue box goes so it hides nothing a tutorial points at: the line's own offset,
/// unless the box or its speakers' portraits would cover the highlighted frame; then the box
/// moves to the other side of the frame, below it when there is room, else above it.
/// </summary>
public static class DialoguePlacement
{
    /// <summary>The canvas height the box hangs from.</summary>
    public const float CanvasHeight = 1920f;

    /// <summary>How far the portraits stand above the panel's top.</summary>
    public const float PortraitOverhang = 320f;

    /// <summary>Space kept between the box (with its portraits) and the frame, and to the canvas's edges.</summary>
    public const float Gap = 30f;

    /// <summary>
    /// The downward offset of the box: <paramref name="_lineOffset"/> when <paramref name="_focus"/>
    /// is empty or clear of the box, else the nearest offset that clears it. <paramref name="_panelTop"/>
    /// is how far below the canvas's top the panel hangs at offset 0, <paramref name="_panelHeight"/> its height.
    /// </summary>
    public static float GetOffset_Func(float _lineOffset, Rect _focus, float _panelTop, float _panelHeight)
    {
        if (_focus.Width <= 0f || _focus.Height <= 0f || !Covers(_lineOffset, _focus, _panelTop, _panelHeight))
        {
            return _lineOffset;
        }

        // Below the frame: the portraits' top just under its bottom edge.
        var belowTop = _focus.Y - Gap - PortraitOverhang;
        if (belowTop - _panelHeight >= Gap)
        {
            return CanvasHeight - _panelTop - belowTop;
        }

        // Above it: the panel's bottom just over its top edge, as long as the portraits stay on screen.
        var aboveTop = _focus.YMax + Gap + _panelHeight;
        if (aboveTop + PortraitOverhang <= CanvasHeight - Gap)
        {
            return CanvasHeight - _panelTop - aboveTop;
        }

        return _lineOffset;
    }

    private static bool Covers(float _offset, Rect _focus, float _panelTop, float _panelHeight)
    {
        var top = CanvasHeight - _panelTop - _offset;
        var boxBottom = top - _panelHeight;
        var boxTop = top + PortraitOverhang;
        return boxBottom < _focus.YMax && boxTop > _focus.Y;
    }
}
