using Platform.Graphics;
using Platform.Scene;

/// <summary>
/// Paints the whole screen before anything of the run is drawn, so what the battle strip and the
/// board leave uncovered reads as the game's frame rather than as an empty black window.
/// </summary>
public sealed class RunBackdrop_Script : Component, ISortedDrawable
{
    /// <summary>The game's deep violet, the same as the gallery's.</summary>
    public static readonly Color Backdrop = new(38, 33, 72);

    public int SortingOrder => int.MinValue;

    public void Draw(IRenderer renderer) => renderer.Clear(Backdrop);

    public static RunBackdrop_Script Create_Func(Node _parent)
    {
        var node = new Node("RunBackdrop");
        node.SetParent(_parent);
        return node.AddComponent<RunBackdrop_Script>();
    }
}
