using System.Numerics;
using Platform.Graphics;
using Platform.Scene;

/// <summary>
/// One line at the foot of the screen for something the player should know from the start and
/// cannot fix in the game, such as progress that cannot be saved on this computer.
/// </summary>
public sealed class StartupNotice : Behaviour, IDrawable
{
    private static readonly Color Back = new(20, 20, 28, 220);
    private static readonly Color Ink = new(255, 214, 120);

    public string Text { get; private set; } = string.Empty;

    /// <summary>Puts the line on top of everything on the canvas.</summary>
    public static StartupNotice Show_Func(Node _canvas, string _text)
    {
        var node = new Node("StartupNotice");
        node.SetParent(_canvas);
        var notice = node.AddComponent<StartupNotice>();
        notice.Text = _text;
        return notice;
    }

    public void Draw(IRenderer renderer)
    {
        renderer.FillRect(new Vector2(540f, 60f), new Vector2(1080f, 120f), 0f, Back);
        renderer.DrawText(Text, new Vector2(40f, 82f), 34f, Ink);
    }
}
