using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The board's cell cursor for keyboard and gamepad play: the interface's focus moves it with the
/// arrows (or WASD, the d-pad, the stick) and Enter, Space or A taps the cell under it, exactly as
/// a mouse tap there would. The tap itself waits for the board's own per-frame step, where mouse
/// taps are taken too.
/// </summary>
public sealed class BoardCursor_Script : Behaviour, IFocusArea
{
    public TileSystem_Manager? board;

    private int cursorX = -1;
    private int cursorY = -1;
    private bool isPressPending;

    public BoardCursor_Script() => WantsUpdate = true;

    public int GetCursorX => cursorX;

    public int GetCursorY => cursorY;

    public bool IsFocusable => board is not null && board.FieldSizeX_Max > 0 && board.FieldSizeY_Max > 0;

    public Rect CursorRect
    {
        get
        {
            ClampCursor();
            return board is not null && board.TryGetCellRect_Func(cursorX, cursorY, out var rect) ? rect : default;
        }
    }

    public bool MoveCursor(int dx, int dy)
    {
        if (board is null)
        {
            return false;
        }

        ClampCursor();
        var x = cursorX + dx;
        var y = cursorY + dy;
        if (!board.CheckInOfRange_Func(x, y))
        {
            return false;
        }

        cursorX = x;
        cursorY = y;
        return true;
    }

    public void PressCursor() => isPressPending = true;

    public override void Update()
    {
        if (!isPressPending || board is null)
        {
            return;
        }

        isPressPending = false;
        ClampCursor();
        board.OnCursorPress_Func(cursorX, cursorY);
    }

    // A new stage's board may be smaller or larger: the cursor starts in the middle and stays on it.
    private void ClampCursor()
    {
        if (board is null || board.FieldSizeX_Max == 0 || board.FieldSizeY_Max == 0)
        {
            return;
        }

        if (cursorX < 0 || cursorY < 0)
        {
            cursorX = board.FieldSizeX_Max / 2;
            cursorY = board.FieldSizeY_Max / 2;
        }

        cursorX = Math.Clamp(cursorX, 0, board.FieldSizeX_Max - 1);
        cursorY = Math.Clamp(cursorY, 0, board.FieldSizeY_Max - 1);
    }
}
